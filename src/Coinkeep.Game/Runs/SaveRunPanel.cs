using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// The win view's "SAVE RUN" row: keeps the run just won as a small file in the save folder, to share, and says where.
/// One save a win; the button then rests until the next win.
/// </summary>
public sealed class SaveRunPanel : Behaviour
{
    /// <summary>Wired when the runs are built; a scene without them leaves the button at rest.</summary>
    public LevelRuns? runs;
    public Button btnSave = null!;
    public TextLabel note = null!;
    private LevelRun? won;
    private Action<LevelRun>? onEnded;

    /// <summary>The name the last save took in the save folder, or null.</summary>
    public string? savedAs { get; private set; }

    protected override void Start()
    {
        btnSave.interactable = false;
        if (runs == null) return;
        onEnded = Ended;
        runs.ended += onEnded;
        btnSave.onClick.AddListener(Save);
    }

    protected override void OnDestroy()
    {
        if (onEnded != null && runs != null) runs.ended -= onEnded;
    }

    private void Ended(LevelRun run)
    {
        won = run.outcome?.end == RunEnd.Won ? run : null;
        btnSave.interactable = won != null;
        note.text = won != null ? "Keep this run as a file to share" : "";
    }

    public void Save()
    {
        if (won == null) return;
        var files = world.store.storage;
        savedAs = RunSharing.SaveInFolder(files, won, out string? problem);
        note.text = savedAs != null ? $"Saved as {savedAs} in {files.location}" : $"Could not save the run: {problem}";
        if (savedAs != null) world.log.Log($"run saved as {Path.Combine(files.location, savedAs)}");
        btnSave.interactable = false;
        won = null;
    }
}
