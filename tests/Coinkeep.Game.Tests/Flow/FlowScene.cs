/*
 * Sets up a small playable world so that flow tests can drive it with real taps and measured time.
 * The constructor writes the save, defines one scene per level, wires managers, hero and village
 * together and runs a single frame; a test then calls Tap and Step and reads the public fields.
 * World, input and save are shared by everything built here, so a value changed in the save is
 * seen by the game under test. Dispose the scene at the end of the test, which disposes the world.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Main;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// A main scene with just what the game flow touches: the main scene's own managers, screens and hero, a stand-in
/// village with its spawn points, first zone and level gate, and level scenes that hold only a spawner at a known point.
/// </summary>
internal sealed class FlowScene : IDisposable
{
    /// <summary>
    /// The village has two spawn points: the hero starts here while zone 1 is closed, and at
    /// CenterSpawn once it is open.
    /// </summary>
    public static readonly Vector3 StartSpawn = new(0, 0, -20);
    public static readonly Vector3 CenterSpawn = new(0, 0, 5);
    /// <summary>
    /// Each level gets its own x, so level 2 gives (20, 0, 3) and a hero put at another level's
    /// spawner is told apart.
    /// </summary>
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

    /// <summary>
    /// The save is filled before the managers are built from it, so the starting level and zone are
    /// already in place when they first read it.
    /// </summary>
    public FlowScene(int maxCompletedLvl = 1, bool zoneOpen = false, int width = 1920, int height = 1080)
    {
        world = new World(new WorldOptions { input = input, screenWidth = width, screenHeight = height });
        using var scope = world.Enter();
        save = new SaveCatalogue(world.store);
        save.maxCompletedLvl.Value = maxCompletedLvl;
        save.zone_1.Value = zoneOpen;
        // The loop runs from 0 to levelCount inclusive: index 0 is the home scene, and every other
        // build index equals its level number.
        for (int level = 0; level <= GameContent.Shipped.levelCount; level++)
        {
            // The lambda needs its own copy. A for loop has one shared variable, so a scene built
            // after the loop would otherwise see levelCount + 1.
            int n = level;
            world.scenes.Define(level, n == 0 ? "Home" : $"Level{n}", scene =>
            {
                if (n == 0) { new GameObject(world, "HomeRoot"); return; }
                var spawner = new GameObject(world, "Spawner");
                spawner.transform.position = LevelSpawn(n);
                spawner.AddComponent<Spawner>();
            });
        }

        // Components are added first and get their references afterwards, so all the wiring stays
        // between BeginBuild and EndBuild.
        world.BeginBuild();
        // The main scene's own managers, screens and hero; the village is a stand-in with only what the flow reads.
        var managers = MainSceneBuilder.Managers(world, save, GameContent.Shipped.levels);
        state = managers.state;
        ui = managers.screens.ui;
        levels = managers.screens.levels;
        loader = managers.loader;
        player = MainSceneBuilder.Hero(managers, save, Vector3.Zero).player;
        resources = player.resourseContainer;

        village = new GameObject(world, "Village");
        state.village = village;
        var zone = ZoneBuilder.Build(village.transform, "Zone1", save.zone_1).zone;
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
        villageUI = VillageScreenBuilder.Build(village.transform, levels);
        world.EndBuild();
        // This first frame is part of the elapsed time: a test begins 0.02 s into the game.
        world.Step(0.02f);
    }

    /// <summary>
    /// Sets the world position after parenting, so the point lands exactly at the given place.
    /// </summary>
    private Transform Point(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(world, name, parent.transform);
        go.transform.position = at;
        return go.transform;
    }

    /// <summary>
    /// Nests three objects: the house, its Hero component and the figure that component refers to.
    /// The open state comes from the save's entry for the same hero type.
    /// </summary>
    private HouseHeroes House(HeroType type)
    {
        var house = new GameObject(world, type + "House", village.transform).AddComponent<HouseHeroes>();
        house.hero = new GameObject(world, type + "Hero", house.transform).AddComponent<Coinkeep.Game.Village.Hero>();
        house.hero.isOpenHero = save.HeroOpen(type);
        house.hero.isVillage = true;
        house.hero.hero = new GameObject(world, type + "Figure", house.hero.transform);
        return house;
    }


    public Vector3 HeroPosition => player.moveController.transform.position;

    /// <summary>
    /// Runs the time as frames of 0.02 s, so 1.1 s is about 55 frames.
    /// </summary>
    public void Step(float seconds) => world.StepSeconds(seconds, 0.02f);

    /// <summary>Presses and releases the pointer at the centre of the button, through the UI event system.</summary>
    public void Tap(Button button)
    {
        // Layout is refreshed before the centre is read, or the press could land where the button
        // used to be. Press and release each get a frame, so one tap moves the game on by 0.04 s.
        using var scope = world.Enter();
        world.ui.UpdateLayout();
        var screen = button.rectTransform.GetScreenRect().center;
        input.PressPointer(screen);
        world.Step(0.02f);
        input.ReleasePointer();
        world.Step(0.02f);
    }

    /// <summary>
    /// Takes the level number, which starts at 1: level 1 is btns[0], and 0 is out of range.
    /// </summary>
    public BtnLevel Level(int n) => levels.btns[n - 1];

    public void Dispose() => world.Dispose();
}
