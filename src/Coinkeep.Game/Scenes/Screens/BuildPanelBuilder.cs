using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// Fills the screen's build-panel canvas with the guard build panel: a compact card at the bottom middle of the screen,
/// clear of the home and skip buttons, with one tile per tower kind (name and badge, its first level's damage per
/// second, reach and effect, price, build button), a cross, and a
/// clear cover over the rest of the screen that closes the panel when tapped. The canvas sorts under the game screen,
/// so the home and skip buttons stay in reach while it is open.
/// </summary>
public static class BuildPanelBuilder
{
    public const float TileWidth = 220f;
    public const float TileHeight = 262f;
    private const float LineHeight = 26f;
    public const float TileGap = 16f;

    public static PanelBuildAllGuards Build(Canvas canvas)
    {
        var t = canvas.transform;
        var cover = Fill(t, "BlockPanel", Color.Clear);
        var view = canvas.gameObject.AddComponent<PanelBuildAllGuards>();
        view.canvas = canvas;
        view.closeBtnBlockPanel = cover.gameObject.AddComponent<Button>();

        int tiles = TowerKinds.All.Count;
        float width = tiles * TileWidth + (tiles + 1) * TileGap;
        var card = Node(t, "Card", BottomCenter, new Vector2(width, TileHeight + 100), new Vector2(0, 24));
        // Across the screen with the cross 20 beyond each end; the height is nowhere near the limit. At large interface
        // sizes the game screen, which sorts over this canvas, keeps the skip button drawn and in reach over the card.
        FitUiScale(canvas, new Vector2(width + 2 * 20, TileHeight + 100));
        Card(card, CardFace, CardEdge, 34f, 6f, 8f);
        Header(card, "BUILD A TOWER", new Vector2(440, 72), 34, CardHeader, RedLip, 26f, 38f);
        view.closeBtnCross = CloseCross(card, 68, 20, 42);

        view.panelSimpleGuard = Tile(card, TowerKinds.Of(TowerKind.Simple));
        view.panelFrostGuard = Tile(card, TowerKinds.Of(TowerKind.Frost));
        view.panelSplashGuard = Tile(card, TowerKinds.Of(TowerKind.Splash));
        view.panelSuperGuard = Tile(card, TowerKinds.Of(TowerKind.Super));
        // The use key builds the first tower, the one a new player starts with; browsing the HUD reaches every tile first.
        PanelKeyHint.Add(view.panelSimpleGuard.btnBuild);
        Focus(canvas, modal: false, view.panelSimpleGuard.btnBuild, view.panelFrostGuard.btnBuild, view.panelSplashGuard.btnBuild,
            view.panelSuperGuard.btnBuild, view.closeBtnCross);
        return view;
    }

    private static PanelBuildOneGuard Tile(Component card, TowerKindRow kind)
    {
        int slot = (int)kind.kind;
        var rt = Node(card, "Build" + kind.kind, BottomLeft, new Vector2(TileWidth, TileHeight), new Vector2(TileGap + slot * (TileWidth + TileGap), 20));
        // The tile's face shakes when its tower cannot be paid for; the tile keeps its place for the layout.
        var face = Stretch(rt, "Face");
        Card(face, new Color(0.93f, 0.84f, 0.66f), new Color(0.78f, 0.62f, 0.40f), 24f, 4f, 6f);
        var row = rt.gameObject.AddComponent<PanelBuildOneGuard>();

        var name = Node(face, "Name", TopCenter, new Vector2(TileWidth - 16, 44), new Vector2(0, -8));
        var nameText = Label(name, "Text", kind.name, 26f, Ink);
        nameText.rectTransform.offsetMin = new Vector2(34, 0);
        var badge = Icon(name, "Badge", "circle", MiddleLeft, 34, new Vector2(4, 0));
        badge.color = kind.colour;

        row.readout = TowerReadout.Of(kind, 1);
        row.statLines = new TextLabel[TowerCardTexts.LineCount];
        for (int i = 0; i < row.statLines.Length; i++)
        {
            var line = Node(face, "Line" + i, TopCenter, new Vector2(TileWidth - 12, LineHeight), new Vector2(0, -56 - i * LineHeight));
            row.statLines[i] = Label(line, "Text", TowerCardTexts.Line(kind, row.readout, i, withNext: false), 22f, Ink);
        }

        var cost = Node(face, "Cost", BottomCenter, new Vector2(180, 40), new Vector2(0, 88));
        // A tile's price lines are narrower than a world panel's, with larger amounts.
        row.panelCost = WorldPanelParts.CostRow(cost, lineWidth: 130f, fontSize: 32f, textInset: 46f);

        row.btnBuild = Button(face, "BtnBuild", "BUILD", Green, GreenLip, BottomCenter, new Vector2(176, 66), new Vector2(0, 14), 32f);
        row.shortOfPrice = WorldPanelParts.Purchase(rt.gameObject, face, null, row.panelCost, row.btnBuild);
        return row;
    }
}
