using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// A world-space upgrade panel: a card with its name and level, the price of the next level and an upgrade button, and
/// for a tower, between level and price, what the next level changes (damage per second, reach, the kind's effect).
/// It starts disabled and transparent; its owner turns it to the camera when it shows it.
/// </summary>
/// <remarks>Laid out in hundredths of a unit (scale 0.01): the 300 x 200 card is 3 x 2 units, a tower's is taller.</remarks>
public static class UpgradePanelBuilder
{
    public static readonly Vector2 Size = new(300f, 200f);
    public const float LineHeight = 30f;

    /// <param name="besideHero">Whether the panel keeps beside the hero by itself (a panel in a holder leaves that to the holder).</param>
    /// <param name="statLines">How many number lines the card has room for between its level and its price.</param>
    public static StatPanel Build(Transform owner, string title, Color badge, Vector3 localPosition, bool besideHero, int statLines = 0)
    {
        var size = Size + new Vector2(0f, statLines * LineHeight + (statLines > 0 ? 8f : 0f));
        var go = WorldCanvas(owner, "PanelUpgrade", size, localPosition, out var canvas, out var group);

        var panel = go.AddComponent<StatPanel>();
        panel.canvas = canvas;
        panel.canvasGroup = group;
        var card = WorldPanelParts.Card(go, 22f);

        var labelNode = Node(card, "Label", TopCenter, new Vector2(260, 46), new Vector2(0, 20));
        panel.label = Rounded(labelNode, "Ribbon", badge, 16f);
        panel.title = Label(panel.label.rectTransform, "Title", title, 26f, White);
        panel.icon = Icon(card, "Icon", "circle", TopLeft, 44, new Vector2(14, -34));
        panel.icon.color = badge;
        var lvl = Node(card, "Level", TopCenter, new Vector2(200, 44), new Vector2(20, -34));
        panel.valueStat = Label(lvl, "Text", "LVL 1", 32f, Ink);
        panel.lvlStatTxt = Label(lvl, "Extra", "", 20f, Ink);

        var words = new List<RectTransform> { labelNode, panel.icon.rectTransform, lvl };
        if (statLines > 0)
        {
            var lines = Node(card, "Numbers", TopCenter, new Vector2(272, statLines * LineHeight), new Vector2(0, -82));
            panel.statLines = new TextLabel[statLines];
            for (int i = 0; i < statLines; i++)
            {
                var line = Node(lines, "Line" + i, TopLeft, new Vector2(272, LineHeight), new Vector2(0, -i * LineHeight));
                panel.statLines[i] = Label(line, "Text", "", 24f, Ink, TextAlignment.MiddleCenter);
            }
            words.Add(lines);
        }

        var cost = Node(card, "Cost", BottomCenter, new Vector2(240, 40), new Vector2(0, 72));
        panel.panelCost = WorldPanelParts.CostRow(cost);
        words.Add(cost);

        panel.buyBtn = Button(card, "BtnUpgrade", "UPGRADE", Green, GreenLip, BottomCenter, new Vector2(200, 58), new Vector2(0, 16), 28f);
        panel.shortOfPrice = WorldPanelParts.Purchase(go, card, group, panel.panelCost, panel.buyBtn, words.ToArray());
        if (besideHero) WorldPanelParts.BesideHero(go.transform, owner, WorldPanelParts.CardSide, WorldPanelParts.CardHalfWidth, false, canvas);
        PanelKeyHint.Add(panel.buyBtn);
        return panel;
    }
}
