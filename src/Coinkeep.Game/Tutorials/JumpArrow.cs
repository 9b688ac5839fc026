using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>A pointer that bobs one unit back and forth along z without end.</summary>
public sealed class JumpArrow : Behaviour
{
    protected override void Start()
    {
        world.tweens.MoveZ(transform, 1f, 1f).SetRelative().SetLoops(-1, LoopType.Yoyo);
    }
}
