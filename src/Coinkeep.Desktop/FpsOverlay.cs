using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>The frame-time overlay: recent mean and worst frame, refreshed twice a second.</summary>
public sealed class FpsOverlay
{
    private readonly TextPainter text;
    private string line = "";
    private int framesUntilRefresh;

    public FpsOverlay(TextPainter text) => this.text = text;

    public void Draw(FrameStats stats, Renderer3D renderer)
    {
        if (--framesUntilRefresh <= 0)
        {
            framesUntilRefresh = 30;
            double mean = stats.recentMean;
            line = string.Create(CultureInfo.InvariantCulture,
                $"{mean:0.0} ms ({(mean > 0 ? 1000 / mean : 0):0} FPS)  worst {stats.recentMax:0.0} ms  shapes {renderer.shapesDrawn}  draws {renderer.drawCalls}");
        }
        var size = text.Measure(line, 18);
        DrawRectangle(GetScreenWidth() - (int)size.X - 20, GetScreenHeight() - 34, (int)size.X + 14, 28, new Raylib_cs.Color(0, 0, 0, 160));
        text.Draw(line, new Vector2(GetScreenWidth() - size.X - 13, GetScreenHeight() - 30), 18, new Raylib_cs.Color(255, 255, 255, 255));
    }
}
