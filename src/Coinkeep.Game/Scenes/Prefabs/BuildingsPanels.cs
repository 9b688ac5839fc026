using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Village;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// The village's floating panels: a building site's build card, a stat station's upgrade card and the level gate's
/// banner. Each starts disabled and transparent; its owner turns it to the camera when it shows it.
/// </summary>
/// <remarks>Laid out in hundredths of a unit (scale 0.01): a 300-wide card is 3 units across.</remarks>
public static class BuildingsPanels
{
    public static readonly Vector2 BuildSize = new(300f, 230f);
    public static readonly Vector2 StatSize = new(300f, 250f);
    public static readonly Vector2 BannerSize = new(380f, 210f);

    public static BuildingPanel BuildCard(Transform owner, string title, string offer, Vector3 localPosition)
    {
        var go = WorldCanvas(owner, "PanelBuild", BuildSize, localPosition, out var canvas, out var group);
        var panel = go.AddComponent<BuildingPanel>();
        panel.canvas = canvas;
        panel.canvasGroup = group;
        var card = WorldPanelParts.Card(go, 22f);

        var ribbon = Node(card, "Ribbon", TopCenter, new Vector2(270, 48), new Vector2(0, 22));
        Card(ribbon, CardHeader, RedLip, 16f, 3f, 4f);
        Title(ribbon, "Title", title, 28f, White);
        // Large enough to read beside the hero (12 pixels on a 1280x720 window), on two lines where it is long.
        var about = Node(card, "Offer", TopCenter, new Vector2(270, 52), new Vector2(0, -30));
        Label(about, "Text", offer, 22f, Ink, TextAlignment.MiddleCenter, bold: false).wordWrap = true;

        var cost = Node(card, "Cost", Center, new Vector2(240, 40), new Vector2(0, -2));
        panel.panelCost = WorldPanelParts.CostRow(cost);
        panel.buildBtn = Button(card, "BtnBuild", "BUILD", Green, GreenLip, BottomCenter, new Vector2(200, 58), new Vector2(0, 16), 30f);
        panel.shortOfPrice = WorldPanelParts.Purchase(go, card, group, panel.panelCost, panel.buildBtn, ribbon, about, cost);
        WorldPanelParts.BesideHero(go.transform, owner, WorldPanelParts.CardSide, WorldPanelParts.CardHalfWidth, false, canvas);
        PanelKeyHint.Add(panel.buildBtn);
        return panel;
    }

    /// <summary>An upgrade card for one stat, with its title, level, value change, price and buy button.</summary>
    public static StatPanel StatCard(Transform owner, StatStruct entry, Vector3 localPosition)
    {
        var go = new GameObject(owner.world, "PanelStat_" + entry.stat.name, owner);
        // StatCardOn takes no position, so the card is placed here before it is filled.
        go.transform.localPosition = localPosition;
        return StatCardOn(go, entry);
    }

    /// <summary>Fills <paramref name="go"/> with an upgrade card for <paramref name="entry"/>; also the template's build step.</summary>
    public static StatPanel StatCardOn(GameObject go, StatStruct entry)
    {
        MakeWorldPanel(go, StatSize, out var canvas, out var group);
        var panel = go.AddComponent<StatPanel>();
        // Two similar names meet here: nameStat on the panel receives the stat's own name, while
        // entry.nameStat is the text shown in the title.
        panel.nameStat = entry.stat.name;
        panel.canvas = canvas;
        panel.canvasGroup = group;
        var card = WorldPanelParts.Card(go, 22f);

        var labelNode = Node(card, "Label", TopCenter, new Vector2(270, 48), new Vector2(0, 22));
        // The ribbon's image is kept as panel.label, and the title is parented to it, so the two
        // move together.
        panel.label = Rounded(labelNode, "Ribbon", entry.colorLabel, 16f);
        panel.title = Title(panel.label.rectTransform, "Title", entry.nameStat, 28f, White);
        // Only a null icon falls back to "stats"; an empty id would be passed on as it is.
        panel.icon = Icon(card, "Icon", entry.icon ?? "stats", MiddleLeft, 52, new Vector2(14, 42));
        var lvl = Node(card, "Level", TopCenter, new Vector2(180, 34), new Vector2(30, -34));
        // A starting text, not read from the entry; the value below likewise starts empty. Both
        // labels are stored on the panel so they can be filled later.
        panel.lvlStatTxt = Label(lvl, "Text", "Lvl 1", 24f, Ink);
        var value = Node(card, "Value", TopCenter, new Vector2(200, 40), new Vector2(30, -70));
        panel.valueStat = Label(value, "Text", "", 28f, Ink);

        var cost = Node(card, "Cost", Center, new Vector2(240, 40), new Vector2(0, -28));
        panel.panelCost = WorldPanelParts.CostRow(cost);
        panel.buyBtn = Button(card, "BtnUpgrade", "UPGRADE", Green, GreenLip, BottomCenter, new Vector2(200, 56), new Vector2(0, 14), 28f);
        panel.shortOfPrice = WorldPanelParts.Purchase(go, card, group, panel.panelCost, panel.buyBtn, labelNode, panel.icon.rectTransform, lvl, value, cost);
        PanelKeyHint.Add(panel.buyBtn);
        return panel;
    }

