using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Tutorials;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>The lose view comes only for the death it belongs to, in the level it happened in, and every hide re-arms it.</summary>
public sealed class LoseViewTimingTests
{
    /// <summary>Past the tutorial with two levels open; level 2 (no guard lesson, so the home button shows) entered from the list.</summary>
    private static GameFixture InLevelTwo()
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.maxCompletedLvl.Value = 2;
        });
        f.Step(1.1f);
        f.Tap(f.game.villageUI.btnSelect);
        f.Tap(f.LevelButton(2).btnLevel);
        f.StepUntil(() => f.IsLoaded(2), 3f, "level 2 did not load");
        f.Frames(2);
        return f;
    }

    private static void Kill(GameFixture f)
    {
        using (f.world.Enter()) f.game.player.health = -100f;
        f.Frames(1);
        Assert.True(f.game.player.isDeath);
    }

    [Fact]
    public void HeroDiesAndThePlayerGoesHome_NoLoseViewComesOverTheVillage_NorEarlyForTheNextDeath()
    {
        using var f = InLevelTwo();
        var g = f.game;
        Kill(f);
        f.Step(0.5f);
        f.Tap(g.gameUI.btnHome);
        f.Step(1.1f);

        // Back in a level and dead again before the first death's two seconds are up.
        f.Tap(g.villageUI.btnLastLevel);
        f.Step(0.2f);
        Kill(f);
        f.Step(0.5f);
        Assert.False(g.gameUI.panelLose.enabled);
        f.Step(1.4f);
        Assert.False(g.gameUI.panelLose.enabled);
        f.Step(0.2f);
        Assert.True(g.gameUI.panelLose.enabled);

        // Its restart plays the level in the level state, with the level's start coins.
        f.Tap(g.gameUI.btnRestart);
        f.Step(1.5f);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        Assert.Equal(GameContent.Shipped.Level(2).startCoins, f.Temporary(ResourceType.Coins));
        f.AssertNoFailures();
    }

    [Fact]
    public void WinWhileTheLoseViewShows_LeavesTheNextDeathAbleToShowIt()
    {
        using var f = InLevelTwo();
        var g = f.game;
        Kill(f);
        f.Step(2.1f);
        Assert.True(g.gameUI.panelLose.enabled);
        using (f.world.Enter()) g.gameStateManager.WinLvl();
        Assert.False(g.gameUI.panelLose.enabled);
        f.Step(2.5f);
        f.Tap(g.gameUI.panelWinLvl.btnОк);
        f.Step(1.1f);

        f.Tap(g.villageUI.btnLastLevel);
        f.Step(1.5f);
        Kill(f);
        f.Step(2.1f);
        Assert.True(g.gameUI.panelLose.enabled);
        f.AssertNoFailures();
    }
}
