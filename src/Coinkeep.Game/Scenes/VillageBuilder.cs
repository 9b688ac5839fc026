/*
 * Lays out the whole village in code and returns the pieces the game needs as a VillageParts.
 * Build first makes the ground, border and start area, then three zones, each with an open look, a
 * closed look, a fence and a blocking wall under separate objects, and last the spawner, camera
 * boxes, paid spots and tutorial. The private helpers fill the same VillageParts as they go, and
 * later steps read what earlier ones put there, so the order of calls in Build matters. Saved
 * flags are passed on to the components, while both looks of a zone are built whatever its flag
 * says.
 */
using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Hero;
using Coinkeep.Game.Scenes.Income;
using Coinkeep.Game.Scenes.Resources;
using Coinkeep.Game.Scenes.Tutorials;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.SceneryKit;

namespace Coinkeep.Game.Scenes;

/// <summary>What the village hands to the game state manager.</summary>
public sealed class VillageParts
{
    /// <summary>
    /// The null! members start out empty and are filled during VillageBuilder.Build, some by Build
    /// itself and some by its helpers: levelsTarget by LevelGate, the three homes by HeroHill. Read
    /// them only once Build has returned.
    /// </summary>
    public SpawnerVillage spawnerVillage = null!;
    public LevelsTarget levelsTarget = null!;
    public CameraPreview cameraPreview = null!;
    public HouseHeroes homeSpeed = null!;
    public HouseHeroes homePower = null!;
    public HouseHeroes homeMiner = null!;
    public Zone zone_1 = null!;
    public Zone zone_2 = null!;
    public Zone zone_3 = null!;
    public Village.VillageBuildings buildings = null!;
    public Transform startPositionForSpawn = null!;
    public Transform villageCenterPositionForSpawn = null!;
    /// <summary>
    /// Grows in build order: the workshop trees and stones first, then the start area's three trees
    /// and the gold rock, which the tutorial builder appends.
    /// </summary>
    public readonly List<Economy.ResourseSource> sources = new();
    /// <summary>The mills, the sawmill's build spot and the zones' paid spots with their gates.</summary>
    public readonly VillageEconomy economy = new();
    public Coinkeep.Game.Tutorials.Tutor tutor = null!;
}

/// <summary>
/// Builds the village under its root: the ground and its walled border, the start area with its sources,
/// the three zones with their open and closed looks, fences and walls, the level gate, the building sites,
/// the hero houses, the spawn points and the camera bounds. Positions are world (x, z) on the ground.
/// </summary>
public static class VillageBuilder
{
    /// <summary>
    /// Extent of the meadow under everything. It reaches 2 units past the west hedge and the east
    /// cliff; the hedges, cliffs and walls have their own numbers and do not follow these.
    /// </summary>
    public const float MinX = -24f, MaxX = 48f, MinZ = -46f, MaxZ = 42f;
    /// <summary>
    /// Also the start of the tutorial's trail: its first ground arrow sits halfway between here and
    /// the first coin, at x -1, z -38. The road and spawn yard patches are separate numbers, so
    /// moving the spawn means moving them as well.
    /// </summary>
    public static readonly Vector3 StartSpawn = new(0f, 0f, -40f);
    public static readonly Vector3 CenterSpawn = new(0f, 0f, -8f);
    public static readonly Vector3 GateSign = new(0f, 0f, 6f);
    /// <summary>
    /// Lies 5 units north of GateSign. LevelGate takes the arch's z from here and the banner's from
    /// GateSign.
    /// </summary>
    public static readonly Vector3 GateEntrance = new(0f, 0f, 11f);
    public static readonly Vector3[] WorkshopTrees = { new(26f, 0f, -11f), new(41f, 0f, -11f) };
    public static readonly Vector3[] WorkshopStones = { new(25f, 0f, 11f), new(41f, 0f, 10f) };

