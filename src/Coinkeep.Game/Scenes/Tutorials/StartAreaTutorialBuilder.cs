using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Guards;
using Coinkeep.Game.Scenes.Levels;
using Coinkeep.Game.Scenes.Resources;
using Coinkeep.Game.Scenes.Thieves;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Tutorials;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Hero.ModelKit;

namespace Coinkeep.Game.Scenes.Tutorials;

/// <summary>The village's pieces that the start area's tutorials lead to and drive.</summary>
public sealed class StartAreaLinks
{
    public PersistentBool isComplete = null!;
    /// <summary>Which tower stands on the tutorial's guard spot.</summary>
    public PersistentInt guardTower = null!;
    public Zone zone_1 = null!;
    public CameraPreview cameraPreviewVillage = null!;
    /// <summary>The sawmill's build spot, hidden until the hero has the wood for it; its tower is the sawmill.</summary>
    public BuilderTower woodMillSpot = null!;
    /// <summary>The paid spot on the square's fence and the gate it opens.</summary>
    public TargetActionWithCost zone1Spot = null!;
    public Door zone1Door = null!;
}

/// <summary>
/// Builds the start area's first minutes: the coin trail, the gold rock, the three trees, the tutorial's guard spot,
/// the thieves' path with its burrow and seven waiting thieves, every hint and pointer, and the square's paid spot's
/// actions. The trees and the guard spot stay in the village for good; everything else hangs under the tutorial's own
/// object, which hides itself once the tutorial is done.
/// </summary>
public static class StartAreaTutorialBuilder
{
    public static readonly Vector3[] Coins =
    {
        new(-2f, 0f, -36f), new(-5f, 0f, -33f), new(-8f, 0f, -30f), new(-10f, 0f, -26.5f), new(-11f, 0f, -23f), new(-10f, 0f, -19.5f),
    };
    public static readonly Vector3 CoinRock = new(-6f, 0f, -18f);
    public static readonly Vector3[] Trees = { new(-15f, 0f, -28f), new(-17f, 0f, -33f), new(-13f, 0f, -37f) };
    public static readonly Vector3 GuardSpot = new(9f, 0f, -32f);
    public static readonly Vector3[] Way =
    {
        new(19f, 0f, -20f), new(11f, 0f, -22f), new(5f, 0f, -27f), new(5f, 0f, -34f), new(12f, 0f, -38f), new(18f, 0f, -38f),
    };
    public static readonly Vector3 BurrowSize = new(3f, 3f, 3f);
    public const float ArrowHeight = 3f;
    /// <summary>The village's thieves: slow, weak, always dropping one log, with a sack that is never filled.</summary>
    public static readonly ThiefDesign TutorThief = new(EnemyTheifType.Tutor, 1.6f, 4f, 0f, 1, ResourceType.Wood, 1f, 100);

    private static readonly Color Arrow = new(1f, 0.55f, 0.15f);
    private static readonly Color TrailMark = new(1f, 0.86f, 0.35f);
    private static readonly Color PlateStone = new(0.7f, 0.68f, 0.62f);

    /// <summary>Builds under <paramref name="area"/> and returns the first tutorial; the trees are added to <paramref name="sources"/>.</summary>
    public static Tutor Build(Transform area, StartAreaLinks links, List<ResourseSource> sources)
    {
        var world = area.world;
        var trees = new ResourseSource[Trees.Length];
        for (int i = 0; i < Trees.Length; i++)
        {
            trees[i] = ResourceSourceBuilder.Tree(area, Trees[i], hpMax: 104f, hpRegen: 2.6f, valueForOneResourse: 1f, tagged: false);
            sources.Add(trees[i]);
        }
        var guardSpot = TutorGuardSpot(area);

        var root = new GameObject(world, "Tutor", area);
        var tutor = root.AddComponent<Tutor>();
        tutor.isComplete = links.isComplete;
        tutor.guardTower = links.guardTower;
        tutor.resourseSourse_1 = trees[0].gameObject;
        tutor.resourseSourse_2 = trees[1].gameObject;
        tutor.resourseSourse_3 = trees[2].gameObject;
        tutor.builderTower = links.woodMillSpot;
        tutor.buildWoodMill = links.woodMillSpot.gameObject;
        tutor.woodMill = links.woodMillSpot.tower;
        tutor.builderGuards = guardSpot;

        CoinTrail(root.transform);
        PartOne(root.transform, tutor, sources);
        TutorialHints.Build(root.transform, tutor, trees[1].transform.position, links.woodMillSpot.transform.position);

        var battle = Battle(root.transform, tutor, links.zone_1, guardSpot);
        tutor.tutorWithBattle = battle;
        TutorialHints.BuildBattle(root.transform, battle, GuardSpot, VillageSpotOf(links));

        // The square's spot ends the tutorial; the camera step comes after the zone's flag is set.
        var action = links.zone1Spot.action;
        action.AddPersistentListener(links.zone1Door.OpenDoor);
        action.AddPersistentListener(links.zone_1.OnActive);
        action.AddPersistentListener(links.cameraPreviewVillage.StartBoundForVillage);
        action.AddPersistentListener(battle.EndTutor);
        return tutor;
    }

    private static Vector3 VillageSpotOf(StartAreaLinks links) => links.zone1Spot.transform.position;

    /// <summary>Six single coins lying on the way from the spawn to the gold rock, each under a pulsing ring.</summary>
    private static void CoinTrail(Transform root)
    {
        var trail = Node(root, "CoinTrail", Vector3.Zero);
        for (int i = 0; i < Coins.Length; i++)
        {
            var coin = DroppedResourceBuilder.Place(trail, ResourceType.Coins, Coins[i]);
            var marker = new GameObject(root.world, "CoinMarker", trail);
            marker.transform.position = Coins[i] + new Vector3(0f, 0.05f, 0f);
            Ring(marker.transform);
            marker.AddComponent<TargetForSimpleResourse>().resourse = coin;
        }
    }

