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
    private static readonly Color InertFace = new(0.66f, 0.66f, 0.66f);
    private static readonly Color InertLip = new(0.45f, 0.45f, 0.45f);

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
    /// Makes a purchase card say when it cannot be paid for (a refused tap or purchase shakes <paramref name="card"/> and
    /// flashes the missing price lines), grey its buy button while inert, and keep <paramref name="words"/> at full strength
    /// while the card is dimmed.
    /// </summary>
    public static ShortOfPriceCue Purchase(GameObject panel, RectTransform card, PanelGroup? group, PanelCost cost, Button buy,
        params RectTransform[] words)
    {
        var cue = panel.AddComponent<ShortOfPriceCue>();
        cue.card = card.transform;
        cue.panelCost = cost;
        cue.buyButton = buy;
        InertLook(buy);
        if (group == null || words.Length == 0) return cue;
        var readable = panel.AddComponent<ReadableWhenDimmed>();
        readable.card = group;
        readable.words = new PanelGroup[words.Length];
        for (int i = 0; i < words.Length; i++)
        {
            var g = words[i].gameObject.AddComponent<PanelGroup>();
            g.ignoreParentGroups = true;
            g.blocksRaycasts = false;
            readable.words[i] = g;
        }
        return cue;
    }

    /// <summary>Greys the layers of a button made by <see cref="UiKit.Button"/> while it cannot be pressed.</summary>
    public static void InertLook(Button buy)
    {
        var look = buy.gameObject.AddComponent<InertButtonLook>();
        look.button = buy;
        var face = buy.transform.Find("Face")!.GetComponent<Image>()!;
        var edge = buy.transform.Find("Edge")!.GetComponent<Image>()!;
        var lip = buy.transform.Find("Lip")!.Find("Shape")!.GetComponent<Image>()!;
        look.layers = [face, edge, lip];
        look.inertColours = [InertFace, InertLip, InertLip];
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

    /// <summary>One price line, centred: only lines with a non-zero amount are shown, so one line fills the row.</summary>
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
