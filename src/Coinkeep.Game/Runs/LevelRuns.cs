using Coinkeep.Game.Content;
using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// Records every run of a level, from the step its scene comes in to its win, loss or leaving: the start it is played
/// from and each step's input. It puts the game in one fixed state at that first step (the seed, the clock's rhythm,
/// no press held, the hero and camera settled), so a run plays the same again in a fresh game, in a retry from one of
/// its waves, as a ghost or as a shared file. It also plays the first steps of an earlier run again, fast behind a
/// cover, before handing the game back to the player.
/// </summary>
public sealed partial class LevelRuns : Behaviour, IStepHook
{
    /// <summary>A run's first frame count is a multiple of this, so what runs every n-th frame keeps its rhythm.</summary>
    public const int FramePeriod = 3600;
    /// <summary>Steps run in one displayed frame while an earlier run is played again behind its cover.</summary>
    public const int CatchUpStepsPerFrame = 240;

    public Player player = null!;
    public CameraManager cameraManager = null!;
    public JoystickZoomBinding? zoomBinding;
    public GameUI gameUI = null!;
    public LvlLoader lvlLoader = null!;
    public LevelsView levelsView = null!;
    public GameStateManager gameStateManager = null!;
    public PanelBuildAllGuards buildPanel = null!;
    public SaveCatalogue save = null!;
    public SettingsFile settings = null!;
    public GameContent content = null!;
    public GhostRacer racer = null!;
    private CameraControl? viewCached;
    /// <summary>The player's zoom and pan on the camera.</summary>
    private CameraControl? view => viewCached ??= cameraManager.GetComponent<CameraControl>();

    /// <summary>Today's date ("YYYY-MM-DD"), given by the desktop (the game reads no clock); null: no daily challenge.</summary>
    public string? today { get; set; }

    /// <summary>What the next run plays; null in the village until a level is entered.</summary>
    public RunPlan? plan { get; set; }
    /// <summary>The run being played, or the one that just ended while its level is still on screen; null in the village.</summary>
    public LevelRun? current { get; private set; }
    /// <summary>The last run that ended, kept for a retry from one of its waves.</summary>
    public LevelRun? last { get; private set; }
    /// <summary>Why the run just started could not follow the run it was to follow (it starts differently), or null.</summary>
    public string? followProblem { get; private set; }
    /// <summary>Told when a run starts and when it ends.</summary>
    public event Action<LevelRun>? started, ended;

    private bool startPending;
    private int pendingLevel;
    private bool snapPending;
    private ReplayInput? following;
    private int followLeft, followTotal;
    private IInputSource? playerInput;
    private double startSeconds;
    /// <summary>The ghost of the plan's run, played again on a thread of its own from the moment the level is entered.</summary>
    private GhostTrack? ghostTrack;

    private EventListener<LevelEntered>? onEntered;
    private EventListener<LevelReady>? onReady;
    private EventListener<WaveStarted>? onWave;
    private EventListener<LevelWon>? onWon;
    private EventListener<LevelLost>? onLost;
    private EventListener<VillageEntered>? onVillage;

    /// <summary>True while an earlier run's steps are played again and the player waits behind a cover (one that takes no touch:
    /// the steps played again were played without it).</summary>
    public bool isCatchingUp => following != null;

    /// <summary>Steps of the earlier run still to play again.</summary>
    public int catchUpLeft => followLeft;

    /// <summary>How far the catch-up has come, 0 to 1.</summary>
    public float catchUpProgress => followTotal > 0 ? 1f - (float)followLeft / followTotal : 1f;

    /// <summary>Game seconds since the running run started.</summary>
    public double runSeconds => world.time.timeAsDouble - startSeconds;

    protected override void Awake()
    {
        Service<LevelRuns>.Set(this);
        world.stepHook = this;
        onEntered = (in LevelEntered e) => Entering(lvlLoader.currentNumberlevel);
        onReady = (in LevelReady e) => Arriving(e.number);
        onWave = (in WaveStarted e) => { if (current is { outcome: null } run) run.waveFrames.Add(run.tape.frameCount); };
        onWon = (in LevelWon e) => End(RunEnd.Won, e.coinsKept);
        onLost = (in LevelLost e) => End(RunEnd.Lost, lvlLoader.session?.coins ?? 0f);
        onVillage = (in VillageEntered e) => BackInVillage();
        world.events.Listen(onEntered);
        world.events.Listen(onReady);
        world.events.Listen(onWave);
        world.events.Listen(onWon);
        world.events.Listen(onLost);
        world.events.Listen(onVillage);
    }

    protected override void OnDestroy()
    {
        if (world.stepHook == this) world.stepHook = null;
        world.events.StopListening(onEntered!);
        world.events.StopListening(onReady!);
        world.events.StopListening(onWave!);
        world.events.StopListening(onWon!);
        world.events.StopListening(onLost!);
        world.events.StopListening(onVillage!);
    }

    /// <summary>The level's design as the coming run plays it: its twist applied.</summary>
    public LevelDesign Shape(LevelDesign design) =>
        current is { outcome: null } run && run.start.level == design.number ? Twists.Apply(run.start.twist, design, content) : design;

    /// <summary>True when the run coming in plays endless waves.</summary>
    public bool isEndless => current is { outcome: null } run && run.start.mode == RunMode.Endless;

    /// <summary>The ghost track being raced or made ready, for tests and the tour.</summary>
    public GhostTrack? ghost => ghostTrack;

