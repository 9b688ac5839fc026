using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Guards;

/// <summary>The words and number lines of the towers' cards (the build panel's tiles and a tower's upgrade panel).</summary>
public static class TowerCardTexts
{
    public const string DamagePerSecond = "Damage/s";
    public const string Reach = "Reach";
    public const string Slow = "Slow";
    public const string Blast = "Blast";

    /// <summary>What the next level changes: "Reach 5.2 → 5.4", with digits enough to tell the two apart.</summary>
    public static string Change(string name, float now, float next, bool share = false)
    {
        var (a, b) = share ? GainDigits.Pair(now * 100f, next * 100f) : GainDigits.Pair(now, next);
        return share ? name + "  " + a + "% \u2192 " + b + "%" : name + "  " + a + " \u2192 " + b;
    }

    /// <summary>One value as a tile shows it: "Reach 5.2".</summary>
    public static string Value(string name, float value, bool share = false) =>
        share ? name + "  " + GainDigits.Text(value * 100f, 0, false) + "%" : name + "  " + GainDigits.Text(value, 0, value < 10f);

    /// <summary>The number of lines a card has room for: damage, reach and the kind's effect.</summary>
    public const int LineCount = 3;

    /// <summary>
    /// Line <paramref name="index"/> of a card for <paramref name="r"/>: damage, reach, and the kind's effect (empty for a
    /// kind without one); with the next level's value when <paramref name="withNext"/>.
    /// </summary>
    public static string Line(TowerKindRow row, in TowerReadout r, int index, bool withNext) => index switch
    {
        0 => withNext ? Change(DamagePerSecond, r.damagePerSecond, r.nextDamagePerSecond) : Value(DamagePerSecond, r.damagePerSecond),
        1 => withNext ? Change(Reach, r.reach, r.nextReach) : Value(Reach, r.reach),
        _ => row.effectName == null ? ""
            : withNext ? Change(row.effectName, r.effect, r.nextEffect, row.effectIsShare) : Value(row.effectName, r.effect, row.effectIsShare),
    };
}
