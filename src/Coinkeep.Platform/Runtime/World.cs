using System.Diagnostics.CodeAnalysis;

namespace Coinkeep.Platform;

/// <summary>One running game: its scenes and objects, clock, random source, registry slots, store, input, events and log.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;

    private readonly List<Behaviour> updateList = new();
    private readonly List<Behaviour> fixedList = new();
    private readonly List<Behaviour> lateList = new();
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> awakeQueue = new();
    private readonly List<Behaviour> startBatch = new();
    private object?[] slots = new object?[32];
    private int buildDepth;
    private int destroyDepth;
    private bool anyBehaviourDestroyed;
    private bool listsNeedCompaction;
    private World? previous;
    private bool disposed;

    /// <summary>The world being built or stepped on this thread; the global helpers resolve to it.</summary>
    public static World? Current => current;

    internal static void SetCurrent(World? w) => current = w;

    public readonly GameTime time = new();
    public readonly RandomSource random;
    public readonly DebugLog log = new();
    /// <summary>The platform's own warnings (failed callbacks, odd scene operations); never the game's debug log.</summary>
    public readonly DebugLog engineLog = new();
    public readonly PersistentStore store;
    public readonly PhysicsWorld physics;
    public readonly TweenRunner tweens;
    public readonly UiSystem ui;
    public readonly SceneManager scenes;
    public readonly AnimationSystem animation;
    public readonly EffectsSystem effects;
    public readonly Screen screen;
    /// <summary>One string for each text shown; number texts are looked up here instead of made again.</summary>
    public readonly TextCache texts = new();
    public readonly Camera mainCamera;
    /// <summary>What happened in the game, raised by its parts for the others that listen.</summary>
    public readonly GameEvents events = new();
    /// <summary>The player's volumes, read by whatever plays the game's sounds.</summary>
    public readonly AudioSettings audio = new();
    internal readonly CoroutineRunner coroutines;
    internal readonly TimerRunner timers;

    /// <summary>Where the platform reads the player's pointer, keys and movement axis; replaced by the desktop or a test.</summary>
    public IInputSource input;

    /// <summary>When set, takes what every step is about to see of the player (its time, screen and input) so the session can be replayed.</summary>
    public SessionRecorder? recorder;

    /// <summary>When set, told at the start of every step before anything else, with the step's time to change.</summary>
    public IStepHook? stepHook;

    /// <summary>
    /// While above 0, every displayed frame runs this many steps, paused or not: play re-run from a tape catches up
    /// fast behind a cover, whatever the game speed.
    /// </summary>
    public int catchUpSteps;

    /// <summary>
    /// While true, every step is a paused frame: the game clock, frame counter, fixed steps, scene operations,
    /// per-frame steps, coroutines, tweens, delayed calls, timers, animators and particles all stand still, and
    /// only UI events and the per-frame steps of behaviours that <see cref="Behaviour.updatesWhilePaused"/> run.
    /// Clearing it continues the game from the very state it stopped in.
    /// </summary>
    public bool paused;

    private int gameSpeedSteps = 1;

    /// <summary>
    /// Game steps per displayed frame, 1 to <see cref="MaxGameSpeed"/>: at 2 every displayed frame runs two whole
    /// steps of its own time, so a faster game is the same sequence of steps as at 1, shown in fewer frames.
    /// </summary>
    public int gameSpeed
    {
        get => gameSpeedSteps;
        set => gameSpeedSteps = Math.Clamp(value, 1, MaxGameSpeed);
    }

    public const int MaxGameSpeed = 3;

    /// <summary>Steps the coming displayed frame takes: the catch-up's while it runs, else one while paused, else the game speed.</summary>
    public int stepsPerFrame => catchUpSteps > 0 ? catchUpSteps : paused ? 1 : gameSpeedSteps;

    /// <summary>The scene that new parentless objects join; the main scene unless a scene is being built.</summary>
    public Scene defaultScene { get; }
    internal Scene sceneForNewObjects => scenes.buildingScene ?? defaultScene;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        previous = current;
        current = this;
        random = new RandomSource(options.seed);
        input = options.input ?? new ScriptedInput();
        screen = new Screen(options.screenWidth, options.screenHeight);
        store = new PersistentStore(this, options.storage ?? new MemoryStorage());
        defaultScene = new Scene(this, "Main", -1) { isLoaded = true };
        physics = new PhysicsWorld(this);
        tweens = new TweenRunner(this);
        ui = new UiSystem(this);
        scenes = new SceneManager(this);
        animation = new AnimationSystem(this);
        effects = new EffectsSystem(this);
        mainCamera = new Camera(this);
        coroutines = new CoroutineRunner(this);
        timers = new TimerRunner(this);
    }

    /// <summary>Makes this world current on the calling thread until the scope is disposed.</summary>
    public WorldScope Enter() => new(this);

    /// <summary>
    /// Runs one frame. The order is fixed and the game relies on it:
    /// 0. the step hook (it may change the step's time and input), then the session's recorder;
    /// 1. frame counter and clock (frame time clamped to 1/3 s, then scaled);
    /// 2. pending scene operations (a scene whose activation was allowed integrates here);
    /// 3. start steps of components that have not had their first frame;
    /// 4. fixed steps of 0.02 s: components' fixed steps, then physics and trigger enter/leave;
    /// 5. input and UI events (pointer, buttons, joystick);
    /// 6. start steps again (objects made in 4 and 5), then every component's per-frame step;
    /// 7. start steps again (objects made in 6), then coroutines (one step each);
    /// 8. tweens and delayed calls, then repeating timers;
    /// 9. animators (their events call game methods here) and particles;
    /// 10. late steps (the follow camera moves the main camera here);
    /// 11. persistent variables' change notifications, then the frame's save snapshot; one-frame input flags clear.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        if (disposed) return;
        var saved = current;
        current = this;
        try
        {
            stepHook?.StepStarting(this, ref realDeltaSeconds);
            recorder?.Capture(realDeltaSeconds, input, screen);
            if (paused)
            {
                PausedStep(realDeltaSeconds);
                return;
            }
            time.BeginFrame(realDeltaSeconds);
            scenes.Process();
            RunStarts();

            int fixedSteps = time.ConsumeFixedSteps();
            for (int s = 0; s < fixedSteps; s++)
            {
                time.inFixedStep = true;
                RunList(fixedList, BehaviourSteps.FixedUpdate);
                physics.FixedStep();
                time.inFixedStep = false;
            }

            ui.ProcessInput(input, time.unscaledDeltaTime);
            RunStarts();
            RunList(updateList, BehaviourSteps.Update);
            RunStarts();
            coroutines.Advance();
            tweens.Advance(time.deltaTime, time.unscaledDeltaTime);
            timers.Advance();
            animation.Update(time.deltaTime);
            effects.Update(time.deltaTime);
            RunList(lateList, BehaviourSteps.LateUpdate);
            store.EndFrame();
            input.EndFrame();
            if (listsNeedCompaction) CompactLists();
        }
        finally
        {
            time.inFixedStep = false;
            current = saved;
        }
    }

    /// <summary>
    /// One displayed frame: <see cref="stepsPerFrame"/> steps of <paramref name="realDeltaSeconds"/> each, stopping
    /// early when a step pauses the game. The input's one-frame flags (presses, the wheel) reach the first step only.
    /// </summary>
    public void StepFrame(float realDeltaSeconds)
    {
        for (int s = 0; s < stepsPerFrame; s++) Step(realDeltaSeconds);
    }

    /// <summary>A frame of a paused game: the pointer and buttons still work, and pause-time behaviours run; nothing else moves.</summary>
    private void PausedStep(float realDeltaSeconds)
    {
        time.BeginPausedFrame(realDeltaSeconds);
        ui.ProcessInput(input, time.unscaledDeltaTime);
        RunList(updateList, BehaviourSteps.Update, whilePaused: true);
        store.EndFrame();
        input.EndFrame();
    }

    /// <summary>Steps whole frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds, float frameSeconds = 0.02f)
    {
        int frames = (int)MathF.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        store.Flush();
        store.Dispose();
        if (current == this) current = previous;
    }

    // ---- registry slots -------------------------------------------------------------

    public T? GetSlot<T>() where T : class
    {
        int id = SlotId<T>.id;
        return id < slots.Length ? slots[id] as T : null;
    }

    public void SetSlot<T>(T? value) where T : class
    {
        int id = SlotId<T>.id;
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        slots[id] = value;
    }

    private static class SlotId<T>
    {
        internal static readonly int id = SlotCounter.Next();
    }

    private static class SlotCounter
    {
        private static int next = -1;
        internal static int Next() => Interlocked.Increment(ref next);
    }

    // ---- building ---------------------------------------------------------------------

    /// <summary>Defers creation steps of new components until the matching <see cref="EndBuild"/>, so a builder can wire fields first.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (buildDepth == 0) return;
        if (--buildDepth > 0) return;
        // A creation step may build more objects; those join the queue and are handled in this loop.
        for (int i = 0; i < awakeQueue.Count; i++)
        {
            var b = awakeQueue[i];
            if (!b.destroyed && !b.awoken && b.gameObject.activeInHierarchy) Awaken(b);
        }
        awakeQueue.Clear();
        effects.PrepareNew();
        ui.layout.PrepareNew();
    }

    // ---- lifecycle hooks called by GameObject and Behaviour ----------------------------

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.steps = StepsOf(b.GetType());
        b.OnStateChanged();
        if (buildDepth > 0) { awakeQueue.Add(b); return; }
        if (b.gameObject.activeInHierarchy) Awaken(b);
    }

    internal void OnBehaviourActiveChanged(Behaviour b, bool active)
    {
        if (b.destroyed) return;
        b.OnStateChanged();
        if (active)
        {
            if (!b.awoken)
            {
                if (buildDepth > 0) { if (!awakeQueue.Contains(b)) awakeQueue.Add(b); }
                else Awaken(b);
                return;
            }
            if (b.enabled) Enable(b);
        }
        else if (b.awoken && b.enabled)
        {
            Safe(b, static x => x.OnDisable());
            coroutines.StopAll(b);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled) Enable(b);
        else
        {
            Safe(b, static x => x.OnDisable());
            coroutines.StopAll(b);
        }
    }

    /// <summary>A behaviour of an object being destroyed is hidden first: its disable step runs, and its coroutines
    /// end with it in the sweep after the destruction.</summary>
    internal void OnBehaviourHiddenForDestroy(Behaviour b)
    {
        if (b.destroyed) return;
        b.OnStateChanged();
        if (b.awoken && b.enabled) Safe(b, static x => x.OnDisable());
    }

    internal void OnBehaviourDestroyed(Behaviour b)
    {
        if (b.destroyed) return;
        b.OnStateChanged();
        if (b.awoken) Safe(b, static x => x.OnDestroy());
        b.destroyed = true;
        anyBehaviourDestroyed = true;
        listsNeedCompaction = true;
    }

    // ---- destruction --------------------------------------------------------------------

    /// <summary>
    /// Elements of the world's lists visited or moved to take destroyed objects out of them; each destruction adds what
    /// it cost, so that a test can tell work that grows with the objects from work that grows with their square.
    /// </summary>
    internal long destroyWork;

    /// <summary>Starts destroying objects: until the matching <see cref="EndDestroying"/>, what the world's lists hold of
    /// them waits, so that the lists are swept once however many objects go.</summary>
    internal void BeginDestroying() => destroyDepth++;

    /// <summary>
    /// Ends a destruction: the destroyed objects leave their scenes' lists, their tweens die without callbacks, and
    /// their behaviours' timers and coroutines stop, in one pass over each list.
    /// </summary>
    internal void EndDestroying()
    {
        if (destroyDepth == 0 || --destroyDepth > 0) return;
        defaultScene.SweepDestroyed();
        var loaded = scenes.loadedScenes;
        for (int i = 0; i < loaded.Count; i++) loaded[i].SweepDestroyed();
        destroyWork += tweens.KillOwnedByDestroyed();
        if (!anyBehaviourDestroyed) return;
        anyBehaviourDestroyed = false;
        effects.OnBehavioursDestroyed();
        destroyWork += timers.CancelDestroyedOwners();
        destroyWork += coroutines.StopDestroyedOwners();
    }

    private void Awaken(Behaviour b)
    {
        b.awoken = true;
        if ((b.steps & BehaviourSteps.Update) != 0) updateList.Add(b);
        if ((b.steps & BehaviourSteps.FixedUpdate) != 0) fixedList.Add(b);
        if ((b.steps & BehaviourSteps.LateUpdate) != 0) lateList.Add(b);
        Safe(b, static x => x.Awake());
        if (!b.destroyed && b.enabled && b.gameObject.activeInHierarchy) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        Safe(b, static x => x.OnEnable());
        if (!b.started && !b.startQueued && !b.destroyed)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
    }

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                var b = startBatch[i];
                b.startQueued = false;
                if (b.destroyed || b.started) continue;
                if (!b.isActiveAndEnabled) continue; // queued again when next enabled
                b.started = true;
                Safe(b, static x => x.Start());
            }
            startBatch.Clear();
        }
    }

    /// <param name="whilePaused">A paused frame: only the behaviours that step while the game is paused run.</param>
    private void RunList(List<Behaviour> list, BehaviourSteps step, bool whilePaused = false)
    {
        // Components added during the loop are appended and run this frame only if already started.
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if ((whilePaused && !b.updatesWhilePaused) || b.destroyed || !b.started || !b.isActiveAndEnabled) continue;
            try
            {
                switch (step)
                {
                    case BehaviourSteps.Update: b.Update(); break;
                    case BehaviourSteps.FixedUpdate: b.FixedUpdate(); break;
                    case BehaviourSteps.LateUpdate: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                ReportFailure(b, e);
            }
        }
    }

    private void Safe(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { ReportFailure(b, e); }
    }

    /// <summary>Logs a failure caught in a frame step: one line naming where and what, then the stack trace, so the log
    /// says where in the game it went wrong.</summary>
    internal void ReportFailure(object? where, Exception e) =>
        engineLog.Log($"exception in {where}: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    private void CompactLists()
    {
        destroyWork += updateList.Count + fixedList.Count + lateList.Count;
        updateList.RemoveAll(static b => b.destroyed);
        fixedList.RemoveAll(static b => b.destroyed);
        lateList.RemoveAll(static b => b.destroyed);
        listsNeedCompaction = false;
    }

    private static readonly Dictionary<Type, BehaviourSteps> stepsByType = new();

    internal const DynamicallyAccessedMemberTypes StepMethods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static BehaviourSteps StepsOf([DynamicallyAccessedMembers(StepMethods)] Type t)
    {
        lock (stepsByType)
        {
            if (stepsByType.TryGetValue(t, out var s)) return s;
            s = BehaviourSteps.None;
            if (Overrides(t, nameof(Behaviour.Update))) s |= BehaviourSteps.Update;
            if (Overrides(t, nameof(Behaviour.FixedUpdate))) s |= BehaviourSteps.FixedUpdate;
            if (Overrides(t, nameof(Behaviour.LateUpdate))) s |= BehaviourSteps.LateUpdate;
            if (Overrides(t, nameof(Behaviour.OnTriggerEnter)) || Overrides(t, nameof(Behaviour.OnTriggerExit))) s |= BehaviourSteps.Triggers;
            stepsByType[t] = s;
            return s;
        }
    }

    private static bool Overrides([DynamicallyAccessedMembers(StepMethods)] Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>The first active component of type T in any loaded scene, in creation order.</summary>
    public T? FindFirstObjectOfType<T>() where T : class
    {
        var found = FindIn<T>(defaultScene);
        if (found != null) return found;
        foreach (var s in scenes.loadedScenes)
        {
            found = FindIn<T>(s);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FindIn<T>(Scene s) where T : class
    {
        var list = s.objectList;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (!go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}

/// <summary>Settings for a new world.</summary>
public sealed class WorldOptions
{
    public int seed = 12345;
    public IInputSource? input;
    public IStorage? storage;
    public int screenWidth = 1280;
    public int screenHeight = 720;
}

/// <summary>Keeps a world current on this thread until disposed.</summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? saved;

    internal WorldScope(World world)
    {
        saved = World.Current;
        World.SetCurrent(world);
    }

    public void Dispose() => World.SetCurrent(saved);
}