    // ---- the start of a run -----------------------------------------------------------------------

    /// <summary>A level is entered from the village: a plain run unless a plan was made, racing the level's best when the player wants it.</summary>
    private void Entering(int level)
    {
        plan ??= RunPlan.Plain();
        if (plan.ghost == null && plan.mode == RunMode.Level && plan.twist.Length == 0 && settings.current.ghostOfBestRun)
            plan.ghost = save.runs.Best(level, content.levelCount);
        if (plan.ghost != null && ghostTrack?.run != plan.ghost)
        {
            ghostTrack?.Stop();
            ghostTrack = new GhostTrack(plan.ghost);
            ghostTrack.Start(content);
        }
    }

    private void Arriving(int level)
    {
        if (current is { outcome: null }) End(RunEnd.Left, lvlLoader.session?.coins ?? 0f);
        startPending = true;
        pendingLevel = level;
    }

    void IStepHook.StepStarting(World w, ref float deltaSeconds)
    {
        if (startPending && !w.paused) Begin();
        if (following != null) Follow(ref deltaSeconds);
        if (current is { outcome: null } run && !run.tape.isFull) run.tape.Capture(deltaSeconds, w.input, w.screen);
    }

    /// <summary>The first step of a run: the start is taken and the game put in the one state every run starts from.</summary>
    private void Begin()
    {
        startPending = false;
        var p = plan ??= RunPlan.Plain();
        int seed = p.seed ?? world.random.Range(int.MinValue, int.MaxValue);
        // A retry puts the view back where the run it follows started, which the player may have zoomed from since.
        if (p.follow != null) save.ViewZoom(pendingLevel).Value = p.follow.start.zoomStep;
        var start = RunStart.Of(save, player.type, settings.current, pendingLevel, p.mode, p.twist, seed);
        followProblem = p.follow?.start.DifferenceFrom(start);
        if (followProblem != null) world.log.Log($"run: cannot play the earlier run again: it was played with {followProblem}");

        world.random.Reseed(seed);
        world.time.AlignForRun(FramePeriod);
        world.ui.LetGo();
        player.SettleForRun();
        cameraManager.SettleForRun();
        view?.SettleForRun(pendingLevel, start.zoomStep);
        zoomBinding?.SettleForRun();
        gameUI.SettleForRun();
        var banned = Twists.Find(start.twist)?.bannedTower;
        foreach (var kind in Enum.GetValues<TowerKind>()) buildPanel.Row(kind).gameObject.SetActive(kind != banned);
        snapPending = true;

        var run = new LevelRun(start, new InputTape()) { retryFromWave = followProblem == null ? p.retryFromWave : 0 };
        if (start.mode == RunMode.Daily && p.day != null && save.daily.Begin(p.day, start.level, start.twist)) run.day = p.day;
        current = run;
        startSeconds = world.time.timeAsDouble;
        if (p.follow != null && followProblem == null && p.followFrames > 0)
        {
            following = new ReplayInput(p.follow.tape);
            followLeft = followTotal = Math.Min(p.followFrames, p.follow.tape.frameCount);
            playerInput = world.input;
            world.catchUpSteps = CatchUpStepsPerFrame;
        }
        if (p.ghost != null && ghostTrack?.run == p.ghost) racer.Race(ghostTrack);
        else racer.Stop();
        // A restart plays the same kind of run again, from its own start.
        plan = p.Again();
        started?.Invoke(run);
    }

    /// <summary>One step of the run being followed: its time and input stand in for the player's, until it is caught up.</summary>
    private void Follow(ref float deltaSeconds)
    {
        if (followLeft > 0 && following!.NextFrame(out float recorded))
        {
            followLeft--;
            world.input = following;
            following.ApplyScreen(world.screen);
            deltaSeconds = recorded;
            return;
        }
        StopFollowing();
    }

    private void StopFollowing()
    {
        if (following == null) return;
        following = null;
        followLeft = 0;
        world.input = playerInput ?? world.input;
        world.catchUpSteps = 0;
    }

    protected override void LateUpdate()
    {
        // After the level's first start steps: the hero stands on its spawn and the level's camera box is set.
        if (!snapPending) return;
        snapPending = false;
        view?.Snap();
        cameraManager.cameraPlayer.Snap();
    }

    // ---- the end of a run -------------------------------------------------------------------------

    private void End(RunEnd end, float coinsKept)
    {
        if (current is not { outcome: null } run) return;
        run.outcome = new RunOutcome(end, coinsKept, run.tape.frameCount, runSeconds, run.wavesReached,
            RunFingerprint.Of(world, player, lvlLoader.session));
        last = run;
        StopFollowing();
        var o = run.outcome.Value;
        if (run.start.mode == RunMode.Level && run.start.twist.Length == 0 && o.end == RunEnd.Won) save.runs.OfferWin(run);
        if (run.start.mode == RunMode.Endless) save.runs.OfferEndlessWave(run.start.level, o.wavesReached);
        if (run.day != null) save.daily.Finish(run.day, o);
        ended?.Invoke(run);
    }

    private void BackInVillage()
    {
        if (current is { outcome: null }) End(RunEnd.Left, lvlLoader.session?.coins ?? 0f);
        startPending = false;
        current = null;
        plan = null;
        racer.Stop();
        ghostTrack?.Stop();
        ghostTrack = null;
        foreach (var kind in Enum.GetValues<TowerKind>()) buildPanel.Row(kind).gameObject.SetActive(true);
    }

}
