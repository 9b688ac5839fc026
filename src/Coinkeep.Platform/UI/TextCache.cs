namespace Coinkeep.Platform;

/// <summary>
/// The texts a world has shown, one string for each: number texts are written into a buffer and looked up here, so
/// a count, a price or a damage number shown again (or shown by another unit) makes no new string.
/// </summary>
/// <remarks>Bounded: past <see cref="Capacity"/> different texts, further ones are made each time and not kept.</remarks>
public sealed class TextCache
{
    public const int Capacity = 8192;
    private const int JoinLength = 256;

    private readonly Dictionary<string, string> texts = new();
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> byChars;

    public TextCache() => byChars = texts.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The one string of these characters.</summary>
    public string Of(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty) return "";
        var small = SmallWholeNumbers.Find(chars);
        if (small != null) return small;
        if (byChars.TryGetValue(chars, out var text)) return text;
        text = new string(chars);
        if (texts.Count < Capacity) texts.Add(text, text);
        // A tagged text is parsed now, by the frame that made it, so that a label shown it later parses nothing.
        if (text.Contains('<')) RichText.ParseKept(text);
        return text;
    }

    /// <summary><paramref name="a"/> followed by <paramref name="b"/>, as one kept string.</summary>
    public string Join(string a, string b) => Join(a, b, "");

    /// <summary>The three parts one after another, as one kept string.</summary>
    public string Join(string a, string b, string c)
    {
        int length = a.Length + b.Length + c.Length;
        if (length > JoinLength) return string.Concat(a, b, c);
        Span<char> chars = stackalloc char[length];
        a.CopyTo(chars);
        b.CopyTo(chars[a.Length..]);
        c.CopyTo(chars[(a.Length + b.Length)..]);
        return Of(chars);
    }
}

/// <summary>
/// The texts counts show most, made once for the whole program: the whole numbers from -999 to 999 (and "+1" to
/// "+999"), and the thousands in short form from "1.00K" to "999K". Each of them is new the first time a world shows
/// it, so a coin count running down or a popup never needs to make one while a world runs.
/// </summary>
internal static class SmallWholeNumbers
{
    private const int Count = 1000;
    private static readonly string[] plain = Make("");
    private static readonly string[] minus = Make("-");
    private static readonly string[] plus = Make("+");
    // 1.00K to 9.99K, 10.0K to 99.9K, 100K to 999K: 900 of each.
    private static readonly string[] thousandsTwoDecimals = MakeThousands(100, 999, 100, "0.00");
    private static readonly string[] thousandsOneDecimal = MakeThousands(100, 999, 10, "0.0");
    private static readonly string[] thousandsWhole = MakeThousands(100, 999, 1, "0");

    private static string[] Make(string sign)
    {
        var texts = new string[Count];
        for (int i = 0; i < Count; i++) texts[i] = sign + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    private static string[] MakeThousands(int first, int last, int scale, string format)
    {
        var texts = new string[last - first + 1];
        for (int i = first; i <= last; i++)
            texts[i - first] = (i / (double)scale).ToString(format, System.Globalization.CultureInfo.InvariantCulture) + "K";
        return texts;
    }

    /// <summary>The kept text when <paramref name="chars"/> is such a number written plainly (no leading zeros), else null.</summary>
    public static string? Find(ReadOnlySpan<char> chars)
    {
        if (chars[^1] == 'K') return FindThousands(chars);
        var table = plain;
        if (chars[0] == '-') { table = minus; chars = chars[1..]; }
        else if (chars[0] == '+') { table = plus; chars = chars[1..]; }
        if (chars.IsEmpty || chars.Length > 3 || (chars[0] == '0' && chars.Length > 1)) return null;
        int value = Digits(chars);
        return value < 0 ? null : table[value];
    }

    // "d.ddK", "dd.dK" or "dddK" with a first digit of 1 to 9; the invariant point only.
    private static string? FindThousands(ReadOnlySpan<char> chars)
    {
        if (chars.Length < 4 || chars[0] == '0') return null;
        if (chars.Length == 4)
        {
            int whole = Digits(chars[..3]);
            return whole < 0 ? null : thousandsWhole[whole - 100];
        }
        if (chars.Length != 5) return null;
        if (chars[1] == '.')
        {
            int units = Digits(chars[..1]), hundredths = Digits(chars[2..4]);
            return units < 0 || hundredths < 0 ? null : thousandsTwoDecimals[units * 100 + hundredths - 100];
        }
        if (chars[2] == '.')
        {
            int tens = Digits(chars[..2]), tenths = Digits(chars[3..4]);
            return tens < 0 || tenths < 0 ? null : thousandsOneDecimal[tens * 10 + tenths - 100];
        }
        return null;
    }

    /// <summary>The value of a run of decimal digits, or -1 when another character is among them.</summary>
    private static int Digits(ReadOnlySpan<char> chars)
    {
        int value = 0;
        for (int i = 0; i < chars.Length; i++)
        {
            int digit = chars[i] - '0';
            if ((uint)digit > 9) return -1;
            value = value * 10 + digit;
        }
        return value;
    }
}