    // Palette of the village ground and its border.
    private static readonly Color Grass = new(0.47f, 0.74f, 0.36f);
    private static readonly Color GrassLight = new(0.56f, 0.8f, 0.4f);
    private static readonly Color GrassDark = new(0.3f, 0.52f, 0.27f);
    private static readonly Color Dirt = new(0.78f, 0.64f, 0.44f);
    private static readonly Color Paving = new(0.8f, 0.77f, 0.7f);
    private static readonly Color PavingDark = new(0.62f, 0.6f, 0.56f);
    private static readonly Color Sand = new(0.86f, 0.76f, 0.55f);
    private static readonly Color HillGrass = new(0.4f, 0.66f, 0.38f);
    private static readonly Color HedgeDark = new(0.2f, 0.46f, 0.22f);
    private static readonly Color HedgeLight = new(0.28f, 0.56f, 0.26f);
    private static readonly Color CliffDark = new(0.48f, 0.45f, 0.42f);
    private static readonly Color CliffLight = new(0.6f, 0.57f, 0.52f);
    private static readonly Color FencePost = new(0.52f, 0.34f, 0.18f);
    private static readonly Color FenceRail = new(0.68f, 0.47f, 0.26f);
    private static readonly Color Stone = new(0.66f, 0.66f, 0.68f);
    private static readonly Color StoneDark = new(0.46f, 0.46f, 0.5f);
    private static readonly Color Banner = new(0.86f, 0.22f, 0.2f);
    private static readonly Color Timber = new(0.6f, 0.42f, 0.24f);
    private static readonly Color Crate = new(0.72f, 0.52f, 0.3f);
    private static readonly Color Fog = new(0.9f, 0.92f, 0.96f, 0.55f);
    private static readonly Color Rope = new(0.84f, 0.74f, 0.5f);
    private static readonly Color Roof = new(0.74f, 0.3f, 0.22f);
    private static readonly Color Plaster = new(0.96f, 0.9f, 0.78f);

    public static VillageParts Build(Transform village, SaveCatalogue save, Player player)
    {
        var parts = new VillageParts();
        var t = village;
        // Made before any zone, because Square, Workshops and HeroHill all pass this one object to
        // the buildings they place.
        parts.buildings = new Village.VillageBuildings(save, player);

        Ground(t);
        Border(t);
        var startArea = StartArea(t, parts);

        // The out transforms are empty holders at this point; the calls that follow fill them. The
        // same four steps repeat for each zone: open look, closed look, fence, wall.
        parts.zone_1 = Zone(t, "Zone_1", save.zone_1, out var on1, out var off1, out var fence1, out var wall1);
        Square(on1, parts);
        SquareClosed(off1);
        Fence(fence1, "Fence", -20f, -14f, 20f, -14f, FencePost, FenceRail, gap: 4f);
        // The wall is asked for along the fence's full run without the fence's 4-unit gap, so the
        // opening is blocked for as long as this holder is active.
        Wall(wall1, "Wall", -20f, -14f, 20f, -14f);

        parts.zone_2 = Zone(t, "Zone_2", save.zone_2, out var on2, out var off2, out var fence2, out var wall2);
        Workshops(on2, parts);
        WorkshopsClosed(off2);
        Fence(fence2, "FenceWest", 20f, -14f, 20f, 14f, FencePost, FenceRail, gap: 4f);
        // From x 20 to 44 this line is shared with zone 3's fence and wall, also at z 14. Moving
        // the border between workshops and hill means changing both zones.
        Fence(fence2, "FenceNorth", 20f, 14f, 44f, 14f, FencePost, FenceRail);
        Wall(wall2, "WallWest", 20f, -14f, 20f, 14f);
        Wall(wall2, "WallNorth", 20f, 14f, 44f, 14f);

        parts.zone_3 = Zone(t, "Zone_3", save.zone_3, out var on3, out var off3, out var fence3, out var wall3);
        HeroHill(on3, save, parts);
        HeroHillClosed(off3);
        Fence(fence3, "Fence", -20f, 14f, 44f, 14f, FencePost, FenceRail, gap: 4f);
        Wall(wall3, "Wall", -20f, 14f, 44f, 14f);

        parts.startPositionForSpawn = Point(t, "StartPositionForSpawn", StartSpawn);
        parts.villageCenterPositionForSpawn = Point(t, "VillageCenterPositionForSpawn", CenterSpawn);
        // The spawner gets zone 1 along with both spawn points, one in the start area and one on
        // the plaza, so it has what it needs to choose between them.
        var spawner = new GameObject(t.world, "SpawnerVillage", t).AddComponent<SpawnerVillage>();
        spawner.zone_1 = parts.zone_1;
        spawner.startPositionForSpawn = parts.startPositionForSpawn;
        spawner.villageCenterPositionForSpawn = parts.villageCenterPositionForSpawn;
        spawner.player = player;
        parts.spawnerVillage = spawner;

        // Has to come before Zone3 and the tutorial below, since both are handed
        // parts.cameraPreview.
        parts.cameraPreview = CameraBounds(t, save);
        VillageEconomyBuilder.Zone1(fence1, parts.economy);
        VillageEconomyBuilder.Zone2(fence2, parts.zone_2, parts.economy);
        VillageEconomyBuilder.Zone3(fence3, parts.zone_3, parts.cameraPreview, parts.economy);
        // Runs after the zone and economy steps because it uses their results at once: it reads
        // the sawmill spot's tower and position, and adds listeners to the action of zone 1's paid
        // spot that open the door, activate the zone, start the camera step and end the tutorial.
        parts.tutor = StartAreaTutorialBuilder.Build(startArea, new StartAreaLinks
        {
            isComplete = save.tutorComplete,
            guardTower = save.tutorGuard,
            zone_1 = parts.zone_1,
            cameraPreviewVillage = parts.cameraPreview,
            woodMillSpot = parts.economy.woodMillSpot,
            zone1Spot = parts.economy.zone1Spot,
            zone1Door = parts.economy.zone1Door,
        }, parts.sources);
        // Comes after all three zones, when every Building call has already received this
        // buildings object.
        Village.BuildingsBuilder.StatsView(t, parts.buildings);
        return parts;
    }

