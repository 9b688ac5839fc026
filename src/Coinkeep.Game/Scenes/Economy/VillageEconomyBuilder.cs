using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Hero.ModelKit;

namespace Coinkeep.Game.Scenes.Income;

/// <summary>The village's mills, the sawmill's build spot and the zones' paid spots with their gates.</summary>
public sealed class VillageEconomy
{
    /// <summary>The build spot of the village sawmill in the start area; hidden until the first tutorial shows it.</summary>
    public BuilderTower woodMillSpot = null!;
    public ResourseIncom woodMill = null!;
    public ResourseIncom stoneMill = null!;
    public ResourseIncom coinMill = null!;
    /// <summary>The paid spot that opens the square; its action list is filled by the first tutorial.</summary>
    public TargetActionWithCost zone1Spot = null!;
    public TargetActionWithCost zone2Spot = null!;
    public TargetActionWithCost zone3Spot = null!;
    public Door zone1Door = null!;
    public Door zone2Door = null!;
    public Door zone3Door = null!;
}

/// <summary>
/// Places the village's income side: the sawmill's spot by the start yard, the grinder in the workshops and the
/// coin press on hero hill (both standing built in their zone's open look), and on each zone's fence a gate of two
/// wings with the paid spot that opens it.
/// </summary>
public static class VillageEconomyBuilder
{
    public static readonly Vector3 WoodMillAt = new(-7f, 0f, -42f);
    public static readonly Vector3 StoneMillAt = new(40f, 0f, -1f);
    public static readonly Vector3 CoinMillAt = new(39f, 0f, 20f);
    public static readonly Vector3 Zone1SpotAt = new(0f, 0f, -16.5f);
    public static readonly Vector3 Zone2SpotAt = new(18f, 0f, -2f);
    public static readonly Vector3 Zone3SpotAt = new(-8f, 0f, 12f);
    public const float SpotReach = 2.5f;
    public const float DoorSwing = 100f;
    public const float DoorTime = 0.5f;
    private static readonly Color Wing = new(0.6f, 0.4f, 0.22f);
    private static readonly Color WingBand = new(0.42f, 0.27f, 0.14f);
    private static readonly Color PlateStone = new(0.7f, 0.68f, 0.62f);
    private static readonly Color CoinGold = new(0.98f, 0.8f, 0.25f);

    /// <summary>The start area's sawmill spot; the sawmill is turned so its stack faces the yard, away from the south wall.</summary>
    public static void StartArea(Transform area, VillageEconomy economy)
    {
        var spot = new GameObject(area.world, "WoodMillSpot", area);
        spot.transform.position = WoodMillAt;
        Plate(spot.transform);
        economy.woodMillSpot = IncomeSpotBuilder.Attach(spot, ResourceType.Wood, isVillageMill: true, yaw: 180f);
        economy.woodMill = economy.woodMillSpot.tower.GetComponent<ResourseIncom>()!;
        // The first tutorial shows the spot once the hero has the wood for it.
        spot.SetActive(false);
    }

    public static void Workshops(Transform on, VillageEconomy economy) =>
        economy.stoneMill = MillBuilder.Build(on, ResourceType.Stone, StoneMillAt,
            IncomeSpotBuilder.SpeedLevel(on.world, ResourceType.Stone), IncomeSpotBuilder.CapacityLevel(on.world, ResourceType.Stone),
            isVillageMill: true, yaw: 90f);

    public static void HeroHill(Transform on, VillageEconomy economy) =>
        economy.coinMill = MillBuilder.Build(on, ResourceType.Coins, CoinMillAt,
            IncomeSpotBuilder.SpeedLevel(on.world, ResourceType.Coins), IncomeSpotBuilder.CapacityLevel(on.world, ResourceType.Coins),
            isVillageMill: true, yaw: 0f);

    /// <summary>The square's gate and paid spot; the spot's actions are added by the first tutorial.</summary>
    public static void Zone1(Transform fence, VillageEconomy economy)
    {
        economy.zone1Door = Gate(fence, "Gate", new Vector3(0f, 0f, -14f), alongX: true);
        economy.zone1Spot = Spot(fence, "Zone1Spot", Zone1SpotAt, Price(coins: 10f), "Open the square");
    }

    public static void Zone2(Transform fence, Zone zone, VillageEconomy economy)
    {
        economy.zone2Door = Gate(fence, "Gate", new Vector3(20f, 0f, 0f), alongX: false);
        economy.zone2Spot = Spot(fence, "Zone2Spot", Zone2SpotAt, Price(wood: 25f, coins: 40f), "Open the workshops");
        economy.zone2Spot.action.AddPersistentListener(economy.zone2Door.OpenDoor);
        economy.zone2Spot.action.AddPersistentListener(zone.OnActive);
    }

    public static void Zone3(Transform fence, Zone zone, CameraPreview cameraPreviewVillage, VillageEconomy economy)
    {
        economy.zone3Door = Gate(fence, "Gate", new Vector3(12f, 0f, 14f), alongX: true);
        economy.zone3Spot = Spot(fence, "Zone3Spot", Zone3SpotAt, Price(wood: 50f, stone: 20f, coins: 150f), "Open hero hill");
        economy.zone3Spot.action.AddPersistentListener(economy.zone3Door.OpenDoor);
        economy.zone3Spot.action.AddPersistentListener(zone.OnActive);
        // After the zone's flag is set, so the wider bounds are chosen.
        economy.zone3Spot.action.AddPersistentListener(cameraPreviewVillage.StartBoundForVillage);
    }

    private static CostDictionary Price(float wood = 0f, float stone = 0f, float coins = 0f)
    {
        var cost = new CostDictionary();
        if (wood > 0f) cost.Add(ResourceType.Wood, wood);
        if (stone > 0f) cost.Add(ResourceType.Stone, stone);
        if (coins > 0f) cost.Add(ResourceType.Coins, coins);
        return cost;
    }

    private static TargetActionWithCost Spot(Transform parent, string name, Vector3 at, CostDictionary price, string title)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.position = at;
        var t = go.transform;
        Cylinder(t, "Plate", new Vector3(0f, 0.04f, 0f), 2.2f, 0.08f, PlateStone);
        Cylinder(t, "Coin", new Vector3(0f, 0.1f, 0f), 1.2f, 0.06f, CoinGold);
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
        var go = new GameObject(fence.world, name, fence);
        go.transform.position = centre;
        go.transform.rotation = Mathx.Euler(0f, alongX ? 0f : 90f, 0f);
        var t = go.transform;
        var right = Node(t, "DoorR", new Vector3(2f, 0f, 0f));
        Box(right, "Wing", new Vector3(-1f, 0.65f, 0f), new Vector3(1.95f, 1.1f, 0.12f), Wing);
        Box(right, "Band", new Vector3(-1f, 0.65f, -0.07f), new Vector3(1.95f, 0.14f, 0.02f), WingBand);
        var left = Node(t, "DoorL", new Vector3(-2f, 0f, 0f));
        Box(left, "Wing", new Vector3(1f, 0.65f, 0f), new Vector3(1.95f, 1.1f, 0.12f), Wing);
        Box(left, "Band", new Vector3(1f, 0.65f, -0.07f), new Vector3(1.95f, 0.14f, 0.02f), WingBand);
        var door = go.AddComponent<Door>();
        door.doorR = right;
        door.doorL = left;
        door.valueR = DoorSwing;
        door.timeR = DoorTime;
        return door;
    }

    private static void Plate(Transform spot)
    {
        Box(spot, "Plate", new Vector3(0f, 0.06f, 0f), new Vector3(3.2f, 0.12f, 3.2f), PlateStone);
    }
}
