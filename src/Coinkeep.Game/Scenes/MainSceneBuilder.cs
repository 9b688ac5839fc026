using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Hero;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes;

/// <summary>
/// Builds the main scene into the world's default scene: the managers and screens, the hero with its
/// stores, the follow camera and joystick, and the village. Everything is wired inside one build, so
/// the singletons register themselves when the build ends and look each other up before their first frame.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>The joystick's canvas sorts under the game screen, so buttons take a touch before the stick does.</summary>
    public const int JoystickOrder = ScreenBuilder.GameViewOrder - 1;

    public static GameSession Build(World world, SaveCatalogue save, Settings.SettingsFile settings)
    {
        using var scope = world.Enter();
        Service<Settings.SettingsFile>.Set(settings);
        Service<Statistics.PlayStatistics>.Set(save.statistics);
        world.BeginBuild();
        try
        {
            var managers = new GameObject(world, "Managers");
            var state = managers.AddComponent<GameStateManager>();
            var gameUI = ScreenBuilder.BuildGameUI(managers.transform);
            var loader = ScreenBuilder.BuildLvlLoader(managers.transform, save.maxCompletedLvl, save.enterTime, state);
            var levelsView = gameUI.panelLevels.GetComponent<LevelsView>()!;
            SaveNoticeBuilder.Build(managers.transform);
            WavePreviewBuilder.Build(gameUI.wavePanel);
            var pause = PauseMenuBuilder.Build(managers.transform, gameUI);
            managers.AddComponent<ActionKey>();
            managers.AddComponent<Settings.SoundControl>();
            Guards.RangeRingBuilder.Build(managers.transform);

            // The hero first: its gathering then steps before the sources in every frame, so a source it
            // strikes is never left to regrow for a frame between two strikes.
            var heroes = new GameObject(world, "Heroes");
            var joystickCanvas = UiKit.ScreenCanvas(managers.transform, "JoystickCanvas", JoystickOrder, true);
            var player = HeroBuilder.Build(heroes.transform, VillageBuilder.StartSpawn);
            var hero = player.gameObject;
            var resources = hero.AddComponent<ResourseContainer>();
            resources.gameStateManager = state;
            AddResourceEntries(resources, save, gameUI);
            var stats = hero.AddComponent<StatsContainer>();
            stats.statStructs = StatEntries.Build(save);
            player.resourseContainer = resources;
            player.statsContainer = stats;

            var cameraManager = CameraRigBuilder.Build(managers.transform, hero.transform);
            var joystick = JoystickBuilder.Build(joystickCanvas.transform, cameraManager);
            player.moveController.joystick = joystick;

            var village = new GameObject(world, "Village");
            var villageUI = ScreenBuilder.BuildVillageUI(village.transform);
            ScreenBuilder.BindLastLevelButton(villageUI, state, loader, player);
            var parts = VillageBuilder.Build(village.transform, save, player);

            state.spawnerVillage = parts.spawnerVillage;
            state.village = village;
            state.levelsTarget = parts.levelsTarget;
            state.cameraPreviewVillage = parts.cameraPreview;
            state.homeMiner = parts.homeMiner;
            state.homeSpeed = parts.homeSpeed;
            state.homePower = parts.homePower;
            state.tutorComplete = save.tutorComplete;
            state.rewardPending = save.rewardPending;

            return new GameSession(world, save, player, state, gameUI, villageUI, loader, levelsView, cameraManager, joystick, parts)
            {
                pause = pause, settings = settings,
            };
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>One entry per resource, in the order wood, stone, coins, each with its two saved counts and two counters.</summary>
    private static void AddResourceEntries(ResourseContainer resources, SaveCatalogue save, GameUI gameUI)
    {
        var all = GameFunction.resourses;
        for (int i = 0; i < all.Count; i++)
        {
            var type = all[i].type;
            resources.resourceStructs.Add(new ResourseStructure
            {
                resourse = all[i],
                countResourse = save.ResCount(type),
                tempCountResourse = save.ResTemp(type),
                panelResourse = Line(gameUI.resoursesPanel, type),
                tempPanelResourse = Line(gameUI.tempResoursesPanel, type),
            });
        }
    }

    private static Economy.ResoursePanel Line(Economy.ResoursesPanel row, ResourceType type) => type switch
    {
        ResourceType.Wood => row.panelWood,
        ResourceType.Stone => row.panelStone,
        _ => row.panelCoins,
    };
}
