/*
 * Follows a guard spot through a real level 2: the hero steps on it, the shared build panel opens,
 * a guard is bought, and the tower takes the spot's place. Tests find a spot by its ground
 * position, move the hero there and let a couple of frames pass before they look at the panel.
 * Which buttons work is decided on entering, so wood has to be given before the hero arrives. Two
 * tests leave the panel out and call the spot directly, for the shooting and for the cost text.
 */
using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Guards;

/// <summary>Guard spots in a real level: walking on, the build panel, building, and the built tower at work.</summary>
public sealed class BuildSpotTests
{
    /// <summary>
    /// Ground coordinates of two spots in level 2. They must match the level's layout, because
    /// SpotAt looks the component up by position.
    /// </summary>
    private static readonly Vector2 Spot1 = new(0f, 16.5f);
    private static readonly Vector2 Spot2 = new(-8.5f, 8f);

    private static GameFixture Level2() => GameFixture.InLevel(2);

    private static BuilderGuards SpotAt(GameFixture f, Vector2 at) => f.ComponentAt<BuilderGuards>(at);

    /// <summary>
    /// Adds wood through the player, so during a level it lands in the temporary count that
    /// building draws on.
    /// </summary>
    private static void Wood(GameFixture f, float amount)
    {
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, amount);
    }

    [Fact]
    public void WalkingOnASpot_OpensThePanel_AndBuildingPaysShowsTheTowerAndRemovesTheSpot()
    {
        using var f = Level2();
        var ui = f.game.gameUI;
        var panel = f.Components<PanelBuildAllGuards>().Single();
        var spot = SpotAt(f, Spot1);
        // The coins are noted first and compared after building, to show that this guard costs
        // wood alone.
        float coins = f.Temporary(ResourceType.Coins);
        // 25 wood covers the simple guard at 5 and the frost guard at 20, while the other two
        // buttons stay off.
        Wood(f, 25f);
        f.PlaceHero(GameFixture.Ground(Spot1));
        f.Frames(2);
        Assert.True(ui.panelBuildGuards.enabled);
        Assert.Equal(new[] { true, true, false, false },
            new[] { panel.panelSimpleGuard, panel.panelFrostGuard, panel.panelSplashGuard, panel.panelSuperGuard }.Select(r => r.btnBuild.interactable));
        Assert.Equal("20", panel.panelFrostGuard.panelCost.woodPanel.txtCountResourse.text);
        // The frost guard costs no stone, so that row is hidden and does not show a zero.
        Assert.False(panel.panelFrostGuard.panelCost.stonePanel.gameObject.activeSelf);

        f.Tap(panel.panelFrostGuard.btnBuild);
        Assert.True(spot.frostGuard.activeSelf);
        Assert.False(spot.simpleGuard.activeSelf);
        // The spot leaves the scene but its tower stays at work, as the upgrade panel further down
        // shows.
        Assert.False(spot.gameObject.activeSelf);
        Assert.False(spot.targetBuild.activeInHierarchy);
        Assert.True(spot.effectsBuild.isPlaying);
        Assert.False(ui.panelBuildGuards.enabled);
        // 25 wood less the price of 20 leaves 5.
        Assert.Equal(5f, f.Temporary(ResourceType.Wood));
        Assert.Equal(coins, f.Temporary(ResourceType.Coins));

        // The hero stands on the new tower, so its upgrade panel comes up, dimmed: 5 wood does not pay 8.
        f.Step(0.7f);
        var tower = spot.frostGuard.GetComponent<FrostGuard>()!;
        Assert.True(tower.upgradePanel.canvas.enabled);
        Assert.Equal("8", tower.upgradePanel.panelCost.woodPanel.txtCountResourse.text);
        Assert.False(tower.upgradePanel.canvasGroup.interactable);
        f.AssertNoFailures();
    }

    [Fact]
    public void ButtonStates_AreSetOnEntering_LeavingCloses_AndThePanelBuildsAtTheSpotEnteredLast()
    {
        using var f = Level2();
        var ui = f.game.gameUI;
        var panel = f.Components<PanelBuildAllGuards>().Single();
        var first = SpotAt(f, Spot1);
        var second = SpotAt(f, Spot2);
        f.PlaceHero(GameFixture.Ground(Spot1));
        f.Frames(2);
        // The hero arrives without enough wood for the cheapest guard, so its button is off from
        // the start.
        Assert.False(panel.panelSimpleGuard.btnBuild.interactable);
        // Wood gathered while standing on the spot does not wake the button.
        Wood(f, 5f);
        f.Frames(5);
        Assert.False(panel.panelSimpleGuard.btnBuild.interactable);

        // Six units away is off the spot, and leaving it must close the panel.
        f.PlaceHero(GameFixture.Ground(Spot1 + new Vector2(0f, -6f)));
        f.Frames(2);
        Assert.False(ui.panelBuildGuards.enabled);

        f.PlaceHero(GameFixture.Ground(Spot2));
        f.Frames(2);
        Assert.True(ui.panelBuildGuards.enabled);
        // Entering works the buttons out afresh, so the 5 wood gathered at the first spot now pays
        // for the simple guard.
        Assert.True(panel.panelSimpleGuard.btnBuild.interactable);
        // All spots share this one panel, so it has to build at the second spot and leave the
        // first one untouched and still open.
        f.Tap(panel.panelSimpleGuard.btnBuild);
        Assert.True(second.simpleGuard.activeSelf);
        Assert.False(first.simpleGuard.activeSelf);
        Assert.True(first.gameObject.activeSelf);
        f.AssertNoFailures();
    }

    [Fact]
    public void BuiltTower_ShootsAThiefWalkingPast()
    {
        using var f = Level2();
        var spot = SpotAt(f, Spot1);
        // Puts the tower up directly, without the panel or any payment, since only the shooting
        // matters here.
        using (f.world.Enter()) spot.StateIsBuild(spot.simpleGuard);
        Assert.False(spot.gameObject.activeSelf);
        Assert.True(spot.simpleGuard.activeSelf);

        Target thief;
        using (f.world.Enter())
        {
            // Tag, position, collider and Target are put together inside one build. The thief is
            // placed 3 units beside the spot and has no movement of its own.
            f.world.BeginBuild();
            var go = new GameObject(f.world, "Thief") { tag = "EnemyTheif" };
            go.transform.position = GameFixture.Ground(Spot1 + new Vector2(3f, 0f));
            go.AddComponent<SphereCollider>().radius = 0.4f;
            thief = go.AddComponent<Target>();
            f.world.EndBuild();
        }
        // Two seconds leave room for the wait until the next search frame, the 0.5 s before the
        // first arrow and its flight.
        f.Step(2f);
        Assert.True(thief.hits > 0);
        f.AssertNoFailures();
    }

    [Fact]
    public void GetCostGuard_ListsTheNonZeroResourcesInOrder()
    {
        using var f = Level2();
        var spot = SpotAt(f, Spot1);
        // Every entry ends with a line break, the last one too, so the expected text does as well.
        Assert.Equal("Cost:\nWood: 5\n", spot.GetCostGuard(GameFunction.GetCostBuildSimpleGuard()));
        // Wood at 0 is left out altogether, and 1500 coins are written in the short form 1.50K.
        var mixed = new CostDictionary { { ResourceType.Wood, 0f }, { ResourceType.Stone, 12f }, { ResourceType.Coins, 1500f } };
        Assert.Equal("Cost:\nStone: 12\nCoins: 1.50K\n", spot.GetCostGuard(mixed));
    }
}
