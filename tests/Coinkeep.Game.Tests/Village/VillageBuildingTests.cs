/*
 * Checks the sites where the player buys village buildings, from the card that appears near the
 * hero to the building that stands in its place. Each test fills a save, starts the game, puts the
 * hero a few steps from a site and waits for the card to fade. A purchase takes from the permanent
 * counts, swaps the site for its building and records it in the save, from which a later start
 * raises the building directly. The remaining tests cover a price that can't be met, a fade cut
 * short by leaving, and a zone that is still closed.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Village;

namespace Coinkeep.Game.Tests.Village;

/// <summary>Building sites in the booted village: the build card near the hero, buying, and a site bought in an earlier session.</summary>
public sealed class VillageBuildingTests
{
    /// <summary>
    /// Starts a village with its first zone open and the given wood. The optional callback runs
    /// last, so a test can add to the save or override what was set here, still before the game
    /// reads it.
    /// </summary>
    private static GameFixture Square(float wood, Action<SaveCatalogue>? more = null)
    {
        var f = GameFixture.Start(save =>
        {
            // An open square means the first tutorial is done: its paid spot ends it.
            save.zone_1.Value = true;
            save.tutorComplete.Value = true;
            save.ResCount(ResourceType.Wood).Value = wood;
            more?.Invoke(save);
        });
        f.Step(1.1f);
        return f;
    }

    private static VillageTower Site(GameFixture f, TowerType type) => f.game.village.buildings.sites[type];

    [Fact]
    public void NearTheSite_TheCardShowsThePrice_AndBuildingPaysRaisesTheBuildingAndSavesIt()
    {
        using var f = Square(wood: 12f);
        var site = Site(f, TowerType.ArcherAcademy);
        var panel = site.panelBuild;
        Assert.False(panel.canvas.enabled);

        // Placing the hero relative to the site's entry in the village layout keeps the test valid
        // if the building is moved.
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.ArcherAcademy].at) + new Vector3(0f, 0f, -3.5f));
        f.Step(0.6f);
        Assert.True(site.isPanelShown);
        Assert.True(panel.canvas.enabled);
        Assert.Equal(1f, panel.canvasGroup.alpha, 3);
        Assert.Equal("10", panel.panelCost.woodPanel.txtCountResourse.text);
        // The price has no coin part, so the coin row is hidden instead of showing zero.
        Assert.False(panel.panelCost.coinsPanel.gameObject.activeSelf);

        f.Tap(panel.buildBtn);
        // 12 wood less the price of 10 leaves 2.
        Assert.Equal(2f, f.Permanent(ResourceType.Wood));
        Assert.True(site.tower.activeInHierarchy);
        // The site switches itself off once built, and its marker goes with it, while the building
        // stays active in the scene.
        Assert.False(site.gameObject.activeSelf);
        Assert.False(site.targetBuild.activeInHierarchy);
        Assert.True(site.effectsBuild.isPlaying);
        Assert.True(f.game.save.VillageBuilt(TowerType.ArcherAcademy).Value);
        // The academy's station came with it; the other sites are untouched.
        Assert.Contains(f.game.village.buildings.stations, s => s.gameObject.activeInHierarchy);
        Assert.False(f.game.village.buildings.towers[TowerType.Forge].activeInHierarchy);
        f.AssertNoFailures();
    }

    [Theory]
    [InlineData(9f, 0f)]   // one short of 10 wood
    [InlineData(0f, 500f)] // coins do not pay a wood price
    public void ACardTheHeroCannotPay_IsDimmed_AndItsButtonIgnoresTaps(float wood, float coins)
    {
        using var f = Square(wood, save => save.ResCount(ResourceType.Coins).Value = coins);
        var site = Site(f, TowerType.Dummy);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Dummy].at) + new Vector3(0f, 0f, -3f));
        f.Step(0.6f);
        Assert.True(site.panelBuild.canvas.enabled);
        Assert.Equal(0.6f, site.panelBuild.canvasGroup.alpha, 3);
        Assert.False(site.panelBuild.canvasGroup.interactable);

        f.Tap(site.panelBuild.buildBtn);
        Assert.False(site.tower.activeSelf);
        // An ignored tap must leave the wood alone as well as the building and the save.
        Assert.Equal(wood, f.Permanent(ResourceType.Wood));
        Assert.False(f.game.save.VillageBuilt(TowerType.Dummy).Value);
    }

    [Fact]
    public void ABuildingBoughtInAnEarlierSession_StandsAtStart_WithNoMarkerAndNoCard()
    {
        // The building is marked as bought before the start, so it has to come from the save
        // without a purchase.
        using var f = Square(wood: 100f, save => save.VillageBuilt(TowerType.Forge).Value = true);
        var forge = Site(f, TowerType.Forge);
        Assert.True(forge.tower.activeInHierarchy);
        Assert.False(forge.gameObject.activeSelf);
        Assert.False(forge.targetBuild.activeSelf);
        Assert.False(forge.panelBuild.gameObject.activeSelf);

        // Walking up to it raises no card and takes nothing.
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Forge].at) + new Vector3(0f, 0f, -3.5f));
        f.Step(0.6f);
        Assert.False(forge.panelBuild.canvas.enabled);
        // There is wood enough to pay the price again, so an unchanged count shows that no second
        // purchase took place.
        Assert.Equal(100f, f.Permanent(ResourceType.Wood));
        Assert.False(Site(f, TowerType.ArcherAcademy).tower.activeSelf);
    }

    [Fact]
    public void LeavingWhileTheCardFadesIn_LetsTheFadeEnd_ThenItFadesOut()
    {
        using var f = Square(wood: 50f);
        var site = Site(f, TowerType.ArcherAcademy);
        var near = GameFixture.Ground(GameFixture.Village.buildings[TowerType.ArcherAcademy].at) + new Vector3(0f, 0f, -3.5f);
        f.PlaceHero(near);
        // Stops part of the way through the fade-in, before the card counts as shown.
        f.Step(0.2f);
        f.PlaceHero(near + new Vector3(0f, 0f, -6f));
        f.Step(0.2f);
        // At 0.4 s the hero has already left, yet the canvas is still on and the fade-in still
        // runs.
        Assert.True(site.panelBuild.canvas.enabled);
        Assert.False(site.isPanelShown);
        f.Step(0.2f);
        // By 0.6 s the fade-in has ended and the card counts as shown although nobody is near.
        // Only then can the fade-out begin, and the next 0.6 s complete it.
        Assert.True(site.isPanelShown);
        f.Step(0.6f);
        Assert.False(site.isPanelShown);
        Assert.False(site.panelBuild.canvas.enabled);
    }

    [Fact]
    public void ClosedZones_KeepTheirSitesInert_UntilTheZoneOpens()
    {
        using var f = Square(wood: 100f);
        var hospital = Site(f, TowerType.Hospital);
        // The site is inactive in the hierarchy while its zone is closed, so it can't raise a
        // card.
        Assert.False(hospital.gameObject.activeInHierarchy);
        // Opens the zone directly in place of paying for it; the step that follows gives the
        // opening time to finish.
        using (f.world.Enter()) f.game.village.zone_2.OnActive();
        f.Step(2.1f);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Hospital].at) + new Vector3(-3.5f, 0f, 0f));
        f.Step(0.6f);
        Assert.True(hospital.panelBuild.canvas.enabled);
        Assert.True(hospital.panelBuild.canvasGroup.interactable);
        f.AssertNoFailures();
    }
}