    /// <summary>The part hidden at ten coins: ground arrows along the trail, the gold rock and its marker.</summary>
    private static void PartOne(Transform root, Tutor tutor, List<ResourseSource> sources)
    {
        var part = new GameObject(root.world, "PartOne", root);
        tutor.partOne = part;
        var from = VillageBuilder.StartSpawn;
        for (int i = 0; i < Coins.Length; i++)
        {
            var to = Coins[i];
            var mid = (from + to) * 0.5f;
            var dir = to - from;
            float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            var mark = Node(part.transform, "TrailArrow", new Vector3(mid.X, 0.04f, mid.Z), new Vector3(0f, yaw, 0f));
            Cone(mark, "Head", Vector3.Zero, 0.6f, 0.7f, TrailMark, new Vector3(90f, 0f, 0f));
            from = to;
        }

        var rock = ResourceSourceBuilder.CoinRock(part.transform, CoinRock, hpMax: 104f, hpRegen: 4f, valueForOneResourse: 1f, tagged: false);
        sources.Add(rock);
        tutor.resourseSourse = rock.gameObject;
        var marker = new GameObject(root.world, "RockMarker", part.transform);
        marker.transform.position = CoinRock + new Vector3(0f, 0.05f, 0f);
        var scale = marker.AddComponent<ScaleTarget>();
        scale.resourseSource = rock;
        scale.target = Ring(marker.transform);
    }

    /// <summary>A flat gold ring lying on the ground: the marker's own object is a world canvas of 1.6 units with the image.</summary>
    private static Image Ring(Transform marker)
    {
        marker.localRotation = Mathx.Euler(90f, 0f, 0f);
        var canvas = marker.gameObject.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        marker.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(1.6f, 1.6f);
        var image = marker.gameObject.AddComponent<Image>();
        image.spriteId = "circle";
        image.color = new Color(1f, 0.85f, 0.3f, 0.8f);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The start area's guard spot: a plate with its trigger and four towers whose panels stay closed in the village.</summary>
    private static BuilderGuards TutorGuardSpot(Transform area)
    {
        var spot = new GameObject(area.world, "TutorGuardSpot", area);
        spot.transform.position = GuardSpot;
        var trigger = spot.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = LevelSites.GuardTriggerSize;
        trigger.center = new Vector3(0f, LevelSites.GuardTriggerSize.Y * 0.5f, 0f);
        Box(spot.transform, "Plate", new Vector3(0f, 0.06f, 0f), new Vector3(2.4f, 0.12f, 2.4f), PlateStone);
        var builder = GuardSpotBuilder.Attach(spot, 0);
        builder.simpleGuard.GetComponent<SimpleGuard>()!.isVillage = true;
        builder.frostGuard.GetComponent<FrostGuard>()!.isVillage = true;
        builder.splashGuard.GetComponent<SplashGuard>()!.isVillage = true;
        builder.superGuard.GetComponent<SuperTower>()!.isVillage = true;
        return builder;
    }

    /// <summary>The battle lesson: its burrow at the path's end, the path and the seven thieves waiting hidden at its start.</summary>
    private static TutorWithBattle Battle(Transform root, Tutor tutor, Zone zone_1, BuilderGuards guardSpot)
    {
        var world = root.world;
        var go = new GameObject(world, "TutorWithBattle", root);
        go.transform.position = Way[^1];
        var burrow = go.AddComponent<BoxCollider>();
        burrow.isTrigger = true;
        burrow.size = BurrowSize;
        burrow.center = new Vector3(0f, BurrowSize.Y * 0.5f, 0f);
        BurrowLook(go.transform);

        var battle = go.AddComponent<TutorWithBattle>();
        battle.tutor = tutor;
        battle.zone = zone_1;
        battle.guard = guardSpot.simpleGuard;
        var way = new GameObject(world, "BattleWay", root).transform;
        battle.way = new Transform[Way.Length];
        for (int i = 0; i < Way.Length; i++)
        {
            var p = new GameObject(world, "WayPoint" + i, way);
            p.transform.position = Way[i];
            battle.way[i] = p.transform;
        }

        var prefab = ThiefPrefabs.For(TutorThief);
        var thieves = new GameObject(world, "BattleThieves", root).transform;
        var all = new EnemyThief[7];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = prefab.Instantiate(Way[0], Mathx.Euler(0f, -100f, 0f), thieves);
            all[i].gameObject.name = "Thief_" + (i + 1);
            // Hidden until sent: the thief's own first-frame step then runs after its path is given.
            all[i].gameObject.SetActive(false);
        }
        battle.enemy_1 = all[0];
        battle.enemy_2 = all[1];
        battle.enemy_3 = all[2];
        battle.enemy_4 = all[3];
        battle.enemy_5 = all[4];
        battle.enemy_6 = all[5];
        battle.enemy_7 = all[6];
        return battle;
    }

    private static void BurrowLook(Transform burrow)
    {
        Shape(burrow, "Mound", ShapeKind.Sphere, new Vector3(0.8f, 0.3f, 0f), new Vector3(2.6f, 1.2f, 2.8f), new Color(0.45f, 0.34f, 0.24f));
        Shape(burrow, "Hole", ShapeKind.Cylinder, new Vector3(-0.2f, 0.05f, 0f), new Vector3(1.6f, 0.05f, 1.6f), new Color(0.12f, 0.09f, 0.07f));
    }

    internal static Color ArrowColour => Arrow;
}
