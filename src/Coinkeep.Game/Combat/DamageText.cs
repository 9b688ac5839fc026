using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>The coloured text of a damage number, kept per world so that the same hit shown again builds no new string.</summary>
/// <remarks>The table is keyed by the number as shown (written without making a string), so splash shares, which vary
/// freely, still find the few hundred texts a level shows; past its capacity the text is simply built each time.</remarks>
public sealed class DamageText
{
    public const string CritTag = "<color=#FF0702>";
    public const string NormalTag = "<color=#FFB213>";
    public const string CloseTag = "</color>";
    public const int Capacity = 4096;

    // Keyed by the number as shown, so that every hit that shows the same number shares one string.
    private readonly Dictionary<string, string> normal = new();
    private readonly Dictionary<string, string> crit = new();
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> normalByText;
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> critByText;
    private readonly string?[] groupLines = new string?[16];

    public DamageText()
    {
        normalByText = normal.GetAlternateLookup<ReadOnlySpan<char>>();
        critByText = crit.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The text for <paramref name="valueDamage"/> in the colour of a critical or an ordinary hit.</summary>
    public string Get(float valueDamage, bool isCrit)
    {
        Span<char> number = stackalloc char[BigNumber.MaxLength];
        int n = WriteNumber(number, valueDamage, out int group);
        // The short form logs its group index each time it formats a large number; a remembered text does the same.
        if (group >= 0) Debug.Log(GroupLine(group));
        var shown = number[..n];
        var byText = isCrit ? critByText : normalByText;
        if (byText.TryGetValue(shown, out var text)) return text;
        text = string.Concat(isCrit ? CritTag : NormalTag, shown, CloseTag);
        var table = isCrit ? crit : normal;
        if (table.Count < Capacity) table.Add(new string(shown), text);
        return text;
    }

    private string GroupLine(int group)
    {
        if (group >= groupLines.Length) return group.ToString(CultureInfo.InvariantCulture);
        return groupLines[group] ??= group.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Below 10 one decimal (halves to even, no trailing zeros: 3, 2.4, 0.5); from 10 up the short form.</summary>
    public static string Number(float valueDamage)
    {
        Span<char> text = stackalloc char[BigNumber.MaxLength];
        int n = WriteNumber(text, valueDamage, out int group);
        if (group >= 0) Debug.Log(group.ToString(CultureInfo.InvariantCulture));
        return new string(text[..n]);
    }

    private static int WriteNumber(Span<char> text, float valueDamage, out int group)
    {
        if (valueDamage < 10f)
        {
            group = -1;
            double rounded = Math.Round((double)valueDamage, 1);
            // A value that rounds to zero never shows a minus sign.
            return LegacyFormat.WriteGeneral(text, rounded == 0d ? 0d : rounded);
        }
        return BigNumber.WriteStringNumber(text, valueDamage, out group);
    }

    /// <summary>The table of the running world.</summary>
    public static DamageText Current => Service<DamageText>.Get(true)!;
}
