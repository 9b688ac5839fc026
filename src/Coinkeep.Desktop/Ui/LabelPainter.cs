/*
 * Draws a label in two passes over the same line breaks: the first adds up the line heights, the
 * second places and paints the characters. Both walk the text with FirstLine and NextLine, each
 * line telling where the next one starts, until one is marked last. Widths, glyphs and line
 * spacing come from one TextPainter, so measuring and drawing agree as long as both passes get the
 * same sizes and width limit.
 */
using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;

namespace Coinkeep.Desktop;

/// <summary>
/// Lays out and draws a text label: style runs (colours, sizes, bold), word wrap inside its rectangle,
/// and the label's alignment. Its lines are found afresh as they are measured and drawn, so drawing allocates
/// nothing, however many lines a label breaks into.
/// </summary>
public sealed class LabelPainter
{
    private readonly TextPainter text;

    /// <summary>A line of the visible text: characters start..end, and where the next line starts.</summary>
    private struct Line
    {
        /// <summary>
        /// end is exclusive. next skips the newline or space a line broke at, but equals end when a
        /// word was cut.
        /// </summary>
        public int start, end, next;
        public float width, height;
        public bool last;
    }

    public LabelPainter(TextPainter text) => this.text = text;

    /// <summary>Draws the label in the pixel rectangle; <paramref name="pixelsPerUnit"/> turns its font size into pixels.</summary>
    public void Draw(TextLabel label, in UiDrawItem item, Rectangle box, float pixelsPerUnit)
    {
        string s = label.visibleText;
        if (s.Length == 0 || pixelsPerUnit <= 0) return;
        var runs = label.runs;
        float baseSize = label.fontSize * pixelsPerUnit;
        if (baseSize < 1f) return;
        // Without word wrap the limit is out of reach, so just newlines break lines.
        float maxWidth = label.wordWrap ? box.Width : float.MaxValue;

        float total = 0;
        for (var line = FirstLine(s, runs, baseSize, pixelsPerUnit, maxWidth); ; line = NextLine(s, runs, line.next, baseSize, pixelsPerUnit, maxWidth))
        {
            total += line.height;
            if (line.last) break;
        }
        var (h, v) = Split(label.alignment);
        float y = v switch
        {
            TextAlign.Start => box.Y,
            TextAlign.End => box.Y + box.Height - total,
            _ => box.Y + (box.Height - total) * 0.5f,
        };
        // Characters only move forward through the lines, so the run index carries on from line to
        // line. Runs are taken to be in text order; characters after the last run keep its style.
        int run = 0;
        for (var line = FirstLine(s, runs, baseSize, pixelsPerUnit, maxWidth); ; line = NextLine(s, runs, line.next, baseSize, pixelsPerUnit, maxWidth))
        {
            float x = h switch
            {
                TextAlign.Start => box.X,
                TextAlign.End => box.X + box.Width - line.width,
                _ => box.X + (box.Width - line.width) * 0.5f,
            };
            x = MathF.Round(x);
            // Half of the line's extra spacing goes above the text: a height of 24 with a
            // lineHeight of 1.2 holds text of 20, so the glyphs start 2 pixels down.
            float top = MathF.Round(y + line.height * (1f - 1f / text.lineHeight) * 0.5f);
            for (int i = line.start; i < line.end; i++)
            {
                while (run < runs.Count - 1 && i >= runs[run].start + runs[run].length) run++;
                var r = runs.Count > 0 ? runs[run] : default;
                float size = r.size > 0 ? r.size * pixelsPerUnit : baseSize;
                var color = Rl.ToRl(runs.Count > 0 ? item.RunColor(r) : item.drawColor);
                // Lowers smaller glyphs that share a line with larger ones: size 10 beside 20
                // moves down 8, which lines up the points 0.8 of the way down both.
                var pos = new Vector2(x, top + (line.height / text.lineHeight - size) * 0.8f);
                char c = s[i];
                if (c != ' ' && color.A > 0)
                {
                    text.DrawGlyph(c, pos, size, color);
                    // Bold is a second copy set at least a pixel to the right. The advance stays
                    // the same, so bold text measures like plain.
                    if (label.bold || r.bold) text.DrawGlyph(c, pos + new Vector2(MathF.Max(1f, size * 0.04f), 0), size, color);
                }
                x += text.Advance(c, size);
            }
            y += line.height;
            if (line.last) break;
        }
    }

    private Line FirstLine(string s, IReadOnlyList<TextRun> runs, float baseSize, float pixelsPerUnit, float maxWidth) =>
        NextLine(s, runs, 0, baseSize, pixelsPerUnit, maxWidth);

    /// <summary>The line that starts at <paramref name="from"/>, no wider than <paramref name="maxWidth"/>, broken at a space where it can.</summary>
    private Line NextLine(string s, IReadOnlyList<TextRun> runs, int from, float baseSize, float pixelsPerUnit, float maxWidth)
    {
        int run = 0;
        while (run < runs.Count - 1 && from >= runs[run].start + runs[run].length) run++;
        int lastSpace = -1;
        float width = 0, widthAtSpace = 0, lineSize = 0, sizeAtSpace = 0;
        for (int i = from; i < s.Length; i++)
        {
            while (run < runs.Count - 1 && i >= runs[run].start + runs[run].length) run++;
            float size = runs.Count > 0 && runs[run].size > 0 ? runs[run].size * pixelsPerUnit : baseSize;
            char c = s[i];
            // A newline at the very end of the text still yields one more line, empty and of the
            // base size's height.
            if (c == '\n') return Made(from, i, i + 1, width, lineSize, baseSize, last: false);
            float adv = text.Advance(c, size);
            if (c == ' ') { lastSpace = i; widthAtSpace = width; sizeAtSpace = lineSize; }
            // A space never forces a break, so it may hang past the edge, and i > from keeps at
            // least one character on a line, so the walk moves on even in a tiny box. With
            // 10-pixel characters and a limit of 50, "abc defg" breaks at the space once "e" would
            // reach 60; the line is 30 wide and the next starts at "d".
            if (width + adv > maxWidth && i > from && c != ' ')
            {
                return lastSpace > from
                    ? Made(from, lastSpace, lastSpace + 1, widthAtSpace, sizeAtSpace, baseSize, last: false)
                    : Made(from, i, i, width, lineSize, baseSize, last: false);
            }
            width += adv;
            lineSize = MathF.Max(lineSize, size);
        }
        return Made(from, s.Length, s.Length, width, lineSize, baseSize, last: true);
    }

    /// <summary>
    /// Smaller runs don't shrink a line below the base size's height; larger ones raise it.
    /// </summary>
    private Line Made(int start, int end, int next, float width, float size, float baseSize, bool last) =>
        new() { start = start, end = end, next = next, width = width, height = MathF.Max(size, baseSize) * text.lineHeight, last = last };

    private static (TextAlign h, TextAlign v) Split(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft => (TextAlign.Start, TextAlign.Start),
        TextAlignment.TopCenter => (TextAlign.Center, TextAlign.Start),
        TextAlignment.TopRight => (TextAlign.End, TextAlign.Start),
        TextAlignment.MiddleLeft => (TextAlign.Start, TextAlign.Center),
        TextAlignment.MiddleRight => (TextAlign.End, TextAlign.Center),
        TextAlignment.BottomLeft => (TextAlign.Start, TextAlign.End),
        TextAlignment.BottomCenter => (TextAlign.Center, TextAlign.End),
        TextAlignment.BottomRight => (TextAlign.End, TextAlign.End),
        _ => (TextAlign.Center, TextAlign.Center),
    };
}
