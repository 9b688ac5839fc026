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

    public void Draw(FrameStats stats, Renderer3D renderer)
    {
        if (--framesUntilRefresh <= 0)
        {
            framesUntilRefresh = 30;
            double mean = stats.recentMean;
            // Tenths of a millisecond as whole numbers: formatting a double with a pattern allocates now and then.
            int meanTenths = (int)Math.Round(mean * 10), worstTenths = (int)Math.Round(stats.recentMax * 10);
            int fps = mean > 0 ? (int)Math.Round(1000 / mean) : 0;
            line.AsSpan().TryWrite(CultureInfo.InvariantCulture,
                $"{meanTenths / 10}.{meanTenths % 10} ms ({fps} FPS)  worst {worstTenths / 10}.{worstTenths % 10} ms  shapes {renderer.shapesDrawn}  draws {renderer.drawCalls}",
                out length);
        }
        var shown = line.AsSpan(0, length);
        var size = text.Measure(shown, 18);
        DrawRectangle(GetScreenWidth() - (int)size.X - 20, GetScreenHeight() - 34, (int)size.X + 14, 28, new Raylib_cs.Color(0, 0, 0, 160));
        text.Draw(shown, new Vector2(GetScreenWidth() - size.X - 13, GetScreenHeight() - 30), 18, new Raylib_cs.Color(255, 255, 255, 255));
    }
}
