using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

public enum TextAlign { Start, Center, End }

/// <summary>
/// Draws and measures text glyph by glyph, so that colour runs, alignment and the Cyrillic fallback
/// need no string building (a steady frame allocates nothing).
/// </summary>
public sealed class TextPainter
{
    private readonly FontLibrary fonts;
    public float spacingRatio = 0.02f;
    public float lineHeight = 1.15f;

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    public Font font => fonts.font;

    /// <summary>Width of the widest line and the height of all lines at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0, line = 0;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') { width = MathF.Max(width, line); line = 0; lines++; continue; }
            line += Advance(cp, size);
        }
        return new Vector2(MathF.Max(width, line), lines * size * lineHeight);
    }

    /// <summary>Draws one line from <paramref name="pos"/> (top-left); returns the x where it ends.</summary>
    public float Draw(ReadOnlySpan<char> text, Vector2 pos, float size, Raylib_cs.Color color)
    {
        float x = pos.X;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') { x = pos.X; pos.Y += size * lineHeight; continue; }
            int shown = Shown(cp);
            if (shown != ' ') DrawTextCodepoint(fonts.font, shown, new Vector2(x, pos.Y), size, color);
            x += Advance(cp, size);
        }
        return x;
    }

    /// <summary>Draws one character with its top-left at <paramref name="pos"/>.</summary>
    public void DrawGlyph(char c, Vector2 pos, float size, Raylib_cs.Color color) =>
        DrawTextCodepoint(fonts.font, Shown(c), pos, size, color);

    /// <summary>Draws text aligned inside a box, each line aligned on its own.</summary>
    public void DrawAligned(ReadOnlySpan<char> text, Rectangle box, float size, Raylib_cs.Color color,
        TextAlign horizontal = TextAlign.Center, TextAlign vertical = TextAlign.Center)
    {
        var total = Measure(text, size);
        float y = vertical switch
        {
            TextAlign.Start => box.Y,
            TextAlign.End => box.Y + box.Height - total.Y,
            _ => box.Y + (box.Height - total.Y) * 0.5f,
        };
        y += size * (lineHeight - 1f) * 0.5f;
        while (true)
        {
            int nl = text.IndexOf('\n');
            var line = nl < 0 ? text : text[..nl];
            float w = Measure(line, size).X;
            float x = horizontal switch
            {
                TextAlign.Start => box.X,
                TextAlign.End => box.X + box.Width - w,
                _ => box.X + (box.Width - w) * 0.5f,
            };
            Draw(line, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            if (nl < 0) break;
            text = text[(nl + 1)..];
            y += size * lineHeight;
        }
    }

    public unsafe float Advance(int cp, float size)
    {
        var f = fonts.font;
        int idx = GetGlyphIndex(f, Shown(cp));
        float scale = size / f.BaseSize;
        float adv = f.Glyphs[idx].AdvanceX;
        if (adv == 0) adv = f.Recs[idx].Width;
        return adv * scale + size * spacingRatio;
    }

    /// <summary>The codepoint actually drawn: Cyrillic letters fall back to Latin look-alikes without a Cyrillic font.</summary>
    private int Shown(int cp)
    {
        if (fonts.hasCyrillic || cp < 0x0400 || cp > 0x04FF) return cp;
        return cp switch
        {
            'А' or 'а' => cp == 'А' ? 'A' : 'a',
            'В' => 'B', 'Е' or 'Ё' => 'E', 'е' or 'ё' => 'e', 'К' => 'K', 'к' => 'k', 'М' => 'M', 'Н' => 'H',
            'О' => 'O', 'о' => 'o', 'Р' => 'P', 'р' => 'p', 'С' => 'C', 'с' => 'c', 'Т' or 'т' => 'T',
            'Х' => 'X', 'х' => 'x', 'у' => 'y', 'У' => 'Y',
            _ => '?',
        };
    }

    private static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }
}
