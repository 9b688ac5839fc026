using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The game screen: one thin band along the top (the resource counters at the left, permanent in the village
/// and the level's wood and stone in a level; the wave panel with the base's badge beside it and the next wave under
/// it; HOME with pause and speed in a narrow column under it at the right edge, clear of the spots near the top), so that
/// the road where it enters and leaves the screen stays in view; and the skip-wave button with its cool-down cover at
/// the bottom right.</summary>
public static class GameViewBuilder
{
    /// <summary>Room from the screen's edges and between the band's parts, in reference units.</summary>
    public const float Margin = 20f, Gap = 10f;
    public const float BandHeight = 72f;
    public static readonly Vector2 CounterSize = new(170, BandHeight);
    public const float WaveWidth = 420f, BadgeWidth = 180f, PreviewHeight = 50f;
    /// <summary>HOME, pause and speed one under another at the right edge.</summary>
    public const float ButtonSize = 80f, SpeedHeight = 64f;
    public const float ButtonsWidth = ButtonSize;
    /// <summary>A level's counters: wood and stone (its coins are the base's, on the badge).</summary>
    public const float LevelCountersWidth = 2 * 170f + Gap;
    /// <summary>The band's width in a level with the least room kept between its three groups; the interface size
    /// grows the game screen only as far as this still fits the window.</summary>
    public const float LevelBandWidth = Margin + LevelCountersWidth + 2 * 16f + WaveWidth + Gap + BadgeWidth + ButtonsWidth + Margin;
    /// <summary>The wave block (panel and badge) stands in the middle of the room the counters and buttons leave.</summary>
    public const float WaveOffset = (Margin + LevelCountersWidth - ButtonsWidth - Margin) * 0.5f - (BadgeWidth + Gap) * 0.5f;
    /// <summary>How far below the top the band ends under the wave panel, the next wave's strip included.</summary>
    public const float BandBottom = Margin + BandHeight + 6f + PreviewHeight;

    public static void Build(Component parent, GameUI ui)
    {
        ui.gameView = ScreenCanvas(parent, "GameView", ScreenOrder.GameView, true);
        ui.gameView.gameObject.AddComponent<BandFit>().bandWidth = LevelBandWidth;
        var t = ui.gameView.transform;
        var safe = Stretch(t, "SafeArea");
        safe.gameObject.AddComponent<SafeArea>();

        ui.resoursesPanel = ResourceRow(safe, "ResoursesPanel", CounterFace, level: false);
        // The level's counts sit in the same place, on a warmer face, so a level reads differently from the village.
        ui.tempResoursesPanel = ResourceRow(safe, "TempResoursesPanel", new Color(0.30f, 0.17f, 0.10f), level: true);
        ui.tempResoursesPanel.gameObject.SetActive(false);

        var wave = Node(safe, "WavePanel", TopCenter, new Vector2(WaveWidth, BandHeight), new Vector2(WaveOffset, -Margin));
        Card(wave, CounterFace, CounterEdge, 22f, 4f, 6f);
        Icon(wave, "WaveIcon", "wave", MiddleLeft, 52, new Vector2(14, 0));
        var waveText = Label(wave, "WaveText", "WAVE 1/1", 34f, White);
        waveText.rectTransform.offsetMin = new Vector2(76, 18);
        waveText.rectTransform.offsetMax = new Vector2(-16, 0);
        var timer = ScreenParts.Bar(wave, "WaveTimer", BottomCenter, new Vector2(320, 16), new Vector2(30, 10), Gold);
        timer.value = 1f;
        ui.wavePanel = wave.gameObject.AddComponent<WavePanel>();
        ui.wavePanel.numberWaveTxt = waveText;
        ui.wavePanel.progresWave = timer;
        var badge = BaseCoins(wave);
        WavePreviewBuilder.Build(ui.wavePanel);
        wave.gameObject.SetActive(false);

        // A small house in the very corner, so that it covers as little of the level as it can.
        ui.btnHome = Button(safe, "BtnHome", "", Red, RedLip, TopRight, new Vector2(ButtonSize, ButtonSize), new Vector2(-Margin, -Margin));
        Icon(ui.btnHome.transform, "Icon", "home", Center, 54, new Vector2(0, 4));
        ui.btnHome.gameObject.SetActive(false);
        ui.hudParts = [ui.resoursesPanel.GetComponent<RectTransform>()!, ui.tempResoursesPanel.GetComponent<RectTransform>()!, wave, badge,
            ui.wavePanel.previewRoot!.GetComponent<RectTransform>()!, ui.btnHome.rectTransform];

        // The cool-down cover lies on the skip button, inside it so that it hides with the button; a button of its
        // own that never acts takes the touches meant for the skip button while it covers it.
        var skip = Node(safe, "SkipWave", BottomRight, new Vector2(330, 124), new Vector2(-48, 56));
        ui.btnSkipWave = Button(skip, "BtnSkipWave", "", Green, GreenLip, Center, new Vector2(330, 124), Vector2.Zero);
        Icon(ui.btnSkipWave.transform, "WaveIcon", "wave", MiddleLeft, 72, new Vector2(22, 4));
        var skipText = Label(ui.btnSkipWave.transform, "Caption", "SKIP WAVE", 38f, White);
        skipText.rectTransform.offsetMin = new Vector2(86, 0);
        skipText.rectTransform.offsetMax = new Vector2(-16, 0);
        ui.btnSkipWave.gameObject.SetActive(false);
        ui.blockPanel = Fill(ui.btnSkipWave, "BlockPanel", new Color(0.05f, 0.05f, 0.08f, 0.65f));
        ui.blockPanel.gameObject.AddComponent<Button>().interactable = false;
        ui.blockPanel.fillMethod = ImageFillMethod.Horizontal;
        ui.blockPanel.fillOrigin = 0;
        ui.blockPanel.fillAmount = 0f;
        ui.blockPanel.gameObject.SetActive(false);
        // Browsed with Tab or the gamepad's select button; the pause menu's builder puts pause and speed after HOME.
        Focus(ui.gameView, modal: false, ui.btnHome, ui.btnSkipWave).browseOrder = 2;
    }

    /// <summary>
    /// Beside the wave panel, and shown with it in a level, what is at stake: the coins left in the base, and in red the
    /// coins thieves are carrying off. A level's coins are the base's, so this is the level's one coin count.
    /// </summary>
    private static RectTransform BaseCoins(RectTransform wave)
    {
        var badge = Node(wave, "BaseCoins", MiddleLeft, new Vector2(BadgeWidth, BandHeight), new Vector2(WaveWidth + Gap, 0));
        Card(badge, CounterFace, CounterEdge, 22f, 4f, 6f);
        Icon(badge, "Icon", "coin", MiddleLeft, 44, new Vector2(10, 0));
        var caption = Node(badge, "Caption", TopLeft, new Vector2(64, 26), new Vector2(62, -6));
        Label(caption, "Text", "BASE", 20f, new Color(0.75f, 0.78f, 0.88f), TextAlignment.MiddleLeft);
        var carried = Node(badge, "Carried", TopRight, new Vector2(64, 26), new Vector2(-10, -6));
        var count = Node(badge, "Count", BottomLeft, new Vector2(110, 44), new Vector2(62, 4));
        var view = badge.gameObject.AddComponent<BaseCoinsView>();
        view.coinsTxt = Label(count, "Text", "0", 34f, White, TextAlignment.MiddleLeft);
        view.carriedTxt = Label(carried, "Text", "", 22f, new Color(1f, 0.42f, 0.36f), TextAlignment.MiddleRight);
        return badge;
    }

    /// <summary>
    /// The counters side by side at the top left: coins, wood and stone in the village; in a level wood and stone, its
    /// coins standing hidden (the base's badge counts them), so no two counts on the screen seem to disagree.
    /// </summary>
    private static ResoursesPanel ResourceRow(Component parent, string name, Color face, bool level)
    {
        var row = Node(parent, name, TopLeft, new Vector2(level ? LevelCountersWidth : 3 * CounterSize.X + 2 * Gap, BandHeight),
            new Vector2(Margin, -Margin));
        var panel = row.gameObject.AddComponent<ResoursesPanel>();
        panel.panelCoins = Counter(row, "Coins", "coin", level ? 2 : 0, face);
        panel.panelWood = Counter(row, "Wood", "wood", level ? 0 : 1, face);
        panel.panelStone = Counter(row, "Stone", "stone", level ? 1 : 2, face);
        if (level) panel.panelCoins.gameObject.SetActive(false);
        return panel;
    }

    private static ResoursePanel Counter(Component row, string name, string sprite, int slot, Color face)
    {
        var rt = Node(row, name, TopLeft, CounterSize, new Vector2(slot * (CounterSize.X + Gap), 0));
        Card(rt, face, CounterEdge, 22f, 4f, 6f);
        return ScreenParts.ResourceLine(rt, sprite, 52f, 40f);
    }
}
