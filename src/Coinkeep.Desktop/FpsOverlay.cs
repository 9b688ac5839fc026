using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>The frame-time overlay: recent mean and worst frame, refreshed twice a second, written into a kept buffer.</summary>
public sealed class FpsOverlay
{
    private readonly TextPainter text;
    private readonly char[] line = new char[128];
    private int length;
    private int framesUntilRefresh;

    public FpsOverlay(TextPainter text) => this.text = text;

    // Whole numbers written straight into the buffer: formatting a double with a pattern, or a value through an
    // interpolated string's generic handler before the JIT has optimised it, allocates now and then.
    private void Append(ReadOnlySpan<char> part)
    {
        int n = Math.Min(part.Length, line.Length - length);
        part[..n].CopyTo(line.AsSpan(length));
        length += n;
    }

    private void Append(int value)
    {
        if (value.TryFormat(line.AsSpan(length), out int written, default, CultureInfo.InvariantCulture)) length += written;
    }

    private void AppendTenths(int tenths)
    {
        Append(tenths / 10);
        Append(".");
        Append(Math.Abs(tenths % 10));
    }

    public void Draw(FrameStats stats, Renderer3D renderer)
    {
        if (--framesUntilRefresh <= 0)
        {
            framesUntilRefresh = 30;
            double mean = stats.recentMean;
            length = 0;
            AppendTenths((int)Math.Round(mean * 10));
            Append(" ms (");
            Append(mean > 0 ? (int)Math.Round(1000 / mean) : 0);
            Append(" FPS)  worst ");
            AppendTenths((int)Math.Round(stats.recentMax * 10));
            Append(" ms  shapes ");
            Append(renderer.shapesDrawn);
            Append("  draws ");
            Append(renderer.drawCalls);
        }
        var shown = line.AsSpan(0, length);
        var size = text.Measure(shown, 18);
        DrawRectangle(GetScreenWidth() - (int)size.X - 20, GetScreenHeight() - 34, (int)size.X + 14, 28, new Raylib_cs.Color(0, 0, 0, 160));
        text.Draw(shown, new Vector2(GetScreenWidth() - size.X - 13, GetScreenHeight() - 30), 18, new Raylib_cs.Color(255, 255, 255, 255));
    }
}
