/*
 * Opens one window and times the same busy scene twice, first through the game's renderer and then
 * through a bare loop, and prints both results with their ratios. Run settles the frame count and
 * owns the window and the fonts, which both passes share. Measure builds a fresh world for each
 * pass from the same seed and sizes, so the second does not start from where the first left off.
 * It times every frame, and the warm-up is cut only when the figures are summed up.
 */
using System.Diagnostics;
using System.Globalization;
using Coinkeep.Platform;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Frame times of the busy showcase (500+ static lit shapes, 200 small moving ones, two text panels)
/// drawn by our renderer, then by a bare raylib loop of the same primitives, in the same window.
/// Reports mean and 99th-percentile frame time of each and their ratio.
/// </summary>
public sealed class BenchMode
{
    private const int DefaultFrames = 600;
    private const int WarmupFrames = 60;
    private readonly Options options;

    public BenchMode(Options options) => this.options = options;

    public int Run()
    {
        // A short request is raised so that at least ten frames remain after the warm-up: 20
        // becomes 70. Zero or less means the default, 600, of which 540 count.
        int frames = options.frames > 0 ? Math.Max(options.frames, WarmupFrames + 10) : DefaultFrames;
        GameWindow.Open(options, "Coinkeep bench");
        try
        {
            // Declared inside the try, so the fonts are disposed before the finally closes the
            // window.
            using var fonts = new FontLibrary();
            var text = new TextPainter(fonts);
            var ours = Measure(frames, text, bare: false, out int shapes, out int draws);
            var bare = Measure(frames, text, bare: true, out _, out int bareDraws);
            var inv = CultureInfo.InvariantCulture;
            string report = string.Join(Environment.NewLine,
                $"busy showcase at {GetScreenWidth()}x{GetScreenHeight()}, anti-aliasing {(options.antialias ? "4x" : "off")}, {frames - WarmupFrames} frames each after {WarmupFrames} warm-up, uncapped",
                $"shapes drawn: {shapes}",
                string.Format(inv, "renderer:   mean {0,6:0.00} ms   p99 {1,6:0.00} ms   ({2} draw calls)", ours.mean, ours.p99, draws),
                string.Format(inv, "bare loop:  mean {0,6:0.00} ms   p99 {1,6:0.00} ms   (about {2} draw calls)", bare.mean, bare.p99, bareDraws),
                string.Format(inv, "ratio renderer/bare: mean {0:0.00}, p99 {1:0.00}", ours.mean / bare.mean, ours.p99 / bare.p99));
            Console.WriteLine(report);
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    private (double mean, double p99) Measure(int frames, TextPainter text, bool bare, out int shapes, out int draws)
    {
        using var world = new World(new WorldOptions { seed = options.seed, screenWidth = options.width, screenHeight = options.height });
        var input = new RaylibInput();
        world.input = input;
        var units = ShowcaseScene.Build(world, busy: true);
        ShowcaseUi.Build(world, units);
        var uiRenderer = new UiRenderer(text);
        using var renderer = new Renderer3D();
        var bareLoop = new BareLoop(text.font);
        var view = new CameraView();
        // Summary needs the full record; without keepAll it returns zeros.
        var stats = new FrameStats(keepAll: true);
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalMilliseconds;
        shapes = 0;
        draws = 0;
        for (int f = 0; f < frames; f++)
        {
            int w = GetScreenWidth(), h = GetScreenHeight();
            world.screen.width = w;
            world.screen.height = h;
            input.Poll(1f / 60f);
            // The step is fixed, not measured, so both passes simulate the same span however fast
            // they draw.
            world.Step(1f / 60f);
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(200, 225, 245, 255));
            view.Update(world.mainCamera, w, h);
            if (bare)
            {
                bareLoop.Draw3D(world, view);
                bareLoop.DrawPanels(w, h);
            }
            else
            {
                BeginMode3D(view.camera);
                view.Apply();
                renderer.Draw(world, view);
                EndMode3D();
                renderer.DrawSkyBehind(w, h);
                world.ui.UpdateLayout();
                uiRenderer.DrawWorldCanvases(world);
                uiRenderer.DrawScreenCanvases(world);
            }
            EndDrawing();
            if (!bare && f == frames - 1 && options.screenshot != null)
            {
                var img = LoadImageFromScreen();
                ExportImage(img, Path.GetFullPath(options.screenshot));
                UnloadImage(img);
            }
            // Read after EndDrawing, so a frame's time runs from the end of the one before and
            // covers polling, stepping, drawing and presenting.
            double now = clock.Elapsed.TotalMilliseconds;
            stats.Add(now - last);
            last = now;
        }
        shapes = renderer.shapesDrawn;
        draws = bare ? bareLoop.drawCalls : renderer.drawCalls;
        // Of 540 counted frames the 99th percentile is the 535th shortest; of only ten it is the
        // longest.
        var (mean, p99, _) = stats.Summary(WarmupFrames);
        return (mean, p99);
    }
}
