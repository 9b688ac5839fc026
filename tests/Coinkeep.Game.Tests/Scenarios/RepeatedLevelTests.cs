using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>A level played again and again: what one play makes for its thieves goes with the level, so an evening of replays holds no more than one play.</summary>
public sealed class RepeatedLevelTests
{
    [Fact]
    public void PlayingALevelAgainAndAgain_KeepsNoMoreTweenRoomThanOnePlay()
    {
        using var f = GameFixture.Start(save => save.tutorComplete.Value = true);
        f.Step(1.1f);
        var held = new List<int>();
        for (int play = 0; play < 4; play++)
        {
            f.EnterLevel(2);
            var spawner = Assert.Single(f.Components<SpawnerEnemy>());
            for (int wave = 0; wave < 2; wave++)
            {
                using (f.world.Enter()) spawner.SkipCurrentWave();
                f.Step(12f);
            }
            Assert.True(spawner.enemies.Count > 5, "the waves were not sent");
            f.Tap(f.game.gameUI.btnHome);
            f.Step(1.5f);
            held.Add(f.world.tweens.pooledCount + f.world.tweens.activeCount);
        }

        // The tweens that ran stay pooled for the next ones; one thief alone reserved room for 8, a play's thieves for dozens.
        Assert.True(held.Max() - held.Min() < 8, "tweens held after each play: " + string.Join(", ", held));
    }
}
