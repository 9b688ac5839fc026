using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Screens.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// Builds the game's screens: the game screen with its village and level parts, the win panel, the lose
/// view, the level list, the guard build panel, the wave alarm and the loading screen, all on screen
/// canvases laid out for 1920x1080 and scaled to the window.
/// </summary>
public static class ScreenBuilder
{
    /// <summary>Draw order of the screens; the joystick's canvas must sort below <see cref="GameViewOrder"/>.</summary>
    public const int GameViewOrder = 10;
    public const int VillageOrder = 11;
    public const int BuildGuardsOrder = 20;
    public const int AlarmOrder = 25;
    public const int LevelsOrder = 30;
    public const int WinOrder = 40;
    public const int LoseOrder = 41;
    public const int LoadOrder = 50;

    public const int NumbersLevels = 15;
    public static readonly Color ColorBoss = new(1.0f, 0.35f, 0.2f, 1f);
    public static readonly Color NormalWaveFlag = new(0.93f, 0.95f, 1f, 1f);

    /// <summary>Builds every screen of the game under <paramref name="parent"/> and returns their owner, fully wired.</summary>
    public static GameUI BuildGameUI(Transform parent)
    {
        var world = parent.world;
        world.BeginBuild();
        try
        {
            var root = new GameObject(world, "GameUI", parent);
            var ui = root.AddComponent<GameUI>();
            BuildGameView(root.transform, ui);
            ui.panelBuildGuards = ScreenCanvas(root.transform, "PanelBuildGuards", BuildGuardsOrder, false);
            Guards.BuildPanelBuilder.Build(ui.panelBuildGuards);
            BuildAlarm(root.transform, ui);
            ui.panelLevels = BuildLevels(root.transform).canvas;
            BuildWin(root.transform, ui);
            BuildLose(root.transform, ui);
            BuildLoading(root.transform, ui);
            return ui;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>
    /// The village screen's buttons; build it under the village root so that it hides with the village
    /// in a level. Call <see cref="BindLastLevelButton"/> once the managers exist.
    /// </summary>
    public static VillageUI BuildVillageUI(Transform villageRoot)
    {
        var world = villageRoot.world;
        world.BeginBuild();
        try
        {
            var canvas = ScreenCanvas(villageRoot, "VillageUI", VillageOrder, true);
            var village = canvas.gameObject.AddComponent<VillageUI>();
            var t = canvas.transform;
            village.btnSelect = Button(t, "BtnSelect", "LEVELS", Blue, BlueLip, BottomRight, new Vector2(320, 128), new Vector2(-48, 56), 50f);
            village.btnLastLevel = Button(t, "BtnLastLevel", "PLAY", Green, GreenLip, BottomRight, new Vector2(320, 128), new Vector2(-400, 56), 50f);
            return village;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>The last-level button plays the highest open level, as the level gate does.</summary>
    public static void BindLastLevelButton(VillageUI villageUI, GameStateManager gameStateManager, LvlLoader lvlLoader, Player player) =>
        villageUI.btnLastLevel.onClick.AddPersistentListener(() =>
        {
            gameStateManager.OnGame();
            lvlLoader.LoadMaxLvl();
            player.FullHp();
        });

    /// <summary>The level loader with the home scene at entry 0 and level n's scene at entry n (build indices 0 to 15).</summary>
    public static LvlLoader BuildLvlLoader(Transform parent, PersistentInt maxCompletedLvl, PersistentString enterTime, GameStateManager gameStateManager)
    {
        var world = parent.world;
        world.BeginBuild();
        try
        {
            var go = new GameObject(world, "LvlLoader", parent);
            var loader = go.AddComponent<LvlLoader>();
            loader.lvls = new int[NumbersLevels + 1];
            for (int i = 0; i <= NumbersLevels; i++) loader.lvls[i] = i;
            loader.currentLevel = LvlLoader.NoScene;
            loader.maxCompletedLvl = maxCompletedLvl;
            loader.enterTime = enterTime;
            loader.gameStateManager = gameStateManager;
            return loader;
        }
        finally
        {
            world.EndBuild();
        }
    }

    // ---- game screen ------------------------------------------------------------------

    private static void BuildGameView(Component parent, GameUI ui)
    {
        ui.gameView = ScreenCanvas(parent, "GameView", GameViewOrder, true);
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
        var timer = BuildBar(wave, "WaveTimer", BottomCenter, new Vector2(380, 20), new Vector2(55, 18), Gold);
        timer.value = 1f;
        ui.wavePanel = wave.gameObject.AddComponent<WavePanel>();
        ui.wavePanel.numberWaveTxt = waveText;
        ui.wavePanel.progresWave = timer;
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
        return ResourceLine(rt, sprite, 74f, 52f);
    }

    /// <summary>The icon and number of one resource line, over the whole of <paramref name="holder"/>.</summary>
    private static ResoursePanel ResourceLine(Component holder, string sprite, float iconSize, float fontSize, Color? textColor = null)
    {
        var line = holder.gameObject.AddComponent<ResoursePanel>();
        line.iconResourse = Icon(holder, "Icon", sprite, MiddleLeft, iconSize, new Vector2(12, 0));
        line.txtCountResourse = Label(holder, "Count", "0", fontSize, textColor ?? White, TextAlignment.MiddleLeft);
        line.txtCountResourse.rectTransform.offsetMin = new Vector2(iconSize + 28, 0);
        line.txtCountResourse.rectTransform.offsetMax = new Vector2(-12, 0);
        return line;
    }

    private static Slider BuildBar(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color fillColor)
    {
        var rt = Node(parent, name, anchor, size, position);
        Rounded(rt, "Back", CounterEdge, size.Y * 0.5f);
        var fillArea = Stretch(rt, "FillArea");
        fillArea.offsetMin = new Vector2(4, 4);
        fillArea.offsetMax = new Vector2(-4, -4);
        var fill = Fill(fillArea, "Fill", fillColor, raycast: false);
        // Round ends like the back's, so the fill never pokes out past its rim.
        fill.spriteId = RoundedSprite((size.Y - 8f) * 0.5f);
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        return slider;
    }

    // ---- wave alarm ---------------------------------------------------------------------

    private static void BuildAlarm(Component parent, GameUI ui)
    {
        ui.alarmView = ScreenCanvas(parent, "AlarmView", AlarmOrder, false);
        // The pulsing element carries no picture of its own; its children scale with it.
        var banner = Node(ui.alarmView.transform, "AlarmWavePanel", TopCenter, new Vector2(760, 130), new Vector2(0, -190));
        banner.pivot = Center;
        banner.anchoredPosition = new Vector2(0, -255);
        ui.alarmWavePanel = banner.gameObject.AddComponent<Image>();
        ui.alarmWavePanel.color = Color.Clear;
        ui.alarmWavePanel.raycastTarget = false;
        Card(banner, Red, RedLip, 34f, 5f, 8f);
        Icon(banner, "Icon", "wave", MiddleLeft, 96, new Vector2(26, 0));
        var text = Title(banner, "Text", "WAVE INCOMING!", 56f, White);
        text.rectTransform.offsetMin = new Vector2(110, 0);
    }

    // ---- level list ---------------------------------------------------------------------

    private static LevelsView BuildLevels(Component parent)
    {
        var canvas = ScreenCanvas(parent, "PanelLevels", LevelsOrder, false);
        var view = canvas.gameObject.AddComponent<LevelsView>();
        view.canvas = canvas;
        var t = canvas.transform;

        // The dark background closes the list; it lies beside the card, not under it, so taps on the card stay on the card.
        var back = Fill(t, "BlockPanel", Backdrop);
        view.closeBtnBlockPanel = back.gameObject.AddComponent<Button>();

        var card = Node(t, "Card", Center, new Vector2(1560, 900), new Vector2(0, -10));
        // The header rides 50 above the card and the cross 30 beside it.
        FitUiScale(canvas, new Vector2(2 * (780 + 30), 2 * (450 - 10 + 50)));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        var header = Node(card, "Header", TopCenter, new Vector2(760, 120), new Vector2(0, 50));
        Card(header, CardHeader, RedLip, 40f, 6f, 8f);
        Title(header, "Title", "SELECT LEVEL", 64f, White);

        view.closeBtnCross = Button(card, "CloseCross", "", Red, RedLip, TopRight, new Vector2(104, 104), new Vector2(30, 30));
        Icon(view.closeBtnCross.transform, "Icon", "close", Center, 64, Vector2.Zero);

        var grid = Node(card, "Buttons", Center, new Vector2(5 * 250 + 4 * 40, 3 * 220 + 2 * 36), new Vector2(0, -40));
        view.numbersLevels = NumbersLevels;
        view.btnsParent = grid.transform;
        view.exampleBtnLevel = new Prefab<BtnLevel>("BtnLevel", BuildLevelButton);
        view.CreateBtnsLevel();
        for (int i = 0; i < view.btns.Count; i++)
        {
            var rt = view.btns[i].GetComponent<RectTransform>()!;
            rt.pivot = TopLeft;
            rt.Place(TopLeft, new Vector2(250, 220), new Vector2(i % 5 * 290, -(i / 5) * 256));
        }
        return view;
    }

    /// <summary>One level button: the number on top, reward and waves below, and the lock cover as a sibling above the button.</summary>
    private static BtnLevel BuildLevelButton(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(250, 220);
        var btn = go.AddComponent<BtnLevel>();
        btn.colorBoss = ColorBoss;

        btn.btnLevel = Button(go.transform, "Button", "", Blue, BlueLip, Center, new Vector2(250, 220), Vector2.Zero);
        var face = btn.btnLevel.transform;
        var number = Stretch(face, "Number");
        number.offsetMin = new Vector2(0, 110);
        btn.numberTxt = Label(number, "Text", "1", 76f, White);

        // The level's best win rides on the top edge, above the number, wide enough for two-digit numbers below.
        var best = Node(face, "Best", TopCenter, new Vector2(180, 36), new Vector2(0, 18));
        Rounded(best, "Back", new Color(0.55f, 0.36f, 0.05f, 1f), 16f);
        btn.bestTxt = Label(best, "Text", "", 24f, White);
        best.gameObject.SetActive(false);

        var reward = Node(face, "Reward", BottomCenter, new Vector2(210, 48), new Vector2(0, 62));
        Rounded(reward, "Back", new Color(0.08f, 0.20f, 0.45f, 1f), 20f);
        Icon(reward, "Icon", "coin", MiddleLeft, 42, new Vector2(8, 0));
        btn.rewardTxt = Label(reward, "Text", "0", 36f, Gold, TextAlignment.MiddleLeft);
        btn.rewardTxt.rectTransform.offsetMin = new Vector2(60, 0);

        var waves = Node(face, "Waves", BottomCenter, new Vector2(210, 48), new Vector2(0, 12));
        Rounded(waves, "Back", new Color(0.08f, 0.20f, 0.45f, 1f), 20f);
        btn.waveIcon = Icon(waves, "Icon", "wave", MiddleLeft, 42, new Vector2(8, 0));
        // A pale pennant, so that a boss level's coloured one stands out.
        btn.waveIcon.color = NormalWaveFlag;
        btn.namberWaveTxt = Label(waves, "Text", "0", 36f, White, TextAlignment.MiddleLeft);
        btn.namberWaveTxt.rectTransform.offsetMin = new Vector2(60, 0);

        var cover = Stretch(go.transform, "BlockPanel");
        cover.offsetMin = new Vector2(0, -10);
        Rounded(cover, "Shade", new Color(0.02f, 0.03f, 0.07f, 0.70f), 26f);
        // The lock sits in the corner, clear of the number, reward and waves, which still show through the shade.
        Icon(cover, "Lock", "lock", TopRight, 76, new Vector2(-6, -6));
        btn.blockPanel = cover.gameObject;
        return btn;
    }

    // ---- win panel ----------------------------------------------------------------------

    private static void BuildWin(Component parent, GameUI ui)
    {
        ui.panelWin = ScreenCanvas(parent, "PanelWin", WinOrder, false);
        var root = Stretch(ui.panelWin.transform, "Panel");
        var win = root.gameObject.AddComponent<PanelWin>();
        win.canvasGroup = root.gameObject.AddComponent<PanelGroup>();
        win.canvasGroup.alpha = 0f;
        win.canvasGroup.interactable = false;
        Fill(root, "Backdrop", Backdrop);

        var card = Node(root, "Card", Center, new Vector2(1000, 640), new Vector2(0, -20));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        var header = Node(card, "Header", TopCenter, new Vector2(820, 130), new Vector2(0, 55));
        Card(header, Green, GreenLip, 44f, 6f, 8f);
        Title(header, "Title", "LEVEL COMPLETE!", 66f, White);
        var caption = Node(card, "Caption", TopCenter, new Vector2(800, 70), new Vector2(0, -110));
        Label(caption, "Text", "Your reward", 44f, Ink);

        var row = Node(card, "Reward", Center, new Vector2(3 * 270 + 2 * 24, 120), new Vector2(0, 10));
        win.resoursesPanel = row.gameObject.AddComponent<ResoursesPanel>();
        win.resoursesPanel.panelCoins = RewardLine(row, "Coins", "coin", 0);
        win.resoursesPanel.panelWood = RewardLine(row, "Wood", "wood", 1);
        win.resoursesPanel.panelStone = RewardLine(row, "Stone", "stone", 2);

        win.btnОк = Button(card, "BtnOk", "OK", Green, GreenLip, BottomCenter, new Vector2(360, 130), new Vector2(0, 60), 60f);
        win.coinsFx = Effect(card, "CoinsFx");
        win.woodFx = Effect(card, "WoodFx");
        win.stoneFx = Effect(card, "StoneFx");
        ui.panelWinLvl = win;
    }

    private static ResoursePanel RewardLine(Component row, string name, string sprite, int slot)
    {
        var rt = Node(row, name, TopLeft, new Vector2(270, 120), new Vector2(slot * 294, 0));
        Card(rt, new Color(0.93f, 0.84f, 0.66f), new Color(0.78f, 0.62f, 0.40f), 34f, 4f, 6f);
        return ResourceLine(rt, sprite, 86f, 58f, Ink);
    }

    private static ParticleEffect Effect(Component parent, string name) => EffectKit.Effect(parent.transform, name, Vector3.Zero);

    // ---- lose view ----------------------------------------------------------------------

    private static void BuildLose(Component parent, GameUI ui)
    {
        ui.panelLose = ScreenCanvas(parent, "PanelLose", LoseOrder, false);
        var t = ui.panelLose.transform;
        Fill(t, "Backdrop", Backdrop);
        var card = Node(t, "Card", Center, new Vector2(1000, 580), new Vector2(0, -20));
        Card(card, CardFace, CardEdge, 44f, 8f, 12f);
        var header = Node(card, "Header", TopCenter, new Vector2(820, 130), new Vector2(0, 55));
        Card(header, Red, RedLip, 44f, 6f, 8f);
        Title(header, "Title", "LEVEL FAILED", 66f, White);
        var text = Node(card, "Text", Center, new Vector2(860, 160), new Vector2(0, 40));
        Label(text, "Text", "The thieves got away with your coins.", 44f, Ink);
        ui.btnRestart = Button(card, "BtnRestart", "RESTART", Green, GreenLip, BottomCenter, new Vector2(360, 130), new Vector2(-200, 60), 50f);
        ui.btnHomeOnLoseView = Button(card, "BtnHome", "HOME", Blue, BlueLip, BottomCenter, new Vector2(360, 130), new Vector2(200, 60), 50f);
    }

    // ---- loading screen -----------------------------------------------------------------

    private static void BuildLoading(Component parent, GameUI ui)
    {
        ui.loadScreenCanvas = ScreenCanvas(parent, "LoadScreen", LoadOrder, false);
        var root = Stretch(ui.loadScreenCanvas.transform, "Screen");
        ui.loadScreen = root.gameObject.AddComponent<LoadScreen>();
        Fill(root, "Back", new Color(0.10f, 0.16f, 0.30f));
        Fill(root, "Glow", new Color(0.20f, 0.34f, 0.58f, 0.45f), raycast: false).rectTransform.offsetMin = new Vector2(0, 540);
        var title = Node(root, "Title", Center, new Vector2(1400, 200), new Vector2(0, 120));
        Title(title, "Text", "COINKEEP", 150f, Gold);
        var hint = Node(root, "Hint", Center, new Vector2(1000, 80), new Vector2(0, -60));
        Label(hint, "Text", "Loading...", 48f, White);
        ui.loadScreen.progressBar = BuildBar(root, "ProgressBar", Center, new Vector2(960, 48), new Vector2(0, -160), Gold);
        ui.loadScreen.progressBar.value = 0f;
        root.gameObject.SetActive(false);
    }
}
