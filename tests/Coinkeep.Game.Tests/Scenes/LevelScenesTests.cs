using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Levels;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Tests.Content;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenes;

public class LevelScenesTests
{
    private const float Frame = 0.02f;

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Level_LoadsAsDesigned_AndLeavesNothingWhenUnloaded(int number)
    {
        var design = GameContent.Shipped.Level(number);
        using var world = new World();
        using var scope = world.Enter();

        // The main scene's part that a level touches: the hero, standing far away, with its store, the follow camera,
        // the screens, and the level loader and state that the base and the spawner ask for.
        world.BeginBuild();
        var hero = new GameObject(world, "Hero");
        var player = hero.AddComponent<Player>();
        player.moveController = hero.AddComponent<MoveController>();
        hero.transform.position = new Vector3(500f, 0f, 500f);
        hero.SetActive(false);
        Service<Player>.Set(player);
        var save = new SaveCatalogue(world.store);
        var state = Service<GameStateManager>.Get(true)!;
        Service<LvlLoader>.Get(true)!.currentNumberlevel = number;
        player.resourseContainer = new GameObject(world, "Store").AddComponent<ResourseContainer>();
        foreach (var type in new[] { ResourceType.Wood, ResourceType.Stone, ResourceType.Coins })
            player.resourseContainer.resourceStructs.Add(new ResourseStructure
            {
                resourse = new Resourse(type), countResourse = save.ResCount(type), tempCountResourse = save.ResTemp(type),
            });
        // The level list is not part of this check; it would ask for the whole main scene.
        var screens = GameScreensBuilder.Build(new GameObject(world, "Screens").transform, GameContent.Shipped.levels);
        screens.levels.enabled = false;
        var cameras = CameraRigBuilder.Build(new GameObject(world, "Cameras").transform, hero.transform, save);
        world.EndBuild();
        world.Step(Frame);

        world.scenes.Define(number, design.name, s => LevelSceneBuilder.Build(s, design, save, screens.buildPanel));
        var load = world.scenes.LoadSceneAsync(number);
        for (int i = 0; i < 30 && !load.isDone; i++) world.Step(Frame);
        Assert.True(load.isDone);
        world.Step(Frame);
        var scene = world.scenes.GetSceneByBuildIndex(number)!;
        Assert.True(scene.isLoaded);
        Assert.DoesNotContain(world.engineLog.entries, e => e.Contains("exception"));

        var spawn = new Vector3(design.heroSpawn.X, 0f, design.heroSpawn.Y);
        var spawner = Single<Spawner>(scene);
        Assert.Equal(spawn, spawner.transform.position);
        Assert.Equal(spawn, hero.transform.position);

        // Every source of the design, tagged for the hero's search, with its group's numbers.
        var expected = design.sources
            .SelectMany(g => g.positions.Select(p => (g.type, p.X, p.Y, g.hpMax, g.hpRegen, g.valueForOneResourse)))
            .OrderBy(s => s.X).ThenBy(s => s.Y).ToList();
        var sources = All<ResourseSource>(scene);
        Assert.All(sources, s => Assert.Equal("ResourseSource", s.gameObject.tag));
        var actual = sources
            .Select(s => (s.type, s.transform.position.X, s.transform.position.Z, s.hpMax, s.hpRegen, s.valueForOneResourse))
            .OrderBy(s => s.X).ThenBy(s => s.Z).ToList();
        Assert.Equal(expected, actual);

        // The live trigger volumes: the base on its way point and the finish before the road's end, and a build ball per
        // guard spot that the hero's body meets 2.2 from the spot's middle.
        var volumes = new List<Bounds> { Box(design.basePosition, 4f, 3f), Box(design.finishCentre, 4f, 3f) };
        var triggers = All<BoxCollider>(scene).Where(c => c.isTrigger && c.enabled).Select(c => c.bounds).ToList();
        Assert.Equal(Sorted(volumes), Sorted(triggers));
        var balls = All<SphereCollider>(scene).Where(c => c.isTrigger && c.enabled).ToList();
        Assert.Equal(design.guardSpots.Select(p => (p.X, p.Y)).Order(), balls.Select(b => (b.transform.position.X, b.transform.position.Z)).Order());
        Assert.All(balls, b => Assert.Equal(2.2f, b.radius + HeroBuilder.ControllerRadius, 3));

        // Only the wall and the sources block the hero; scenery never does.
        var solid = All<Collider>(scene).Where(c => !c.isTrigger && c.enabled).ToList();
        Assert.All(solid, c => Assert.True(c.gameObject.name == "Side" || c.GetComponent<ResourseSource>() != null, c.gameObject.name));
        Assert.Equal(4, solid.Count(c => c.gameObject.name == "Side"));

        var preview = Single<CameraPreview>(scene);
        Assert.False(preview.isVillage);
        preview.SetBoundForLvl();
        var bounds = Bounds.FromMinMax(new Vector3(design.cameraMin.X, -5f, design.cameraMin.Y), new Vector3(design.cameraMax.X, 40f, design.cameraMax.Y));
        Assert.Equal(bounds, cameras.cameraPlayer.boundingVolume);

        // Scenery is merged into one mesh, but a level should stay within a few hundred static shapes; the things that
        // move (coin piles, thieves, towers) are drawn on their own, and the hidden towers draw nothing until built.
        Assert.InRange(All<VisualShape>(scene).Count(s => s.isStatic && s.gameObject.activeInHierarchy), 100, 600);

        var objects = scene.objects.ToList();
        world.scenes.UnloadSceneAsync(scene);
        world.Step(Frame);
        Assert.False(scene.isLoaded);
        Assert.Empty(scene.objects);
        Assert.All(objects, o => Assert.True(o.isDestroyed, o.name));
        Assert.False(hero.isDestroyed);
    }

    private static Bounds Box(Vector2 at, float side, float height) =>
        new(new Vector3(at.X, height * 0.5f, at.Y), new Vector3(side, height, side));

    private static List<(float, float, float, float, float, float)> Sorted(IEnumerable<Bounds> boxes) =>
        boxes.Select(b => (R(b.min.X), R(b.min.Y), R(b.min.Z), R(b.max.X), R(b.max.Y), R(b.max.Z))).OrderBy(b => b).ToList();

    private static float R(float v) => MathF.Round(v, 3);

    private static List<T> All<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        var buffer = new List<T>();
        foreach (var go in scene.objects)
        {
            buffer.Clear();
            go.GetComponents(buffer);
            found.AddRange(buffer);
        }
        return found;
    }

    private static T Single<T>(Scene scene) where T : class => Assert.Single(All<T>(scene));
}
