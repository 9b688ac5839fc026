using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// A tower's world-space upgrade panel: a card with the tower's name and level, the price of the next level and an
/// upgrade button. It starts disabled and transparent; the tower turns it to the camera when it shows it.
/// </summary>
/// <remarks>Laid out in hundredths of a unit (scale 0.01): the 300 x 200 card is 3 x 2 units.</remarks>
public static class UpgradePanelBuilder
{
    public static readonly Vector2 Size = new(300f, 200f);

    /// <param name="besideHero">Whether the panel keeps beside the hero by itself (a panel in a holder leaves that to the holder).</param>
    /// <param name="icon">The picture at the card's left: the tower's, or what a mill's upgrade raises.</param>
    public static StatPanel Build(Transform owner, string title, Color badge, string icon, Vector3 localPosition, bool besideHero)
    {
        var go = WorldCanvas(owner, "PanelUpgrade", Size, localPosition, out var canvas, out var group);

        var panel = go.AddComponent<StatPanel>();
        panel.canvas = canvas;
        panel.canvasGroup = group;
        var card = WorldPanelParts.Card(go, 22f);

        var labelNode = Node(card, "Label", TopCenter, new Vector2(260, 46), new Vector2(0, 20));
        panel.label = Rounded(labelNode, "Ribbon", badge, 16f);
        panel.title = Label(panel.label.rectTransform, "Title", title, 26f, Contrast.TextOn(badge));
        panel.icon = Icon(card, "Icon", icon, MiddleLeft, 56, new Vector2(12, 22));
        var lvl = Node(card, "Level", TopCenter, new Vector2(200, 44), new Vector2(20, -34));
        panel.valueStat = Label(lvl, "Text", "LVL 1", 32f, Ink);
        panel.lvlStatTxt = Label(lvl, "Extra", "", 20f, Ink);

        var cost = Node(card, "Cost", Center, new Vector2(240, 40), new Vector2(0, -8));
        panel.panelCost = WorldPanelParts.CostRow(cost);

        panel.buyBtn = Button(card, "BtnUpgrade", "UPGRADE", Green, GreenLip, BottomCenter, new Vector2(200, 58), new Vector2(0, 16), 28f);
        panel.shortOfPrice = WorldPanelParts.Purchase(go, card, group, panel.panelCost, panel.buyBtn);
        if (besideHero) WorldPanelParts.BesideHero(go.transform, owner, WorldPanelParts.CardSide, WorldPanelParts.CardHalfWidth, false, canvas);
        PanelKeyHint.Add(panel.buyBtn);
        return panel;
    }
}
