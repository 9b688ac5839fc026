/*
 * Builds the one VillageDesign from the root node of the village file. Read takes the sections by
 * name, ByName turns objects keyed by enum names into dictionaries, and Zone, Building and
 * Tutorial read the nested shapes. The first value that does not fit throws a ContentException
 * naming its place, so no partly filled village is returned. The thief kinds must already be
 * loaded, since the tutorial's thief is built from one of them.
 */
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>Reads <c>village.json</c>: spawns, the level gate, the camera boxes, the zones with their prices, the mills,
/// buildings, dummy and houses, and the first tutorial's places.</summary>
internal static class VillageReader
{
    public static VillageDesign Read(ContentNode v, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        var gate = v["levelGate"];
        var cameras = v["cameraBoxes"];
        var zones = v["zones"];
        return new VillageDesign(
            heroStart: v["heroStart"].Point(),
            heroCentre: v["heroCentre"].Point(),
            gateAt: gate["at"].Point(),
            gateEntrance: gate["entrance"].Point(),
            tutorialCamera: cameras["tutorial"].Area(),
            squareCamera: cameras["square"].Area(),
            allZonesCamera: cameras["allZones"].Area(),
            sourceKinds: ByName<ResourceType, SourceStats>(v["sourceKinds"], "resource",
                s => new SourceStats(s["health"].Float(), s["regen"].Float(), s["value"].Float())),
            zone_1: Zone(zones["zone_1"]),
            zone_2: Zone(zones["zone_2"]),
            zone_3: Zone(zones["zone_3"]),
            mills: ByName<ResourceType, MillPlace>(v["mills"], "resource", m => new MillPlace(m["at"].Point(), m["yaw"].Float())),
            buildings: ByName<TowerType, BuildingDesign>(v["buildings"], "building", Building),
            dummy: new DummyDesign(v["dummy"]["lootValue"].Float(), v["dummy"]["woodChance"].Float()),
            houses: ByName<HeroType, HouseDesign>(v["houses"], "hero type", h => new HouseDesign(h["at"].Point(), h["title"].Text())),
            tutorial: Tutorial(v["tutorial"], kinds));
    }

    private static Dictionary<TKey, TValue> ByName<TKey, TValue>(ContentNode map, string what, Func<ContentNode, TValue> read)
        where TKey : struct, Enum
    {
        var result = new Dictionary<TKey, TValue>();
        // The key is parsed before the value is read, so an unknown name is reported first. A name
        // written twice keeps its last value, and a name left out is simply absent from the
        // dictionary.
        foreach (var (name, value) in map.Fields()) result[ContentNode.Parse<TKey>(name, what, value)] = read(value);
        return result;
    }

    private static ZoneDesign Zone(ContentNode z)
    {
        var price = z["price"];
        // A resource left out or null costs 0, which Price.ToCost then omits: a price with only
        // "Wood": 20 becomes 20, 0, 0.
        float Amount(string resource) => price.Has(resource) ? price[resource].Float() : 0f;
        // Run only for its exceptions. Without it a misspelt "wood" would count as 0, and a price
        // that is not an object would make the zone free, because Has answers false for both.
        foreach (var (name, value) in price.Fields()) ContentNode.Parse<ResourceType>(name, "resource", value);
        // Zones without trees or stones get empty arrays, so code that loops over them needs no
        // null check.
        return new ZoneDesign(
            z["spot"].Point(), new Price(Amount("Wood"), Amount("Stone"), Amount("Coins")), z["title"].Text(),
            z.Has("trees") ? z["trees"].Points() : Array.Empty<System.Numerics.Vector2>(),
            z.Has("stones") ? z["stones"].Points() : Array.Empty<System.Numerics.Vector2>());
    }

    private static BuildingDesign Building(ContentNode b)
    {
        // Labels nest under the building, so a bad stat is reported as "station 1, stat 2" after
        // the building's name.
        var stations = b["stations"].Items(i => "station " + (i + 1));
        var list = new StationDesign[stations.Count];
        for (int i = 0; i < list.Length; i++)
        {
            var s = stations[i];
            var stats = s["stats"].Items(j => "stat " + (j + 1));
            // Checked before the stats are parsed, and blamed on the station as a whole; an empty
            // list fails as well as one of three.
            if (stats.Count is < 1 or > 2) throw s.Fail("a station sells one or two stats");
            list[i] = new StationDesign(s["at"].Point(), stats.Select(n => n.Name<StatType>("stat")).ToArray());
        }
        return new BuildingDesign(b["at"].Point(), b["title"].Text(), b["offer"].Text(), list);
    }

    private static TutorialDesign Tutorial(ContentNode t, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        var thief = t["thief"];
        // Here the kind is a property value, not a property name as in a level. The scale of 1.0
        // leaves the kind's health and regrowth as thieves.json gives them, while sack and loot
        // value come from this node.
        return new TutorialDesign(
            t["coinTrail"].Points(), t["coinRock"].Point(), t["trees"].Points(), t["guardSpot"].Point(), t["thiefPath"].Points(),
            LevelsReader.Template(thief["kind"].Text(), thief, 1.0, kinds));
    }
}