    /// <summary>The gate's banner: a call to battle, a sword, and a line on how to start the newest level.</summary>
    public static UpPanel GateBanner(Transform owner, Vector3 localPosition)
    {
        var go = WorldCanvas(owner, "UpPanel", BannerSize, localPosition, out var canvas, out var group);
        var panel = go.AddComponent<UpPanel>();
        panel.canvas = canvas;
        panel.canvasGroup = group;
        var card = WorldPanelParts.Card(go, 24f);

        var ribbon = Node(card, "Ribbon", TopCenter, new Vector2(330, 60), new Vector2(0, 26));
        Card(ribbon, Red, RedLip, 18f, 3f, 5f);
        Title(ribbon, "Title", "To battle!", 38f, White);
        Sword(Node(card, "Sword", MiddleLeft, new Vector2(70, 120), new Vector2(18, -10)));
        // Shifted 36 right of the middle, so its left edge lies 94 units from the centre instead
        // of 130, which leaves the left side to the sword.
        var line = Node(card, "Hint", Center, new Vector2(260, 110), new Vector2(36, -14));
        var hint = Label(line, "Text", "Step through the gate to play the newest level", 24f, Ink, TextAlignment.MiddleCenter, bold: false);
        // The sentence is too long for one line at size 24 in a node 260 wide.
        hint.wordWrap = true;
        return panel;
    }

    /// <summary>A sword standing point up: blade, cross-guard, grip and pommel.</summary>
    private static void Sword(RectTransform at)
    {
        // Positions are part centres, and neighbours overlap so no gap shows: the blade spans -20
        // to 60 and the guard -27 to -17. With the pommel ending at -61, the sword just about
        // fills its 120-high node.
        Part(at, "Blade", new Vector2(0, 20), new Vector2(16, 80), new Color(0.85f, 0.88f, 0.92f));
        // A highlight added after the blade so that it lies over it, covering x from -5 to -1
        // inside the blade's -8 to 8.
        Part(at, "Edge", new Vector2(-3, 20), new Vector2(4, 76), new Color(0.98f, 0.98f, 1f));
        Part(at, "Guard", new Vector2(0, -22), new Vector2(52, 10), Gold);
        Part(at, "Grip", new Vector2(0, -38), new Vector2(12, 24), new Color(0.45f, 0.28f, 0.15f));
        Part(at, "Pommel", new Vector2(0, -54), new Vector2(18, 14), Gold);
    }

    /// <summary>
    /// Adds one rounded, coloured rectangle centred at the given offset from the middle of its
    /// parent.
    /// </summary>
    private static void Part(RectTransform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var img = Node(parent, name, Center, size, position).gameObject.AddComponent<Image>();
        img.color = color;
        // The radius follows the shorter side, which keeps it under half of either side: the 16 by
        // 80 blade gets 6.4 and the 52 by 10 guard gets 4.
        img.spriteId = RoundedSprite(MathF.Min(size.X, size.Y) * 0.4f);
        img.raycastTarget = false;
    }
}
