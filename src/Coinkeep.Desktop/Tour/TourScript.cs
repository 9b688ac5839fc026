using System.Collections;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Content;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Village;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The screenshot tour's path from a fresh save, one named moment per picture, in order. A new screen joins the
/// tour as one more moment in the list, placed where a player would come to it.
/// </summary>
public static class TourScript
{
    public static IReadOnlyList<TourMoment> Moments() =>
    [
        new("first-steps", FirstSteps),
        new("coins-counted", CoinsCounted),
        new("coin-rock", CoinRock),
        new("trees", Trees),
        new("zone-rings", ZoneRings),
        new("sawmill-spot", SawmillSpot),
        new("sawmill-built", SawmillBuilt),
        new("thieves-coming", ThievesComing),
        new("tower-spot", TowerSpot),
        new("tower-built", TowerBuilt),
        new("square-spot", SquareSpot),
        new("square-open", SquareOpen),
        new("level-list", LevelList),
        new("level-1", LevelOne),
        new("level-1-range-rings", LevelOneRangeRings),
        new("level-1-tower", LevelOneTower),
        new("tower-panel-numbers", TowerPanelNumbers),
        new("level-1-battle", LevelOneBattle),
        new("wave-preview", WavePreview),
        new("quit-asked", QuitAsked),
        new("playing-on", PlayingOn),
        new("pause-menu", PauseMenu),
        new("settings", Settings),
        new("settings-keys", SettingsKeys),
        new("level-1-won", LevelOneWon),
        new("reward", Reward),
        new("reward-taken", RewardTaken),
        new("level-list-won", LevelList),
        new("statistics", Statistics),
        new("village-short", VillageShort),
        new("village-building", VillageBuilding),
        new("village-station", VillageStation),
        new("village-keys", VillageKeys),
        new("hero-behind-building", HeroBehindBuilding),
        new("level-lost-breakdown", LevelLostBreakdown),
        new("level-won-breakdown", LevelWonBreakdown),
        new("level-15-overview", LevelFifteenOverview),
        new("offscreen-markers", OffscreenMarkers),
        new("ghost-race", GhostRace),
        new("run-saved", RunSaved),
        new("retry-from-wave", RetryFromWave),
        new("daily-challenge", DailyChallenge),
        new("shared-run", SharedRun),
        new("endless-levels", EndlessLevels),
        new("endless-wave", EndlessWave),
    ];

    /// <summary>The village as a new player first sees it: the finger showing how to steer.</summary>
    private static IEnumerable FirstSteps(TourHands h)
    {
        yield return h.Seconds(1.5f);
    }

    /// <summary>Half of the coin trail picked up.</summary>
    private static IEnumerable CoinsCounted(TourHands h)
    {
        for (int i = 0; i < 3; i++) yield return h.WalkTo(Ground(Design.coinTrail[i]), 0.5f);
        yield return h.Until(() => Coins(h) == 3f, 3f, "three coins did not arrive");
    }

    /// <summary>Six coins: the gold rock is next.</summary>
    private static IEnumerable CoinRock(TourHands h)
    {
        for (int i = 3; i < Design.coinTrail.Length; i++) yield return h.WalkTo(Ground(Design.coinTrail[i]), 0.5f);
        yield return h.Until(() => Coins(h) == 6f, 3f, "six coins did not arrive");
        yield return h.Seconds(0.5f);
    }

    /// <summary>Ten coins from the rock: the trees are next.</summary>
    private static IEnumerable Trees(TourHands h)
    {
        yield return h.WalkTo(Ground(Design.coinRock), 1.5f);
        yield return h.Until(() => h.game.village.tutor.partOneComplete, 15f, "the rock did not give ten coins");
        yield return h.Seconds(1f);
    }

    /// <summary>On the way to the first tree, a step short of its reach: its ring pulses where striking begins.</summary>
    private static IEnumerable ZoneRings(TourHands h)
    {
        var tree = Ground(Design.trees[0]);
        float reach = h.game.player.finderResourse.distanceForMeleeAttack;
        yield return h.WalkTo(tree, reach + 0.9f);
        yield return h.Seconds(0.4f);
    }

