namespace Coinkeep.Game.Runs;

/// <summary>
/// What the next run of a level plays: its mode and twist, a seed when it must be a given one (the day's challenge),
/// a run whose first steps it follows (a retry, or a run played again in a fresh game), and a run to race as a ghost.
/// </summary>
public sealed class RunPlan
{
    public RunMode mode;
    public string twist = "";
    public int? seed;
    /// <summary>The run whose first <see cref="followFrames"/> steps are played again before the player takes over.</summary>
    public LevelRun? follow;
    public int followFrames;
    /// <summary>The wave the player takes over at, when following an earlier run of this one (0: none).</summary>
    public int retryFromWave;
    /// <summary>The run whose ghost plays beside this one.</summary>
    public LevelRun? ghost;
    /// <summary>The day of the daily challenge this run plays ("YYYY-MM-DD"), or null.</summary>
    public string? day;

    /// <summary>A level played as it is.</summary>
    public static RunPlan Plain() => new();

    /// <summary>The same kind of run again (the lose view's restart): a daily challenge keeps its day and seed.</summary>
    public RunPlan Again() => new() { mode = mode, twist = twist, seed = day != null ? seed : null, day = day, ghost = ghost };
}
