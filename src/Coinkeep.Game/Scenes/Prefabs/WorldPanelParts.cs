using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>What the floating world panels (build, upgrade, stat and banner cards) are made of: the card over the whole
/// panel and the row of price lines.</summary>
internal static class WorldPanelParts
{
    /// <summary>The cream card with its brown edge filling a world panel.</summary>
    public static RectTransform Card(GameObject panel, float radius)
    {
        var card = Stretch(panel.GetComponent<RectTransform>()!, "Card");
        UiKit.Card(card, CardFace, CardEdge, radius, 4f, 6f);
        return card;
    }

    /// <summary>The price widget on <paramref name="cost"/> with its wood, stone and coin lines.</summary>
    public static PanelCost CostRow(RectTransform cost)
    {
        var row = cost.gameObject.AddComponent<PanelCost>();
        row.woodPanel = CostLine(cost, "Wood", "wood");
        row.stonePanel = CostLine(cost, "Stone", "stone");
        row.coinsPanel = CostLine(cost, "Coins", "coin");
        return row;
    }

    /// <summary>One price line, centred: only lines with a non-zero amount are shown, so one line fills the row.</summary>
    private static ResoursePanel CostLine(Component parent, string name, string sprite)
    {
        var rt = Node(parent, name, Center, new Vector2(140, 40), Vector2.Zero);
        var line = rt.gameObject.AddComponent<ResoursePanel>();
        line.iconResourse = Icon(rt, "Icon", sprite, MiddleLeft, 36, new Vector2(4, 0));
        line.txtCountResourse = Label(rt, "Count", "0", 30f, Ink, TextAlignment.MiddleLeft);
        line.txtCountResourse.rectTransform.offsetMin = new Vector2(48, 0);
        return line;
    }
}