    // ---- ground and border -------------------------------------------------------------

    private static void Ground(Transform t)
    {
        var ground = new GameObject(t.world, "Ground", t).transform;
        // The last argument lifts a patch slightly. Patches that overlap in different colours need
        // different heights, or their surfaces would flicker through each other; here the meadow
        // lies at 0 and the dirt at 0.02.
        Patch(ground, "Meadow", MinX, MinZ, MaxX, MaxZ, Grass, 0f);
        // The start area: a lighter meadow with a dirt road from the spawn up to the square's gate.
        Patch(ground, "StartArea", -20f, -44f, 20f, -14f, GrassLight);
        Patch(ground, "Road", -1.5f, -42f, 1.5f, -14f, Dirt, 0.02f);
        Patch(ground, "SpawnYard", -4f, -43f, 4f, -37f, Dirt, 0.02f);
        // The darker ground under the tutorial's three trees, which stand between x -17 and -13
        // and z -37 and -28. Move the two together.
        Patch(ground, "Clearing", -19f, -39f, -11f, -26f, GrassDark, 0.015f);
    }

    /// <summary>Hedges to the west and north, cliffs to the south and east, each with a wall the hero cannot pass.</summary>
    private static void Border(Transform t)
    {
        var border = new GameObject(t.world, "Border", t).transform;
        Hedge(border, "HedgeWest", -22f, -44f, -22f, 40f, HedgeDark, HedgeLight);
        Hedge(border, "HedgeNorth", -22f, 41f, 46f, 41f, HedgeDark, HedgeLight);
        // The camera looks north from beyond the south edge, so that edge is a low hedge the view passes over.
        Hedge(border, "HedgeSouth", -22f, -46f, 20f, -46f, HedgeDark, HedgeLight);
        Cliff(border, "CliffEast", 46f, -14f, 46f, 40f, CliffDark, CliffLight);
        // The start area's east side is a cliff too: the land beyond it lies outside the village.
        Cliff(border, "CliffStartEast", 21.5f, -45f, 21.5f, -14f, CliffDark, CliffLight);
        // A block 1.6 high over x 21.5 to 47.5 and z -46 to -14, filling the corner east of the
        // start area and south of the workshops.
        Box(border, "Outland", new Vector3(34.5f, 0.8f, -30f), new Vector3(26f, 1.6f, 32f), CliffLight);

        var walls = new GameObject(t.world, "BorderWalls", t).transform;
        // The walls stand 0.5 to 1.5 units inside the hedges and cliffs, so the hero stops before
        // reaching the scenery. West, for example, has its wall at x -20.5 and its hedge at -22.
        Wall(walls, "WallWest", -20.5f, -44.5f, -20.5f, 40.5f);
        Wall(walls, "WallNorth", -20.5f, 40.5f, 44.5f, 40.5f);
        Wall(walls, "WallSouth", -20.5f, -44.5f, 20.5f, -44.5f);
        Wall(walls, "WallEast", 44.5f, -14f, 44.5f, 40.5f);
        Wall(walls, "WallStartEast", 20.5f, -44.5f, 20.5f, -14f);
    }

