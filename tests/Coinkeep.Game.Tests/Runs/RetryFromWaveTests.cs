using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>After a loss, a retry from a wave plays the lost run's steps up to that wave's start and hands the game back there.</summary>
public sealed class RetryFromWaveTests
{
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    [Fact]
    public void ARetryFromWave3_ReachesTheStateTheRunHadAtWave3_ThenThePlayerPlaysOnAsARetry()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 3;
        });
        var p = new RunPlayer(f);
        string? atWave3 = null;
        p.afterStep = () =>
        {
            if (atWave3 == null && p.runs.current is { outcome: null, wavesReached: 3 }) atWave3 = LevelDigest.Of(f.game);
        };
        f.Step(1.1f);
        f.game.EnterLevel(2);
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        // Wood from two trees, a mill bought on its panel in the world, a tower on its spot; then the thieves win.
        p.GatherWood(15f, new Vector2(-24f, -4f), new Vector2(-26f, 11f), new Vector2(-31f, 5f));
        p.BuildMill(Level2.incomeSpots[0].position);
        p.BuildTower(Level2.guardSpots[1]);
        p.LoseTheLevel(new Vector2(30f, 32f));
        var lost = p.runs.last!;
        Assert.True(lost.wavesReached >= 3, $"only {lost.wavesReached} waves came");
        Assert.NotNull(atWave3);
        Assert.Equal(lost.wavesReached, p.runs.RetryWaves());

        using (f.world.Enter()) Assert.True(p.runs.RetryFrom(3));
        p.Until(() => p.runs.current != lost && p.runs.current?.tape.frameCount == lost.waveFrames[2], 600f, "the retry did not reach wave 3");
        Assert.True(p.runs.isCatchingUp || p.runs.catchUpLeft == 0);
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
}
