using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Screens.UiKit;

namespace Coinkeep.Game.Scenes.Guards;

/// <summary>
/// A tower's world-space upgrade panel: a card with the tower's name and level, the price of the next level and an
/// upgrade button. It starts disabled and transparent; the tower turns it to the camera when it shows it.
/// </summary>
/// <remarks>Laid out in hundredths of a unit (scale 0.01): the 300 x 200 card is 3 x 2 units.</remarks>
public static class UpgradePanelBuilder
{
    public static readonly Vector2 Size = new(300f, 200f);

    public static StatPanel Build(Transform owner, string title, Color badge, Vector3 localPosition)
    {
        var go = WorldCanvas(owner, "PanelUpgrade", Size, localPosition, out var canvas, out var group);

        var panel = go.AddComponent<StatPanel>();
        panel.canvas = canvas;
        panel.canvasGroup = group;
        var card = Stretch(go.GetComponent<RectTransform>()!, "Card");
        Card(card, CardFace, CardEdge, 22f, 4f, 6f);

        panel.label = Rounded(Node(card, "Label", TopCenter, new Vector2(260, 46), new Vector2(0, 20)), "Ribbon", badge, 16f);
        panel.title = Label(panel.label.rectTransform, "Title", title, 26f, White);
        panel.icon = Icon(card, "Icon", "circle", MiddleLeft, 44, new Vector2(14, 22));
        panel.icon.color = badge;
        var lvl = Node(card, "Level", TopCenter, new Vector2(200, 44), new Vector2(20, -34));
        panel.valueStat = Label(lvl, "Text", "LVL 1", 32f, Ink);
        panel.lvlStatTxt = Label(lvl, "Extra", "", 20f, Ink);

        var cost = Node(card, "Cost", Center, new Vector2(240, 40), new Vector2(0, -8));
        panel.panelCost = cost.gameObject.AddComponent<PanelCost>();
        panel.panelCost.woodPanel = CostLine(cost, "Wood", "wood");
        panel.panelCost.stonePanel = CostLine(cost, "Stone", "stone");
        panel.panelCost.coinsPanel = CostLine(cost, "Coins", "coin");

        panel.buyBtn = Button(card, "BtnUpgrade", "UPGRADE", Green, GreenLip, BottomCenter, new Vector2(200, 58), new Vector2(0, 16), 28f);
        PanelKeyHint.Add(panel.buyBtn);
        return panel;
    }

    /// <summary>One price line, centred: only lines with a non-zero amount are shown, so one line fills the row.</summary>
    internal static ResoursePanel CostLine(Component parent, string name, string sprite)
    {
        var rt = Node(parent, name, Center, new Vector2(140, 40), Vector2.Zero);
        var line = rt.gameObject.AddComponent<ResoursePanel>();
        line.iconResourse = Icon(rt, "Icon", sprite, MiddleLeft, 36, new Vector2(4, 0));
        line.txtCountResourse = Label(rt, "Count", "0", 30f, Ink, TextAlignment.MiddleLeft);
        line.txtCountResourse.rectTransform.offsetMin = new Vector2(48, 0);
        return line;
    }
}