    // ---- start area ---------------------------------------------------------------------

    /// <summary>The start area's ground pieces; its rock, trees and trail belong to the first tutorial, built once the zones stand.</summary>
    private static Transform StartArea(Transform t, VillageParts parts)
    {
        // The returned transform is later the parent of the tutorial, so the trees, guard spot and
        // hints hang under the same object as the sign and scenery.
        var area = new GameObject(t.world, "StartArea", t).transform;
        // The future sawmill's plot by the spawn yard, and a signpost at the road.
        VillageEconomyBuilder.StartArea(area, parts.economy);
        Box(area, "SignPost", new Vector3(2.6f, 1f, -38f), new Vector3(0.18f, 2f, 0.18f), Timber);
        Box(area, "SignBoard", new Vector3(2.6f, 1.8f, -38f), new Vector3(1.4f, 0.6f, 0.1f), FenceRail);
        VillageScenery.Build(area, -19f, -44f, 19f, -15f, seed: 41);
        return area;
    }

    // ---- zone 1: the village square --------------------------------------------------------

    private static void Square(Transform on, VillageParts parts)
    {
        // Heights rise from ground 0.01 to plaza 0.02 to ring 0.025 because each lies on top of
        // the one before. The north road can share the plaza's 0.02, as it begins at z 9 where the
        // plaza ends.
        Patch(on, "SquareGround", -20f, -14f, 20f, 14f, GrassLight, 0.01f);
        Patch(on, "Plaza", -7f, -11f, 7f, 9f, Paving, 0.02f);
        Patch(on, "PlazaRing", -5f, -6f, 5f, 4f, PavingDark, 0.025f);
        Patch(on, "RoadNorth", -1.5f, 9f, 1.5f, 14f, Dirt, 0.02f);
        Piece(on, "Well", ShapeKind.Cylinder, new Vector3(0f, 0.5f, -1f), new Vector3(2f, 1f, 2f), Stone);
        Piece(on, "WellWater", ShapeKind.Cylinder, new Vector3(0f, 1.01f, -1f), new Vector3(1.5f, 0.02f, 1.5f), new Color(0.3f, 0.55f, 0.85f));

        LevelGate(on, parts);
        Village.BuildingsBuilder.Building(on, TowerType.ArcherAcademy, parts.buildings);
        Village.BuildingsBuilder.Building(on, TowerType.Forge, parts.buildings);
        Village.BuildingsBuilder.Building(on, TowerType.Dummy, parts.buildings);
        // Takes the yard from the buildings object, so it is kept after the Dummy's Building call,
        // which is given that same object.
        Cages.DummyBuilder.Build(parts.buildings.dummyYard, Village.BuildingsBuilder.DummyAt, parts.buildings.save.dummyFirstDrop);
        VillageScenery.Build(on, -19f, -13f, 19f, 13f, seed: 43);
    }

