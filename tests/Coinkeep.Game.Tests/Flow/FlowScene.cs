using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Hero;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// A main scene with just what the game flow touches: the built hero with its store and stats, the village with its spawn
/// points and first zone, every screen from the screen builder, the managers, and level scenes 1 to 3 that
/// hold only a spawner at a known point.
/// </summary>
internal sealed class FlowScene : IDisposable
{
    public static readonly Vector3 StartSpawn = new(0, 0, -20);
    public static readonly Vector3 CenterSpawn = new(0, 0, 5);
    public static Vector3 LevelSpawn(int level) => new(level * 10, 0, 3);

    public readonly World world;
    public readonly ScriptedInput input = new();
    public readonly SaveCatalogue save;
    public readonly Player player;
    public readonly ResourseContainer resources;
    public readonly GameStateManager state;
    public readonly GameUI ui;
    public readonly VillageUI villageUI;
    public readonly LvlLoader loader;
    public readonly LevelsView levels;
    public readonly LevelsTarget gate;
    public readonly GameObject village;

    public FlowScene(int maxCompletedLvl = 1, bool zoneOpen = false, int width = 1920, int height = 1080)
    {
        world = new World(new WorldOptions { input = input, screenWidth = width, screenHeight = height });
        using var scope = world.Enter();
        save = new SaveCatalogue(world.store);
        save.maxCompletedLvl.Value = maxCompletedLvl;
        save.zone_1.Value = zoneOpen;
        for (int level = 0; level <= ScreenBuilder.NumbersLevels; level++)
        {
            int n = level;
            world.scenes.Define(level, n == 0 ? "Home" : $"Level{n}", scene =>
            {
                if (n == 0) { new GameObject(world, "HomeRoot"); return; }
                var spawner = new GameObject(world, "Spawner");
                spawner.transform.position = LevelSpawn(n);
                spawner.AddComponent<Spawner>();
            });
        }

        world.BeginBuild();
        var managers = new GameObject(world, "Managers");
        ui = ScreenBuilder.BuildGameUI(managers.transform);
        var joystickCanvas = UiKit.ScreenCanvas(managers.transform, "JoystickCanvas", ScreenBuilder.GameViewOrder - 1, true);
        player = HeroBuilder.Build(managers.transform, Vector3.Zero, JoystickBuilder.Build(joystickCanvas.transform));
        resources = player.gameObject.AddComponent<ResourseContainer>();
        player.resourseContainer = resources;
        player.statsContainer = player.gameObject.AddComponent<StatsContainer>();
        player.statsContainer.statStructs = StatEntries.Build(save);

        state = managers.AddComponent<GameStateManager>();
        resources.gameStateManager = state;
        village = new GameObject(world, "Village");
        state.village = village;
        var zone = new GameObject(world, "Zone1", village.transform).AddComponent<Zone>();
        zone.isOpen = save.zone_1;
        zone.zoneOn = new GameObject(world, "ZoneOn", zone.transform);
        zone.zoneOff = new GameObject(world, "ZoneOff", zone.transform);
        zone.fence = new GameObject(world, "Fence", zone.transform);
        zone.colliderWall = new GameObject(world, "Wall", zone.transform);
        var spawnerVillage = new GameObject(world, "SpawnerVillage", village.transform).AddComponent<SpawnerVillage>();
        spawnerVillage.zone_1 = zone;
        spawnerVillage.player = player;
        spawnerVillage.startPositionForSpawn = Point(village, "Start", StartSpawn);
        spawnerVillage.villageCenterPositionForSpawn = Point(village, "Center", CenterSpawn);
        state.spawnerVillage = spawnerVillage;
        gate = new GameObject(world, "Gate", village.transform).AddComponent<LevelsTarget>();
        gate.targetLastLevel = Point(village, "GateEntrance", new Vector3(0, 0, 40));
        state.levelsTarget = gate;
        state.cameraPreviewVillage = new GameObject(world, "Bounds", village.transform).AddComponent<CameraPreview>();
        state.homeMiner = House(HeroType.Miner);
        state.homeSpeed = House(HeroType.Speed);
        state.homePower = House(HeroType.Power);
        state.rewardPending = save.rewardPending;

        villageUI = ScreenBuilder.BuildVillageUI(village.transform);
        loader = ScreenBuilder.BuildLvlLoader(managers.transform, save.maxCompletedLvl, save.enterTime, state);
        ScreenBuilder.BindLastLevelButton(villageUI, state, loader, player);
        levels = ui.panelLevels.GetComponent<LevelsView>()!;
        foreach (var type in new[] { ResourceType.Wood, ResourceType.Stone, ResourceType.Coins })
        {
            resources.resourceStructs.Add(new ResourseStructure
            {
                resourse = new Resourse(type),
                countResourse = save.ResCount(type),
                tempCountResourse = save.ResTemp(type),
                panelResourse = Line(ui.resoursesPanel, type),
                tempPanelResourse = Line(ui.tempResoursesPanel, type),
            });
        }
        world.EndBuild();
        world.Step(0.02f);
    }

    private Transform Point(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(world, name, parent.transform);
        go.transform.position = at;
        return go.transform;
    }

    private HouseHeroes House(HeroType type)
    {
        var house = new GameObject(world, type + "House", village.transform).AddComponent<HouseHeroes>();
        house.hero = new GameObject(world, type + "Hero", house.transform).AddComponent<Coinkeep.Game.Village.Hero>();
        house.hero.isOpenHero = save.HeroOpen(type);
        house.hero.isVillage = true;
        house.hero.hero = new GameObject(world, type + "Figure", house.hero.transform);
        return house;
    }

    private static ResoursePanel Line(ResoursesPanel row, ResourceType type) => type switch
    {
        ResourceType.Wood => row.panelWood,
        ResourceType.Stone => row.panelStone,
        _ => row.panelCoins,
    };

    public Vector3 HeroPosition => player.moveController.transform.position;

    public void Step(float seconds) => world.StepSeconds(seconds, 0.02f);

    /// <summary>Presses and releases the pointer at the centre of the button, through the UI event system.</summary>
    public void Tap(Button button)
    {
        using var scope = world.Enter();
        world.ui.UpdateLayout();
        var screen = button.rectTransform.GetScreenRect().center;
        input.PressPointer(screen);
        world.Step(0.02f);
        input.ReleasePointer();
        world.Step(0.02f);
    }

    public BtnLevel Level(int n) => levels.btns[n - 1];

    public void Dispose() => world.Dispose();
}
