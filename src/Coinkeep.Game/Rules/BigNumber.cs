using System.Globalization;
using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>
/// The short text of every count, price, reward and damage number: whole numbers below a thousand,
/// and from a thousand up three significant figures with a suffix for the power of a thousand.
/// </summary>
public static class BigNumber
{
    // Index 4 is the Cyrillic capital Te, as the game has always shown trillions.
    public static readonly string[] suffixes = { "", "K", "M", "B", "\u0422", "aa", "ab" };

    public static string GetStringNumber(float number)
    {
        if (number <= 0f) return "0";
        int e = (int)Math.Log10(number);
        // Amounts below a thousandth show as 0, as a cut-off hundredth would.
        if (e < -2) return "0";
        int g = e / 3;
        float scale = (float)Math.Pow(0.001f, g);
        float v = scale * number;
        string text;
        if (e <= 2)
        {
            text = LegacyFormat.F(v, 2);
        }
        else
        {
            Debug.Log(g.ToString(CultureInfo.InvariantCulture));
            int r = e % 3;
            string digits = r switch
            {
                0 => LegacyFormat.F(v, 2),
                1 => LegacyFormat.F(v, 1),
                _ => LegacyFormat.F(v, 0),
            };
            // Past the last suffix (10^21 and up) the largest one stays.
            text = digits + suffixes[Math.Min(g, suffixes.Length - 1)];
        }
        if (number < 1000f) text = text[..^3];
        return text;
    }
}
