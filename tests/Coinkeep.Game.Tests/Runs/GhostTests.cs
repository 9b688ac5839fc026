using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>A won level's best run plays beside the hero as a ghost: its hero where it stood, its towers when it built them.</summary>
public sealed class GhostTests
{
    [Fact]
    public void AWinPlayedAsAGhost_HasItsHeroWhereTheRunHadIt_StepByStep_AndItsTowerWhenItWasBuilt()
    {
        var run = RecordedRuns.Level2Win;
        var track = new GhostTrack(run);
        track.Compute(GameContent.Shipped);
        Assert.True(track.done);
        Assert.Null(track.problem);
        var path = RecordedRuns.Level2WinPath;
        Assert.Equal(path.Length, track.samples);
        for (int i = 0; i < path.Length; i++) Assert.True(path[i] == track.Position(i), $"step {i + 1}: {path[i]} then {track.Position(i)}");
        var tower = Assert.Single(Enumerable.Range(0, track.towersBuilt).Select(track.Tower));
        Assert.Equal(TowerKind.Simple, tower.kind);
        Assert.Equal(GameContent.Shipped.Level(2).guardSpots[1], new Vector2(tower.at.X, tower.at.Z));
        Assert.InRange(tower.seconds, 1.0, run.outcome!.Value.seconds);
    }

    [Fact]
    public void AWonLevelEnteredAgain_RacesItsBestAsAGhost_UnlessTheSettingIsOff()
    {
        var storage = new MemoryStorage();
        storage.SetBytes(RunRecords.BestFileName(2), RunFile.Write(RecordedRuns.Level2Win));
        using var f = RunPlayer.StrongHero(storage: storage);
        using (f.world.Enter()) Assert.True(f.game.save.runs.OfferWin(RecordedRuns.Level2Win));
        var p = new RunPlayer(f);
        f.Step(1.1f);
        f.game.EnterLevel(2);
        var track = f.game.runs.ghost;
        Assert.NotNull(track);
        track!.Wait();
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        var racer = f.game.runs.racer;
        Assert.Same(track, racer.racing);

        // The player stands still; the ghost walks its run's way, a step of its run for each step of this one.
        for (int i = 0; i < 600; i++)
        {
            p.Frame();
            int step = p.runs.current!.tape.frameCount - 1;
            Assert.True(racer.ghostHero!.activeSelf);
            Assert.Equal(track.Position(step), racer.ghostHero.transform.position);
        }
        // Over its head, the time of the run it plays.
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        Assert.Contains(racer.labelCanvas, f.world.ui.drawCanvases);
        Assert.Equal("BEST " + RunOutcome.Clock(RecordedRuns.Level2Win.outcome!.Value.seconds), racer.label.text);
        p.Until(() => racer.towersStanding == 1, 60f, "the ghost's tower did not come up");
        Assert.True(p.runs.runSeconds >= track.Tower(0).seconds);

        // Home; with the setting off the level is raced no more.
        p.Tap(f.game.gameUI.btnHome);
        Assert.Null(racer.racing);
        Assert.Equal(0, racer.towersStanding);
        f.game.settings.current.ghostOfBestRun = false;
        p.Frames(60);
        f.game.EnterLevel(2);
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        Assert.Null(racer.racing);
    }
}
