using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>The village's places and numbers, as <c>village.json</c> gives them; ground positions are (x, z).</summary>
public sealed record VillageDesign(
    Vector2 heroStart,
    Vector2 heroCentre,
    Vector2 gateAt,
    Vector2 gateEntrance,
    Area tutorialCamera,
    Area squareCamera,
    Area allZonesCamera,
    IReadOnlyDictionary<ResourceType, SourceStats> sourceKinds,
    ZoneDesign zone_1,
    ZoneDesign zone_2,
    ZoneDesign zone_3,
    IReadOnlyDictionary<ResourceType, MillPlace> mills,
    IReadOnlyDictionary<TowerType, BuildingDesign> buildings,
    DummyDesign dummy,
    IReadOnlyDictionary<HeroType, HouseDesign> houses,
    TutorialDesign tutorial)
{
    /// <summary>A village source of <paramref name="type"/> at <paramref name="at"/>, with the village's numbers for its kind.</summary>
    public SourceGroup Sources(ResourceType type, params Vector2[] at)
    {
        var s = sourceKinds[type];
        return new SourceGroup(type, s.hpMax, s.hpRegen, s.valueForOneResourse, at);
    }
}

/// <summary>A rectangle on the ground from its least to its greatest corner.</summary>
public readonly record struct Area(Vector2 min, Vector2 max);

/// <summary>The health, regrowth and value that every village source of one resource shares.</summary>
public sealed record SourceStats(float hpMax, float hpRegen, float valueForOneResourse);

/// <summary>A price by resource; a resource at 0 is not part of it.</summary>
public sealed record Price(float wood, float stone, float coins)
{
    /// <summary>The game's price: its non-zero entries in the order wood, stone, coins.</summary>
    public CostDictionary ToCost()
    {
        var cost = new CostDictionary();
        if (wood > 0f) cost.Add(ResourceType.Wood, wood);
        if (stone > 0f) cost.Add(ResourceType.Stone, stone);
        if (coins > 0f) cost.Add(ResourceType.Coins, coins);
        return cost;
    }
}

/// <summary>A village zone: the paid spot that opens it, its price and title, and the sources that stand in it.</summary>
public sealed record ZoneDesign(Vector2 spot, Price price, string title, Vector2[] trees, Vector2[] stones);

/// <summary>Where a village mill stands and how it is turned (degrees about the vertical).</summary>
public sealed record MillPlace(Vector2 at, float yaw);

/// <summary>A village building's site, the texts of its build card, and its upgrade stations.</summary>
public sealed record BuildingDesign(Vector2 at, string title, string offer, StationDesign[] stations);

/// <summary>An upgrade station: where it stands and the one or two stats its cards sell.</summary>
public sealed record StationDesign(Vector2 at, StatType[] stats);

/// <summary>The training dummy's loot: the value of one drop and the chance (in percent) that a drop is wood.</summary>
public sealed record DummyDesign(float lootValue, float woodChance);

/// <summary>A hero house on hero hill and its title.</summary>
public sealed record HouseDesign(Vector2 at, string title);

/// <summary>The first tutorial's places: the coin trail, the gold rock, the trees, the guard spot and the thieves' path,
/// and the template of the thieves it sends.</summary>
public sealed record TutorialDesign(
    Vector2[] coinTrail, Vector2 coinRock, Vector2[] trees, Vector2 guardSpot, Vector2[] thiefPath, ThiefDesign thief);