    /// <summary>Twelve wood: the sawmill's spot shows.</summary>
    private static IEnumerable SawmillSpot(TourHands h)
    {
        foreach (var at in Design.trees)
        {
            var tree = Ground(at);
            float before = Wood(h);
            yield return h.WalkTo(tree, 1.3f);
            yield return h.Until(() => Wood(h) >= before + 4f, 15f, $"the tree at {tree} did not give four wood");
        }
        var spot = h.game.village.economy.woodMillSpot;
        yield return h.WalkTo(spot.transform.position, 2.5f);
        yield return h.Seconds(0.7f);
    }

    private static IEnumerable SawmillBuilt(TourHands h)
    {
        var spot = h.game.village.economy.woodMillSpot;
        yield return h.Tap(spot.panel.buildBtn);
        yield return h.Until(() => spot.tower.activeSelf, 1f, "the sawmill was not built");
        yield return h.Seconds(1.5f);
    }

    /// <summary>The first group of thieves on its way, the hero gone to meet them on their path.</summary>
    private static IEnumerable ThievesComing(TourHands h)
    {
        var battle = h.game.village.tutor.tutorWithBattle;
        yield return h.Until(() => battle.firstGroupSent, 8f, "the first thieves were not sent");
        yield return h.Seconds(2f);
        yield return h.WalkTo(Ground(Design.thiefPath[2]), 4f);
        yield return h.Seconds(0.8f);
    }

    /// <summary>Back to the trees for wood, then onto the guard spot with its build panel open.</summary>
    private static IEnumerable TowerSpot(TourHands h)
    {
        var battle = h.game.village.tutor.tutorWithBattle;
        var tree = Ground(Design.trees[0]);
        yield return h.WalkTo(tree, 1.3f);
        yield return h.Until(() => Wood(h) >= 5f, 60f, "no wood for the tower");
        yield return h.Until(() => battle.partFourUi_1.activeSelf, 20f, "the tower hint did not come");
        yield return h.WalkTo(Ground(Design.guardSpot), 0.5f);
        yield return h.Seconds(0.5f);
    }

    private static IEnumerable TowerBuilt(TourHands h)
    {
        var battle = h.game.village.tutor.tutorWithBattle;
        var panel = h.game.gameUI.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!;
        yield return h.Tap(panel.panelSimpleGuard.btnBuild);
        yield return h.Until(() => battle.guard.activeSelf, 1f, "the tower was not built");
        yield return h.Seconds(4f);
    }

    /// <summary>The zone pointer shows the way to the square's paid spot.</summary>
    private static IEnumerable SquareSpot(TourHands h)
    {
        var battle = h.game.village.tutor.tutorWithBattle;
        yield return h.Until(() => battle.imageUi_3.gameObject.activeInHierarchy, 30f, "the square's pointer did not come");
        var spot = h.game.village.economy.zone1Spot;
        yield return h.WalkTo(spot.transform.position, 1.5f);
        yield return h.Seconds(0.7f);
    }

    private static IEnumerable SquareOpen(TourHands h)
    {
        var spot = h.game.village.economy.zone1Spot;
        yield return h.Tap(spot.simplePanel.buildBtn);
        yield return h.Until(() => h.game.save.tutorComplete.Value, 1f, "the square did not open");
        yield return h.Seconds(2.5f);
    }

    /// <summary>The level list from the village's button: first with level 1 to play, later with it won, its tick and its best.</summary>
    private static IEnumerable LevelList(TourHands h)
    {
        yield return h.Tap(h.game.villageUI.btnSelect);
        yield return h.Until(() => h.game.gameUI.panelLevels.enabled, 1f, "the level list did not open");
        yield return h.Seconds(0.5f);
    }

    /// <summary>Level 1 entered from its button; the first thieves are under way.</summary>
    private static IEnumerable LevelOne(TourHands h)
    {
        yield return h.Tap(h.game.levelsView.btns[0].btnLevel);
        yield return h.Until(() => h.Find<Tutor_3>() != null, 10f, "level 1 did not load");
        var lesson = h.Find<Tutor_3>()!;
        yield return h.Until(() => lesson.spawnerEnemy.numberWaveForView == 1, 10f, "level 1's first wave did not come");
        yield return h.Until(() => lesson.partOne.activeInHierarchy, 15f, "level 1's lesson did not point at the trees");
        yield return h.Seconds(0.5f);
    }

