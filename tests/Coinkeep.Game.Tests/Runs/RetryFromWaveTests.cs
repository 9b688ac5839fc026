using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>After a loss, a retry from a wave plays the lost run's steps up to that wave's start and hands the game back there.</summary>
public sealed class RetryFromWaveTests
{
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    private static void Saved(SaveCatalogue save)
    {
        save.tutorComplete.Value = true;
        save.maxCompletedLvl.Value = 3;
    }

    /// <summary>Level 2 entered from the list: the view drawn back a step, wood from two trees, a mill bought on its panel in
    /// the world (where the camera shows it), a tower on its spot; then the thieves win.</summary>
    private static LevelRun LoseLevel2(RunPlayer p)
    {
        var f = p.f;
        p.Frames(55);
        p.Tap(f.game.villageUI.btnSelect);
        p.Tap(f.LevelButton(2).btnLevel);
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        p.Press(Key.Minus);
        p.GatherWood(15f, new Vector2(-24f, -4f), new Vector2(-26f, 11f), new Vector2(-31f, 5f));
        p.BuildMill(Level2.incomeSpots[0].position);
        p.BuildTower(Level2.guardSpots[1]);
        p.LoseTheLevel(new Vector2(30f, 32f));
        return p.runs.last!;
    }

    private static Button RetryButton(GameFixture f, int wave) =>
        f.game.gameUI.panelLose.gameObject.GetComponentInChildren<RetryPanel>()!.ButtonFor(wave) ?? throw new InvalidOperationException($"no retry from wave {wave}");

    [Fact]
    public void ARetryFromWave3_ReachesTheStateTheRunHadAtWave3_ThenThePlayerPlaysOnAsARetry()
    {
        using var f = GameFixture.Start(Saved);
        var p = new RunPlayer(f);
        string? atWave3 = null;
        p.afterStep = () =>
        {
            if (atWave3 == null && p.runs.current is { outcome: null, wavesReached: 3 }) atWave3 = LevelDigest.Of(f.game);
        };
        var lost = LoseLevel2(p);
        Assert.True(lost.wavesReached >= 3, $"only {lost.wavesReached} waves came");
        Assert.NotNull(atWave3);
        Assert.Equal(lost.wavesReached, p.runs.RetryWaves());

        p.Tap(RetryButton(f, 3));
        p.Until(() => p.runs.current != lost && p.runs.current?.tape.frameCount == lost.waveFrames[2], 600f, "the retry did not reach wave 3");
        Assert.Equal(atWave3, LevelDigest.Of(f.game));

        // From here the player's own input plays: the hero walks where the lost run's did not.
        var retry = p.runs.current!;
        var before = f.HeroPosition;
        p.Walk(new Vector2(0f, -1f));
        p.Frames(30);
        Assert.False(p.runs.isCatchingUp);
        Assert.True(f.HeroPosition.Z < before.Z - 1f, "the hero did not answer the player");
        Assert.Equal(3, retry.retryFromWave);
        Assert.Equal(lost.start.seed, retry.start.seed);
    }

    [Fact]
    public void ASessionWithARetry_ReplaysFromItsRecordingToTheSameLevel()
    {
        var stream = new MemoryStream();
        string recorded;
        using (var f = GameFixture.Start(Saved))
        {
            using var recorder = new SessionRecorder(new RecordingHeader(), stream, f.world.engineLog);
            f.world.recorder = recorder;
            var p = new RunPlayer(f);
            LoseLevel2(p);
            p.Tap(RetryButton(f, 2));
            p.Until(() => p.runs.current is { retryFromWave: 2 } && !p.runs.isCatchingUp, 600f, "the retry did not reach wave 2");
            p.Walk(new Vector2(1f, 0f));
            p.Frames(40);
            recorded = LevelDigest.Of(f.game);
            recorder.Finish(null);
        }

        var recording = SessionRecording.Read(stream.ToArray());
        using var g = GameFixture.Start(Saved);
        var replay = new ReplayInput(recording);
        g.world.input = replay;
        while (replay.NextFrame(out float dt))
        {
            replay.ApplyScreen(g.world.screen);
            g.world.Step(dt);
        }
        Assert.Equal(2, g.game.runs.current?.retryFromWave);
        Assert.Equal(recorded, LevelDigest.Of(g.game));
    }
}
