/*
 * Builds three closable card screens that all work on the one LevelRuns passed in. Build makes the
 * daily, endless and shared screens in turn inside a single build bracket of the world. Each goes
 * through Screen for its canvas, background, card and close buttons, then adds its own content and
 * stores its controls in the view's fields. Texts that depend on a run start empty, and the view
 * holds their labels. Focus comes last in each because it takes the finished buttons.
 */
using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Runs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// The screens of the runs, over the village as the level list is: the daily challenge, the endless runs and a shared
/// run opened. Each is a card on a dark background that closes it, with a cross.
/// </summary>
public static class RunScreensBuilder
{
    public static RunScreens Build(Component parent, LevelRuns runs, int levelCount)
    {
        var world = parent.world;
        world.BeginBuild();
        try
        {
            return new RunScreens(Daily(parent, runs), Endless(parent, runs, levelCount), Shared(parent, runs));
        }
        finally
        {
            // Runs even when a builder throws, so the BeginBuild above is matched on every path.
            world.EndBuild();
        }
    }

    /// <summary>The canvas, its dark background that closes it, the card with its title and cross; the view is added to the canvas.</summary>
    private static RectTransform Screen<T>(Component parent, string name, string title, Vector2 size, out T view) where T : StandartView, new()
    {
        var canvas = ScreenCanvas(parent, name, ScreenOrder.Runs, false);
        view = canvas.gameObject.AddComponent<T>();
        view.canvas = canvas;
        // The background is made before the card and as its sibling, so the card lies over it and
        // a tap on the card does not close the screen.
        var back = Fill(canvas.transform, "BlockPanel", Backdrop);
        view.closeBtnBlockPanel = back.gameObject.AddComponent<Button>();
        var card = Node(canvas.transform, "Card", Center, size, new Vector2(0, -10));
        // The margins are doubled because the card is centred: 30 on each side, 60 above and
        // below. The 1460 by 900 daily card thus asks for 1520 by 1020. The 30 is also given to
        // CloseCross, so change both together.
        FitUiScale(canvas, new Vector2(size.X + 2 * 30, size.Y + 2 * 60));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        Header(card, title, new Vector2(760, 120), 50, CardHeader, RedLip, 40f, 60f);
        view.closeBtnCross = CloseCross(card, 104, 30, 64);
        return card;
    }

    /// <summary>
    /// A wrapping line of text, with y counted from the card's top and negative downwards. Its 1300
    /// width equals that of the narrowest card here, the shared run's.
    /// </summary>
    private static TextLabel Line(Component card, string name, float y, float height, float size, Color color, bool bold = true)
    {
        var rt = Node(card, name, TopCenter, new Vector2(1300, height), new Vector2(0, y));
        var label = Label(rt, "Text", "", size, color, bold: bold);
        label.wordWrap = true;
        return label;
    }

    private static DailyView Daily(Component parent, LevelRuns runs)
    {
        var card = Screen<DailyView>(parent, "DailyChallenge", "DAILY CHALLENGE", new Vector2(1460, 900), out var view);
        view.runs = runs;
        view.dayTxt = Line(card, "Day", -80, 60, 40, Ink);
        view.challengeTxt = Line(card, "Challenge", -140, 80, 54, RedLip);
        view.resultTxt = Line(card, "Result", -220, 56, 32, Ink, bold: false);
        view.btnPlay = Button(card, "BtnPlay", "", Green, GreenLip, TopCenter, new Vector2(360, 110), new Vector2(0, -290), 50f);
        view.playCaption = Label(view.btnPlay, "Caption", "PLAY", 50f, White);

        // Starts 430 down and is 430 high, so it ends 40 above the bottom of the 900-high card.
        var past = Node(card, "Past", TopCenter, new Vector2(1340, 430), new Vector2(0, -430));
        Rounded(past, "Back", new Color(0.94f, 0.86f, 0.72f), 24f);
        var heading = Node(past, "Heading", TopCenter, new Vector2(1300, 44), new Vector2(0, -8));
        Label(heading, "Text", "THE LAST 30 DAYS", 28f, Ink);
        view.history = new TextLabel[2];
        for (int c = 0; c < 2; c++)
        {
            // The columns span 30 to 670 and 690 to 1330, inside the 1340 panel, and start just
            // under the heading, which ends at 52.
            var column = Node(past, "Column" + (c + 1), TopLeft, new Vector2(640, 370), new Vector2(30 + c * 660, -54));
            view.history[c] = Label(column, "Text", "", 22f, Ink, TextAlignment.TopLeft, bold: false);
        }
        Focus(view.canvas, modal: true, view.btnPlay, view.closeBtnCross);
        return view;
    }

