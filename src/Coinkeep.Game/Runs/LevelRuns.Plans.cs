namespace Coinkeep.Game.Runs;

/// <summary>The ways into a run: a plain level, the day's challenge, an endless run, a race against a run's ghost, a retry from a wave.</summary>
public sealed partial class LevelRuns
{
    /// <summary>Enters <paramref name="level"/> to play <paramref name="next"/>, as the level list would; false when no level may be entered.</summary>
    public bool Enter(int level, RunPlan next)
    {
        plan = next;
        if (levelsView.StartLevel(level)) return true;
        plan = null;
        return false;
    }

    /// <summary>Today's challenge for this player, or null when the desktop gave no date.</summary>
    public DailyChallenge? Daily() => today != null ? DailyChallenge.For(today, lvlLoader.maxCompletedLvl.Value) : null;

    /// <summary>Enters today's challenge; the day's first attempt counts, later ones are practice.</summary>
    public bool EnterDaily()
    {
        if (Daily() is not { } d) return false;
        return Enter(d.level, new RunPlan { mode = RunMode.Daily, twist = d.twist.id, seed = d.seed, day = d.day });
    }

    /// <summary>True once <paramref name="level"/> has been won: the levels below the highest open one, and any with a win.</summary>
    public bool IsWon(int level) => level < lvlLoader.maxCompletedLvl.Value || save.statistics.LevelWins(level) > 0;

    /// <summary>Enters an endless run of <paramref name="level"/>, a level already won.</summary>
    public bool EnterEndless(int level) => IsWon(level) && Enter(level, new RunPlan { mode = RunMode.Endless });

    /// <summary>Enters the level of <paramref name="run"/> to race its ghost, under its twist and mode.</summary>
    public bool EnterRace(LevelRun run) =>
        Enter(run.start.level, new RunPlan { mode = run.start.mode == RunMode.Daily ? RunMode.Level : run.start.mode, twist = run.start.twist, ghost = run });

    // ---- retries ------------------------------------------------------------------------------------

    /// <summary>The waves of the last run a retry can take up: those it reached, when it was played from the start it would have now
    /// (its zoom step aside, which the retry puts back).</summary>
    public int RetryWaves()
    {
        if (last is not { outcome: { end: not RunEnd.Won } } run || !gameStateManager.CheckStateIsGame()) return 0;
        var now = RunStart.Of(save, player.type, settings.current, run.start.level, run.start.mode, run.start.twist, run.start.seed);
        // The retry takes the view back to the run's own start, wherever the player has zoomed since.
        now.zoomStep = run.start.zoomStep;
        return run.start.DifferenceFrom(now) == null ? run.wavesReached : 0;
    }

    /// <summary>Plays the level again: the last run's steps up to the start of wave <paramref name="wave"/>, fast behind a cover, then the player's.</summary>
    public bool RetryFrom(int wave)
    {
        if (wave < 1 || wave > RetryWaves()) return false;
        var run = last!;
        var next = (plan ?? RunPlan.Plain()).Again();
        next.mode = run.start.mode;
        next.twist = run.start.twist;
        next.seed = run.start.seed;
        next.follow = run;
        next.followFrames = run.waveFrames[wave - 1];
        next.retryFromWave = wave;
        plan = next;
        gameStateManager.RestartLevel();
        return true;
    }
}
