using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// A shared run opened (from the command line or dropped on the window): what it is and what it claims, whether the
/// claim is real (the run is played again in a fresh game, on a thread of its own), and RACE to play its level against
/// its ghost. Its buttons in order: RACE, CLOSE, then the cross.
/// </summary>
public sealed class SharedRunView : StandartView
{
    public LevelRuns runs = null!;
    public TextLabel titleTxt = null!;
    public TextLabel claimTxt = null!;
    public TextLabel statusTxt = null!;
    public Button btnRace = null!;
    public TextLabel raceCaption = null!;
    public Button btnClose = null!;

    private LevelRun? run;
    private Check? check;
    private bool verdictShown;

    /// <summary>One check of a run on its own thread: what it found, published by <see cref="done"/>.</summary>
    private sealed class Check
    {
        public volatile bool done;
        public volatile bool stop;
        public bool verified;
        public string line = "";
        public Thread? thread;
    }

    /// <summary>The run opened, or null when the file was not one.</summary>
    public LevelRun? shared => run;

    /// <summary>Null while the run is being checked (or when none is); then whether its claim held.</summary>
    public bool? isVerified => check is { done: true } c ? c.verified : null;

    protected override void Start()
    {
        base.Start();
        btnRace.onClick.AddListener(Race);
        btnClose.onClick.AddListener(CloseView);
        Service<GamePause>.Get(false)?.dialogs.Add(this);
    }

    protected override void OnDestroy()
    {
        if (check != null) check.stop = true;
    }

    /// <summary>Opens the run in <paramref name="bytes"/> (the file <paramref name="name"/>) and starts checking it.</summary>
    public void Open(byte[] bytes, string name)
    {
        if (check != null) check.stop = true;
        check = null;
        verdictShown = false;
        try
        {
            run = RunFile.Read(bytes, runs.content.levelCount);
        }
        catch (FormatException e)
        {
            Refuse(name, e.Message);
            return;
        }
        var opened = run;
        titleTxt.text = RunCheck.Title(opened.start).ToUpperInvariant();
        claimTxt.text = "It claims: " + (opened.outcome?.Describe() ?? "no result");
        statusTxt.text = "Checking the run by playing it again\u2026";
        bool open = opened.start.level <= runs.lvlLoader.maxCompletedLvl.Value;
        btnRace.interactable = open;
        raceCaption.text = open ? "RACE IT" : $"LEVEL {opened.start.level} NOT OPEN";
        var content = runs.content;
        var c = check = new Check();
        c.thread = new Thread(() =>
        {
            (c.verified, c.line) = RunCheck.Verify(opened, content, () => c.stop);
            c.done = true;
        }) { IsBackground = true, Name = "run check", Priority = ThreadPriority.BelowNormal };
        c.thread.Start();
        OpenView();
    }

    /// <summary>Opens the screen to say that the file <paramref name="name"/> is no run that can be played, and why.</summary>
    public void Refuse(string name, string why)
    {
        if (check != null) check.stop = true;
        check = null;
        run = null;
        titleTxt.text = name;
        claimTxt.text = "";
        statusTxt.text = "This file is not a run: " + why;
        world.log.Log($"shared run {name}: not a run ({why})");
        btnRace.interactable = false;
        raceCaption.text = "RACE IT";
        OpenView();
    }

    /// <summary>Waits until the run has been checked (for tests, which never wait on the clock).</summary>
    public void WaitForCheck() => check?.thread?.Join();

    protected override void Update()
    {
        if (verdictShown || check is not { done: true } c) return;
        verdictShown = true;
        statusTxt.text = c.verified ? "The result is real: played again, the run comes to just that." : "The result does NOT hold: " + c.line;
        world.log.Log("shared run: " + c.line);
    }

    private void Race()
    {
        if (run == null) return;
        CloseView();
        runs.EnterRace(run);
    }
}
