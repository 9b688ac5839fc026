using System.Globalization;
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Settings;
using Coinkeep.Game.Statistics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// Pause, quitting and game speed. Esc (or the pause key, or the gamepad's start button) first closes whatever dialog is
/// open (a confirm, settings, statistics, the level list), on a result screen does its safe action, else opens or closes
/// the pause menu; the gamepad's east button goes back the same way but never opens the menu. The HUD's pause button opens
/// it too, and so do the window losing the focus (when the setting says so) and the gamepad in use going away. QUIT and the
/// window's close button ask first in a level whose gathered resources would be lost. In a level the speed button and its
/// key switch between x1, x2 and x3; the village always plays at x1. Play time is counted here, in real seconds of play.
/// </summary>
public sealed class GamePause : Behaviour
{
    public Canvas pauseMenu = null!;
    /// <summary>The menu's card, hidden while a dialog opened from it is shown, one slot shorter where leaving is not offered.</summary>
    public RectTransform menuCard = null!;
    public Button btnResume = null!;
    public Button btnSettings = null!;
    public Button btnStatistics = null!;
    public Button btnVillage = null!;
    public Button btnQuit = null!;
    public Canvas confirmVillage = null!;
    public Button btnConfirmVillage = null!;
    public Button btnStay = null!;
    /// <summary>The confirm that quitting loses the level's gathered resources, with its safe choice.</summary>
    public Canvas confirmQuit = null!;
    public Button btnConfirmQuit = null!;
    public Button btnKeepPlaying = null!;
    public SettingsView settingsView = null!;
    public StatisticsView statisticsView = null!;
    /// <summary>The HUD's pause button, in the village and in a level.</summary>
    public Button btnPause = null!;
    /// <summary>Where the pause button sits in the village, where HOME does not stand beside it; in a level it keeps its built place.</summary>
    public Vector2 pauseSpotInVillage;
    /// <summary>The HUD's speed toggle, shown in a level.</summary>
    public Button btnSpeed = null!;
    public TextLabel speedLabel = null!;
    /// <summary>More dialogs Esc closes, over the village (the daily, endless and shared-run screens).</summary>
    public readonly List<StandartView> dialogs = new();
    private GameUI gameUI = null!;
    private GameStateManager gameStateManager = null!;
    private LvlLoader lvlLoader = null!;
    private SettingsFile settings = null!;
    private PlayStatistics? stats;
    private int shownSpeed = -1;
    private bool? hudInLevel;
    private Vector2 cardSize, quitPlace, villagePlace, pauseSpotInLevel;

    public override bool updatesWhilePaused => true;

    /// <summary>Set by the menu's Quit; the desktop closes the window when it sees it.</summary>
    public bool quitRequested { get; private set; }

    public bool isPaused => world.paused;

