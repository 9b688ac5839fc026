using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Guards;

/// <summary>Makes a tower grow out of its plate when it is first shown: its body springs up from flat to full height.</summary>
public sealed class TowerRise : Behaviour
{
    public const float RiseSeconds = 0.6f;
    public Transform body = null!;
    private bool risen;

    protected override void OnEnable()
    {
        if (risen) return;
        risen = true;
        body.localScale = new Vector3(1f, 0.05f, 1f);
        world.tweens.Scale(body, Vector3.One, RiseSeconds).SetEase(Ease.OutBack);
    }
}