    /// <summary>The stone arch of the level gate with its banner post in front; the entrance is inside the arch.</summary>
    private static void LevelGate(Transform on, VillageParts parts)
    {
        var gate = new GameObject(on.world, "LevelGate", on);
        gate.transform.position = GateSign;
        var node = gate.transform;
        float z = GateEntrance.Z;
        // Pillars 1 wide at x -2.2 and 2.2 leave an opening from -1.7 to 1.7, the same width as
        // the threshold patch. They are 4 high, and the lintel, 0.8 high around 4.4, rests exactly
        // on top of them.
        Box(node, "PillarLeft", new Vector3(-2.2f, 2f, z), new Vector3(1f, 4f, 1f), Stone);
        Box(node, "PillarRight", new Vector3(2.2f, 2f, z), new Vector3(1f, 4f, 1f), Stone);
        Box(node, "Lintel", new Vector3(0f, 4.4f, z), new Vector3(5.6f, 0.8f, 1.2f), StoneDark);
        Box(node, "Keystone", new Vector3(0f, 5f, z), new Vector3(1f, 0.6f, 1.3f), Stone);
        Patch(node, "Threshold", -1.7f, z - 0.8f, 1.7f, z + 0.8f, new Color(0.35f, 0.2f, 0.5f), 0.03f);
        Box(node, "BannerPole", new Vector3(-1.6f, 1.5f, GateSign.Z), new Vector3(0.16f, 3f, 0.16f), Timber);
        Box(node, "Banner", new Vector3(-0.9f, 2.5f, GateSign.Z), new Vector3(1.3f, 0.9f, 0.06f), Banner);

        // Point sets a world position, so the entrance lands on GateEntrance even though its
        // parent has been moved to GateSign.
        var entrance = Point(node, "TargetLastLevel", GateEntrance);
        var target = gate.AddComponent<LevelsTarget>();
        target.targetLastLevel = entrance;
        target.upPanel = Village.BuildingsPanels.GateBanner(node, new Vector3(0f, 3.3f, 0f));
        parts.levelsTarget = target;
    }

    private static void SquareClosed(Transform off)
    {
        Patch(off, "Overgrown", -20f, -14f, 20f, 14f, GrassDark, 0.03f);
        // The remainder scatters the nine brambles without randomness: x steps evenly from -16 to
        // 16 while z runs -10, 0, 10, -5, 5 and then starts over. The result is the same on every
        // build.
        for (int i = 0; i < 9; i++)
        {
            float x = -16f + i * 4f;
            float z = -10f + (i * 7 % 5) * 5f;
            Piece(off, "Bramble", ShapeKind.Sphere, new Vector3(x, 0.7f, z), new Vector3(2.4f, 1.6f, 2.2f), i % 2 == 0 ? HedgeDark : HedgeLight);
        }
        ClosedSign(off, new Vector3(3.5f, 0f, -12.5f));
    }

    // ---- zone 2: the workshops ----------------------------------------------------------------

    private static void Workshops(Transform on, VillageParts parts)
    {
        // Spans x 20 to 44 and z -14 to 14, the area closed in by zone 2's fence on the west and
        // north. The closed look's Dust patch covers the same rectangle and must be resized with
        // it.
        Patch(on, "WorkshopGround", 20f, -14f, 44f, 14f, Sand, 0.01f);
        Patch(on, "Yard", 27f, -9f, 37f, 9f, Dirt, 0.02f);
        // Loops over the position tables, so a new entry there is enough to add a source; it is
        // also recorded in parts.sources.
        for (int i = 0; i < WorkshopTrees.Length; i++)
            parts.sources.Add(ResourceSourceBuilder.Tree(on, WorkshopTrees[i], hpMax: 104f, hpRegen: 2.6f, valueForOneResourse: 1f));
        for (int i = 0; i < WorkshopStones.Length; i++)
            parts.sources.Add(ResourceSourceBuilder.Stone(on, WorkshopStones[i], hpMax: 150f, hpRegen: 3f, valueForOneResourse: 1f));
        Village.BuildingsBuilder.Building(on, TowerType.Hospital, parts.buildings);
        Village.BuildingsBuilder.Building(on, TowerType.Gym, parts.buildings);
        VillageEconomyBuilder.Workshops(on, parts.economy);
    }

