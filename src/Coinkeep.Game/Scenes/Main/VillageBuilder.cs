using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>
/// Builds the village under its root: the ground and its walled border, the start area, the three zones with their
/// open and closed looks, fences and walls, the level gate, the buildings, mills, dummy and hero houses, the spawn
/// points, the camera bounds and the first tutorial, all placed as the village's content says.
/// </summary>
public static class VillageBuilder
{
    public static VillageParts Build(Transform village, SaveCatalogue save, Player player, GameContent content, PanelBuildAllGuards buildPanel)
    {
        var v = content.village;
        var parts = new VillageParts();
        var t = village;
        parts.buildings = new VillageBuildings(save, player, content);

        VillageLooks.Ground(t);
        VillageLooks.Border(t);
        BorderWalls(t);
        var startArea = StartArea(t, parts, v, save);

        var zone1 = ZoneBuilder.Build(t, "Zone_1", save.zone_1);
        parts.zone_1 = zone1.zone;
        Square(zone1.on, parts, v);
        VillageLooks.SquareClosed(zone1.off);
        VillageLooks.ZoneFence(zone1.fence, "Fence", -20f, -14f, 20f, -14f, gap: 4f);
        Wall(zone1.wall, "Wall", -20f, -14f, 20f, -14f);

        var zone2 = ZoneBuilder.Build(t, "Zone_2", save.zone_2);
        parts.zone_2 = zone2.zone;
        Workshops(zone2.on, parts, v, save);
        VillageLooks.WorkshopsClosed(zone2.off);
        VillageLooks.ZoneFence(zone2.fence, "FenceWest", 20f, -14f, 20f, 14f, gap: 4f);
        VillageLooks.ZoneFence(zone2.fence, "FenceNorth", 20f, 14f, 44f, 14f);
        Wall(zone2.wall, "WallWest", 20f, -14f, 20f, 14f);
        Wall(zone2.wall, "WallNorth", 20f, 14f, 44f, 14f);

        var zone3 = ZoneBuilder.Build(t, "Zone_3", save.zone_3);
        parts.zone_3 = zone3.zone;
        HeroHill(zone3.on, save, parts, content);
        VillageLooks.HeroHillClosed(zone3.off);
        VillageLooks.ZoneFence(zone3.fence, "Fence", -20f, 14f, 44f, 14f, gap: 4f);
        Wall(zone3.wall, "Wall", -20f, 14f, 44f, 14f);

        parts.startPositionForSpawn = LevelKit.Node(t, "StartPositionForSpawn", LevelKit.At(v.heroStart)).transform;
        parts.villageCenterPositionForSpawn = LevelKit.Node(t, "VillageCenterPositionForSpawn", LevelKit.At(v.heroCentre)).transform;
        var spawner = new GameObject(t.world, "SpawnerVillage", t).AddComponent<SpawnerVillage>();
        spawner.zone_1 = parts.zone_1;
        spawner.startPositionForSpawn = parts.startPositionForSpawn;
        spawner.villageCenterPositionForSpawn = parts.villageCenterPositionForSpawn;
        spawner.player = player;
        parts.spawnerVillage = spawner;

        parts.cameraPreview = CameraBounds(t, save, v);
        VillageEconomyBuilder.Zone1(zone1.fence, v, parts.economy);
        VillageEconomyBuilder.Zone2(zone2.fence, v, parts.zone_2, parts.economy);
        VillageEconomyBuilder.Zone3(zone3.fence, v, parts.zone_3, parts.cameraPreview, parts.economy);
        parts.tutor = StartAreaTutorialBuilder.Build(startArea, v, new StartAreaLinks
        {
            isComplete = save.tutorComplete,
            guardTower = save.tutorGuard,
            zone_1 = parts.zone_1,
            cameraPreviewVillage = parts.cameraPreview,
            woodMillSpot = parts.economy.woodMillSpot,
            zone1Spot = parts.economy.zone1Spot,
            zone1Door = parts.economy.zone1Door,
            buildPanel = buildPanel,
        }, parts.sources);
        BuildingsBuilder.StatsView(t, parts.buildings);
        return parts;
    }

    /// <summary>The walls the hero cannot pass, inside the hedges and cliffs of the border.</summary>
    private static void BorderWalls(Transform t)
    {
        var walls = new GameObject(t.world, "BorderWalls", t).transform;
        Wall(walls, "WallWest", -20.5f, -44.5f, -20.5f, 40.5f);
        Wall(walls, "WallNorth", -20.5f, 40.5f, 44.5f, 40.5f);
        Wall(walls, "WallSouth", -20.5f, -44.5f, 20.5f, -44.5f);
        Wall(walls, "WallEast", 44.5f, -14f, 44.5f, 40.5f);
        Wall(walls, "WallStartEast", 20.5f, -44.5f, 20.5f, -14f);
    }

