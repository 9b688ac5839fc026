using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>
/// Builds the main scene into the world's default scene: the managers and screens, the hero with its
/// stores, the follow camera and joystick, and the village. Everything is wired inside one build, so
/// the singletons register themselves when the build ends and look each other up before their first frame.
/// </summary>
public static class MainSceneBuilder
{
    public static GameSession Build(World world, SaveCatalogue save, GameContent content, Settings.SettingsFile settings)
    {
        using var scope = world.Enter();
        Service<Settings.SettingsFile>.Set(settings);
        Service<Statistics.PlayStatistics>.Set(save.statistics);
        // What the game's events are heard as: the level's tally (first, so a win reads the best from before it), its
        // figures and its sounds.
        var tally = new Statistics.LevelTally(content.thiefKinds, save.statistics);
        Service<Statistics.LevelTally>.Set(tally);
        tally.ListenTo(world.events);
        save.statistics.ListenTo(world.events);
        _ = new Sound.SoundCues(world);
        world.BeginBuild();
        try
        {
            var managers = Managers(world, save, content.levels);
            // The hero first: its gathering then steps before the sources in every frame, so a source it
            // strikes is never left to regrow for a frame between two strikes.
            var hero = Hero(managers, save, LevelKit.At(content.village.heroStart));

            var village = new GameObject(world, "Village");
            var villageUI = VillageScreenBuilder.Build(village.transform, managers.screens.levels);
            var parts = VillageBuilder.Build(village.transform, save, hero.player, content, managers.screens.buildPanel);

            var state = managers.state;
            state.spawnerVillage = parts.spawnerVillage;
            state.village = village;
            state.levelsTarget = parts.levelsTarget;
            state.cameraPreviewVillage = parts.cameraPreview;
            state.homeMiner = parts.homeMiner;
            state.homeSpeed = parts.homeSpeed;
            state.homePower = parts.homePower;
            state.tutorComplete = save.tutorComplete;
            state.rewardPending = save.rewardPending;
            var (runs, runScreens) = RunsBuilder.Build(managers, hero, save, content, settings, villageUI);

            return new GameSession(world, save, managers, hero, villageUI, parts, settings) { runs = runs, runScreens = runScreens };
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>The managers: the game state, every screen, the level loader, the notice that progress cannot be saved,
    /// the action key, the sound's link to the settings, the fullscreen key, the range rings, the reach rings and the
    /// markers at the screen's edge.</summary>
    public static MainManagers Managers(World world, SaveCatalogue save, LevelDesign[] levels)
    {
        var root = new GameObject(world, "Managers");
        var state = root.AddComponent<GameStateManager>();
        var screens = GameScreensBuilder.Build(root.transform, levels);
        var loader = LvlLoaderBuilder.Build(root.transform, levels.Length, save, state);
        SaveNoticeBuilder.Build(root.transform);
        root.AddComponent<ActionKey>();
        root.AddComponent<Settings.SoundControl>();
        root.AddComponent<Settings.FullscreenKey>();
        RangeRingBuilder.Build(root.transform);
        TutorialHints.BuildUpgradeTip(root.transform, save.upgradeTipShown);
        RangeRingBuilder.ReachRings(root.transform);
        EdgeMarkersBuilder.Build(root.transform);
        return new MainManagers(root.transform, state, screens, loader);
    }

    /// <summary>The hero at <paramref name="start"/> with its stores, the follow camera and the joystick that steers it.</summary>
    public static HeroParts Hero(MainManagers managers, SaveCatalogue save, Vector3 start)
    {
        var world = managers.root.world;
        var heroes = new GameObject(world, "Heroes");
        var joystickCanvas = UiKit.ScreenCanvas(managers.root, "JoystickCanvas", ScreenOrder.Joystick, true);
        var player = HeroBuilder.Build(heroes.transform, start);
        HeroStores.Attach(player, save, managers.screens.ui);
        var cameraManager = CameraRigBuilder.Build(managers.root, player.transform, save);
        WinPanelBuilder.ShowersOver(managers.screens.ui.panelWinLvl, player.transform);
        var joystick = JoystickBuilder.Build(joystickCanvas.transform, cameraManager);
        player.moveController.joystick = joystick;
        return new HeroParts(player, cameraManager, joystick);
    }
}
