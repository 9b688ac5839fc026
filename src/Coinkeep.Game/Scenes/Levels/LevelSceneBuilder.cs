using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>
/// Builds a level scene from its design: ground, wall and road, the hero's spawner, the camera bounds, the base with
/// its pile spots, the guard and mill spots, the thieves' origin with the finish volume, the resource sources, the
/// cage's look and the scenery. Runs inside the scene's build, so every object made here belongs to the level.
/// </summary>
public static class LevelSceneBuilder
{
    /// <summary>The camera bounds reach from below the ground to well above the camera.</summary>
    public const float CameraMinY = -5f;
    public const float CameraMaxY = 40f;

    public static GameObject Build(Scene scene, LevelDesign design, SaveCatalogue save)
    {
        var world = scene.world;
        var palette = LevelPalette.For(design.number);
        var root = new GameObject(world, "Level" + design.number);
        var t = root.transform;

        LevelGround.Build(t, design, palette);
        LevelSites.Entrance(t, design, palette);
        LevelSites.Exit(t, design, palette);

        Node(t, "Spawner", At(design.heroSpawn)).AddComponent<Spawner>();
        CameraBounds(t, design);

        var baza = LevelSites.Base(t, design, palette);
        var enemyOrigin = LevelSites.EnemyOrigin(t, design);
        LevelWaves.Attach(t, design, baza, enemyOrigin);
        var spots = Node(t, "BuildSpots", Vector3.Zero).transform;
        var guardSpots = new BuilderGuards[design.guardSpots.Length];
        for (int i = 0; i < design.guardSpots.Length; i++)
            guardSpots[i] = GuardSpotBuilder.Attach(LevelSites.GuardSpot(spots, i + 1, design.guardSpots[i]), i + 1);
        var incomeSpots = new BuilderTower[design.incomeSpots.Length];
        for (int i = 0; i < design.incomeSpots.Length; i++)
            incomeSpots[i] = IncomeSpotBuilder.Attach(LevelSites.IncomeSpot(spots, i + 1, design.incomeSpots[i]), design.incomeSpots[i].type, save, isVillageMill: false);
        if (design.guardLesson)
            GuardTutorialBuilder.Attach(t, design, enemyOrigin.GetComponent<SpawnerEnemy>()!, guardSpots[0], incomeSpots.Length > 0 ? incomeSpots[0] : null);

        Sources(t, design);
        if (design.cage != null) CageBuilder.Build(t, design.cage, save.HeroOpen(design.cage.type));
        LevelScenery.Build(t, design, palette);
        return root;
    }

    /// <summary>The level's camera preview, its box holding the camera's look-at point.</summary>
    private static void CameraBounds(Transform parent, LevelDesign d)
    {
        var min = new Vector3(d.cameraMin.X, CameraMinY, d.cameraMin.Y);
        var max = new Vector3(d.cameraMax.X, CameraMaxY, d.cameraMax.Y);
        var go = Node(parent, "CameraPreview", (min + max) * 0.5f);
        var box = go.AddComponent<BoxCollider>();
        box.size = max - min;
        // Only its box is read; disabled, it neither blocks the hero nor turns up in overlap searches.
        box.isTrigger = true;
        box.enabled = false;
        var preview = go.AddComponent<CameraPreview>();
        preview.colliderForLvl = box;
        preview.isVillage = false;
    }

    private static void Sources(Transform parent, LevelDesign d)
    {
        var sources = Node(parent, "ResourceSources", Vector3.Zero).transform;
        foreach (var g in d.sources) ResourceSourceBuilder.Group(sources, g, tagged: true);
    }
}
