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
        Span<char> text = stackalloc char[MaxLength];
        int n = WriteStringNumber(text, number, out int group);
        return Shown(text[..n], group);
    }

    /// <summary>
    /// The string of a written short <paramref name="text"/>, taken from the running world's texts so that the same text
    /// makes no new string; a <paramref name="group"/> of 0 or more is logged, as formatting a number of 1000 or more does.
    /// </summary>
    public static string Shown(ReadOnlySpan<char> text, int group)
    {
        if (group >= 0) Debug.Log(GroupText(group));
        return World.Current is { } world ? world.texts.Of(text) : new string(text);
    }

    private static readonly string[] groupTexts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12" };

    /// <summary>The group index as the log line that formatting a number of 1000 or more writes.</summary>
    public static string GroupText(int group) =>
        group >= 0 && group < groupTexts.Length ? groupTexts[group] : group.ToString(CultureInfo.InvariantCulture);

    /// <summary>Room for any short text: three figures, a separator and decimals, and a suffix.</summary>
    public const int MaxLength = 64;

    /// <summary>
    /// Writes the short text of <paramref name="number"/> into <paramref name="text"/> (at least
    /// <see cref="MaxLength"/> long) and returns its length; <paramref name="group"/> is the power of a thousand
    /// that <see cref="GetStringNumber"/> logs for a number of 1000 or more, else -1.
    /// </summary>
    public static int WriteStringNumber(Span<char> text, float number, out int group)
    {
        group = -1;
        if (number <= 0f) return Write(text, "0");
        int e = (int)Math.Log10(number);
        // Amounts below a thousandth show as 0, as a cut-off hundredth would.
        if (e < -2) return Write(text, "0");
        int g = e / 3;
        float scale = (float)Math.Pow(0.001f, g);
        float v = scale * number;
        int n;
        if (e <= 2)
        {
            n = LegacyFormat.WriteF(text, v, 2);
        }
        else
        {
            group = g;
            int r = e % 3;
            n = LegacyFormat.WriteF(text, v, r switch { 0 => 2, 1 => 1, _ => 0 });
            // Past the last suffix (10^21 and up) the largest one stays.
            n += Write(text[n..], suffixes[Math.Min(g, suffixes.Length - 1)]);
        }
        if (number < 1000f) n -= 3;
        return n;
    }

    private static int Write(Span<char> text, string part)
    {
        part.CopyTo(text);
        return part.Length;
    }
}
