using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>A run recorded step by step with its best's ghost racing beside it costs a steady frame nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class RunAllocationTests
{
    [Fact]
    public void ALevelRacedAgainstItsGhost_AllocatesNothingInAnyFrameThatMakesNoObject()
    {
        var storage = new MemoryStorage();
        storage.SetBytes(RunRecords.BestFileName(2), RunFile.Write(RecordedRuns.Level2Win));
        using var f = RunPlayer.StrongHero(storage: storage);
        using (f.world.Enter()) f.game.save.runs.OfferWin(RecordedRuns.Level2Win);
        var p = new RunPlayer(f);
        f.Step(1.1f);
        f.game.EnterLevel(2);
        f.game.runs.ghost!.Wait();
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        p.WalkTo(GameContent.Shipped.Level(2).defencePost);

        // The ghost chops its tree, builds its tower and walks to its post; then the first wave's thieves, shot by the
        // hero. Measured between the waves' starts, whose labels change.
        p.Until(() => p.runs.runSeconds >= 10.0, 20f, "ten seconds did not pass");
        var (before, steadyBefore) = SteadyFrameTests.SteadyBytes(f, frames: (int)(14f / GameFixture.Frame));
        p.Until(() => p.runs.runSeconds >= 38.0, 20f, "the first wave did not pass");
        var (during, steadyDuring) = SteadyFrameTests.SteadyBytes(f, frames: (int)(16f / GameFixture.Frame));
        Assert.True(before + during == 0, $"{before} + {during} bytes in {steadyBefore} + {steadyDuring} frames that made no object");
        Assert.True(steadyBefore + steadyDuring > 1400, $"only {steadyBefore + steadyDuring} steady frames");
        Assert.Equal(1, f.game.runs.racer.towersStanding);
        Assert.Equal(4, p.Spawner.enemies.Count);
        f.AssertNoFailures();
    }
}
