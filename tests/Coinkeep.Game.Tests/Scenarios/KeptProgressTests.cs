using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Tutorials;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>
/// What the player has earned is never lost to the order of things: levels wait for the first tutorial, a won
/// level's reward survives walking off, playing on or quitting, and the tutorial's tower survives a restart.
/// </summary>
public sealed class KeptProgressTests
{
    private static void Win(GameFixture f)
    {
        using (f.world.Enter()) f.game.gameStateManager.WinLvl();
    }

    private static void Give(GameFixture f, ResourceType type, float value)
    {
        using (f.world.Enter()) f.game.player.PlusResourse(type, value);
    }

    private static bool InLevel(GameFixture f) => f.game.gameStateManager.CheckStateIsGame();

    /// <summary>A village past the tutorial, with the square open, 5 coins, and level 1 entered from the list and loaded.</summary>
    private static GameFixture InLevelOne()
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.ResCount(ResourceType.Coins).Value = 5f;
        });
        f.Step(1.1f);
        f.Tap(f.game.villageUI.btnSelect);
        f.Tap(f.LevelButton(1).btnLevel);
        f.StepUntil(() => f.IsLoaded(1), 3f, "level 1 did not load");
        f.Frames(2);
        Give(f, ResourceType.Coins, 25f);
        return f;
    }

    private static readonly float Reward = GameContent.Shipped.Level(1).startCoins + 25f;

    [Fact]
    public void FreshSave_OffersNoWayIntoALevel_UntilTheSquaresSpotEndsTheFirstTutorial()
    {
        using var f = GameFixture.Start();
        var g = f.game;
        f.Step(1.1f);
        Assert.False(g.villageUI.btnLastLevel.gameObject.activeInHierarchy);
        Assert.False(g.villageUI.btnSelect.gameObject.activeInHierarchy);
        f.Tap(g.villageUI.btnLastLevel);
        f.Tap(g.villageUI.btnSelect);
        Assert.False(InLevel(f));
        Assert.False(g.gameUI.panelLevels.enabled);
        // The gate stands in the square's open look, raised here by hand: it still does not let the hero through.
        using (f.world.Enter())
        {
            g.village.zone_1.zoneOn.SetActive(true);
            g.village.zone_1.zoneOn.transform.localPosition = Vector3.Zero;
        }
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.gateEntrance));
        f.Frames(2);
        Assert.False(InLevel(f));

        // The square's spot ends the tutorial: at once both buttons show and the gate lets the hero through.
        Give(f, ResourceType.Coins, 10f);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.zone_1.spot) + new Vector3(0f, 0f, -1.5f));
        f.Step(0.6f);
        f.Tap(g.village.economy.zone1Spot.simplePanel.buildBtn);
        Assert.True(g.save.tutorComplete.Value);
        Assert.True(g.villageUI.btnLastLevel.gameObject.activeInHierarchy);
        Assert.True(g.villageUI.btnSelect.gameObject.activeInHierarchy);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.gateEntrance));
        f.Frames(2);
        Assert.True(InLevel(f));
        f.AssertNoFailures();
    }

    [Fact]
    public void LevelWonBeforeTheTutorial_ThroughTheTestingAid_KeepsItsRewardAtTheNextStart()
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        f.game.EnterLevel(3);
        f.StepUntil(() => f.IsLoaded(3), 3f, "level 3 did not load");
        f.Frames(2);
        float reward = GameContent.Shipped.Level(3).startCoins;
        Win(f);
        f.Step(2.3f);
        f.Tap(f.game.gameUI.panelWinLvl.btnОк);
        f.Step(1.1f);
        Assert.Equal(reward, f.Permanent(ResourceType.Coins));

        // The tutorial would have reset the permanent store at the next start.
        using var again = f.Restart();
        again.Step(1.1f);
        Assert.Equal(reward, again.Permanent(ResourceType.Coins));
        Assert.True(again.game.villageUI.btnLastLevel.gameObject.activeInHierarchy);
        again.AssertNoFailures();
    }

    [Fact]
    public void OldSave_WithASecondLevelOpenButTheTutorialUnfinished_KeepsItsStoreAndItsLevels()
    {
        using var f = GameFixture.Start(save =>
        {
            save.maxCompletedLvl.Value = 2;
            save.ResCount(ResourceType.Coins).Value = 50f;
        });
        f.Step(1.1f);
        Assert.Equal(50f, f.Permanent(ResourceType.Coins));
        Assert.True(f.game.villageUI.btnSelect.gameObject.activeInHierarchy);
        f.AssertNoFailures();
    }

    [Theory]
    [InlineData(false)] // the hero steps into the gate while the win panel waits in the village
    [InlineData(true)]  // a level is entered while the panel is still fading in over the won one
    public void EnteringALevelBeforeConfirmingTheWin_PaysTheRewardFirst_AndNoWinPanelFollowsIntoTheLevel(bool beforeTheVillage)
    {
        using var f = InLevelOne();
        var g = f.game;
        Win(f);
        if (beforeTheVillage)
        {
            f.Step(0.3f);
            Assert.True(g.gameUI.panelWin.enabled);
            Assert.True(InLevel(f));
            using (f.world.Enter()) g.lvlLoader.ChooseNumberLvl(2);
            g.EnterLevel(2);
            f.StepUntil(() => f.IsLoaded(2), 3f, "level 2 did not load");
        }
        else
        {
            f.Step(2.3f);
            Assert.True(g.gameUI.panelWin.enabled);
            // The panel has the keys (its OK has their focus), so the hero is put at the gate by hand.
            f.PlaceHero(GameFixture.Ground(GameFixture.Village.gateEntrance));
            f.StepUntil(() => InLevel(f), 8f, "the gate did not take the hero into a level");
        }
        Assert.True(InLevel(f));
        Assert.Equal(5f + Reward, f.Permanent(ResourceType.Coins));

        f.Step(3f);
        Assert.False(g.gameUI.panelWin.enabled);
        Assert.Equal(5f + Reward, f.Permanent(ResourceType.Coins));
        Assert.Equal(GameContent.Shipped.Level(2).startCoins, f.Temporary(ResourceType.Coins));
        f.AssertNoFailures();
    }

    [Fact]
    public void GameClosedOnTheWinPanel_PaysTheRewardAtTheNextStart_Once()
    {
        using var f = InLevelOne();
        Win(f);
        f.Step(2.3f);
        Assert.True(f.game.gameUI.panelWin.enabled);
        Assert.Equal(5f, f.Permanent(ResourceType.Coins));

        using var again = f.Restart();
        again.Step(1.1f);
        Assert.Equal(5f + Reward, again.Permanent(ResourceType.Coins));
        Assert.Equal(0f, again.Temporary(ResourceType.Coins));
        using var third = again.Restart();
        third.Step(1.1f);
        Assert.Equal(5f + Reward, third.Permanent(ResourceType.Coins));
        third.AssertNoFailures();
    }

    [Fact]
    public void SuperTowerOnTheTutorialSpot_OffersNoUpgradeInTheVillage_AndStandsAgainAtTheNextStart()
    {
        using var f = GameFixture.Start();
        var g = f.game;
        var spot = g.village.tutor.builderGuards;
        f.Step(1.1f);
        Give(f, ResourceType.Wood, 100f);
        f.WalkTo(GameFixture.Ground(GameFixture.Village.tutorial.guardSpot), 0.5f);
        f.Step(0.2f);
        var panel = g.gameUI.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!;
        f.Tap(panel.panelSuperGuard.btnBuild);
        Assert.True(spot.superGuard.activeSelf);
        // The battle lesson goes on for this kind of tower too.
        f.Frames(1);
        Assert.True(g.village.tutor.tutorWithBattle.secondGroupUnderWay);

        // Standing by it shows no upgrade card that the permanent store would pay for.
        f.Step(1f);
        var tower = spot.superGuard.GetComponent<SuperTower>()!;
        Assert.False(tower.upgradePanel.canvas.enabled);

        Give(f, ResourceType.Coins, 10f);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.zone_1.spot) + new Vector3(0f, 0f, -1.5f));
        f.Step(0.6f);
        f.Tap(g.village.economy.zone1Spot.simplePanel.buildBtn);
        Assert.True(g.save.tutorComplete.Value);

        using var again = f.Restart();
        var restored = again.game.village.tutor.builderGuards;
        Assert.True(restored.superGuard.activeSelf);
        Assert.False(restored.simpleGuard.activeSelf);
        again.AssertNoFailures();
    }

    [Fact]
    public void LoadNextLvl_AtTheLastLevel_PlaysItAgainInsteadOfFailing()
    {
        using var f = GameFixture.InLevel(15, save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 15;
        });
        var loader = f.game.lvlLoader;
        using (f.world.Enter()) Assert.Null(Record.Exception(loader.LoadNextLvl));
        Assert.Equal(15, loader.currentNumberlevel);
        f.Step(1.5f);
        Assert.True(f.IsLoaded(15));
        f.AssertNoFailures();
    }
}
