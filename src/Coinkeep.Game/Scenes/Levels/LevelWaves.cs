using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>
/// Brings a level's battle to life: the base with its coin piles and popups, the road's way points, and the thieves'
/// spawner with the level's waves and thief templates.
/// </summary>
internal static class LevelWaves
{
    /// <summary>Heights and timings of the base popups: a world canvas over the base, popups side by side.</summary>
    public const float PopupCanvasHeight = 3.5f;
    public const float PopupSpacing = 0.6f;
    public const int PopupCount = 4;
    public const float PopupTimeUp = 1f;
    public const float PopupValueUp = 1.5f;

    /// <summary>Wires the base's components onto its site and the spawner onto the thieves' origin; returns the spawner.</summary>
    public static SpawnerEnemy Attach(Transform root, LevelDesign d, BaseSite site, GameObject spawnerObject)
    {
        Base(site, d);
        var way = Way(root, d);
        return Spawner(spawnerObject, d, way);
    }

    // ---- base -----------------------------------------------------------------------------------

    private static void Base(BaseSite site, LevelDesign d)
    {
        var manager = site.piles.AddComponent<HipManager>();
        manager.startCoins = d.startCoins;
        var baza = site.baza.AddComponent<Baza>();
        baza.hipManager = manager;
        foreach (var spot in site.pileSpots) manager.hips.Add(Pile(spot));
        manager.canvas = PopupCanvas(site.piles.transform, out manager.panels);
    }

    /// <summary>A stack of coins standing on the pallet; it starts sunk below the ground and rises with the level's coins.</summary>
    private static Hip Pile(Transform spot)
    {
        var go = new GameObject(spot.world, "Coins", spot);
        go.transform.localPosition = new Vector3(0f, Hip.SunkHeight, 0f);
        // The stack hangs below its origin, so the origin's height is the height of its top above the pallet.
        LevelSiteLooks.CoinStack(go, Hip.FullHeight);
        return go.AddComponent<Hip>();
    }

    /// <summary>The world canvas over the base with its popups; each popup rests at local zero under an anchor of its own.</summary>
    private static Canvas PopupCanvas(Transform parent, out PanelTheifCoins[] panels)
    {
        var canvas = OverlayKit.OverlayCanvas(parent, "PopupCanvas", new Vector3(0f, PopupCanvasHeight, 0f),
            new Vector2(PopupSpacing * 100f * PopupCount, 100f));
        var go = canvas.gameObject;

        panels = new PanelTheifCoins[PopupCount];
        for (int i = 0; i < PopupCount; i++)
        {
            var anchor = OverlayKit.UiNode(go.transform, "PopupAnchor" + (i + 1), Vector2.Zero, Vector2.Zero);
            anchor.transform.localPosition = new Vector3((i - (PopupCount - 1) * 0.5f) * PopupSpacing * 100f, 0f, 0f);
            var popup = OverlayKit.UiNode(anchor.transform, "PanelTheifCoins", new Vector2(120f, 44f), Vector2.Zero);
            var text = OverlayKit.BoldLabel(popup, 40f, LevelPalette.Gold);
            var panel = popup.AddComponent<PanelTheifCoins>();
            panel.countTxt = text;
            panel.timeUp = PopupTimeUp;
            panel.valueUp = PopupValueUp;
            popup.SetActive(false);
            panels[i] = panel;
        }
        return canvas;
    }

    // ---- road and spawner -----------------------------------------------------------------------

    private static Transform[] Way(Transform root, LevelDesign d)
    {
        var node = Node(root, "Way", Vector3.Zero).transform;
        var points = new Transform[d.way.Length];
        for (int i = 0; i < d.way.Length; i++) points[i] = Node(node, "Point" + i, At(d.way[i])).transform;
        return points;
    }

    private static SpawnerEnemy Spawner(GameObject go, LevelDesign d, Transform[] way)
    {
        var spawner = go.AddComponent<SpawnerEnemy>();
        spawner.way = way;
        spawner.waves = new Wave[d.waves.Length];
        spawner.timeDelayBetweenWaves = new float[d.waves.Length];
        for (int i = 0; i < d.waves.Length; i++)
        {
            // The content check has made sure every kind a wave lists has its template below.
            var w = d.waves[i];
            spawner.waves[i] = new Wave { enemies = (EnemyTheifType[])w.thieves.Clone(), timedelay = w.timedelay };
            spawner.timeDelayBetweenWaves[i] = w.timeDelayBetweenWaves;
        }

        foreach (var thief in d.thieves)
        {
            spawner.templates[thief.type] = ThiefPrefabs.For(thief);
            spawner.kinds[thief.type] = thief.kind;
        }
        return spawner;
    }
}