    /// <summary>Wood from the level's trees, then onto the lesson's spot: the build panel open, the towers' reaches on the ground.</summary>
    private static IEnumerable LevelOneRangeRings(TourHands h)
    {
        var lesson = h.Find<Tutor_3>()!;
        while (Wood(h) < 5f)
        {
            var tree = h.NearestSource(ResourceType.Wood) ?? throw new TourFailed("level 1 has no tree to chop");
            float before = Wood(h);
            yield return h.WalkTo(tree.transform.position, 1.3f);
            yield return h.Until(() => Wood(h) > before, 15f, "the level's tree gave no wood");
            yield return h.Until(() => Wood(h) >= 5f || !tree.isCanCut, 15f, "the tree was not chopped down");
        }
        yield return h.Until(() => lesson.buildGuard.activeInHierarchy, 5f, "the lesson's build spot did not show");
        yield return h.WalkTo(lesson.buildGuard.transform.position, 0.5f);
        yield return h.Until(() => h.game.gameUI.panelBuildGuards.enabled, 1f, "the build panel did not open");
        yield return h.Seconds(0.4f);
    }

    /// <summary>The lesson's tower on its spot.</summary>
    private static IEnumerable LevelOneTower(TourHands h)
    {
        var lesson = h.Find<Tutor_3>()!;
        var panel = h.game.gameUI.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!;
        yield return h.Tap(panel.panelSimpleGuard.btnBuild);
        yield return h.Until(() => lesson.guard_1.activeSelf, 1f, "the lesson's tower was not built");
        yield return h.Seconds(2f);
    }

    /// <summary>The alarm gone, the hero beside the tower: its card's damage per second, reach and what the upgrade changes.</summary>
    private static IEnumerable TowerPanelNumbers(TourHands h)
    {
        var lesson = h.Find<Tutor_3>()!;
        yield return h.Until(() => !h.game.gameUI.alarmView.enabled, 5f, "the wave alarm did not end");
        yield return h.WalkTo(lesson.guard_1.transform.position + new System.Numerics.Vector3(1.2f, 0f, -0.6f), 0.4f);
        yield return h.Until(() => lesson.guard_1.GetComponent<GuardTower>()!.isPanelShown, 3f, "the tower's card did not show");
        yield return h.Seconds(0.3f);
    }

    /// <summary>The hero by the base while the released wave comes down the road.</summary>
    private static IEnumerable LevelOneBattle(TourHands h)
    {
        var spawner = h.Find<Tutor_3>()!.spawnerEnemy;
        yield return h.WalkTo(Ground(h.Find<Baza>()!.transform.position) + new System.Numerics.Vector3(2f, 0f, 3f), 0.8f);
        yield return h.Until(() => spawner.numberWaveForView >= 2, 10f, "the released wave did not come");
        yield return h.Seconds(9f);
    }

    /// <summary>By the lesson's tower in the countdown to the last wave, whose thieves show under the wave panel.</summary>
    private static IEnumerable WavePreview(TourHands h)
    {
        var lesson = h.Find<Tutor_3>()!;
        var wave = h.game.gameUI.wavePanel;
        yield return h.Until(() => wave.previewRoot!.activeInHierarchy && wave.preview.waveIndex == 2, 30f, "the last wave's preview did not show");
        yield return h.WalkTo(lesson.guard_1.transform.position + new System.Numerics.Vector3(-3f, 0f, -2f), 0.8f);
        yield return h.Seconds(1f);
    }

    /// <summary>The window's close button in the battle, with wood gathered: the game asks first, over the paused level.</summary>
    private static IEnumerable QuitAsked(TourHands h)
    {
        var pause = h.game.pause;
        yield return h.Until(() => pause.QuitLoses(), 1f, "the level holds nothing gathered that quitting would lose");
        yield return h.Press(Key.WindowCloseRequested);
        yield return h.Until(() => pause.isPaused && pause.confirmQuit.enabled, 1f, "the close button did not ask first");
        yield return h.Seconds(0.3f);
    }

