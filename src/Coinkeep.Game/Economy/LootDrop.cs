using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// How a resource is thrown into the world: it appears at its source turned at random, jumps onto one of four points
/// two units out from it, half a unit up, and half a second after landing it can be taken.
/// </summary>
public static class LootDrop
{
    public const float JumpPower = 2f;
    public const float JumpSeconds = 0.3f;
    /// <summary>A thrown resource can be taken this long after it lands.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>
    /// Throws a copy of <paramref name="loot"/> worth <paramref name="value"/> from <paramref name="from"/>; once it has
    /// settled it waits for the hero to come near, or, for a source's piece (<paramref name="fliesToHero"/>), flies to it.
    /// </summary>
    public static SimpleResourse Throw(Prefab<SimpleResourse> loot, Vector3 from, Transform? parent, float value, bool fliesToHero = false)
    {
        var turn = Mathx.Euler(0f, GameRandom.Range(0, 180), 0f);
        var drop = loot.Instantiate(from, turn, parent);
        drop.valueResourse = value;
        // Both callbacks are made with the drop, not when its landing comes round in a later frame.
        Action takeable = fliesToHero ? () => drop.isMove = true : () => drop.isActive = true;
        var tweens = drop.world.tweens;
        JumpTo(drop, LandingPoint(from)).OnComplete(() => tweens.DelayedCall(SettleSeconds, takeable));
        return drop;
    }

    /// <summary>The jump of a thrown resource onto <paramref name="landing"/>.</summary>
    public static Tween JumpTo(SimpleResourse drop, Vector3 landing) =>
        drop.world.tweens.Jump(drop.transform, landing, JumpPower, 1, JumpSeconds).SetEase(Ease.InCubic);

    public static Vector3 LandingPoint(Vector3 p) => GameRandom.Range(0, 4) switch
    {
        0 => new Vector3(p.X + 2f, p.Y + 0.5f, p.Z),
        1 => new Vector3(p.X, p.Y + 0.5f, p.Z + 2f),
        2 => new Vector3(p.X - 2f, p.Y + 0.5f, p.Z),
        _ => new Vector3(p.X, p.Y + 0.5f, p.Z - 2f),
    };
}
