using Coinkeep.Game;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// Plays one level from a fresh boot: the save is written as the player would have it, the game starts headless, the
/// bot taps PLAY in the village (the level is the newest open one) and plays the level with its policy until it is won
/// or lost, or the time allowed runs out.
/// </summary>
public static class LevelRun
{
    /// <summary>The desktop's frame rate.</summary>
    public const float FrameSeconds = 1f / 60f;
    /// <summary>Game seconds a level may take before the bot calls it stuck.</summary>
    public const float MaxSeconds = 1200f;

    public static LevelResult Play(PlayerProfile profile, LevelStart start, int seed)
    {
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { seed = seed, input = input, storage = new MemoryStorage(), screenWidth = 1280, screenHeight = 720 });
        using (world.Enter()) SaveSetup.Write(new SaveCatalogue(world.store), start);
        var game = GameBoot.Start(world);

        LevelWatch? watch = null;
        CampaignPolicy? policy = null;
        var hands = new InputDriver(world, input, FrameSeconds, () => watch?.Observe(policy!.activity, FrameSeconds));

        // The hero may walk a second after the village comes up; PLAY starts the newest open level.
        StepFor(hands, 1.2f);
        hands.Tap(game.villageUI.btnLastLevel);
        for (int i = 0; i < 600 && !Started(game, start.level); i++) hands.Step();
        if (!Started(game, start.level)) throw new InvalidOperationException($"level {start.level} did not start from PLAY");
        hands.Step();

        var view = new LevelView(game, start.level);
        watch = new LevelWatch(view);
        policy = new CampaignPolicy(view, hands, watch, start.plan);
        var outcome = Outcome.Stuck;
        float coinsAtEnd = 0f;
        while (watch.seconds < MaxSeconds)
        {
            if (game.gameUI.panelLose.enabled)
            {
                outcome = Outcome.Lost;
                break;
            }
            if (view.spawner.isComplete)
            {
                outcome = Outcome.Won;
                coinsAtEnd = view.coins;
                break;
            }
            policy.Frame(FrameSeconds);
            hands.Step();
        }
        if (outcome != Outcome.Won) watch.Note($"{outcome.ToString().ToLowerInvariant()} with {view.coins:0} coins in the base");
        FailOnEngineErrors(world, start.level);

        int towers = 0;
        foreach (var s in view.spots)
            if (s.standing != null) towers++;
        return new LevelResult(profile.name, start.level, outcome, (int)watch.startCoins,
            watch.escapedCoins, watch.escaped, watch.killed, watch.seconds, towers, watch.woodGathered, coinsAtEnd,
            policy.plan.stepsDone, policy.plan.stepCount, start.plan.totalWood, policy.plan.woodBought,
            watch.firstEscapeSeconds, watch.firstSuperSeconds, view.GroveWood(watch.seconds, game.player.finderResourse.damageForWood),
            new Dictionary<EnemyTheifType, int>(watch.escapedByKind), new Dictionary<string, float>(watch.activities), watch.log);
    }

    private static bool Started(GameSession game, int level)
    {
        var scene = game.world.scenes.GetSceneByBuildIndex(level);
        if (scene?.isLoaded != true) return false;
        foreach (var go in scene.objects)
            if (go.GetComponent<SpawnerEnemy>() is { } s) return s.allCountEnemy > 0;
        return false;
    }

    private static void StepFor(InputDriver hands, float seconds)
    {
        for (float t = 0f; t < seconds; t += hands.frameSeconds) hands.Step();
    }

    /// <summary>A component that threw makes the play meaningless; say so instead of reporting its numbers.</summary>
    private static void FailOnEngineErrors(World world, int level)
    {
        foreach (var line in world.engineLog.entries)
            if (line.StartsWith("exception", StringComparison.Ordinal))
                throw new InvalidOperationException($"level {level}: a component threw: {line}");
    }
}
