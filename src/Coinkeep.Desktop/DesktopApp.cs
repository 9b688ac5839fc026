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
    /// <summary>The system's requests to end, taken as the window's close button.</summary>
    private readonly CloseSignals signals = new();
    /// <summary>The shared run of <c>--run</c>, opened once the game has started.</summary>
    private byte[]? shared;

    public DesktopApp(Options options) => this.options = options;

    public int Run()
    {
        if (options.tour != null && TourFolder.Claim(options) is { } problem)
        {
            Console.Error.WriteLine($"coinkeep: {problem}");
            return 1;
        }
        // A shared run that does not read stops the start with its line, as a bad command line does.
        byte[]? shared = null;
        if (options.run != null && (shared = RunCommands.ReadShared(options.run, Coinkeep.Game.Content.GameContent.Shipped, out string? runError)) == null)
        {
            Console.Error.WriteLine($"coinkeep: --run: {runError}");
            return 1;
        }
        this.shared = shared;
        using var run = GameRun.Start(options, out string? error, out int exitCode);
        if (run == null)
        {
            Console.Error.WriteLine($"coinkeep: {error}");
            return exitCode;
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

        // The font file is looked for while the window opens.
        var fontFile = Task.Run(FontLibrary.FindFontFile);
        // The settings' window choices apply when the window opens; the command line's win for this run.
        options.fullscreen |= run.settings.current.fullscreen;
        if (RemembersPlace(run)) AppliedSettings.OpeningSize(run.settings, options);
        bool firstStart = !run.isReplay && !run.settings.current.machineChecked;
        string renderer = run.isReplay
            ? GraphicsCheck.OpenWindow(options, run.settings, false, "Coinkeep " + AppVersion.text + " replay", world.screen.width, world.screen.height)
            : GraphicsCheck.OpenWindow(options, run.settings, firstStart, "Coinkeep " + AppVersion.text, options.width, options.height);
        world.log.Log($"graphics: {(renderer.Length > 0 ? renderer : "renderer unknown")}, anti-aliasing {(options.antialias ? "4x" : "off")}");
        if (RemembersPlace(run) && !options.sizeGiven) GameWindow.Place(run.settings.current.window);
        int exit = 0;
        GameAudio? audio = null;
        try
        {
            audio = GameAudio.Start(world, synthesis, recorder, inWindow: true);
            // The tour pictures the game at its full resolution; a first start chooses its own for the computer.
            exit = Loop(run, audio, fontFile, pickRenderScale: firstStart && options.tour == null);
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
                if (frame == 0) OpenShared(session, world);
                audio.Update(session);
                if (scenes.Report(world)) run.walk?.SceneChanged();
                if (session.pause.quitRequested || signals.Received(world)) break;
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

    private int Loop(GameRun run, GameAudio audio, Task<string?> fontFile, bool pickRenderScale)
    {
        var world = run.world;
        using var fonts = new FontLibrary(world.log.Log, fontFile);
        world.log.Log($"font: {fonts.source}{(fonts.hasCyrillic ? "" : " (no Cyrillic)")}");
        var text = new TextPainter(fonts);
        using var renderer = new Renderer3D();
        using var scenePass = new ScenePass(run.settings, options.renderScale, pickRenderScale, world.log);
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
        GameAudio.ApplyCommandLine(world, options);
        var applied = new AppliedSettings(run.settings, options, RemembersPlace(run));
        var window = run.feed as WindowFeed;
        if (window != null)
        {
            window.bindings = run.settings.current.keys;
            window.walk = run.walk;
        }
        var scenes = new SceneWatch();
        var uiRenderer = new UiRenderer(text);
        if (!run.isReplay)
        {
            world.screen.width = GetScreenWidth();
            world.screen.height = GetScreenHeight();
        }
        LogProjectionCheck(world, view);
        var fpsOverlay = new FpsOverlay(text);
        var allocations = new SteadyAllocations();
        var clock = new FrameClock(world, allocations, keepTimes: options.showFps || options.bench, printTimes: options.bench, fixedStep: options.fixedStep);
        var parts = Parts(run, session, clock, allocations);

        for (int frame = 0; ; frame++)
        {
            parts.FrameStarting(frame);
            // Played live, the window's close button reaches the game as a key, and the game decides (it may ask first).
            bool closing = (WindowShouldClose() && (window == null || session == null)) || session?.pause.quitRequested == true || signals.Received(world);
            parts.StepsStarting();
            bool more = StepDisplayFrame(run, clock.measuredSeconds, parts);
            parts.StepsEnded();
            if (more)
            {
                if (frame == 0 && session != null)
                {
                    AfterStartUp(session, world, run.header);
                    if (StartUpWarming.Serves(run.frames, run.isReplay, run.header.startLevel)) StartUpWarming.Begin(session.lvlLoader.maxCompletedLvl.Value);
                    OpenShared(session, world);
                }
                if (session != null) OpenDropped(session, world);
                audio.Update(session);
                if (scenes.Report(world))
                {
                    parts.SceneChanged();
                    run.walk?.SceneChanged();
                }
            }
            bool lastFrame = parts.EndsRunWith(frame) || closing || !more;
            applied.Update();

            parts.DrawStarting();
            if (lastFrame || parts.wantsDraw)
            {
                BeginDrawing();
                ClearBackground(Background);
                // Screen units throughout: the canvases, the pointer and the camera's aspect all use them.
                int w = world.screen.width, h = world.screen.height;
                view.Update(world.mainCamera, w, h);
                world.ui.UpdateLayout();
                scenePass.Draw(world, view, renderer, w, h, Background);
                // A frame in which the scene's pass wrote the first start's choice of the 3D resolution, or made its
                // texture at a new size, is not a steady one.
                if (scenePass.oneOffThisFrame) allocations.LeaveOutFrame();
                parts.UiStarting();
                uiRenderer.DrawWorldCanvases(world);
                uiRenderer.DrawScreenCanvases(world);
                if (applied.showFrameTime) fpsOverlay.Draw(clock.stats, renderer);
                parts.PresentStarting();
                EndDrawing();
                if (frame == 0) LogFirstFrame(world);
            }
            else allocations.NotDrawn();
            int stop = parts.Presented(frame, lastFrame);
            if (stop != 0) return stop;
            parts.FrameEnded();
            if (lastFrame)
            {
                applied.Close();
                int exit = parts.RunEnded(frame + 1);
                session?.save.statistics.WritePlayTime();
                return exit;
            }
        }
    }

    private static readonly Raylib_cs.Color Background = new(200, 225, 245, 255);

    /// <summary>The window's size and place are the player's to keep: not a replay's, the tour's, a bench's or the showcase's.</summary>
    private bool RemembersPlace(GameRun run) => !run.isReplay && options.tour == null && !options.bench && !options.showcase;

    /// <summary>What the loop carries beside the game, in the order it calls them: the clock, the allocation check, the
    /// frame limit, a replay's end, the screenshot and the tour.</summary>
    private LoopParts Parts(GameRun run, GameSession? session, FrameClock clock, SteadyAllocations allocations)
    {
        var parts = new List<LoopPart> { clock, allocations, new FrameLimit(run.frames) };
        if (run.isReplay) parts.Add(new ReplayEnd(run));
        if (options.screenshot != null) parts.Add(new ScreenshotPart(options.screenshot, run.world, allocations));
        if (run.feed is TourFeed tour)
        {
            if (session != null) tour.Begin(session, TourScript.Moments());
            parts.Add(new TourPart(tour, options.tour!, run.world, allocations));
        }
        return new LoopParts(parts.ToArray());
    }

    /// <summary>
    /// One displayed frame of the game: as many steps as the game speed asks (one while paused), each of the frame's
    /// time. Live, the frame's input serves every step (its presses reach the first only); a replay takes the next
    /// recorded frame for each step, as the recording holds one frame per step. False when the recording has ended.
    /// </summary>
    private static bool StepDisplayFrame(GameRun run, float measuredSeconds, LoopParts? parts = null)
    {
        var world = run.world;
        float dt = 0f;
        for (int s = 0; s < world.stepsPerFrame; s++)
        {
            if ((s == 0 || run.isReplay) && !run.feed.Next(world, measuredSeconds, out dt)) return s > 0;
            parts?.WorldStepStarting();
            world.Step(dt);
            parts?.WorldStepEnded();
        }
        return true;
    }

    /// <summary>The run of <c>--run</c>, opened on its screen once the game's first frame has run.</summary>
    private void OpenShared(GameSession session, World world)
    {
        if (shared == null) return;
        using (world.Enter()) session.runScreens.shared.Open(shared, Path.GetFileName(options.run!));
        world.log.Log($"shared run {options.run} opened");
        shared = null;
    }

    /// <summary>A file dropped on the window: opened as a shared run, or said not to be one.</summary>
    private static void OpenDropped(GameSession session, World world)
    {
        if (!IsFileDropped()) return;
        var files = GetDroppedFiles();
        if (files.Length == 0) return;
        string path = files[0];
        var bytes = RunCommands.ReadShared(path, Coinkeep.Game.Content.GameContent.Shipped, out string? error);
        using (world.Enter())
        {
            if (bytes != null) session.runScreens.shared.Open(bytes, Path.GetFileName(path));
            else session.runScreens.shared.Refuse(Path.GetFileName(path), error!);
        }
        world.log.Log($"file dropped on the window: {path}");
    }

    /// <summary>The testing aids that act once the game's first frame has run: a level entered, a screen opened.</summary>
    /// <remarks>They come from the recording's header, so a replay repeats them on the same frame.</remarks>
    private static void AfterStartUp(GameSession session, World world, RecordingHeader start)
    {
        session.runs.today = start.date;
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
}
