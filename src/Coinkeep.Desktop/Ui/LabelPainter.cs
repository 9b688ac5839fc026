using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;

namespace Coinkeep.Desktop;

/// <summary>
/// Lays out and draws a text label: style runs (colours, sizes, bold), word wrap inside its rectangle,
/// and the label's alignment. Reuses its line buffer, so drawing allocates nothing.
/// </summary>
public sealed class LabelPainter
{
    private readonly TextPainter text;
    private Line[] lines = new Line[16];
    private int lineCount;

    private struct Line
    {
        public int start, end;
        public float width, height;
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
        Layout(s, runs, baseSize, pixelsPerUnit, label.wordWrap ? box.Width : float.MaxValue);

        float total = 0;
        for (int i = 0; i < lineCount; i++) total += lines[i].height;
        var (h, v) = Split(label.alignment);
        float y = v switch
        {
            TextAlign.Start => box.Y,
            TextAlign.End => box.Y + box.Height - total,
            _ => box.Y + (box.Height - total) * 0.5f,
        };
        float top0 = y;
        // An outline goes under every letter first, so that no letter's edge covers its neighbour's face.
        if (label.outlineColor.a > 0f) DrawLines(label, item, s, runs, box, h, top0, baseSize, pixelsPerUnit, outline: true);
        DrawLines(label, item, s, runs, box, h, top0, baseSize, pixelsPerUnit, outline: false);
    }

    private void DrawLines(TextLabel label, in UiDrawItem item, string s, IReadOnlyList<TextRun> runs, Rectangle box, TextAlign h,
        float y, float baseSize, float pixelsPerUnit, bool outline)
    {
        var edge = item.RunColor(new TextRun(0, 0, true, label.outlineColor, false, false, 0f));
        int run = 0;
        for (int li = 0; li < lineCount; li++)
        {
            ref var line = ref lines[li];
            float x = h switch
            {
                TextAlign.Start => box.X,
                TextAlign.End => box.X + box.Width - line.width,
                _ => box.X + (box.Width - line.width) * 0.5f,
            };
            x = MathF.Round(x);
            float top = MathF.Round(y + line.height * (1f - 1f / text.lineHeight) * 0.5f);
            for (int i = line.start; i < line.end; i++)
            {
                while (run < runs.Count - 1 && i >= runs[run].start + runs[run].length) run++;
                var r = runs.Count > 0 ? runs[run] : default;
                float size = r.size > 0 ? r.size * pixelsPerUnit : baseSize;
                var pos = new Vector2(x, top + (line.height / text.lineHeight - size) * 0.8f);
                char c = s[i];
                bool bold = label.bold || r.bold;
                if (c != ' ')
                {
                    if (outline) DrawOutline(c, pos, size, bold, Rl.ToRl(edge));
                    else
                    {
                        var color = Rl.ToRl(runs.Count > 0 ? item.RunColor(r) : item.drawColor);
                        if (color.A > 0) DrawFace(c, pos, size, bold, color);
                    }
                }
                x += text.Advance(c, size);
            }
            y += line.height;
        }
    }

    private void DrawFace(char c, Vector2 pos, float size, bool bold, Raylib_cs.Color color)
    {
        text.DrawGlyph(c, pos, size, color);
        if (bold) text.DrawGlyph(c, pos + new Vector2(BoldShift(size), 0), size, color);
    }

    /// <summary>The letter in the edge's colour shifted to eight points round it.</summary>
    private void DrawOutline(char c, Vector2 pos, float size, bool bold, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        float d = MathF.Max(1.5f, size * 0.07f);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            DrawFace(c, pos + new Vector2(MathF.Round(MathF.Cos(a) * d), MathF.Round(MathF.Sin(a) * d)), size, bold, color);
        }
    }

    private static float BoldShift(float size) => MathF.Max(1f, size * 0.04f);

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/>, at spaces where it can.</summary>
    private void Layout(string s, IReadOnlyList<TextRun> runs, float baseSize, float pixelsPerUnit, float maxWidth)
    {
        lineCount = 0;
        int lineStart = 0, lastSpace = -1, run = 0;
        float width = 0, widthAtSpace = 0, lineSize = 0, sizeAtSpace = 0;
        for (int i = 0; i < s.Length; i++)
        {
            while (run < runs.Count - 1 && i >= runs[run].start + runs[run].length) run++;
            float size = runs.Count > 0 && runs[run].size > 0 ? runs[run].size * pixelsPerUnit : baseSize;
            char c = s[i];
            if (c == '\n')
            {
                AddLine(lineStart, i, width, MathF.Max(lineSize, baseSize));
                lineStart = i + 1; lastSpace = -1; width = 0; lineSize = 0;
                continue;
            }
            float adv = text.Advance(c, size);
            if (c == ' ') { lastSpace = i; widthAtSpace = width; sizeAtSpace = lineSize; }
            if (width + adv > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    AddLine(lineStart, lastSpace, widthAtSpace, MathF.Max(sizeAtSpace, baseSize));
                    lineStart = lastSpace + 1;
                    width = 0;
                    for (int k = lineStart; k < i; k++) width += text.Advance(s[k], size);
                }
                else
                {
                    AddLine(lineStart, i, width, MathF.Max(lineSize, baseSize));
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
                lineSize = 0;
            }
            width += adv;
            lineSize = MathF.Max(lineSize, size);
        }
        AddLine(lineStart, s.Length, width, MathF.Max(lineSize, baseSize));
    }

    private void AddLine(int start, int end, float width, float size)
    {
        if (lineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[lineCount++] = new Line { start = start, end = end, width = width, height = size * text.lineHeight };
    }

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
