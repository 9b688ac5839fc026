using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>The coloured text of a damage number, kept per world so that the same hit shown again builds no new string.</summary>
/// <remarks>Guards and the hero deal a handful of distinct damages, so a small table covers a whole level;
/// past its capacity (splash shares vary freely) the text is simply built each time.</remarks>
public sealed class DamageText
{
    public const string CritTag = "<color=#FF0702>";
    public const string NormalTag = "<color=#FFB213>";
    public const string CloseTag = "</color>";
    public const int Capacity = 512;

    private readonly Dictionary<float, (string text, string? groupLine)> normal = new();
    private readonly Dictionary<float, (string text, string? groupLine)> crit = new();

    /// <summary>The text for <paramref name="valueDamage"/> in the colour of a critical or an ordinary hit.</summary>
    public string Get(float valueDamage, bool isCrit)
    {
        var table = isCrit ? crit : normal;
        if (table.TryGetValue(valueDamage, out var entry))
        {
            // The short form logs its group index each time it formats a large number; a remembered text does the same.
            if (entry.groupLine != null) Debug.Log(entry.groupLine);
            return entry.text;
        }
        var text = (isCrit ? CritTag : NormalTag) + Number(valueDamage) + CloseTag;
        if (table.Count < Capacity) table.Add(valueDamage, (text, GroupLine(valueDamage)));
        return text;
    }

    private static string? GroupLine(float valueDamage) =>
        valueDamage >= 1000f ? ((int)Math.Log10(valueDamage) / 3).ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>Below 10 one decimal (halves to even, no trailing zeros: 3, 2.4, 0.5); from 10 up the short form.</summary>
    public static string Number(float valueDamage)
    {
        if (valueDamage < 10f)
        {
            double rounded = Math.Round((double)valueDamage, 1);
            // A value that rounds to zero never shows a minus sign.
            return LegacyFormat.General(rounded == 0d ? 0d : rounded);
        }
        return BigNumber.GetStringNumber(valueDamage);
    }

    /// <summary>The table of the running world.</summary>
    public static DamageText Current => Service<DamageText>.Get(true)!;
}
