using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>
/// Builds a level scene from its design: ground, wall and road with its gliding arrows, the hero's spawner, the camera bounds, the base with
/// its pile spots, the guard and mill spots, the thieves' origin with the finish volume, the resource sources, the
/// cage's look and the scenery. Runs inside the scene's build, so every object made here belongs to the level.
/// </summary>
public static class LevelSceneBuilder
{
    public static GameObject Build(Scene scene, LevelDesign design, SaveCatalogue save, PanelBuildAllGuards buildPanel)
    {
        var world = scene.world;
        // The run coming in may play the level under a twist.
        var runs = Rules.Service<Runs.LevelRuns>.Get(false);
        if (runs != null) design = runs.Shape(design);
        var palette = LevelPalette.For(design.number);
        var root = new GameObject(world, "Level" + design.number);
        var t = root.transform;

        LevelGround.Build(t, design, palette);
        LevelSites.Entrance(t, design, palette);
        LevelSites.Exit(t, design, palette);
        RoadMarksBuilder.Build(t, design);

        Node(t, "Spawner", At(design.heroSpawn)).AddComponent<Spawner>();
        CameraBounds(t, design);

        var baseSite = LevelSites.Base(t, design, palette);
        var enemyOrigin = LevelSites.EnemyOrigin(t, design);
        var spawner = LevelWaves.Attach(t, design, baseSite, enemyOrigin);
        if (runs?.isEndless == true)
        {
            var endless = spawner.gameObject.AddComponent<Runs.EndlessWaves>();
            endless.spawner = spawner;
            endless.design = design;
        }
        var spots = Node(t, "BuildSpots", Vector3.Zero).transform;
        var guardSpots = new GuardSpot[design.guardSpots.Length];
        for (int i = 0; i < design.guardSpots.Length; i++)
            guardSpots[i] = GuardSpotBuilder.Attach(LevelSites.GuardSpot(spots, i + 1, design.guardSpots[i]), i + 1, buildPanel);
        var millSpots = new MillSpot[design.incomeSpots.Length];
        for (int i = 0; i < design.incomeSpots.Length; i++)
        {
            var spot = design.incomeSpots[i];
            millSpots[i] = IncomeSpotBuilder.Attach(LevelSites.IncomeSpot(spots, i + 1, spot), spot.type, save, isVillageMill: false);
        }
        var sources = Sources(t, design);
        // An endless run of a won level plays without its lesson.
        if (design.guardLesson && runs?.isEndless != true)
            GuardTutorialBuilder.Attach(t, design, spawner, guardSpots[0], millSpots.Length > 0 ? millSpots[0] : null, sources);

        if (design.cage != null) CageBuilder.Build(t, design.cage, save.HeroOpen(design.cage.type));
        LevelScenery.Build(t, design, palette);
        return root;
    }

    /// <summary>The level's camera preview, its box holding the camera's look-at point.</summary>
    private static void CameraBounds(Transform parent, LevelDesign d)
    {
        var box = SceneryKit.CameraBox(parent, "CameraPreview", new Area(d.cameraMin, d.cameraMax));
        var preview = box.gameObject.AddComponent<CameraPreview>();
        preview.colliderForLvl = box;
        preview.isVillage = false;
    }

    private static List<Economy.ResourseSource> Sources(Transform parent, LevelDesign d)
    {
        var sources = Node(parent, "ResourceSources", Vector3.Zero).transform;
        var all = new List<Economy.ResourseSource>();
        foreach (var g in d.sources) ResourceSourceBuilder.Group(sources, g, tagged: true, all);
        return all;
    }
}