    protected override void Awake() => Service<GamePause>.Set(this);

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        gameStateManager = Service<GameStateManager>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        settings = Service<SettingsFile>.Get(true)!;
        stats = Service<PlayStatistics>.Get(false);
        cardSize = menuCard.sizeDelta;
        quitPlace = btnQuit.rectTransform.anchoredPosition;
        villagePlace = btnVillage.rectTransform.anchoredPosition;
        pauseSpotInLevel = btnPause.rectTransform.anchoredPosition;
        btnPause.onClick.AddListener(Pause);
        btnSpeed.onClick.AddListener(NextSpeed);
        btnResume.onClick.AddListener(Resume);
        btnSettings.onClick.AddListener(() => settingsView.Open());
        btnStatistics.onClick.AddListener(() => statisticsView.Open());
        btnVillage.onClick.AddListener(AskVillage);
        btnConfirmVillage.onClick.AddListener(GoToVillage);
        btnStay.onClick.AddListener(() => confirmVillage.enabled = false);
        btnQuit.onClick.AddListener(AskQuit);
        btnConfirmQuit.onClick.AddListener(Quit);
        btnKeepPlaying.onClick.AddListener(Resume);
        settings.changed += ApplySettings;
        ApplySettings(settings.current);
    }

    protected override void OnDestroy()
    {
        if (settings != null) settings.changed -= ApplySettings;
    }

    protected override void Update()
    {
        var input = world.input;
        if (input.IsKeyPressed(Key.WindowCloseRequested)) CloseAsked();
        if (input.IsKeyPressed(Key.Escape) || GameKeys.Pressed(world, GameAction.Pause)) Back();
        else if (input.IsKeyPressed(Key.GamepadEast)) Back(openMenu: false);
        else if (!world.paused)
        {
            // The player may not come back to the window (closed from the task bar, the machine shut down).
            if (input.IsKeyPressed(Key.WindowFocusLost)) world.store.SaveNow();
            // A result screen waits for the player anyway, and a menu over it would put QUIT where its buttons are.
            bool away = input.IsKeyPressed(Key.WindowFocusLost) && settings.current.pauseOnFocusLoss;
            bool padGone = input.IsKeyPressed(Key.GamepadLost) && world.ui.focus.device == InputDevice.Gamepad;
            if ((away || padGone) && !ResultShown()) Pause();
            else if (GameKeys.Pressed(world, GameAction.Speed) && InLevel()) NextSpeed();
        }
        if (!world.paused) stats?.AddPlayTime(world.time.deltaTime / world.gameSpeed);
        world.gameSpeed = InLevel() ? settings.current.gameSpeed : 1;
        ShowSpeed();
        bool dialog = confirmVillage.enabled || confirmQuit.enabled || settingsView.isOpen || statisticsView.isOpen;
        if (menuCard.gameObject.activeSelf == dialog) menuCard.gameObject.SetActive(!dialog);
    }

    private bool InLevel() => gameStateManager.CheckStateIsGame();

    /// <summary>
    /// What Esc does: closes the top dialog (the quit confirm by playing on), does a result screen's safe action, ends
    /// browsing the HUD, else opens (unless <paramref name="openMenu"/> is false) or closes the pause menu.
    /// </summary>
    public void Back(bool openMenu = true)
    {
        if (confirmQuit.enabled) Resume();
        else if (confirmVillage.enabled) confirmVillage.enabled = false;
        else if (settingsView.isOpen) settingsView.Back();
        else if (statisticsView.isOpen) statisticsView.Close();
        else if (world.paused) Resume();
        else if (gameUI.panelLevels.enabled) gameUI.panelLevels.enabled = false;
        else if (CloseDialog()) { }
        else if (ResultShown()) ResultBack();
        else if (world.ui.focus.browsing) world.ui.focus.StopBrowsing();
        else if (openMenu) Pause();
    }

    /// <summary>A result screen is up: the level won (its reward panel) or lost.</summary>
    private bool ResultShown() => gameUI.panelWin.enabled || gameUI.panelLose.enabled;

    /// <summary>
    /// A won level's OK takes the reward, once its panel has faded in and can be read; a lost level's buttons both leave
    /// it, so Esc does nothing there.
    /// </summary>
    private void ResultBack()
    {
        var win = gameUI.panelWinLvl;
        if (gameUI.panelWin.enabled && win.canvasGroup.interactable && win.canvasGroup.alpha >= 1f) world.ui.focus.Press(win.btnОк);
    }

    /// <summary>Quitting here would lose what the level gathered: in a level not yet won or lost that holds some.</summary>
    public bool QuitLoses() =>
        InLevel() && !gameStateManager.rewardPending.Value && !gameUI.panelLose.enabled && lvlLoader.session is { holdsGathered: true };

    /// <summary>QUIT: at once, or after the confirm when the level's gathered resources would be lost.</summary>
    private void AskQuit()
    {
        if (QuitLoses()) AskFirst();
        else Quit();
    }

    private void AskFirst()
    {
        confirmQuit.enabled = true;
        world.log.Log("quitting would lose the level's gathered resources: asking first");
    }

    /// <summary>The window's close button: as QUIT, over a paused game; asked twice, it quits.</summary>
    private void CloseAsked()
    {
        if (confirmQuit.enabled || !QuitLoses())
        {
            Quit();
            return;
        }
        Pause();
        AskFirst();
    }

    private void Quit()
    {
        if (quitRequested) return;
        stats?.WritePlayTime();
        quitRequested = true;
        world.log.Log("quitting");
    }

    /// <summary>Closes the first open one of <see cref="dialogs"/>; false when none is open.</summary>
    private bool CloseDialog()
    {
        foreach (var d in dialogs)
        {
            if (!d.canvas.enabled) continue;
            d.CloseView();
            return true;
        }
        return false;
    }

    public void Pause()
    {
        if (world.paused) return;
        world.paused = true;
        pauseMenu.enabled = true;
        world.ui.focus.StopBrowsing();
        // Leaving the level is offered where the HUD offers it (not while a lesson hides HOME); without it, Quit
        // takes its place and the card closes up.
        bool leave = InLevel() && gameUI.btnHome.gameObject.activeInHierarchy;
        btnVillage.gameObject.SetActive(leave);
        btnQuit.rectTransform.anchoredPosition = leave ? quitPlace : villagePlace;
        menuCard.sizeDelta = leave ? cardSize : cardSize - new Vector2(0f, villagePlace.Y - quitPlace.Y);
        stats?.WritePlayTime();
        world.store.SaveNow();
        world.log.Log("game paused");
    }

    public void Resume()
    {
        if (!world.paused) return;
        confirmVillage.enabled = false;
        confirmQuit.enabled = false;
        settingsView.Close();
        statisticsView.Close();
        pauseMenu.enabled = false;
        world.paused = false;
        world.log.Log("game resumed");
    }

    private void AskVillage() => confirmVillage.enabled = true;

    /// <summary>Leaves the level as HOME does, after the confirm said its gathered resources are lost.</summary>
    private void GoToVillage()
    {
        Resume();
        gameUI.btnHome.onClick.Invoke();
    }

    /// <summary>x1, x2, x3 and round again; remembered in the settings.</summary>
    public void NextSpeed()
    {
        settings.current.NextGameSpeed();
        settings.Apply();
        world.log.Log("game speed x" + settings.current.gameSpeed.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowSpeed()
    {
        bool inLevel = InLevel();
        if (hudInLevel != inLevel)
        {
            hudInLevel = inLevel;
            btnSpeed.gameObject.SetActive(inLevel);
            btnPause.rectTransform.anchoredPosition = inLevel ? pauseSpotInLevel : pauseSpotInVillage;
        }
        int speed = settings.current.gameSpeed;
        if (speed == shownSpeed) return;
        shownSpeed = speed;
        speedLabel.text = "x" + speed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The settings the game itself applies: the interface size and the palette.</summary>
    private void ApplySettings(GameSettings s)
    {
        world.screen.uiScale = s.uiScalePercent / 100f;
        Service<GamePalette>.Get(true)!.Use(s.colourBlindPalette);
        settingsView.Refresh();
    }
}
