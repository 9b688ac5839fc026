using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>What the floating world panels (build, upgrade, stat and banner cards) are made of: the card over the whole
/// panel, the row of price lines, what a purchase card does when it cannot be paid for, and the panel's place beside the
/// hero.</summary>
public static class WorldPanelParts
{
    /// <summary>A single card's reach from the hero's middle to its own, and half its width, in units.</summary>
    public const float CardSide = 2.5f, CardHalfWidth = 1.5f;
    // An inert button is a light grey one with a dark grey caption, so it reads as switched off and its word still reads.
    public static readonly Color InertFace = new(0.80f, 0.80f, 0.80f);
    public static readonly Color InertLip = new(0.58f, 0.58f, 0.58f);
    public static readonly Color InertCaption = new(0.30f, 0.30f, 0.30f);

    /// <summary>The cream card with its brown edge filling a world panel.</summary>
    public static RectTransform Card(GameObject panel, float radius)
    {
        var card = Stretch(panel.GetComponent<RectTransform>()!, "Card");
        UiKit.Card(card, CardFace, CardEdge, radius, 4f, 6f);
        return card;
    }

    /// <summary>The price widget on <paramref name="cost"/> with its wood, stone and coin lines, each
    /// <paramref name="lineWidth"/> wide with its amount <paramref name="textInset"/> right of the icon's edge.</summary>
    public static PanelCost CostRow(RectTransform cost, float lineWidth = 140f, float fontSize = 30f, float textInset = 48f)
    {
        var row = cost.gameObject.AddComponent<PanelCost>();
        row.woodPanel = CostLine(cost, "Wood", "wood", lineWidth, fontSize, textInset);
        row.stonePanel = CostLine(cost, "Stone", "stone", lineWidth, fontSize, textInset);
        row.coinsPanel = CostLine(cost, "Coins", "coin", lineWidth, fontSize, textInset);
        return row;
    }

    /// <summary>
    /// Makes a purchase card say when it cannot be paid for: its buy button greys while inert, the price lines it is short
    /// of turn red, a refused tap or purchase shakes <paramref name="card"/> and flashes those lines, and the card stays
    /// opaque while its panel's <paramref name="group"/> is dimmed.
    /// </summary>
    public static ShortOfPriceCue Purchase(GameObject panel, RectTransform card, PanelGroup? group, PanelCost cost, Button buy)
    {
        var cue = panel.AddComponent<ShortOfPriceCue>();
        cue.card = card.transform;
        cue.panelCost = cost;
        cue.buyButton = buy;
        cue.canvas = panel.GetComponentInParent<Canvas>();
        InertLook(buy);
        if (group == null) return cue;
        var opaque = panel.AddComponent<OpaqueWhenDimmed>();
        opaque.card = group;
        opaque.face = card.gameObject.AddComponent<PanelGroup>();
        opaque.face.ignoreParentAlpha = true;
        return cue;
    }

    /// <summary>Greys the layers and the caption of a button made by <see cref="UiKit.Button"/> while it cannot be pressed.</summary>
    public static void InertLook(Button buy)
    {
        var look = buy.gameObject.AddComponent<InertButtonLook>();
        look.button = buy;
        var face = buy.transform.Find("Face")!.GetComponent<Image>()!;
        var edge = buy.transform.Find("Edge")!.GetComponent<Image>()!;
        var lip = buy.transform.Find("Lip")!.Find("Shape")!.GetComponent<Image>()!;
        if (buy.transform.Find("Caption")?.GetComponent<TextLabel>() is { } caption)
        {
            look.layers = [face, edge, lip, caption];
            look.stateColours = [InertFace, InertLip, InertLip, InertCaption];
            return;
        }
        look.layers = [face, edge, lip];
        look.stateColours = [InertFace, InertLip, InertLip];
    }

    /// <summary>
    /// Keeps <paramref name="moved"/> (a card, or a holder of cards turned with the camera) beside the hero while any of
    /// <paramref name="canvases"/> is shown, on the side of <paramref name="spot"/>.
    /// </summary>
    public static PanelBesideHero BesideHero(Transform moved, Transform spot, float side, float halfWidth, bool turnToCamera, params Canvas[] canvases)
    {
        var beside = moved.gameObject.AddComponent<PanelBesideHero>();
        beside.panel = moved;
        beside.spot = spot;
        beside.canvases = canvases;
        beside.sideUnits = side;
        beside.halfWidthUnits = halfWidth;
        beside.turnToCamera = turnToCamera;
        return beside;
    }

    /// <summary>One price line: only lines with a non-zero amount are shown, and the row lays them out side by side.</summary>
    private static ResoursePanel CostLine(Component parent, string name, string sprite, float width, float fontSize, float textInset)
    {
        var rt = Node(parent, name, Center, new Vector2(width, 40), Vector2.Zero);
        var line = rt.gameObject.AddComponent<ResoursePanel>();
        line.iconResourse = Icon(rt, "Icon", sprite, MiddleLeft, 36, new Vector2(4, 0));
        line.txtCountResourse = Label(rt, "Count", "0", fontSize, Ink, TextAlignment.MiddleLeft);
        line.txtCountResourse.rectTransform.offsetMin = new Vector2(textInset, 0);
        return line;
    }
}
