using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// Fills the screen's build-panel canvas with the guard build panel: a card along the bottom of the screen with one
/// tile per tower kind (name, badge, price, build button), a cross, and a clear cover over the rest of the screen
/// that closes the panel when tapped.
/// </summary>
public static class BuildPanelBuilder
{
    public const float TileWidth = 300f;
    public const float TileGap = 24f;

    public static PanelBuildAllGuards Build(Canvas canvas)
    {
        var t = canvas.transform;
        var cover = Fill(t, "BlockPanel", Color.Clear);
        var view = canvas.gameObject.AddComponent<PanelBuildAllGuards>();
        view.canvas = canvas;
        view.closeBtnBlockPanel = cover.gameObject.AddComponent<Button>();

        float width = 4 * TileWidth + 5 * TileGap;
        var card = Node(t, "Card", BottomCenter, new Vector2(width, 420), new Vector2(0, 36));
        // Across the screen with the cross 26 beyond each end; the height is nowhere near the limit.
        FitUiScale(canvas, new Vector2(width + 2 * 26, 420));
        Card(card, CardFace, CardEdge, 40f, 8f, 10f);
        Header(card, "BUILD A TOWER", new Vector2(620, 96), 44, CardHeader, RedLip, 34f, 52f);
        view.closeBtnCross = CloseCross(card, 88, 26, 54);

        view.panelSimpleGuard = Tile(card, TowerKind.Simple, 0);
        view.panelFrostGuard = Tile(card, TowerKind.Frost, 1);
        view.panelSplashGuard = Tile(card, TowerKind.Splash, 2);
        view.panelSuperGuard = Tile(card, TowerKind.Super, 3);
        // The action key builds the first tower, the one a new player starts with.
        PanelKeyHint.Add(view.panelSimpleGuard.btnBuild);
        return view;
    }

    private static PanelBuildOneGuard Tile(Component card, TowerKind kind, int slot)
    {
        var rt = Node(card, "Build" + kind, BottomLeft, new Vector2(TileWidth, 300), new Vector2(TileGap + slot * (TileWidth + TileGap), 28));
        Card(rt, new Color(0.93f, 0.84f, 0.66f), new Color(0.78f, 0.62f, 0.40f), 28f, 4f, 6f);
        var row = rt.gameObject.AddComponent<PanelBuildOneGuard>();

        var name = Node(rt, "Name", TopCenter, new Vector2(TileWidth - 20, 56), new Vector2(0, -10));
        Label(name, "Text", TowerKinds.Of(kind).look.name, 36f, Ink);
        var badge = Icon(rt, "Badge", "circle", TopCenter, 70, new Vector2(0, -70));
        badge.color = TowerKinds.Of(kind).look.colour;

        var cost = Node(rt, "Cost", Center, new Vector2(220, 48), new Vector2(0, -30));
        row.panelCost = cost.gameObject.AddComponent<Economy.PanelCost>();
        row.panelCost.woodPanel = CostLine(cost, "Wood", "wood");
        row.panelCost.stonePanel = CostLine(cost, "Stone", "stone");
        row.panelCost.coinsPanel = CostLine(cost, "Coins", "coin");

        row.btnBuild = Button(rt, "BtnBuild", "BUILD", Green, GreenLip, BottomCenter, new Vector2(220, 84), new Vector2(0, 22), 40f);
        // The face greys out while the tower cannot be paid for.
        row.btnBuild.targetGraphic = row.btnBuild.transform.Find("Face")?.GetComponent<Image>();
        row.btnBuild.disabledColor = new Color(0.55f, 0.55f, 0.55f, 1f);
        return row;
    }

    private static Economy.ResoursePanel CostLine(Component parent, string name, string sprite)
    {
        var rt = Node(parent, name, Center, new Vector2(160, 48), Vector2.Zero);
        var line = rt.gameObject.AddComponent<Economy.ResoursePanel>();
        line.iconResourse = Icon(rt, "Icon", sprite, MiddleLeft, 44, new Vector2(4, 0));
        line.txtCountResourse = Label(rt, "Count", "0", 40f, Ink, TextAlignment.MiddleLeft);
        line.txtCountResourse.rectTransform.offsetMin = new Vector2(56, 0);
        return line;
    }
}
