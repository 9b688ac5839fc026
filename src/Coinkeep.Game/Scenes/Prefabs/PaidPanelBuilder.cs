using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// A world-space build panel: a card with a title, the price and one button. It starts disabled and transparent;
/// its owner turns it to the camera when it shows it.
/// </summary>
/// <remarks>Laid out in hundredths of a unit (scale 0.01): the 300 x 190 card is 3 x 1.9 units.</remarks>
public static class PaidPanelBuilder
{
    public static readonly Vector2 Size = new(300f, 190f);

    public static BuildingPanel Build(Transform owner, string title, string caption, Vector3 localPosition) =>
        Build(owner, title, caption, localPosition, out _);

    /// <summary>The panel and its card, for an owner that adds a line of its own.</summary>
    public static BuildingPanel Build(Transform owner, string title, string caption, Vector3 localPosition, out RectTransform card)
    {
        var go = WorldCanvas(owner, "PanelBuild", Size, localPosition, out var canvas, out var group);

        var panel = go.AddComponent<BuildingPanel>();
        panel.canvas = canvas;
        panel.canvasGroup = group;
        card = WorldPanelParts.Card(go, 22f);
        var ribbonNode = Node(card, "Ribbon", TopCenter, new Vector2(260, 46), new Vector2(0, 20));
        var ribbon = Rounded(ribbonNode, "Ribbon", CardHeader, 16f);
        Label(ribbon.rectTransform, "Title", title, 26f, Contrast.TextOn(CardHeader));

        var cost = Node(card, "Cost", Center, new Vector2(260, 40), new Vector2(0, 4));
        panel.panelCost = WorldPanelParts.CostRow(cost);

        panel.buildBtn = Button(card, "BtnBuild", caption, Green, GreenLip, BottomCenter, new Vector2(200, 58), new Vector2(0, 16), 28f);
        panel.shortOfPrice = WorldPanelParts.Purchase(go, card, group, panel.panelCost, panel.buildBtn);
        WorldPanelParts.BesideHero(go.transform, owner, WorldPanelParts.CardSide, WorldPanelParts.CardHalfWidth, false, canvas);
        PanelKeyHint.Add(panel.buildBtn);
        return panel;
    }
}
