using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The game screen: the resource counters (permanent in the village, the level's in a level), the wave panel,
/// the home button and the skip-wave button with its cool-down cover.</summary>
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
        WavePreviewBuilder.Build(ui.wavePanel);
        wave.gameObject.SetActive(false);

        ui.btnHome = Button(safe, "BtnHome", "HOME", Red, RedLip, TopRight, new Vector2(220, 104), new Vector2(-40, -36), 44f);
        ui.btnHome.gameObject.SetActive(false);

        // The skip button and its cool-down cover are siblings: the cover lies on top and takes the touches.
        var skip = Node(safe, "SkipWave", BottomRight, new Vector2(330, 124), new Vector2(-48, 56));
        ui.btnSkipWave = Button(skip, "BtnSkipWave", "", Green, GreenLip, Center, new Vector2(330, 124), Vector2.Zero);
        Icon(ui.btnSkipWave.transform, "WaveIcon", "wave", MiddleLeft, 72, new Vector2(22, 4));
        var skipText = Label(ui.btnSkipWave.transform, "Caption", "SKIP WAVE", 38f, White);
        skipText.rectTransform.offsetMin = new Vector2(86, 0);
        skipText.rectTransform.offsetMax = new Vector2(-16, 0);
        ui.btnSkipWave.gameObject.SetActive(false);
        ui.blockPanel = Fill(skip, "BlockPanel", new Color(0.05f, 0.05f, 0.08f, 0.65f));
        ui.blockPanel.fillMethod = ImageFillMethod.Horizontal;
        ui.blockPanel.fillOrigin = 0;
        ui.blockPanel.fillAmount = 0f;
        ui.blockPanel.gameObject.SetActive(false);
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