    /// <summary>Esc on the question plays on.</summary>
    private static IEnumerable PlayingOn(TourHands h)
    {
        yield return h.Press(Key.Escape);
        yield return h.Until(() => !h.game.pause.isPaused && !h.game.pause.quitRequested, 1f, "Esc did not play on");
        yield return h.Seconds(1f);
    }

    /// <summary>Esc in the middle of the battle: the level stops under the pause menu.</summary>
    private static IEnumerable PauseMenu(TourHands h)
    {
        yield return h.Press(Key.Escape);
        yield return h.Until(() => h.game.pause.isPaused && h.game.pause.pauseMenu.enabled, 1f, "Esc did not pause the level");
        yield return h.Seconds(0.5f);
    }

    private static IEnumerable Settings(TourHands h)
    {
        var pause = h.game.pause;
        yield return h.Tap(pause.btnSettings);
        yield return h.Until(() => pause.settingsView.isOpen, 1f, "the settings did not open");
        yield return h.Seconds(0.5f);
    }

    /// <summary>With the keys: Right to the KEYS tab, Enter to its page, Down to the first key, which has the focus's ring.</summary>
    private static IEnumerable SettingsKeys(TourHands h)
    {
        var view = h.game.pause.settingsView;
        yield return h.Press(Key.Right);
        yield return h.Press(Key.Enter);
        yield return h.Until(() => view.showsKeys, 1f, "Enter on KEYS did not show the keys");
        yield return h.Press(Key.Down);
        yield return h.Seconds(0.3f);
    }

    /// <summary>Esc closes the settings, Esc again plays on; the level is won.</summary>
    private static IEnumerable LevelOneWon(TourHands h)
    {
        var pause = h.game.pause;
        yield return h.Press(Key.Escape);
        yield return h.Until(() => !pause.settingsView.isOpen && pause.isPaused, 1f, "Esc did not close the settings");
        yield return h.Press(Key.Escape);
        yield return h.Until(() => !pause.isPaused, 1f, "Esc did not resume the level");
        var spawner = h.Find<Tutor_3>()!.spawnerEnemy;
        yield return h.Until(() => spawner.isComplete, 240f, "level 1 was not won");
        yield return h.Seconds(0.6f);
    }

    /// <summary>The win panel with the level's takings.</summary>
    private static IEnumerable Reward(TourHands h)
    {
        var win = h.game.gameUI.panelWinLvl;
        yield return h.Until(() => h.game.gameUI.panelWin.enabled && win.canvasGroup.interactable && win.canvasGroup.alpha >= 1f, 10f,
            "the win panel did not show");
        yield return h.Seconds(0.3f);
    }

    private static IEnumerable RewardTaken(TourHands h)
    {
        var win = h.game.gameUI.panelWinLvl;
        yield return h.Tap(win.btnОк);
        yield return h.Until(() => !h.game.gameUI.panelWin.enabled, 5f, "the win panel did not close");
        yield return h.Seconds(1.5f);
    }

    /// <summary>Esc closes the level list, Esc again opens the pause menu, and its Statistics the figures so far.</summary>
    private static IEnumerable Statistics(TourHands h)
    {
        var pause = h.game.pause;
        yield return h.Press(Key.Escape);
        yield return h.Until(() => !h.game.gameUI.panelLevels.enabled && !pause.isPaused, 1f, "Esc did not close the level list");
        yield return h.Press(Key.Escape);
        yield return h.Until(() => pause.isPaused, 1f, "Esc did not pause the village");
        yield return h.Tap(pause.btnStatistics);
        yield return h.Until(() => pause.statisticsView.isOpen, 1f, "the statistics did not open");
        yield return h.Seconds(0.5f);
    }

    /// <summary>Back to play (Esc twice); the archer academy's site with too little wood: a tap on its build card says what is missing.</summary>
    private static IEnumerable VillageShort(TourHands h)
    {
        var pause = h.game.pause;
        yield return h.Press(Key.Escape);
        yield return h.Press(Key.Escape);
        yield return h.Until(() => !pause.isPaused, 1f, "Esc did not resume the village");
        var site = h.game.village.buildings.sites[TowerType.ArcherAcademy];
        yield return h.WalkTo(site.transform.position, 2f);
        yield return h.Seconds(0.8f);
        yield return h.Tap(site.panelBuild.buildBtn);
        yield return h.Seconds(0.1f);
    }

