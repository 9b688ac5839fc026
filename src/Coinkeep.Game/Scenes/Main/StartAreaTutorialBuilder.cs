using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Levels;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Tutorials;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>
/// Builds the start area's first minutes: the coin trail, the gold rock, the three trees, the tutorial's guard spot,
/// the thieves' path with its burrow and seven waiting thieves, every hint and pointer, and the square's paid spot's
/// actions. The trees and the guard spot stay in the village for good; everything else hangs under the tutorial's own
/// object, which hides itself once the tutorial is done.
/// </summary>
public static class StartAreaTutorialBuilder
{
    public static readonly Vector3 BurrowSize = new(3f, 3f, 3f);
    /// <summary>The battle lesson sends seven thieves, one per field of its component.</summary>
    public const int BattleThieves = 7;


    /// <summary>Builds under <paramref name="area"/> and returns the first tutorial; the trees are added to <paramref name="sources"/>.</summary>
    public static Tutor Build(Transform area, VillageDesign village, StartAreaLinks links, List<ResourseSource> sources)
    {
        var world = area.world;
        var design = village.tutorial;
        var treeGroup = village.Sources(ResourceType.Wood, design.trees);
        var trees = new ResourseSource[design.trees.Length];
        for (int i = 0; i < trees.Length; i++)
        {
            trees[i] = ResourceSourceBuilder.One(area, treeGroup, LevelKit.At(design.trees[i]), tagged: false);
            sources.Add(trees[i]);
        }
        var guardSpot = TutorGuardSpot(area, LevelKit.At(design.guardSpot), links.buildPanel);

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

        var coins = Points(design.coinTrail);
        var pickups = CoinTrail(root.transform, coins);
        PartOne(root.transform, tutor, sources, village, coins);
        TutorialHints.Build(root.transform, tutor, LevelKit.At(design.coinRock), pickups, trees, links.woodMillSpot.transform.position);

        var battle = Battle(root.transform, tutor, links.zone_1, guardSpot, Points(design.thiefPath), design.thief);
        tutor.tutorWithBattle = battle;
        TutorialHints.BuildBattle(root.transform, battle, guardSpot.transform.position, VillageSpotOf(links));

        // The square's spot ends the tutorial; the camera step comes after the zone's flag is set.
        var action = links.zone1Spot.action;
        action.AddPersistentListener(links.zone1Door.OpenDoor);
        action.AddPersistentListener(links.zone_1.OnActive);
        action.AddPersistentListener(links.cameraPreviewVillage.StartBoundForVillage);
        action.AddPersistentListener(battle.EndTutor);
        return tutor;
    }

    private static Vector3 VillageSpotOf(StartAreaLinks links) => links.zone1Spot.transform.position;

    private static Vector3[] Points(Vector2[] ground)
    {
        var points = new Vector3[ground.Length];
        for (int i = 0; i < points.Length; i++) points[i] = LevelKit.At(ground[i]);
        return points;
    }

    /// <summary>Single coins lying on the way from the spawn to the gold rock, each under a pulsing ring.</summary>
    private static SimpleResourse[] CoinTrail(Transform root, Vector3[] coins)
    {
        var trail = Node(root, "CoinTrail", Vector3.Zero);
        var pickups = new SimpleResourse[coins.Length];
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = pickups[i] = DroppedResourceBuilder.Place(trail, ResourceType.Coins, coins[i]);
            var marker = LevelKit.Node(trail, "CoinMarker", coins[i] + new Vector3(0f, 0.05f, 0f));
            TutorialLooks.Ring(marker.transform);
            marker.AddComponent<TargetForSimpleResourse>().resourse = coin;
        }
        return pickups;
    }

    /// <summary>The part hidden at ten coins: ground arrows along the trail, the gold rock and its marker.</summary>
    private static void PartOne(Transform root, Tutor tutor, List<ResourseSource> sources, VillageDesign village, Vector3[] coins)
    {
        var part = new GameObject(root.world, "PartOne", root);
        tutor.partOne = part;
        var from = LevelKit.At(village.heroStart);
        for (int i = 0; i < coins.Length; i++)
        {
            var to = coins[i];
            var mid = (from + to) * 0.5f;
            var dir = to - from;
            float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
            TutorialLooks.TrailArrow(Node(part.transform, "TrailArrow", new Vector3(mid.X, 0.04f, mid.Z), new Vector3(0f, yaw, 0f)));
            from = to;
        }

        var rockAt = LevelKit.At(village.tutorial.coinRock);
        var rock = ResourceSourceBuilder.One(part.transform, village.Sources(ResourceType.Coins, village.tutorial.coinRock), rockAt, tagged: false);
        sources.Add(rock);
        tutor.resourseSourse = rock.gameObject;
        var marker = LevelKit.Node(part.transform, "RockMarker", rockAt + new Vector3(0f, 0.05f, 0f));
        var scale = marker.AddComponent<ScaleTarget>();
        scale.resourseSource = rock;
        scale.target = TutorialLooks.Ring(marker.transform);
    }

    /// <summary>The start area's guard spot: a plate with its trigger and four towers whose panels stay closed in the village.</summary>
    private static BuilderGuards TutorGuardSpot(Transform area, Vector3 at, PanelBuildAllGuards buildPanel)
    {
        var spot = LevelKit.Node(area, "TutorGuardSpot", at);
        LevelSites.GuardTrigger(spot);
        TutorialLooks.GuardPlate(spot.transform);
        return GuardSpotBuilder.Attach(spot, 0, buildPanel, isVillage: true).builder;
    }

    /// <summary>The battle lesson: its burrow at the path's end, the path and the seven thieves waiting hidden at its start.</summary>
    private static TutorWithBattle Battle(Transform root, Tutor tutor, Zone zone_1, BuilderGuards guardSpot, Vector3[] path, ThiefDesign thief)
    {
        var world = root.world;
        var go = LevelKit.Node(root, "TutorWithBattle", path[^1]);
        LevelKit.Trigger(go, new Vector3(0f, BurrowSize.Y * 0.5f, 0f), BurrowSize);
        TutorialLooks.Burrow(go.transform);

        var battle = go.AddComponent<TutorWithBattle>();
        battle.tutor = tutor;
        battle.zone = zone_1;
        battle.guard = guardSpot.simpleGuard;
        var way = new GameObject(world, "BattleWay", root).transform;
        battle.way = new Transform[path.Length];
        for (int i = 0; i < path.Length; i++)
        {
            var p = LevelKit.Node(way, "WayPoint" + i, path[i]);
            battle.way[i] = p.transform;
        }

        var prefab = ThiefPrefabs.For(thief);
        var thieves = new GameObject(world, "BattleThieves", root).transform;
        var all = new EnemyThief[BattleThieves];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = prefab.Instantiate(path[0], Mathx.Euler(0f, -100f, 0f), thieves);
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
}
