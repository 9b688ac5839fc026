using Coinkeep.Game.Content;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// Plays a run of a level again in a fresh game, headless: a save made of the run's start, the game booted on it with
/// the run's hero, the level entered as from the level list, and from the run's first step on its recorded input in
/// place of a player's. Deterministic, so it ends as the run did; it runs on any thread, in a world of its own.
/// </summary>
public static class RunReplayer
{
    /// <summary>Frames of a fresh game's own (the village, the loading) before the run's first step; a level never takes as long.</summary>
    private const int MaxFramesToStart = 60 * 30;

    /// <param name="eachStep">Called after every step of the run, with the game playing it.</param>
    /// <param name="stopped">Asked before every step; true stops the replay where it stands.</param>
    public static RunReplay Replay(LevelRun run, GameContent content, Action<GameSession>? eachStep = null, Func<bool>? stopped = null)
    {
        var storage = new MemoryStorage();
        storage.SetBytes(SettingsFile.FileName, run.start.Settings().ToJson());
        var idle = new ScriptedInput();
        using var world = new World(new WorldOptions { seed = run.start.seed, input = idle, storage = storage });
        using (world.Enter()) run.start.WriteInto(new SaveCatalogue(world.store, content.levelCount));
        var game = GameBoot.Start(world, content, SettingsFile.Open(storage, world.log));
        world.Step(Frame);
        LevelRuns runs;
        using (world.Enter())
        {
            game.player.SwapHero(run.start.hero);
            runs = Rules.Service<LevelRuns>.Get(false)!;
            var plan = new RunPlan
            {
                mode = run.start.mode, twist = run.start.twist, seed = run.start.seed,
                follow = run, followFrames = run.tape.frameCount, retryFromWave = run.retryFromWave,
            };
            if (!runs.Enter(run.start.level, plan)) return new RunReplay(null, $"level {run.start.level} could not be entered");
        }
        for (int i = 0; runs.current == null; i++)
        {
            if (i >= MaxFramesToStart) return new RunReplay(null, $"level {run.start.level} did not load");
            world.Step(Frame);
        }
        if (runs.followProblem != null) return new RunReplay(null, $"its start could not be made again: {runs.followProblem}");
        var replayed = runs.current;
        eachStep?.Invoke(game);
        while (replayed.outcome == null && runs.catchUpLeft > 0)
        {
            if (stopped?.Invoke() == true) return new RunReplay(null, "stopped");
            world.Step(Frame);
            eachStep?.Invoke(game);
        }
        return replayed.outcome is { } outcome
            ? new RunReplay(outcome, null)
            : new RunReplay(null, $"it had not ended when its {run.tape.frameCount} steps ran out");
    }

    /// <summary>The step time of the fresh game's own frames; the run's steps keep their recorded times.</summary>
    private const float Frame = 1f / 60f;
}

/// <summary>What a run played again came to, or why it could not be played again.</summary>
public sealed record RunReplay(RunOutcome? outcome, string? problem)
{
    /// <summary>True when the run played again came to exactly what <paramref name="claimed"/> says.</summary>
    public bool Confirms(RunOutcome? claimed) => problem == null && outcome == claimed;
}
