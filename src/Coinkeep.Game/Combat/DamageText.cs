using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>The coloured text of a damage number: written into a buffer and taken from the world's texts, so the same
/// number shown again (splash shares vary freely, but show a few hundred numbers) builds no new string.</summary>
public sealed class DamageText
{
    public const string CritTag = "<color=#FF0702>";
    public const string NormalTag = "<color=#FFB213>";
    public const string CloseTag = "</color>";

    private const int TextLength = 64;

    /// <summary>
    /// Made with the first overlay of a world (a build): the texts of every damage under a thousand are put into the
    /// world's texts in both colours, so that no hit of a battle makes a string the first time it shows a number.
    /// </summary>
    public DamageText()
    {
        for (int tenths = 0; tenths < 100; tenths++) Prepare(tenths / 10f);
        for (int whole = 10; whole < 1000; whole++) Prepare(whole);
    }

    // Numbers under a thousand log nothing, so making their texts ahead leaves the debug log as it was.
    private void Prepare(float valueDamage)
    {
        Get(valueDamage, false);
        Get(valueDamage, true);
    }

    /// <summary>The text for <paramref name="valueDamage"/> in the colour of a critical or an ordinary hit.</summary>
    public string Get(float valueDamage, bool isCrit)
    {
        Span<char> text = stackalloc char[CritTag.Length + BigNumber.MaxLength + CloseTag.Length];
        string open = isCrit ? CritTag : NormalTag;
        open.CopyTo(text);
        int n = open.Length;
        n += WriteNumber(text[n..], valueDamage, out int group);
        CloseTag.CopyTo(text[n..]);
        n += CloseTag.Length;
        // The short form logs its group index each time it formats a large number.
        return BigNumber.Shown(text[..n], group);
    }

    /// <summary>Below 10 one decimal (halves to even, no trailing zeros: 3, 2.4, 0.5); from 10 up the short form.</summary>
    public static string Number(float valueDamage)
    {
        Span<char> text = stackalloc char[TextLength];
        int n = WriteNumber(text, valueDamage, out int group);
        return BigNumber.Shown(text[..n], group);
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
