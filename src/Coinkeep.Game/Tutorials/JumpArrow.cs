using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>A pointer that bobs one unit back and forth along its parent's z without end, so a moved parent carries it.</summary>
public sealed class JumpArrow : Behaviour
{
    protected override void Start()
    {
        world.tweens.LocalMoveZ(transform, 1f, 1f).SetRelative().SetLoops(-1, LoopType.Yoyo);
    }
}
