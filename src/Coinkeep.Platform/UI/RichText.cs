/*
 * Turns tagged label text into plain characters plus style runs in one left-to-right scan.
 * ParseKept looks the text up in a dictionary and calls Parse only on a miss. Parse offers each
 * "<...>" to TryApply, which changes the open colours, sizes and bold or italic depths; whatever
 * is not taken as a tag goes through AppendChar, which stamps it with the style open at that
 * moment. The dictionary and the scratch buffers are per thread, so no locks are needed, but a
 * text parsed on one thread is parsed again on another.
 */
using System.Text;

namespace Coinkeep.Platform;

/// <summary>
/// Splits a label's text into visible characters and style runs. Understands color (hex #RRGGBB,
/// #RRGGBBAA or a few names), b, i and size tags; anything else, and a closing tag with nothing open,
/// stays as written. A tag left open runs to the end.
/// </summary>
internal static class RichText
{
    /// <summary>Different tagged texts kept parsed; past this, further ones are parsed each time they are set.</summary>
    public const int KeptCapacity = 8192;

    /// <summary>
    /// Created on first use in ParseKept, because an initializer on a thread-static field runs for
    /// one thread only and the others would see null.
    /// </summary>
    [ThreadStatic] private static Dictionary<string, Parsed>? kept;
    [ThreadStatic] private static StringBuilder? builder;

    /// <summary>A tagged text's visible characters and style runs.</summary>
    internal readonly record struct Parsed(string visible, TextRun[] runs);

    /// <summary>
    /// The text parsed, kept for the next label given the same text: a label that shows the same few tagged texts over
    /// and over (a damage number, a price) parses each of them once.
    /// </summary>
    internal static Parsed ParseKept(string raw)
    {
        var known = kept ??= new Dictionary<string, Parsed>(StringComparer.Ordinal);
        if (known.TryGetValue(raw, out var parsed)) return parsed;
        var runs = new List<TextRun>();
        // Arguments are evaluated left to right, so Parse has filled the list before ToArray
        // copies it. The array is then handed to every caller with the same text, so it must not
        // be modified.
        parsed = new Parsed(Parse(raw, runs), runs.ToArray());
        if (known.Count < KeptCapacity) known.Add(raw, parsed);
        return parsed;
    }

    [ThreadStatic] private static List<Color>? colorStack;
    [ThreadStatic] private static List<float>? sizeStack;

