using System.Globalization;

namespace Coinkeep.Game.Rules;

/// <summary>
/// Writes a value and the value one purchase makes of it so that the two read differently whenever they differ: the
/// short form a card would show anyway, with more digits only where that form would write both alike (10 and 10.4 show
/// as "10" and "10.4", 1.50K and 1.504K as "1.500K" and "1.504K").
/// </summary>
public static class GainDigits
{
    /// <summary>The most decimals added to tell two values apart; closer values show alike.</summary>
    public const int MaxDecimals = 3;

    /// <summary>
    /// The texts of <paramref name="now"/> and <paramref name="next"/>, both in the form the present value picks: below
    /// 10 with one decimal (halves to even, no trailing zero), from 10 the short form of <see cref="BigNumber"/>; each
    /// with as many more decimals as it takes to tell them apart.
    /// </summary>
    public static (string now, string next) Pair(float now, float next)
    {
        bool small = now < 10f;
        for (int extra = 0; extra <= MaxDecimals; extra++)
        {
            var a = Text(now, extra, small);
            var b = Text(next, extra, small);
            if (a != b || now.Equals(next)) return (a, b);
        }
        return (Text(now, MaxDecimals, small), Text(next, MaxDecimals, small));
    }

    /// <summary>
    /// One value with <paramref name="extra"/> decimals more than its usual text has: one decimal in the small form,
    /// else none from 10 to 999 and the short form's own from 1000 (whose group is the one <see cref="BigNumber"/> picks).
    /// </summary>
    public static string Text(float value, int extra, bool small)
    {
        if (small) return Plain(value, 1 + extra);
        if (extra == 0) return BigNumber.GetStringNumber(value);
        if (value < 1000f) return Plain(value, extra);
        int e = (int)Math.Log10(value);
        int group = e / 3;
        if (group >= BigNumber.suffixes.Length) return BigNumber.GetStringNumber(value);
        double scaled = value / Math.Pow(1000.0, group);
        int decimals = (2 - e % 3) + extra;
        return scaled.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) + BigNumber.suffixes[group];
    }

    private static string Plain(float value, int decimals) =>
        Math.Round((double)value, decimals, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
