using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Settings;
using Coinkeep.Game.Statistics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// The pause menu with its confirms (leaving the level, quitting), the settings and statistics screens, and the HUD's
/// pause and speed buttons. Every card fits a 1280x720 window at the largest interface size (its canvas is then 1280x720
/// units), or grows only as far as it still fits.
/// </summary>
public static class PauseMenuBuilder
{
    public static GamePause Build(Transform parent, GameUI ui)
    {
        var holder = new GameObject(parent.world, "Pause", parent);
        var pause = holder.AddComponent<GamePause>();
        BuildMenu(holder.transform, pause);
        pause.confirmVillage = Confirm(holder.transform, "ConfirmVillage", "LEAVE THE LEVEL?", "LEAVE", "STAY", out pause.btnConfirmVillage, out pause.btnStay);
        pause.confirmQuit = Confirm(holder.transform, "ConfirmQuit", "QUIT THE GAME?", "QUIT", "KEEP PLAYING", out pause.btnConfirmQuit, out pause.btnKeepPlaying);
        pause.settingsView = SettingsScreenBuilder.Build(holder.transform);
        pause.statisticsView = StatisticsScreenBuilder.Build(holder.transform);
        Focus(pause.statisticsView.canvas, modal: true, pause.statisticsView.btnBack);
        BuildHudButtons(ui, pause);
        return pause;
    }

    private static void BuildMenu(Transform parent, GamePause pause)
    {
        pause.pauseMenu = ScreenCanvas(parent, "PauseMenu", ScreenOrder.Pause, false);
        var t = pause.pauseMenu.transform;
        // The dim takes every touch, so nothing of the paused game under it can be pressed.
        Fill(t, "Dim", new Color(0.03f, 0.04f, 0.08f, 0.6f));
        var card = Node(t, "Card", Center, new Vector2(600, 640), new Vector2(0, -10));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        pause.menuCard = card;
        TitleBand(card, "PAUSED", 440);
        const float step = 98f;
        pause.btnResume = MenuButton(card, "BtnResume", "RESUME", Green, GreenLip, 0, step);
        pause.btnSettings = MenuButton(card, "BtnSettings", "SETTINGS", Blue, BlueLip, 1, step);
        pause.btnStatistics = MenuButton(card, "BtnStatistics", "STATISTICS", Blue, BlueLip, 2, step);
        pause.btnVillage = MenuButton(card, "BtnVillage", "TO THE VILLAGE", CardHeader, RedLip, 3, step);
        pause.btnQuit = MenuButton(card, "BtnQuit", "QUIT", Red, RedLip, 4, step);
        var hint = Label(card, "Hint", "Esc to resume", 26f, Ink, TextAlignment.BottomCenter, bold: false);
        hint.rectTransform.offsetMin = new Vector2(0, 14);
        KeyPrompt.Add(hint, "Esc to resume", "B to resume");
        Focus(pause.pauseMenu, modal: true, pause.btnResume, pause.btnSettings, pause.btnStatistics, pause.btnVillage, pause.btnQuit)
            .firstFocus = () => pause.btnResume;
    }

    private static Button MenuButton(Component card, string name, string caption, Color face, Color lip, int slot, float step) =>
        Button(card, name, caption, face, lip, TopCenter, new Vector2(460, 82), new Vector2(0, -92 - slot * step), 40f);

    /// <summary>A dialog opened from the pause menu: its hidden canvas over a light dim, and a titled card in the middle.</summary>
    public static RectTransform Dialog(Transform parent, string name, string title, Vector2 size, out Canvas canvas)
    {
        canvas = ScreenCanvas(parent, name, ScreenOrder.PauseDialog, false);
        Fill(canvas.transform, "Dim", new Color(0.03f, 0.04f, 0.08f, 0.35f));
        var card = Node(canvas.transform, "Card", Center, size, new Vector2(0, -10));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        TitleBand(card, title, 480);
        return card;
    }

    /// <summary>The pause screens' title band, <paramref name="width"/> wide, half over the card's top edge.</summary>
    private static void TitleBand(Component card, string title, float width) =>
        Header(card, title, new Vector2(width, 84), 30, CardHeader, RedLip, 34f, 50f);

    /// <summary>
    /// A confirm over the pause menu that the level's gathered wood, stone and coins would be lost: the risky choice on the
    /// left, the safe one on the right, which has the keys' focus when it opens.
    /// </summary>
    private static Canvas Confirm(Transform parent, string name, string title, string risky, string safe, out Button btnRisky, out Button btnSafe)
    {
        var canvas = ScreenCanvas(parent, name, ScreenOrder.PauseConfirm, false);
        var t = canvas.transform;
        Fill(t, "Dim", new Color(0.03f, 0.04f, 0.08f, 0.45f));
        var card = Node(t, "Card", Center, new Vector2(820, 380), Vector2.Zero);
        Card(card, CardFace, CardEdge, 40f, 8f, 12f);
        TitleBand(card, title, 560);
        var text = Label(card, "Text", "The wood, stone and coins gathered in this level will be lost.", 32f, Ink, bold: false);
        text.wordWrap = true;
        text.rectTransform.offsetMin = new Vector2(60, 130);
        text.rectTransform.offsetMax = new Vector2(-60, -110);
        btnRisky = Button(card, "BtnRisky", risky, Red, RedLip, BottomCenter, new Vector2(300, 90), new Vector2(-170, 36), 40f);
        btnSafe = Button(card, "BtnSafe", safe, Green, GreenLip, BottomCenter, new Vector2(300, 90), new Vector2(170, 36), safe.Length > 8 ? 34f : 40f);
        var keep = btnSafe;
        Focus(canvas, modal: true, btnRisky, btnSafe).firstFocus = () => keep;
        return canvas;
    }

    /// <summary>
    /// The pause button under HOME at the right edge, and the speed toggle under it in a level: a narrow column of their
    /// own beside the top band. In the village, where HOME is not shown, the pause button takes the corner.
    /// </summary>
    private static void BuildHudButtons(GameUI ui, GamePause pause)
    {
        var safe = ui.gameView.transform.Find("SafeArea") ?? ui.gameView.transform;
        const float margin = GameViewBuilder.Margin, gap = GameViewBuilder.Gap, size = GameViewBuilder.ButtonSize;
        pause.btnPause = Button(safe, "BtnPause", "", Blue, BlueLip, TopRight, new Vector2(size, size), new Vector2(-margin, -margin - size - gap));
        Icon(pause.btnPause.transform, "Icon", "pause", Center, 46, new Vector2(0, 4));
        pause.pauseSpotInVillage = new Vector2(-margin, -margin);
        pause.btnSpeed = Button(safe, "BtnSpeed", "", CounterFace, CounterEdge, TopRight, new Vector2(size, GameViewBuilder.SpeedHeight),
            new Vector2(-margin, -margin - 2 * (size + gap)));
        pause.speedLabel = Label(pause.btnSpeed.transform, "Caption", "x1", 32f, White);
        var key = Label(pause.btnSpeed.transform, "Key", "F", 18f, Gold, TextAlignment.TopRight);
        key.rectTransform.offsetMax = new Vector2(-8, -4);
        KeyPrompt.Add(key, GameAction.Speed);
        pause.btnSpeed.gameObject.SetActive(false);
        ui.hudParts = [.. ui.hudParts, pause.btnPause.rectTransform, pause.btnSpeed.rectTransform];
        var hud = ui.gameView.GetComponent<FocusScope>()!;
        hud.items.Insert(1, pause.btnPause);
        hud.items.Insert(2, pause.btnSpeed);
    }
}