    private static void WorkshopsClosed(Transform off)
    {
        Patch(off, "Dust", 20f, -14f, 44f, 14f, new Color(0.7f, 0.62f, 0.46f), 0.03f);
        for (int i = 0; i < 6; i++)
        {
            // The same scatter by remainder: x goes from 24 to 41 and z runs -8, -3.5, 1, 5.5, -8,
            // -3.5.
            var p = new Vector3(24f + i * 3.4f, 0f, -8f + (i * 5 % 4) * 4.5f);
            // The lower crate is 1 high around 0.5 and the upper one 0.6 high around 1.3, so they
            // meet at height 1. The differing factors 17 and 23 keep the stacks from lining up,
            // except the first, where both give 0.
            Box(off, "Crate", p + new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), Crate, i * 17f);
            Box(off, "CrateTop", p + new Vector3(0.2f, 1.3f, 0.1f), new Vector3(0.7f, 0.6f, 0.7f), Crate, i * 23f);
        }
        // Scaffolding: four poles and two planks.
        var s = new Vector3(34f, 0f, 2f);
        // Odd and even i choose the x side, and the first or second pair chooses the z side, which
        // gives the four corners of a 3 by 2 rectangle.
        for (int i = 0; i < 4; i++)
            Box(off, "Pole", s + new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 1.5f, i < 2 ? -1f : 1f), new Vector3(0.15f, 3f, 0.15f), Timber);
        Box(off, "PlankLow", s + new Vector3(0f, 1.2f, 0f), new Vector3(3.3f, 0.1f, 2.2f), FenceRail);
        Box(off, "PlankHigh", s + new Vector3(0f, 2.6f, 0f), new Vector3(3.3f, 0.1f, 2.2f), FenceRail);
        ClosedSign(off, new Vector3(21.5f, 0f, 3f));
    }

    // ---- zone 3: hero hill ----------------------------------------------------------------------

    private static void HeroHill(Transform on, SaveCatalogue save, VillageParts parts)
    {
        // The scenery area starts at z 21, just north of the path that runs from z 18 to 20, so
        // the path is left outside it.
        VillageScenery.Build(on, -19f, 21f, 43f, 39f, seed: 47);
        Patch(on, "HillGround", -20f, 14f, 44f, 40f, HillGrass, 0.01f);
        Patch(on, "HillPath", -12f, 18f, 36f, 20f, Dirt, 0.02f);
        Village.BuildingsBuilder.Building(on, TowerType.BowMaster, parts.buildings);
        VillageEconomyBuilder.HeroHill(on, parts.economy);
        // The hero type is given twice, once to look up the saved flag and once to build the
        // house; the two must name the same hero, or a house would follow another hero's flag.
        parts.homeSpeed = Cages.HouseBuilder.Build(on, save.HeroOpen(HeroType.Speed), HeroType.Speed);
        parts.homePower = Cages.HouseBuilder.Build(on, save.HeroOpen(HeroType.Power), HeroType.Power);
        parts.homeMiner = Cages.HouseBuilder.Build(on, save.HeroOpen(HeroType.Miner), HeroType.Miner);
    }

    private static void HeroHillClosed(Transform off)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight fog clouds from x -16 to 40, with z cycling through 20, 33.5, 29 and 24.5.
            // Each is 9 wide at a spacing of 8, so neighbours overlap in x.
            var p = new Vector3(-16f + i * 8f, 1.2f, 20f + (i * 3 % 4) * 4.5f);
            Piece(off, "Fog", ShapeKind.Sphere, p, new Vector3(9f, 2.4f, 6f), Fog);
        }
        // A rope barrier on short stakes just inside the fence.
        for (int i = 0; i <= 16; i++)
            Box(off, "Stake", new Vector3(-19f + i * 3.9f, 0.45f, 15.5f), new Vector3(0.14f, 0.9f, 0.14f), Timber);
        // Cut to fit the 17 stakes: they run from x -19 to -19 + 16 * 3.9 = 43.4, which is 62.4
        // long with its middle at 12.2. Changing the stake count or spacing means working out both
        // numbers again.
        Box(off, "Rope", new Vector3(12.2f, 0.8f, 15.5f), new Vector3(62.4f, 0.07f, 0.07f), Rope);
        ClosedSign(off, new Vector3(3.5f, 0f, 15.8f));
    }

    // ---- shared pieces ----------------------------------------------------------------------------

    private static void ClosedSign(Transform parent, Vector3 at)
    {
        Box(parent, "SignPost", at + new Vector3(0f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), Timber);
        Box(parent, "SignBoard", at + new Vector3(0f, 1.6f, 0f), new Vector3(1.5f, 0.7f, 0.1f), Banner);
        // The board's south face is at -0.05 and the bar is 0.02 thick around -0.06, so the bar
        // sits flush on the side facing the village camera, which looks north.
        Box(parent, "SignBar", at + new Vector3(0f, 1.6f, -0.06f), new Vector3(1.2f, 0.16f, 0.02f), Color.White);
    }

    private static Zone Zone(Transform t, string name, PersistentBool isOpen, out Transform on, out Transform off,
        out Transform fence, out Transform wall)
    {
        // Creates the zone with four empty child objects and returns their transforms for the
        // caller to fill. It sets no active state itself; the Zone component holds the saved flag
        // and the objects.
        var go = new GameObject(t.world, name, t);
        var zone = go.AddComponent<Zone>();
        zone.isOpen = isOpen;
        zone.zoneOn = new GameObject(t.world, "ZoneOn", go.transform);
        zone.zoneOff = new GameObject(t.world, "ZoneOff", go.transform);
        zone.fence = new GameObject(t.world, "Fence", go.transform);
        zone.colliderWall = new GameObject(t.world, "ColliderWall", go.transform);
        on = zone.zoneOn.transform;
        off = zone.zoneOff.transform;
        fence = zone.fence.transform;
        wall = zone.colliderWall.transform;
        return zone;
    }

    /// <summary>The village's three camera boxes of the look-at point, y from -5 to 40.</summary>
    private static CameraPreview CameraBounds(Transform t, SaveCatalogue save)
    {
        var go = new GameObject(t.world, "CameraPreviewVillage", t);
        var preview = go.AddComponent<CameraPreview>();
        preview.isVillage = true;
        // The camera gets the same saved flags as the zones themselves. Zone 2's is not passed:
        // the ForVillageZone_1 box already reaches x 33, well into the workshops, and the
        // ForVillageZone_2 box differs from it only in reaching z 30 instead of 6.
        preview.zone_1 = save.zone_1;
        preview.zone_3 = save.zone_3;
        preview.forVillageTutor = Bounds(go.transform, "ForVillageTutor", -9f, -39f, 9f, -20f);
        preview.forVillageZone_1 = Bounds(go.transform, "ForVillageZone_1", -9f, -39f, 33f, 6f);
        preview.forVillageZone_2 = Bounds(go.transform, "ForVillageZone_2", -9f, -39f, 33f, 30f);
        return preview;
    }

    /// <summary>A bounding box that only lends its shape: disabled, so no query or controller ever meets it.</summary>
    public static BoxCollider Bounds(Transform parent, string name, float x0, float z0, float x1, float z1)
    {
        var go = new GameObject(parent.world, name, parent);
        // Turns two corners into centre and size. For the tutorial box, -9, -39 to 9, -20 gives a
        // centre of (0, 17.5, -29.5) and a size of 18 by 45 by 19. The first corner must be the
        // smaller one on both axes, or the size turns negative.
        go.transform.position = new Vector3((x0 + x1) * 0.5f, 17.5f, (z0 + z1) * 0.5f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(x1 - x0, 45f, z1 - z0);
        box.enabled = false;
        return box;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(parent.world, name, parent);
        // Written as a world position after parenting, so callers pass village coordinates
        // whatever the parent's own place.
        go.transform.position = at;
        return go.transform;
    }
}
