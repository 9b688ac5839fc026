using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>Runs recorded once for the tests that only read them: a win of level 2 by a hero holding its defence post.</summary>
internal static class RecordedRuns
{
    private static readonly Lazy<LevelRun> level2Win = new(() =>
    {
        using var f = RunPlayer.StrongHero();
        var p = new RunPlayer(f);
        f.Step(1.1f);
        f.game.EnterLevel(2);
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        p.HoldTheLevel(GameContent.Shipped.Level(2));
        var run = p.runs.current!;
        Assert.Equal(RunEnd.Won, run.outcome?.end);
        return run;
    });

    /// <summary>Level 2 won; do not change it.</summary>
    public static LevelRun Level2Win => level2Win.Value;
}