    /// <summary>Wood from the start area's trees, then the academy built.</summary>
    private static IEnumerable VillageBuilding(TourHands h)
    {
        var site = h.game.village.buildings.sites[TowerType.ArcherAcademy];
        var price = GameFunction.GetCostBuildVillageTower(TowerType.ArcherAcademy)[ResourceType.Wood];
        while (Wood(h) < price)
        {
            var tree = h.NearestSource(ResourceType.Wood) ?? throw new TourFailed("the village has no tree to chop");
            yield return h.WalkTo(tree.transform.position, 1.3f, seconds: 60f);
            yield return h.Until(() => Wood(h) >= price || !tree.isCanCut, 20f, "the village's tree was not chopped down");
        }
        yield return h.WalkTo(site.transform.position, 2f, seconds: 60f);
        yield return h.Seconds(0.8f);
        yield return h.Tap(site.panelBuild.buildBtn);
        yield return h.Until(() => h.game.save.VillageBuilt(TowerType.ArcherAcademy).Value, 1f, "the archer academy was not built");
        yield return h.Seconds(1.5f);
    }

    /// <summary>The hero walked behind the new academy: where the building hides him, his outline shows through it.</summary>
    private static IEnumerable HeroBehindBuilding(TourHands h)
    {
        var academy = h.game.village.buildings.towers[TowerType.ArcherAcademy].transform.position;
        // Round its east side (the building is solid), then along its back.
        yield return h.WalkTo(academy + new System.Numerics.Vector3(3.6f, 0f, 0f), 0.5f, seconds: 30f);
        yield return h.WalkTo(academy + new System.Numerics.Vector3(3.6f, 0f, 3.1f), 0.5f, seconds: 30f);
        yield return h.WalkTo(academy + new System.Numerics.Vector3(0f, 0f, 3.1f), 0.4f, seconds: 30f);
        yield return h.Seconds(0.6f);
    }

    /// <summary>The academy's damage station bought with the level's coins.</summary>
    private static IEnumerable VillageStation(TourHands h)
    {
        var buildings = h.game.village.buildings;
        var card = buildings.statPanels.First(p => p.nameStat == StatType.Damage);
        var station = buildings.stations.First(s => s.panel_1 == card || s.panel_2 == card);
        yield return h.WalkTo(station.transform.position, 1.5f);
        yield return h.Seconds(0.8f);
        yield return h.Tap(card.buyBtn);
        yield return h.Until(() => h.game.save.StatLvl(StatType.Damage).Value == 2, 1f, "the damage station was not bought");
        yield return h.Seconds(0.8f);
    }

    /// <summary>Tab: the village's buttons browsed with the keys, PLAY first; Right moves the focus's ring to LEVELS.</summary>
    private static IEnumerable VillageKeys(TourHands h)
    {
        yield return h.Press(Key.Tab);
        yield return h.Until(() => h.world.ui.focus.browsing, 1f, "Tab did not browse the village's buttons");
        yield return h.Press(Key.Right);
        yield return h.Until(() => h.world.ui.focus.focused == h.game.villageUI.btnSelect, 1f, "Right did not reach LEVELS");
        yield return h.Seconds(0.3f);
    }

    /// <summary>Level 2 from the level list, the hero standing far from the road at game speed x3: the thieves carry off
    /// every coin, and the lose view explains how.</summary>
    private static IEnumerable LevelLostBreakdown(TourHands h)
    {
        yield return h.Tap(h.game.villageUI.btnSelect);
        yield return h.Until(() => h.game.gameUI.panelLevels.enabled, 1f, "the level list did not open");
        yield return h.Tap(h.game.levelsView.btns[1].btnLevel);
        yield return h.Until(() => h.Find<Baza>() != null, 10f, "level 2 did not load");
        yield return h.Press(Key.F);
        yield return h.Press(Key.F);
        var away = Ground(h.Find<Baza>()!.transform.position) + new System.Numerics.Vector3(-14f, 0f, -10f);
        yield return h.WalkTo(away, 1.5f);
        yield return h.Until(() => h.game.gameUI.panelLose.enabled, 400f, "level 2 was not lost");
        yield return h.Seconds(0.5f);
    }

