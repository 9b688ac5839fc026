using Coinkeep.Game.Content;

namespace Coinkeep.Game.Runs;

/// <summary>Whether a run's claimed result is real: the run is played again in a fresh game and must come to exactly that.</summary>
public static class RunCheck
{
    /// <summary>Plays <paramref name="run"/> again; true with its one line when it comes to what it claims.</summary>
    public static (bool verified, string line) Verify(LevelRun run, GameContent content, Func<bool>? stopped = null)
    {
        var replay = RunReplayer.Replay(run, content, stopped: stopped);
        bool verified = replay.Confirms(run.outcome);
        return (verified, Line(run, replay, verified));
    }

    /// <summary>"level 2, won, 20 coins kept in 1:39, 4 waves: verified", or what the run came to when played again.</summary>
    public static string Line(LevelRun run, RunReplay replay, bool verified)
    {
        string claim = run.outcome is { } o ? o.Describe() : "no result";
        string line = $"{Title(run.start)}, {claim}";
        if (verified) return line + ": verified";
        string found = replay.problem ?? (replay.outcome is { } again ? "played again it " + again.Describe() : "it did not end");
        return line + $": NOT verified ({found})";
    }

    /// <summary>"level 2", "level 2 endless", "level 4 daily, Thieves 30 % faster".</summary>
    public static string Title(RunStart start)
    {
        string title = $"level {start.level}";
        if (start.mode == RunMode.Endless) title += " endless";
        if (start.mode == RunMode.Daily) title += " daily";
        if (Twists.Find(start.twist) is { } twist) title += ", " + twist.name;
        return title;
    }
}