    private static EndlessView Endless(Component parent, LevelRuns runs, int levelCount)
    {
        var card = Screen<EndlessView>(parent, "Endless", "ENDLESS", new Vector2(1560, 900), out var view);
        view.runs = runs;
        var note = Line(card, "Note", -80, 60, 32, Ink, bold: false);
        note.text = "Waves keep coming, each stronger, until the base is empty. Won levels only.";
        var grid = Node(card, "Levels", Center, new Vector2(5 * 250 + 4 * 40, 3 * 200 + 2 * 36), new Vector2(0, -50));
        // The three arrays run in parallel: index i holds the controls of level i + 1.
        view.levels = new Button[levelCount];
        view.bests = new TextLabel[levelCount];
        view.locks = new GameObject[levelCount];
        for (int i = 0; i < levelCount; i++)
        {
            // Five to a row, in steps of slot plus gap: level 8 has i = 7, so column 2, row 1, at
            // (580, -236). The grid has room for three rows; a sixteenth level would fall below
            // the card.
            var slot = Node(grid, "Level" + (i + 1), TopLeft, new Vector2(250, 200), new Vector2(i % 5 * 290, -(i / 5) * 236));
            var b = Button(slot, "Button", "", Red, RedLip, Center, new Vector2(250, 200), Vector2.Zero);
            var number = Stretch(b, "Number");
            // Keeps the number clear of the best badge, whose top is at 20 + 48 = 68.
            number.offsetMin = new Vector2(0, 70);
            Label(number, "Text", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, White);
            var best = Node(b, "Best", BottomCenter, new Vector2(220, 48), new Vector2(0, 20));
            Rounded(best, "Back", new Color(0.35f, 0.08f, 0.06f, 1f), 20f);
            view.bests[i] = Label(best, "Text", "", 26f, White);
            var cover = Stretch(slot, "Lock");
            cover.offsetMin = new Vector2(0, -10);
            // The shade lets touches through, so showing the cover does not by itself disable the
            // button.
            Rounded(cover, "Shade", new Color(0.02f, 0.03f, 0.07f, 0.70f), 26f).raycastTarget = false;
            Icon(cover, "Icon", "lock", TopRight, 70, new Vector2(-6, -6));
            view.levels[i] = b;
            view.locks[i] = cover.gameObject;
        }
        // Every level in turn as the level list has them (a locked one shows its lock and takes no press), then the cross.
        Focus(view.canvas, modal: true, [.. view.levels, view.closeBtnCross]);
        return view;
    }

    private static SharedRunView Shared(Component parent, LevelRuns runs)
    {
        var card = Screen<SharedRunView>(parent, "SharedRun", "SHARED RUN", new Vector2(1300, 700), out var view);
        view.runs = runs;
        view.titleTxt = Line(card, "Title", -90, 70, 46, RedLip);
        view.claimTxt = Line(card, "Claim", -170, 70, 36, Ink);
        view.statusTxt = Line(card, "Status", -250, 180, 32, Ink, bold: false);
        // Spans -480 to -20 from the card's middle; the close button spans 50 to 410, leaving a
        // gap of 70.
        view.btnRace = Button(card, "BtnRace", "", Green, GreenLip, BottomCenter, new Vector2(460, 120), new Vector2(-250, 60), 44f);
        view.raceCaption = Label(view.btnRace, "Caption", "RACE IT", 44f, White);
        view.btnClose = Button(card, "BtnClose", "CLOSE", Blue, BlueLip, BottomCenter, new Vector2(360, 120), new Vector2(230, 60), 44f);
        Focus(view.canvas, modal: true, view.btnRace, view.btnClose, view.closeBtnCross);
        return view;
    }
}

/// <summary>The runs' screens as built.</summary>
public sealed record RunScreens(DailyView daily, EndlessView endless, SharedRunView shared);