    /// <summary>HOME, and level 1 played again: wood from a tree, a tower on its spot, the hero by the base;
    /// the reward explains the win and sets the coins kept against the first win's.</summary>
    private static IEnumerable LevelWonBreakdown(TourHands h)
    {
        yield return h.Tap(h.game.gameUI.btnHomeOnLoseView);
        yield return h.Until(() => !h.game.gameStateManager.CheckStateIsGame(), 5f, "HOME did not leave level 2");
        yield return h.Seconds(1.2f);
        yield return h.Tap(h.game.villageUI.btnSelect);
        yield return h.Until(() => h.game.gameUI.panelLevels.enabled, 1f, "the level list did not open");
        yield return h.Tap(h.game.levelsView.btns[0].btnLevel);
        yield return h.Until(() => h.Find<Baza>() != null && h.Find<SpawnerEnemy>() != null, 10f, "level 1 did not load");
        yield return h.Seconds(0.5f);
        while (Wood(h) < 5f)
        {
            var tree = h.NearestSource(ResourceType.Wood) ?? throw new TourFailed("level 1 has no tree to chop");
            yield return h.WalkTo(tree.transform.position, 1.3f);
            yield return h.Until(() => Wood(h) >= 5f || !tree.isCanCut, 20f, "the tree was not chopped down");
        }
        var home = Ground(h.Find<Baza>()!.transform.position);
        yield return h.Until(() => h.Find<BuilderGuards>() != null, 30f, "level 1's build spot did not show");
        var spot = h.Find<BuilderGuards>()!;
        yield return h.WalkTo(spot.transform.position, 0.5f);
        yield return h.Until(() => h.game.gameUI.panelBuildGuards.enabled, 2f, "the build panel did not open");
        yield return h.Tap(h.game.buildPanel.panelSimpleGuard.btnBuild);
        yield return h.WalkTo(home + new System.Numerics.Vector3(2f, 0f, 3f), 0.8f);
        var win = h.game.gameUI.panelWinLvl;
        yield return h.Until(() => h.game.gameUI.panelWin.enabled && win.canvasGroup.alpha >= 1f, 400f, "level 1 was not won again");
        yield return h.Seconds(0.3f);
    }

    /// <summary>The last level, entered as the level list's testing aid does, drawn back step by step to its whole.</summary>
    private static IEnumerable LevelFifteenOverview(TourHands h)
    {
        h.game.EnterLevel(15);
        yield return h.Until(() => h.Find<SpawnerEnemy>() is { } s && s.isActiveAndEnabled && h.world.scenes.GetSceneByBuildIndex(15)?.isLoaded == true,
            15f, "level 15 did not load");
        yield return h.Seconds(1.5f);
        var view = View(h);
        while (view.zoomStep < view.widestStep) yield return h.Press(Key.Minus);
        yield return h.Seconds(1.5f);
    }

    /// <summary>Close again, the hero far up the level's west side while the wave robs the base out of his sight: markers
    /// at the screen's edge show the thieves with their coins, and the alert points to the base.</summary>
    private static IEnumerable OffscreenMarkers(TourHands h)
    {
        var view = View(h);
        while (view.zoomStep > 0) yield return h.Press(Key.Equals);
        yield return h.WalkTo(new System.Numerics.Vector3(-32f, 0f, 12f), 1f, seconds: 60f);
        var ui = h.game.gameUI;
        yield return h.Until(() => ui.btnSkipWave.gameObject.activeInHierarchy && !ui.blockPanel.gameObject.activeSelf, 30f, "the skip button stayed covered");
        yield return h.Tap(ui.btnSkipWave);
        var markers = h.Find<EdgeMarkers>()!;
        yield return h.Until(() => markers.alertShown && markers.shown >= 2, 200f, "no theft out of sight came");
        yield return h.Seconds(0.8f);
    }

