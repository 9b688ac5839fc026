using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Coinkeep.Game;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// The game's main loop: poll input, step the world by the frame's time, draw what it holds.
/// Nothing of the game is decided here.
/// </summary>
public sealed class DesktopApp
{
    private const int WarmFrames = 60;
    private readonly Options options;

    public DesktopApp(Options options) => this.options = options;

    public int Run()
    {
        Directory.CreateDirectory(options.saveDir);
        using var logFile = new StreamWriter(Path.Combine(options.saveDir, "coinkeep.log"), append: false) { AutoFlush = true };
        var input = new RaylibInput();
        using var world = new World(new WorldOptions
        {
            seed = options.seed, input = input, storage = new FileStorage(options.saveDir),
            screenWidth = options.width, screenHeight = options.height,
        });
        world.log.sink = logFile.WriteLine;
        world.engineLog.sink = line => logFile.WriteLine("[engine] " + line);
        world.log.Log($"Coinkeep started: {options.width}x{options.height}, seed {options.seed}, save folder {options.saveDir}");

        GameWindow.Open(options, "Coinkeep");
        int exit = 0;
        try
        {
            exit = Loop(world, input);
        }
        finally
        {
            world.log.Log("Coinkeep closing");
            world.store.Flush();
            CloseWindow();
        }
        return exit;
    }

    private int Loop(World world, RaylibInput input)
    {
        using var fonts = new FontLibrary(world.log.Log);
        world.log.Log($"font: {fonts.source}{(fonts.hasCyrillic ? "" : " (no Cyrillic)")}");
        var text = new TextPainter(fonts);
        using var renderer = new Renderer3D();
        var view = new CameraView();
        GameSession? session = null;
        if (options.showcase)
        {
            var units = ShowcaseScene.Build(world, busy: false);
            ShowcaseUi.Build(world, units);
        }
        else
        {
            session = GameBoot.Start(world);
            world.log.Log("game started");
        }
        if (options.walk is { } walk) input.fedAxis = walk;
        var scenes = new SceneWatch();
        var uiRenderer = new UiRenderer(text);
        world.screen.width = GetScreenWidth();
        world.screen.height = GetScreenHeight();
        LogProjectionCheck(world, view);
        var stats = new FrameStats();
        var fpsOverlay = new FpsOverlay(text);

        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        float dt = 1f / GameWindow.FrameRate;
        long allocatedAtWarm = 0;
        for (int frame = 0; ; frame++)
        {
            if (frame == WarmFrames) allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            bool closing = WindowShouldClose();
            bool lastFrame = closing || (options.frames > 0 && frame + 1 >= options.frames);

            GameWindow.HandleFullscreenKeys();
            int w = GetScreenWidth(), h = GetScreenHeight();
            world.screen.width = w;
            world.screen.height = h;
            input.Poll();
            world.Step(dt);
            if (frame == 0 && session != null) AfterStartUp(session, world);
            scenes.Report(world);

            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(200, 225, 245, 255));
            renderer.DrawSky(w, h);
            // Screen units throughout: the canvases, the pointer and the camera's aspect all use them.
            view.Update(world.mainCamera, w, h);
            world.ui.UpdateLayout();
            BeginMode3D(view.camera);
            view.Apply();
            renderer.Draw(world, view);
            EndMode3D();
            uiRenderer.DrawWorldCanvases(world);
            uiRenderer.DrawScreenCanvases(world);
            if (options.showFps) fpsOverlay.Draw(stats, renderer);
            EndDrawing();

            if (lastFrame && options.screenshot != null && !Screenshot(options.screenshot, world)) return 3;

            double now = clock.Elapsed.TotalSeconds;
            dt = (float)(now - last);
            last = now;
            stats.Add(dt * 1000.0);
            if (lastFrame)
            {
                var inv = CultureInfo.InvariantCulture;
                string allocation = frame > WarmFrames
                    ? string.Create(inv, $", {(GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (double)(frame - WarmFrames):0} bytes allocated per frame after warm-up")
                    : "";
                world.log.Log(string.Create(inv, $"ran {frame + 1} frames, mean frame {stats.recentMean:0.0} ms{allocation}"));
                return 0;
            }
        }
    }

    /// <summary>The testing aids that act once the game's first frame has run: a level entered, a screen opened.</summary>
    private void AfterStartUp(GameSession session, World world)
    {
        if (options.show == "levels")
        {
            session.ShowLevelList();
            world.log.Log("level list opened");
        }
        if (options.level > 0)
        {
            session.EnterLevel(options.level);
            world.log.Log($"entering level {options.level}");
        }
    }

    /// <summary>Logs how far the renderer's pixels are from the platform's screen mapping (should be well under a pixel).</summary>
    private static void LogProjectionCheck(World world, CameraView view)
    {
        view.Update(world.mainCamera, world.screen.width, world.screen.height);
        var probe = world.mainCamera.position + world.mainCamera.forward * 10f + world.mainCamera.right * 2f + world.mainCamera.up;
        var platform = world.mainCamera.WorldToScreenPoint(probe);
        if (view.WorldToScreen(probe, out var drawn))
            world.log.Log(string.Create(CultureInfo.InvariantCulture, $"screen mapping: renderer and platform differ by {Vector2.Distance(drawn, new Vector2(platform.X, platform.Y)):0.000} px"));
    }

    private static bool Screenshot(string path, World world)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = LoadImageFromScreen();
        bool ok = ExportImage(img, full);
        UnloadImage(img);
        if (!ok) Console.Error.WriteLine($"coinkeep: could not write the screenshot {full}");
        else world.log.Log($"screenshot written to {full}");
        return ok;
    }
}
