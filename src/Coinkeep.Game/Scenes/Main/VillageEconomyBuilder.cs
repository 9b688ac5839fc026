using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>
/// Places the village's income side: the sawmill's spot by the start yard, the quarry in the workshops and the
/// coin press on hero hill (both standing built in their zone's open look), and on each zone's fence a gate of two
/// wings with the paid spot that opens it.
/// </summary>
public static class VillageEconomyBuilder
{
    public const float SpotReach = 2.5f;
    public const float DoorSwing = 100f;
    public const float DoorTime = 0.5f;

    /// <summary>The start area's sawmill spot; the sawmill is turned so its stack faces the yard, away from the south wall.</summary>
    public static void StartArea(Transform area, VillageDesign v, SaveCatalogue save, VillageEconomy economy)
    {
        var place = v.mills[ResourceType.Wood];
        var spot = LevelKit.Node(area, "WoodMillSpot", LevelKit.At(place.at));
        VillageLooks.MillPlate(spot.transform);
        var millSpot = IncomeSpotBuilder.Attach(spot, ResourceType.Wood, save, isVillageMill: true, yaw: place.yaw);
        economy.woodMillSpot = millSpot.builder;
        economy.woodMill = millSpot.mill;
        // The first tutorial shows the spot once the hero has the wood for it.
        spot.SetActive(false);
    }

    public static void Workshops(Transform on, VillageDesign v, SaveCatalogue save, VillageEconomy economy) =>
        economy.stoneMill = VillageMill(on, ResourceType.Stone, v, save);

    public static void HeroHill(Transform on, VillageDesign v, SaveCatalogue save, VillageEconomy economy) =>
        economy.coinMill = VillageMill(on, ResourceType.Coins, v, save);

    /// <summary>A village mill standing built in its zone's open look.</summary>
    private static ResourseIncom VillageMill(Transform on, ResourceType type, VillageDesign v, SaveCatalogue save)
    {
        var place = v.mills[type];
        return MillBuilder.Build(on, type, LevelKit.At(place.at), save.MillSpeed(type), save.MillCapacity(type), isVillageMill: true, yaw: place.yaw);
    }

    /// <summary>The square's gate and paid spot; the spot's actions are added by the first tutorial.</summary>
    public static void Zone1(Transform fence, VillageDesign v, VillageEconomy economy)
    {
        economy.zone1Door = Gate(fence, "Gate", new Vector3(0f, 0f, -14f), alongX: true);
        economy.zone1Spot = Spot(fence, "Zone1Spot", v.zone_1);
    }

    public static void Zone2(Transform fence, VillageDesign v, Zone zone, VillageEconomy economy)
    {
        economy.zone2Door = Gate(fence, "Gate", new Vector3(20f, 0f, 0f), alongX: false);
        economy.zone2Spot = Spot(fence, "Zone2Spot", v.zone_2);
        economy.zone2Spot.action.AddPersistentListener(economy.zone2Door.OpenDoor);
        economy.zone2Spot.action.AddPersistentListener(zone.OnActive);
    }

    public static void Zone3(Transform fence, VillageDesign v, Zone zone, CameraPreview cameraPreviewVillage, VillageEconomy economy)
    {
        economy.zone3Door = Gate(fence, "Gate", new Vector3(12f, 0f, 14f), alongX: true);
        economy.zone3Spot = Spot(fence, "Zone3Spot", v.zone_3);
        economy.zone3Spot.action.AddPersistentListener(economy.zone3Door.OpenDoor);
        economy.zone3Spot.action.AddPersistentListener(zone.OnActive);
        // After the zone's flag is set, so the wider bounds are chosen.
        economy.zone3Spot.action.AddPersistentListener(cameraPreviewVillage.StartBoundForVillage);
    }

    private static TargetActionWithCost Spot(Transform parent, string name, ZoneDesign zone)
    {
        var price = zone.price.ToCost();
        string title = zone.title;
        var go = LevelKit.Node(parent, name, LevelKit.At(zone.spot));
        var t = go.transform;
        VillageLooks.PaidSpotPlate(t);
        var spot = go.AddComponent<TargetActionWithCost>();
        spot.cost = price;
        spot.distance = SpotReach;
        spot.isSwaper = false;
        spot.simplePanel = PaidPanelBuilder.Build(t, title, "OPEN", new Vector3(0f, 3f, 0f));
        return spot;
    }

    /// <summary>Two wings hinged at the edges of the fence's 4-unit gap, closed across it.</summary>
    private static Door Gate(Transform fence, string name, Vector3 centre, bool alongX)
    {
        var go = LevelKit.Node(fence, name, centre);
        go.transform.rotation = Mathx.Euler(0f, alongX ? 0f : 90f, 0f);
        var t = go.transform;
        var right = Node(t, "DoorR", new Vector3(2f, 0f, 0f));
        VillageLooks.GateWing(right, -1f);
        var left = Node(t, "DoorL", new Vector3(-2f, 0f, 0f));
        VillageLooks.GateWing(left, 1f);
        var door = go.AddComponent<Door>();
        door.doorR = right;
        door.doorL = left;
        door.valueR = DoorSwing;
        door.timeR = DoorTime;
        return door;
    }
}