    private static CameraControl View(TourHands h) => h.game.cameraManager.GetComponent<CameraControl>()!;

    /// <summary>HOME from level 15, then level 1 again from the list: the ghost of its best win sets off to the trees, and the
    /// hero follows it.</summary>
    private static IEnumerable GhostRace(TourHands h)
    {
        yield return h.Tap(h.game.gameUI.btnHome);
        yield return h.Until(() => !h.game.gameStateManager.CheckStateIsGame(), 5f, "HOME did not leave level 15");
        yield return h.Seconds(1.2f);
        yield return h.Tap(h.game.villageUI.btnSelect);
        yield return h.Until(() => h.game.gameUI.panelLevels.enabled, 1f, "the level list did not open");
        yield return h.Tap(h.game.levelsView.btns[0].btnLevel);
        var runs = h.game.runs;
        yield return h.Until(() => runs.current != null && runs.racer.racing != null, 10f, "level 1 did not start with its ghost");
        var ghost = runs.racer;
        yield return h.Until(() => ghost.ghostHero is { activeSelf: true } g && TourHands.Flat(g.transform.position - h.hero).Length() > 1.5f, 40f,
            "the ghost did not set off");
        var tree = h.NearestSource(ResourceType.Wood) ?? throw new TourFailed("level 1 has no tree to chop");
        yield return h.WalkTo(h.hero + (tree.transform.position - h.hero) * 0.5f, 0.8f);
        yield return h.Until(() => TourHands.Flat(ghost.ghostHero!.transform.position - tree.transform.position).Length() < 2f, 20f,
            "the ghost did not reach the tree");
        yield return h.Seconds(0.5f);
    }

    /// <summary>Level 1 won again beside its ghost; on the win view SAVE RUN keeps the run as a file in the save folder.</summary>
    private static IEnumerable RunSaved(TourHands h)
    {
        yield return LevelOneRangeRings(h);
        yield return LevelOneTower(h);
        var spawner = h.Find<Tutor_3>()!.spawnerEnemy;
        yield return h.Press(Key.F);
        yield return h.Press(Key.F);
        yield return h.Until(() => spawner.isComplete, 240f, "level 1 was not won again");
        yield return Reward(h);
        var save = SaveRunPanel(h);
        yield return h.Tap(save.btnSave);
        yield return h.Until(() => save.savedAs != null, 1f, "the run was not saved");
        yield return h.Seconds(0.3f);
    }

    private static Coinkeep.Game.Runs.SaveRunPanel SaveRunPanel(TourHands h) =>
        h.game.gameUI.panelWin.gameObject.GetComponentInChildren<Coinkeep.Game.Runs.SaveRunPanel>()!;

    /// <summary>Level 2 lost by a hero that stays away: the lose view offers its waves again.</summary>
    private static IEnumerable RetryFromWave(TourHands h)
    {
        yield return RewardTaken(h);

        yield return h.Tap(h.game.villageUI.btnSelect);
        yield return h.Until(() => h.game.gameUI.panelLevels.enabled, 1f, "the level list did not open");
        yield return h.Tap(h.game.levelsView.btns[1].btnLevel);
        var runs = h.game.runs;
        yield return h.Until(() => runs.current is { outcome: null, start.level: 2 }, 10f, "level 2 did not start");
        yield return h.WalkTo(Ground(GameContent.Shipped.Level(2).groundMax) - new System.Numerics.Vector3(8f, 0f, 8f), 2f, seconds: 60f);
        var ui = h.game.gameUI;
        for (int i = 0; i < TourHands.FramesOf(400f) && !ui.panelLose.enabled; i++)
        {
            var level = h.Find<SpawnerEnemy>();
            if (level != null && !level.lastWaveStarted && !ui.blockPanel.gameObject.activeSelf && ui.btnSkipWave.gameObject.activeInHierarchy)
                yield return h.Tap(ui.btnSkipWave);
            else yield return null;
        }
        yield return h.Until(() => ui.panelLose.enabled, 1f, "level 2 was not lost");
        yield return h.Seconds(0.5f);
    }

