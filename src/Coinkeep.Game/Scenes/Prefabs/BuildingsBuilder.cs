using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// Builds each village building as one root with two siblings, the site (build marker and floating build card) and
/// the finished building with its upgrade stations, and the one view that serves every stat panel.
/// </summary>
public static class BuildingsBuilder
{
    public const float StationReach = 3f;

    private static readonly Color PlateStone = new(0.8f, 0.77f, 0.7f);

    private readonly record struct Station(Vector3 at, StatType first, StatType? second);

    /// <summary>The building of <paramref name="type"/> under a zone's open look, at its site.</summary>
    public static VillageTower Building(Transform on, TowerType type, VillageBuildings into)
    {
        var design = into.content.village.buildings[type];
        var at = LevelKit.At(design.at);
        var root = LevelKit.Node(on, type.ToString(), at);

        // The site and the building are siblings: buying hides the site's own object, not the building.
        var siteGo = LevelKit.Node(root.transform, type + "Site", at);
        var site = siteGo.AddComponent<VillageTower>();
        site.isBuild = into.save.VillageBuilt(type);
        site.type = type;
        site.targetBuild = Marker(siteGo.transform, at, type == TowerType.Dummy ? 3f : 5f);
        site.panelBuild = BuildingsPanels.BuildCard(siteGo.transform, design.title, design.offer, new Vector3(0f, 3.3f, 0f));

        var tower = LevelKit.Node(root.transform, type + "Building", at);
        BuildingsLooks.Build(tower.transform, type, at);
        site.tower = tower;
        site.effectsBuild = BuildEffect(root.transform);

        foreach (var s in design.stations)
        {
            var station = new Station(LevelKit.At(s.at), s.stats[0], s.stats.Length > 1 ? s.stats[1] : null);
            into.stations.Add(UpgradeStation(tower.transform, station, into));
        }

        into.sites[type] = site;
        into.towers[type] = tower;
        return site;
    }

    /// <summary>The view of every stat panel, with a template for new panels; built after every building.</summary>
    public static StatsPlayerView StatsView(Transform village, VillageBuildings from)
    {
        var go = new GameObject(village.world, "StatsPlayerView", village);
        var view = go.AddComponent<StatsPlayerView>();
        view.player = from.player;
        view.statPanels.AddRange(from.statPanels);
        view.panelsParent = go.transform;
        var blank = new StatStruct { stat = new StatUpgradable(), nameStat = "", colorLabel = Color.White };
        view.exampleStatPanel = new Prefab<StatPanel>("PanelStat", panel => BuildingsPanels.StatCardOn(panel, blank));
        from.statsPlayerView = view;
        return view;
    }

    /// <summary>A round stone plate with one or two cards over it (one card is centred, two stand 1.6 to each side) and the sign of each card's stat.</summary>
    private static UpgradeTower UpgradeStation(Transform tower, Station s, VillageBuildings into)
    {
        var go = LevelKit.Node(tower, "Station_" + s.first, s.at);
        Piece(go.transform, "Plate", ShapeKind.Cylinder, s.at + new Vector3(0f, 0.05f, 0f), new Vector3(2f, 0.1f, 2f), PlateStone);
        var station = go.AddComponent<UpgradeTower>();
        station.distanceForShow = StationReach;
        float x = s.second == null ? 0f : -1.6f;
        // The cards stand side by side in one holder that keeps beside the hero while they are shown.
        var cards = new GameObject(tower.world, "Cards", go.transform).transform;
        cards.localPosition = new Vector3(0f, 3f, 1.2f);
        station.panel_1 = Card(go.transform, cards, s.first, x, into);
        if (s.second is { } second) station.panel_2 = Card(go.transform, cards, second, 1.6f, into);
        if (station.panel_2 == null) WorldPanelParts.BesideHero(cards, go.transform, WorldPanelParts.CardSide, WorldPanelParts.CardHalfWidth, true, station.panel_1.canvas);
        else WorldPanelParts.BesideHero(cards, go.transform, MillBuilder.PairSide, MillBuilder.PairHalfWidth, true, station.panel_1.canvas, station.panel_2.canvas);
        return station;
    }

    private static StatPanel Card(Transform station, Transform cards, StatType stat, float x, VillageBuildings into)
    {
        var entry = EntryOf(into.player, stat);
        // What the card trains stands at the plate's back, clear of the hero standing on it.
        StationEmblems.Build(station, stat, station.position + new Vector3(x * 0.4f, 0f, 0.55f), entry.colorLabel);
        var panel = BuildingsPanels.StatCard(cards, entry, new Vector3(x, 0f, 0f));
        into.statPanels.Add(panel);
        return panel;
    }

    private static StatStruct EntryOf(Player player, StatType stat)
    {
        var entries = player.statsContainer.statStructs;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].stat.name == stat) return entries[i];
        return new StatStruct { stat = new StatUpgradable { name = stat }, nameStat = stat.ToString(), colorLabel = Color.White };
    }

    /// <summary>An empty plot with corner stakes and a golden pin bobbing over it: "build here".</summary>
    private static GameObject Marker(Transform site, Vector3 at, float size)
    {
        var marker = LevelKit.Node(site, "Marker", at);
        BuildingsLooks.Plot(marker.transform, at, size);
        BuildMarkers.AddPin(marker.transform, BuildMarkers.Building);
        return marker;
    }

    private static ParticleEffect BuildEffect(Transform root) => EffectKit.BuildDust(root, "BuildEffect", 60);
}