    /// <summary>The start area's ground pieces; its rock, trees and trail belong to the first tutorial, built once the zones stand.</summary>
    private static Transform StartArea(Transform t, VillageParts parts, VillageDesign v, SaveCatalogue save)
    {
        var area = new GameObject(t.world, "StartArea", t).transform;
        // The future sawmill's plot by the spawn yard, and a signpost at the road.
        VillageEconomyBuilder.StartArea(area, v, save, parts.economy);
        VillageLooks.SignPost(area);
        VillageScenery.Build(area, -19f, -44f, 19f, -15f, seed: 41);
        return area;
    }

    /// <summary>Zone 1, the village square: the level gate, the archer academy, the forge and the dummy's yard.</summary>
    private static void Square(Transform on, VillageParts parts, VillageDesign v)
    {
        VillageLooks.Square(on);
        // The well is solid: the hero walks round it.
        var well = LevelKit.Node(on, "WellBody", VillageLooks.WellAt);
        var body = well.AddComponent<CapsuleCollider>();
        body.radius = VillageLooks.WellRadius;
        body.height = 2f;
        body.center = new Vector3(0f, 1f, 0f);
        parts.levelsTarget = LevelGate(on, v);
        BuildingsBuilder.Building(on, TowerType.ArcherAcademy, parts.buildings);
        BuildingsBuilder.Building(on, TowerType.Forge, parts.buildings);
        BuildingsBuilder.Building(on, TowerType.Dummy, parts.buildings);
        DummyBuilder.Build(parts.buildings.dummyYard, LevelKit.At(v.buildings[TowerType.Dummy].at), v.dummy, parts.buildings.save.dummyFirstDrop);
        VillageScenery.Build(on, -19f, -13f, 19f, 13f, seed: 43);
    }

    /// <summary>The level gate: its arch, the entrance inside it and the banner over it.</summary>
    private static LevelsTarget LevelGate(Transform on, VillageDesign v)
    {
        var sign = LevelKit.At(v.gateAt);
        var gate = LevelKit.Node(on, "LevelGate", sign);
        var node = gate.transform;
        VillageLooks.GateArch(node, v.gateEntrance.Y, sign.Z);
        var entrance = LevelKit.Node(node, "TargetLastLevel", LevelKit.At(v.gateEntrance)).transform;
        var target = gate.AddComponent<LevelsTarget>();
        target.targetLastLevel = entrance;
        entrance.gameObject.AddComponent<GateEntrance>().gate = target;
        target.upPanel = BuildingsPanels.GateBanner(node, new Vector3(0f, 3.3f, 0f));
        return target;
    }

    /// <summary>Zone 2, the workshops: their trees and stones, the hospital, the gym and the grinder.</summary>
    private static void Workshops(Transform on, VillageParts parts, VillageDesign v, SaveCatalogue save)
    {
        VillageLooks.Workshops(on);
        ResourceSourceBuilder.Group(on, v.Sources(ResourceType.Wood, v.zone_2.trees), tagged: true, parts.sources);
        ResourceSourceBuilder.Group(on, v.Sources(ResourceType.Stone, v.zone_2.stones), tagged: true, parts.sources);
        BuildingsBuilder.Building(on, TowerType.Hospital, parts.buildings);
        BuildingsBuilder.Building(on, TowerType.Gym, parts.buildings);
        VillageEconomyBuilder.Workshops(on, v, save, parts.economy);
    }

    /// <summary>Zone 3, hero hill: the bow master, the coin press and the three hero houses.</summary>
    private static void HeroHill(Transform on, SaveCatalogue save, VillageParts parts, GameContent content)
    {
        VillageScenery.Build(on, -19f, 21f, 43f, 39f, seed: 47);
        VillageLooks.HeroHill(on);
        BuildingsBuilder.Building(on, TowerType.BowMaster, parts.buildings);
        VillageEconomyBuilder.HeroHill(on, content.village, save, parts.economy);
        parts.homeSpeed = HouseBuilder.Build(on, save.HeroOpen(HeroType.Speed), HeroType.Speed, content);
        parts.homePower = HouseBuilder.Build(on, save.HeroOpen(HeroType.Power), HeroType.Power, content);
        parts.homeMiner = HouseBuilder.Build(on, save.HeroOpen(HeroType.Miner), HeroType.Miner, content);
    }

    /// <summary>The village's three camera boxes of the look-at point: the start area, the square, and every zone.</summary>
    private static CameraPreview CameraBounds(Transform t, SaveCatalogue save, VillageDesign v)
    {
        var go = new GameObject(t.world, "CameraPreviewVillage", t);
        var preview = go.AddComponent<CameraPreview>();
        preview.isVillage = true;
        preview.zone_1 = save.zone_1;
        preview.zone_3 = save.zone_3;
        preview.forVillageTutor = CameraBox(go.transform, "ForVillageTutor", v.tutorialCamera);
        preview.forVillageZone_1 = CameraBox(go.transform, "ForVillageZone_1", v.squareCamera);
        preview.forVillageZone_2 = CameraBox(go.transform, "ForVillageZone_2", v.allZonesCamera);
        return preview;
    }
}
