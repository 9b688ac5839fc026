using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>Runs recorded once for the tests that only read them.</summary>
internal static class RecordedRuns
{
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    private static readonly Lazy<(LevelRun run, Vector3[] path)> level2Win = new(() =>
    {
        using var f = RunPlayer.StrongHero();
        var p = new RunPlayer(f);
        f.Step(1.1f);
        f.game.EnterLevel(2);
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        p.GatherWood(5f, new Vector2(-24f, -4f));
        p.BuildTower(Level2.guardSpots[1]);
        p.HoldTheLevel(Level2);
        var run = p.runs.current!;
        Assert.Equal(RunEnd.Won, run.outcome?.end);
        return (run, p.heroPath.ToArray());
    });

    /// <summary>Level 2 won by a strong hero that chops a tree, builds an archer tower and holds the defence post; do not change it.</summary>
    public static LevelRun Level2Win => level2Win.Value.run;

    /// <summary>Where the hero of <see cref="Level2Win"/> stood after each of its steps.</summary>
    public static Vector3[] Level2WinPath => level2Win.Value.path;
}