    /// <summary>
    /// Replaces the contents of the caller's list. "a&lt;b&gt;bc&lt;/b&gt;" returns "abc" with two
    /// runs: start 0 length 1 plain, and start 1 length 2 bold.
    /// </summary>
    internal static string Parse(string raw, List<TextRun> runs)
    {
        runs.Clear();
        var sb = builder ??= new StringBuilder();
        var colors = colorStack ??= new List<Color>();
        var sizes = sizeStack ??= new List<float>();
        // A tag left open in the previous text leaves its entry on these lists; without clearing,
        // it would style this one.
        sb.Clear(); colors.Clear(); sizes.Clear();
        int boldDepth = 0, italicDepth = 0;

        int i = 0;
        while (i < raw.Length)
        {
            char ch = raw[i];
            if (ch == '<')
            {
                // No '>' gives -1 and the '<' is shown. When the tag is refused, only the '<' is
                // emitted and the scan goes on at the next character, so in "<x<b>" the inner bold
                // tag still works.
                int close = raw.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = raw.AsSpan(i + 1, close - i - 1);
                    if (TryApply(tag, colors, sizes, ref boldDepth, ref italicDepth))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            AppendChar(sb, runs, ch, colors, sizes, boldDepth, italicDepth);
            i++;
        }
        string visible = sb.ToString();
        sb.Clear();
        return visible;
    }

    /// <summary>Adds one visible character, extending the last run when the style is the same.</summary>
    private static void AppendChar(StringBuilder sb, List<TextRun> runs, char ch,
        List<Color> colors, List<float> sizes, int boldDepth, int italicDepth)
    {
        bool hasColor = colors.Count > 0;
        Color c = hasColor ? colors[^1] : default;
        bool bold = boldDepth > 0, italic = italicDepth > 0;
        // 0 marks a run without a size tag; TryApply refuses sizes of 0 or below, so the two
        // cannot be confused.
        float size = sizes.Count > 0 ? sizes[^1] : 0f;
        int index = sb.Length;
        sb.Append(ch);
        if (runs.Count > 0)
        {
            var last = runs[^1];
            if (last.start + last.length == index && last.hasColor == hasColor && last.color == c
                && last.bold == bold && last.italic == italic && last.size == size)
            {
                // The run is a struct and the local is a copy, so it must be written back. Tags
                // around nothing do not split a run: "a<b></b>c" gives one of length 2.
                runs[^1] = last with { length = last.length + 1 };
                return;
            }
        }
        runs.Add(new TextRun(index, 1, hasColor, c, bold, italic, size));
    }

    /// <summary>
    /// True means the tag took effect and is hidden; false leaves the state untouched and the tag
    /// visible. Bold and italic need only a depth, while colours and sizes are stacks so that
    /// closing one restores the outer value. Each kind is tracked apart, so tags may overlap
    /// without nesting.
    /// </summary>
    private static bool TryApply(ReadOnlySpan<char> tag, List<Color> colors, List<float> sizes,
        ref int boldDepth, ref int italicDepth)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { boldDepth++; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italicDepth++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { if (boldDepth == 0) return false; boldDepth--; return true; }
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) { if (italicDepth == 0) return false; italicDepth--; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0) return false;
            sizes.RemoveAt(sizes.Count - 1);
            return true;
        }
        if (StartsWithName(tag, "color", out var colorValue))
        {
            if (!TryParseColor(Unquote(colorValue), out var c)) return false;
            colors.Add(c);
            return true;
        }
        if (StartsWithName(tag, "size", out var sizeValue))
        {
            // The invariant culture makes "1.5" read the same on every machine.
            if (!float.TryParse(Unquote(sizeValue), System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out float s) || s <= 0f) return false;
            sizes.Add(s);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The length test refuses an empty value such as "color=" and keeps the index of '=' in range.
    /// The '=' must follow the name directly; spaces after it are trimmed.
    /// </summary>
    private static bool StartsWithName(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        if (tag[name.Length] != '=') return false;
        value = tag[(name.Length + 1)..].Trim();
        return value.Length > 0;
    }

    /// <summary>
    /// Strips one pair of matching quotes; mismatched ones stay and make the value fail to parse.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    internal static bool TryParseColor(ReadOnlySpan<char> v, out Color c)
    {
        if (v.Length > 0 && v[0] == '#') return Color.TryParseHex(v, out c);
        c = default;
        Span<char> lower = stackalloc char[16];
        // Checked before lowering, which returns -1 when the buffer is too short and would break
        // the slice below.
        if (v.Length > lower.Length) return false;
        int n = v.ToLowerInvariant(lower);
        switch (lower[..n])
        {
            case "red": c = new Color(1f, 0f, 0f); return true;
            case "green": c = new Color(0f, 0.5f, 0f); return true;
            case "lime": c = new Color(0f, 1f, 0f); return true;
            case "blue": c = new Color(0f, 0f, 1f); return true;
            case "white": c = new Color(1f, 1f, 1f); return true;
            case "black": c = new Color(0f, 0f, 0f); return true;
            case "yellow": c = new Color(1f, 1f, 0f); return true;
            case "orange": c = new Color(1f, 0.647f, 0f); return true;
            case "cyan": c = new Color(0f, 1f, 1f); return true;
            case "magenta": c = new Color(1f, 0f, 1f); return true;
            case "purple": c = new Color(0.5f, 0f, 0.5f); return true;
            case "grey":
            case "gray": c = new Color(0.5f, 0.5f, 0.5f); return true;
            default: return false;
        }
    }
}
