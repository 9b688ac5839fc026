using System.Numerics;
using Coinkeep.Game.Statistics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The statistics screen: the lifetime figures with their bars on the left, a card per level on the right.</summary>
public static class StatisticsScreenBuilder
{
    private static readonly Color PanelBack = new(0.94f, 0.86f, 0.72f);
    private static readonly Color WonFace = new(0.78f, 0.9f, 0.66f);
    private static readonly Color OpenFace = new(0.9f, 0.86f, 0.78f);
    private static readonly Color BarGreen = new(0.3f, 0.7f, 0.25f);
    private static readonly Color BarRed = new(0.85f, 0.28f, 0.2f);
    private static readonly Color BarBlue = new(0.25f, 0.55f, 0.9f);
    private static readonly Color BarWood = new(0.62f, 0.4f, 0.2f);
    private static readonly Color BarStone = new(0.6f, 0.62f, 0.68f);

    private const float RowHeight = 47f;
    private const float Columns = 5;
    private const float GridWidth = 650f, GridHeight = 432f;
    private static readonly Color BarBack = new(0.8f, 0.7f, 0.55f);

    public static StatisticsView Build(Transform parent, int levelCount)
    {
        var card = PauseMenuBuilder.Dialog(parent, "Statistics", "STATISTICS", new Vector2(1220, 660), out var canvas);
        var view = canvas.gameObject.AddComponent<StatisticsView>();
        view.canvas = canvas;

        var totals = Node(card, "Totals", TopLeft, new Vector2(470, 432), new Vector2(40, -96));
        Rounded(totals, "Back", PanelBack, 24f);
        int row = 0;
        view.levelsWon = Row(totals, row++, "Levels won", BarBlue, out view.levelsBar);
        view.thievesStopped = Row(totals, row++, "Thieves stopped", BarGreen, out view.stoppedBar);
        view.thievesEscaped = Row(totals, row++, "Thieves escaped", BarRed, out view.escapedBar);
        view.coinsLost = Row(totals, row++, "Coins lost", BarRed, out view.lostBar);
        view.woodGathered = Row(totals, row++, "Wood gathered", BarWood, out view.woodBar);
        view.stoneGathered = Row(totals, row++, "Stone gathered", BarStone, out view.stoneBar);
        view.coinsGathered = Row(totals, row++, "Coins gathered", Gold, out view.coinsBar);
        view.towersBuilt = Row(totals, row++, "Towers built", null, out _);
        view.playTime = Row(totals, row, "Play time", null, out _);

        var grid = Node(card, "Levels", TopLeft, new Vector2(GridWidth, GridHeight), new Vector2(1220 - 40 - GridWidth, -96));
        view.levelCards = new LevelRecordCard[levelCount];
        int rows = Math.Max(1, (levelCount + (int)Columns - 1) / (int)Columns);
        const float gapX = 11f, gapY = 14f;
        float width = (GridWidth - (Columns - 1) * gapX) / Columns;
        float height = (GridHeight - (rows - 1) * gapY) / rows;
        for (int i = 0; i < levelCount; i++)
        {
            var at = new Vector2(i % (int)Columns * (width + gapX), -(i / (int)Columns) * (height + gapY));
            view.levelCards[i] = LevelCard(Node(grid, "Level" + (i + 1), TopLeft, new Vector2(width, height), at));
        }

        view.btnBack = Button(card, "BtnBack", "BACK", Green, GreenLip, BottomCenter, new Vector2(300, 84), new Vector2(0, 26), 40f);
        // The keys read across the level cards (the arrows move over the grid, Tab through the levels in turn) and reach
        // BACK after them; the screen opens on BACK, so Enter closes it as before.
        var scope = Focus(canvas, modal: true);
        foreach (var levelCard in view.levelCards) scope.items.Add(levelCard.focusTarget);
        scope.items.Add(view.btnBack);
        scope.firstFocus = () => view.btnBack;
        return view;
    }

    /// <summary>One figure: its name and value on a line, and under them its bar when it has one.</summary>
    private static TextLabel Row(Component panel, int index, string name, Color? bar, out Slider slider)
    {
        var rt = Node(panel, name, TopLeft, new Vector2(438, RowHeight - 2), new Vector2(16, -6 - index * RowHeight));
        var words = Node(rt, "Words", TopLeft, new Vector2(438, 30), Vector2.Zero);
        Label(words, "Name", name, 26f, Ink, TextAlignment.MiddleLeft, bold: false);
        var value = Label(words, "Value", "0", 26f, Ink, TextAlignment.MiddleRight);
        slider = null!;
        if (bar is { } colour)
        {
            slider = ScreenParts.Bar(rt, "Bar", BottomLeft, new Vector2(438, 12), new Vector2(0, 2), colour);
            slider.transform.Find("Back")!.GetComponent<Image>()!.color = BarBack;
            slider.value = 0f;
        }
        return value;
    }

    /// <summary>A level's card: its number large at the top with the tick of a win in its corner, its best and its wins below.</summary>
    private static LevelRecordCard LevelCard(RectTransform rt)
    {
        var card = rt.gameObject.AddComponent<LevelRecordCard>();
        card.face = Card(rt, OpenFace, TileEdge, 18f, 3f, 4f);
        // A card does nothing when pressed; it is a button so that the keys' focus can stop on it.
        card.focusTarget = rt.gameObject.AddComponent<Button>();
        card.wonFace = WonFace;
        card.openFace = OpenFace;
        card.number = Label(Node(rt, "Number", TopCenter, new Vector2(rt.sizeDelta.X, 56), new Vector2(0, -6)), "Text", "1", 46f, Ink);
        card.doneMark = Icon(rt, "Done", "check", TopRight, 38, new Vector2(-4, -4)).gameObject;
        card.best = Label(Node(rt, "Best", BottomCenter, new Vector2(rt.sizeDelta.X, 28), new Vector2(0, 36)), "Text", "", 22f, Ink);
        card.wins = Label(Node(rt, "Wins", BottomCenter, new Vector2(rt.sizeDelta.X, 26), new Vector2(0, 10)), "Text", "", 20f, Ink, bold: false);
        return card;
    }
}
