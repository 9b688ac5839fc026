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