    /// <summary>Back to wave 2 of the lost level through its row, home, and the daily challenge's screen from the village.</summary>
    private static IEnumerable DailyChallenge(TourHands h)
    {
        var runs = h.game.runs;
        var retry = h.game.gameUI.panelLose.gameObject.GetComponentInChildren<Coinkeep.Game.Runs.RetryPanel>()!;
        yield return h.Tap(retry.ButtonFor(2) ?? throw new TourFailed("the lose view offers no retry from wave 2"));
        yield return h.Until(() => runs.current is { retryFromWave: 2 } && !runs.isCatchingUp, 30f, "the retry did not get back to wave 2");
        yield return h.Seconds(1f);
        yield return h.Tap(h.game.gameUI.btnHome);
        yield return h.Until(() => !h.game.gameStateManager.CheckStateIsGame(), 5f, "HOME did not lead to the village");
        yield return h.Seconds(1.5f);
        yield return h.Tap(h.game.villageUI.btnDaily!);
        yield return h.Until(() => h.game.runScreens.daily.canvas.enabled, 1f, "the daily challenge did not open");
        yield return h.Seconds(0.5f);
    }

    /// <summary>The run saved earlier opened as a shared run (as dropping its file on the window does): played again, its result holds.</summary>
    private static IEnumerable SharedRun(TourHands h)
    {
        yield return h.Press(Key.Escape);
        yield return h.Until(() => !h.game.runScreens.daily.canvas.enabled, 1f, "Esc did not close the daily challenge");
        var saved = SaveRunPanel(h).savedAs ?? throw new TourFailed("no run was saved");
        var view = h.game.runScreens.shared;
        using (h.world.Enter()) view.Open(h.world.store.storage.Read(saved), saved);
        yield return h.Until(() => view.isVerified != null, 60f, "the shared run was not checked");
        yield return h.Seconds(0.3f);
    }

    /// <summary>The endless runs' screen: level 1 open, the others not won yet.</summary>
    private static IEnumerable EndlessLevels(TourHands h)
    {
        yield return h.Tap(h.game.runScreens.shared.btnClose);
        yield return h.Until(() => !h.game.runScreens.shared.canvas.enabled, 1f, "the shared run did not close");
        yield return h.Tap(h.game.villageUI.btnEndless!);
        yield return h.Until(() => h.game.runScreens.endless.canvas.enabled, 1f, "the endless runs did not open");
        yield return h.Seconds(0.3f);
    }

    /// <summary>An endless run of level 1 past its three waves: the fourth, stronger, is on the road.</summary>
    private static IEnumerable EndlessWave(TourHands h)
    {
        yield return h.Tap(h.game.runScreens.endless.levels[0]);
        var runs = h.game.runs;
        yield return h.Until(() => runs.current is { outcome: null, start.mode: Coinkeep.Game.Runs.RunMode.Endless }, 10f, "the endless run did not start");
        yield return h.WalkTo(Ground(GameContent.Shipped.Level(1).defencePost), 0.8f);
        var ui = h.game.gameUI;
        for (int i = 0; i < TourHands.FramesOf(300f); i++)
        {
            var spawner = h.Find<SpawnerEnemy>();
            if (spawner != null && spawner.numberWaveForView >= 4) break;
            if (!ui.blockPanel.gameObject.activeSelf && ui.btnSkipWave.gameObject.activeInHierarchy) yield return h.Tap(ui.btnSkipWave);
            else yield return null;
        }
        yield return h.Until(() => h.Find<SpawnerEnemy>()?.numberWaveForView >= 4, 1f, "the endless run's fourth wave did not come");
        yield return h.Seconds(4f);
    }

    private static System.Numerics.Vector3 Ground(System.Numerics.Vector3 p) => new(p.X, 0f, p.Z);

    private static System.Numerics.Vector3 Ground(System.Numerics.Vector2 p) => new(p.X, 0f, p.Y);

    private static TutorialDesign Design => GameContent.Shipped.village.tutorial;

    private static float Coins(TourHands h) => h.game.player.resourseContainer.GetCountResourse(ResourceType.Coins);

    private static float Wood(TourHands h) => h.game.player.resourseContainer.GetCountResourse(ResourceType.Wood);
}
