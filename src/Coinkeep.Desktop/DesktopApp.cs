using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Coinkeep.Desktop.Audio;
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
    private readonly Options options;

    public DesktopApp(Options options) => this.options = options;

    public int Run()
    {
        if (options.tour != null && TourFolder.Prepare(options) is { } problem)
        {
            Console.Error.WriteLine($"coinkeep: {problem}");
            return 1;
        }
        using var run = GameRun.Start(options, out string? error);
        if (run == null)
        {
            Console.Error.WriteLine($"coinkeep: {error}");
            return 1;
        }
        var world = run.world;
        world.log.Log($"Coinkeep {AppVersion.text} started: {world.screen.width}x{world.screen.height}, seed {run.header.seed}, save folder {world.store.saveLocation}{(options.headless ? ", headless" : "")}");
        var recorder = GameAudio.OpenRecording(options, out error);
        if (error != null)
        {
            Console.Error.WriteLine($"coinkeep: {error}");
            return 1;
        }
        var synthesis = GameAudio.Synthesize(world);
        if (options.headless) return Headless(run, synthesis, recorder);

        // The settings' window choices apply when the window opens; the command line's win for this run.
        options.antialias = AppliedSettings.AntiAliasing(run.settings, options);
        options.fullscreen |= run.settings.current.fullscreen;
        if (run.isReplay) GameWindow.Open(options, "Coinkeep " + AppVersion.text + " replay", world.screen.width, world.screen.height);
        else GameWindow.Open(options, "Coinkeep " + AppVersion.text);
        int exit = 0;
        GameAudio? audio = null;
        try
        {
            audio = GameAudio.Start(world, synthesis, recorder, inWindow: true);
            exit = Loop(run, audio);
        }
        finally
        {
            Close(run, audio, recorder);
            CloseWindow();
        }
        return exit;
    }

    /// <summary>The game without a window: the same frames as in the window, with nothing drawn.</summary>
    /// <remarks>The sound is only rendered here, for <c>--record-audio</c>: there is no card to play it on, nor keys.</remarks>
    private int Headless(GameRun run, Task<AudioMixer> synthesis, WavWriter? recorder)
    {
        var world = run.world;
        GameAudio? audio = null;
        try
        {
            audio = GameAudio.Start(world, synthesis, recorder, inWindow: false);
            var session = GameBoot.Start(world, settings: run.settings);
            GameAudio.ApplyCommandLine(world, options);
            world.log.Log("game started");
            var scenes = new SceneWatch();
            int frame = 0;
            for (; run.frames == 0 || frame < run.frames; frame++)
            {
                if (!StepDisplayFrame(run, 1f / GameWindow.FrameRate)) break;
                if (frame == 0) AfterStartUp(session, world, run.header);
                audio.Update(session);
                scenes.Report(world);
                if (session.pause.quitRequested) break;
            }
            session.save.statistics.WritePlayTime();
            world.log.Log($"ran {frame} frames headless");
        }
        finally
        {
            Close(run, audio, recorder);
        }
        return 0;
    }

    /// <summary>Ends the sound (the recording with it, also when the sound never started) and the run.</summary>
    private static void Close(GameRun run, GameAudio? audio, WavWriter? recorder)
    {
        if (audio != null) audio.Dispose();
        else recorder?.Dispose();
        run.world.log.Log("Coinkeep closing");
        run.Close();
    }

    private int Loop(GameRun run, GameAudio audio)
    {
        var world = run.world;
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
            session = GameBoot.Start(world, settings: run.settings);
            world.log.Log("game started");
        }
        var tour = run.feed as TourFeed;
        if (tour != null && session != null) tour.Begin(session, TourScript.Moments());
        GameAudio.ApplyCommandLine(world, options);
        var applied = new AppliedSettings(run.settings, options);
        if (options.walk is { } walk && run.feed is WindowFeed window) window.fedAxis = walk;
        var scenes = new SceneWatch();
        var uiRenderer = new UiRenderer(text);
        if (!run.isReplay)
        {
            world.screen.width = GetScreenWidth();
            world.screen.height = GetScreenHeight();
        }
        LogProjectionCheck(world, view);
        var stats = new FrameStats();
        var fpsOverlay = new FpsOverlay(text);
        var frameTimes = options.showFps || options.bench ? new FrameTimeLog() : null;
        var allocations = new SteadyAllocations();

        long last = Stopwatch.GetTimestamp();
        double lastCpu = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        float measured = 1f / GameWindow.FrameRate;
        for (int frame = 0; ; frame++)
        {
            allocations.BeginFrame();
            var times = new FrameTimes();
            bool closing = WindowShouldClose() || session?.pause.quitRequested == true;
            bool lastFrame = closing || (run.frames > 0 && frame + 1 >= run.frames);

            long stepStart = Stopwatch.GetTimestamp();
            bool more = StepDisplayFrame(run, measured, allocations);
            times.step = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
            if (more)
            {
                if (frame == 0 && session != null) AfterStartUp(session, world, run.header);
                audio.Update(session);
                if (scenes.Report(world)) allocations.SceneChanged();
            }
            else lastFrame = true;
            if (run.isReplay && ((ReplayFeed)run.feed).framesPlayed >= run.recordedFrames) lastFrame = true;
            applied.Update();
            // A replay draws at the size it was recorded at.
            int w = world.screen.width, h = world.screen.height;
            if (run.isReplay && (GetScreenWidth() != w || GetScreenHeight() != h)) SetWindowSize(w, h);

            long sceneStart = Stopwatch.GetTimestamp(), uiStart = sceneStart, presentStart = sceneStart;
            if (tour == null || tour.drawThisFrame || lastFrame)
            {
                BeginDrawing();
                ClearBackground(new Raylib_cs.Color(200, 225, 245, 255));
                // Screen units throughout: the canvases, the pointer and the camera's aspect all use them.
                view.Update(world.mainCamera, w, h);
                world.ui.UpdateLayout();
                BeginMode3D(view.camera);
                view.Apply();
                renderer.Draw(world, view);
                EndMode3D();
                renderer.DrawSkyBehind(w, h);
                uiStart = Stopwatch.GetTimestamp();
                uiRenderer.DrawWorldCanvases(world);
                uiRenderer.DrawScreenCanvases(world);
                if (applied.showFrameTime) fpsOverlay.Draw(stats, renderer);
                presentStart = Stopwatch.GetTimestamp();
                EndDrawing();
                if (frame == 0) LogFirstFrame(world);
            }
            else allocations.NotDrawn();
            long frameEnd = Stopwatch.GetTimestamp();
            times.scene = Stopwatch.GetElapsedTime(sceneStart, uiStart).TotalMilliseconds;
            times.ui = Stopwatch.GetElapsedTime(uiStart, presentStart).TotalMilliseconds;
            times.present = Stopwatch.GetElapsedTime(presentStart, frameEnd).TotalMilliseconds;

            // Writing a picture allocates (its path, the image), and so may the tour's script: such a frame is not a steady one.
            if ((lastFrame && options.screenshot != null) || tour?.pictureDue != null || tour?.playAllocated == true) allocations.LeaveOutFrame();
            if (lastFrame && options.screenshot != null && !Screenshot(options.screenshot, world)) return 3;
            if (tour?.pictureDue is { } picture && !Screenshot(Path.Combine(options.tour!, picture), world)) return 3;

            times.frame = Stopwatch.GetElapsedTime(last, frameEnd).TotalMilliseconds;
            last = frameEnd;
            double cpu = Environment.CpuUsage.TotalTime.TotalMilliseconds;
            times.cpu = cpu - lastCpu;
            lastCpu = cpu;
            measured = options.fixedStep ? 1f / GameWindow.FrameRate : (float)(times.frame / 1000.0);
            stats.Add(times.frame);
            frameTimes?.Add(times);
            allocations.EndFrame();
            if (lastFrame)
            {
                if (frameTimes != null)
                {
                    world.log.Log(frameTimes.Summary());
                    if (options.bench) Console.WriteLine(frameTimes.Summary());
                }
                world.log.Log(string.Create(CultureInfo.InvariantCulture, $"ran {frame + 1} frames, mean frame {stats.recentMean:0.0} ms; {allocations.Summary()}"));
                session?.save.statistics.WritePlayTime();
                return tour == null ? 0 : TourEnd(tour, world);
            }
        }
    }

    /// <summary>Says how the tour ended: 0 when it pictured every moment, else 5 with the moment it could not reach.</summary>
    private int TourEnd(TourFeed tour, World world)
    {
        if (tour.failure != null)
        {
            world.log.Log($"tour: stopped at {tour.failure}");
            Console.Error.WriteLine($"coinkeep: --tour stopped at {tour.failure}");
            return 5;
        }
        world.log.Log($"tour: {tour.pictures} pictures written to {Path.GetFullPath(options.tour!)}");
        return 0;
    }

    /// <summary>
    /// One displayed frame of the game: as many steps as the game speed asks (one while paused), each of the frame's
    /// time. Live, the frame's input serves every step (its presses reach the first only); a replay takes the next
    /// recorded frame for each step, as the recording holds one frame per step. False when the recording has ended.
    /// </summary>
    private static bool StepDisplayFrame(GameRun run, float measuredSeconds, SteadyAllocations? allocations = null)
    {
        var world = run.world;
        float dt = 0f;
        for (int s = 0; s < world.stepsPerFrame; s++)
        {
            if ((s == 0 || run.isReplay) && !run.feed.Next(world, measuredSeconds, out dt)) return s > 0;
            allocations?.BeginStep();
            world.Step(dt);
            allocations?.EndStep();
        }
        return true;
    }

    /// <summary>The testing aids that act once the game's first frame has run: a level entered, a screen opened.</summary>
    /// <remarks>They come from the recording's header, so a replay repeats them on the same frame.</remarks>
    private static void AfterStartUp(GameSession session, World world, RecordingHeader start)
    {
        if (start.startScreen == "levels")
        {
            session.ShowLevelList();
            world.log.Log("level list opened");
        }
        else if (start.startScreen != null)
        {
            using (world.Enter())
            {
                var pause = session.pause;
                pause.Pause();
                if (start.startScreen == "settings") pause.settingsView.Open();
                else if (start.startScreen == "statistics") pause.statisticsView.Open();
            }
            world.log.Log($"{start.startScreen} opened");
        }
        if (start.startLevel > 0)
        {
            session.EnterLevel(start.startLevel);
            world.log.Log($"entering level {start.startLevel}");
        }
    }

    /// <summary>How long the player waited for the first picture, from the process's start.</summary>
    private static void LogFirstFrame(World world)
    {
        using var self = Process.GetCurrentProcess();
        double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        world.log.Log(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {ms:0} ms after launch"));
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
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = (dir != null ? FolderCheck.Problem(dir) : null) ?? $"its folder cannot be made ({e.Message})";
            Console.Error.WriteLine($"coinkeep: could not write the screenshot {full}: {why}");
            return false;
        }
        var img = LoadImageFromScreen();
        bool ok = ExportImage(img, full);
        UnloadImage(img);
        if (!ok) Console.Error.WriteLine($"coinkeep: could not write the screenshot {full}");
        else world.log.Log($"screenshot written to {full}");
        return ok;
    }
}
