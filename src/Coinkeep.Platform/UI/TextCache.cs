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
/// The texts of the whole numbers from -999 to 999 (and "+1" to "+999"), made once for the whole program: counts,
/// sacks and popups show these most, each of them new the first time, so they never need making while a world runs.
/// </summary>
internal static class SmallWholeNumbers
{
    private const int Count = 1000;
    private static readonly string[] plain = Make("");
    private static readonly string[] minus = Make("-");
    private static readonly string[] plus = Make("+");

    private static string[] Make(string sign)
    {
        var texts = new string[Count];
        for (int i = 0; i < Count; i++) texts[i] = sign + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>The kept text when <paramref name="chars"/> is such a number written plainly (no leading zeros), else null.</summary>
    public static string? Find(ReadOnlySpan<char> chars)
    {
        var table = plain;
        if (chars[0] == '-') { table = minus; chars = chars[1..]; }
        else if (chars[0] == '+') { table = plus; chars = chars[1..]; }
        if (chars.IsEmpty || chars.Length > 3 || (chars[0] == '0' && chars.Length > 1)) return null;
        int value = 0;
        for (int i = 0; i < chars.Length; i++)
        {
            int digit = chars[i] - '0';
            if ((uint)digit > 9) return null;
            value = value * 10 + digit;
        }
        return table[value];
    }
}

