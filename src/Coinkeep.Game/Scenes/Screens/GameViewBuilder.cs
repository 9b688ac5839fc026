using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The game screen: the resource counters (permanent in the village, the level's in a level), the wave panel
/// with the base's badge beside it and the next wave under it, the home button in the top right corner and the
/// skip-wave button with its cool-down cover.</summary>
public static class GameViewBuilder
{
    public static void Build(Component parent, GameUI ui)
    {
        ui.gameView = ScreenCanvas(parent, "GameView", ScreenOrder.GameView, true);
        var t = ui.gameView.transform;
        var safe = Stretch(t, "SafeArea");
        safe.gameObject.AddComponent<SafeArea>();

        ui.resoursesPanel = ResourceRow(safe, "ResoursesPanel", CounterFace);
        // The level's counts sit in the same place, on a warmer face, so a level reads differently from the village.
        ui.tempResoursesPanel = ResourceRow(safe, "TempResoursesPanel", new Color(0.30f, 0.17f, 0.10f));
        ui.tempResoursesPanel.gameObject.SetActive(false);

        var wave = Node(safe, "WavePanel", TopCenter, new Vector2(520, 120), new Vector2(0, -32));
        Card(wave, CounterFace, CounterEdge, 30f);
        Icon(wave, "WaveIcon", "wave", MiddleLeft, 84, new Vector2(24, 0));
        var waveText = Label(wave, "WaveText", "WAVE 1/1", 46f, White);
        waveText.rectTransform.offsetMin = new Vector2(110, 20);
        waveText.rectTransform.offsetMax = new Vector2(-24, 0);
        var timer = ScreenParts.Bar(wave, "WaveTimer", BottomCenter, new Vector2(380, 20), new Vector2(55, 18), Gold);
        timer.value = 1f;
        ui.wavePanel = wave.gameObject.AddComponent<WavePanel>();
        ui.wavePanel.numberWaveTxt = waveText;
        ui.wavePanel.progresWave = timer;
        BaseCoins(wave);
        WavePreviewBuilder.Build(ui.wavePanel);
        wave.gameObject.SetActive(false);

        // A small house in the very corner, so that it covers as little of the level as it can.
        ui.btnHome = Button(safe, "BtnHome", "", Red, RedLip, TopRight, new Vector2(104, 104), new Vector2(-24, -24));
        Icon(ui.btnHome.transform, "Icon", "home", Center, 72, new Vector2(0, 4));
        ui.btnHome.gameObject.SetActive(false);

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
    /// coins thieves are carrying off. Narrow enough that the top row still clears HOME at the largest interface size.
    /// </summary>
    private static void BaseCoins(RectTransform wave)
    {
        var badge = Node(wave, "BaseCoins", MiddleLeft, new Vector2(232, 120), new Vector2(532, 0));
        Card(badge, CounterFace, CounterEdge, 30f);
        Icon(badge, "Icon", "coin", MiddleLeft, 56, new Vector2(14, 0));
        var caption = Node(badge, "Caption", TopLeft, new Vector2(70, 36), new Vector2(80, -10));
        Label(caption, "Text", "BASE", 24f, new Color(0.75f, 0.78f, 0.88f), TextAlignment.MiddleLeft);
        var carried = Node(badge, "Carried", TopRight, new Vector2(76, 36), new Vector2(-12, -10));
        var count = Node(badge, "Count", BottomLeft, new Vector2(140, 64), new Vector2(80, 10));
        var view = badge.gameObject.AddComponent<BaseCoinsView>();
        view.coinsTxt = Label(count, "Text", "0", 44f, White, TextAlignment.MiddleLeft);
        view.carriedTxt = Label(carried, "Text", "", 28f, new Color(1f, 0.42f, 0.36f), TextAlignment.MiddleRight);
    }

    /// <summary>Three counters stacked at the top left, clear of the wave panel: coins, wood, stone, each a big number beside its icon.</summary>
    private static ResoursesPanel ResourceRow(Component parent, string name, Color face)
    {
        var row = Node(parent, name, TopLeft, new Vector2(280, 3 * 92 + 2 * 14), new Vector2(40, -36));
        var panel = row.gameObject.AddComponent<ResoursesPanel>();
        panel.panelCoins = Counter(row, "Coins", "coin", 0, face);
        panel.panelWood = Counter(row, "Wood", "wood", 1, face);
        panel.panelStone = Counter(row, "Stone", "stone", 2, face);
        return panel;
    }

    private static ResoursePanel Counter(Component row, string name, string sprite, int slot, Color face)
    {
        var rt = Node(row, name, TopLeft, new Vector2(280, 92), new Vector2(0, -slot * 106));
        Card(rt, face, CounterEdge, 32f, 4f, 6f);
        return ScreenParts.ResourceLine(rt, sprite, 74f, 52f);
    }
}
