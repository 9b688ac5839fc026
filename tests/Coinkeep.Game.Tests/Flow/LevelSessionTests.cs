using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>A stay in a level keeps the level's coins apart from the village's, to its last frame.</summary>
public sealed class LevelSessionTests
{
    [Fact]
    public void AThiefShotDeadAsHomeIsTapped_GivesItsSackBackToTheLevelLeft_NotToTheVillage()
    {
        using var f = WaveBattleTests.InLevel(1, save => save.ResCount(ResourceType.Coins).Value = 50f);
        WaveBattleTests.BowDown(f);
        var spawner = Assert.Single(f.Components<SpawnerEnemy>());
        WaveBattleTests.StepUntil(f, () => spawner.enemies.Any(t => t.sackCurrenSize > 0f), 60f, "no thief robbed the base");
        var robber = spawner.enemies.First(t => t.sackCurrenSize > 0f);

        // HOME fires as the pointer comes up; the thief, shot in the frame before, falls in that same frame, after it.
        var home = f.game.gameUI.btnHome;
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        f.input.PressPointer(home.rectTransform.GetScreenRect().center);
        f.Frames(1);
        using (f.world.Enter()) robber.GetDamage(robber.currentHealth + 1000f);
        f.input.ReleasePointer();
        f.Frames(1);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        Assert.True(robber.isDeath);

        f.Step(2f);
        Assert.Equal(50f, f.Permanent(ResourceType.Coins));
        f.AssertNoFailures();
    }
}
