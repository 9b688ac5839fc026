using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>Makes a tower grow out of its plate when it is first shown: the platform springs up from flat to full height
/// and the archer pops up on it. Only looks change; the archer's place, where the target search is centred, stays put.</summary>
public sealed class TowerRise : Behaviour
{
    public const float RiseSeconds = 0.6f;
    public Transform body = null!;
    public Transform archerModel = null!;
    private bool risen;

    protected override void OnEnable()
    {
        if (risen) return;
        risen = true;
        body.localScale = new Vector3(1f, 0.05f, 1f);
        world.tweens.Scale(body, Vector3.One, RiseSeconds).SetEase(Ease.OutBack);
        archerModel.localScale = new Vector3(0.05f);
        world.tweens.Scale(archerModel, Vector3.One, RiseSeconds).SetEase(Ease.OutBack);
    }
}
