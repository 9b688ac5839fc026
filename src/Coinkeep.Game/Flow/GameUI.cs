using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Owns the game's screens: the game screen, win panel, lose view, level list, build panel, wave alarm and loading screen.</summary>
public sealed class GameUI : Behaviour
{
    public Canvas gameView = null!;
    public Canvas panelWin = null!;
    public Canvas panelLose = null!;
    public Canvas panelLevels = null!;
    public Canvas panelBuildGuards = null!;
    public Canvas alarmView = null!;
    public Canvas loadScreenCanvas = null!;
    public WavePanel wavePanel = null!;
    public PanelWin panelWinLvl = null!;
    public ResoursesPanel resoursesPanel = null!;
    public ResoursesPanel tempResoursesPanel = null!;
    public Button btnHome = null!;
    public Button btnHomeOnLoseView = null!;
    public Button btnSkipWave = null!;
    public Button btnRestart = null!;
    public Image blockPanel = null!;
    public Image alarmWavePanel = null!;
    public LoadScreen loadScreen = null!;
    /// <summary>The parts of the top band (counters, wave panel and its strip, the base's badge, the corner's buttons), which
    /// banners keep off.</summary>
    public RectTransform[] hudParts = Array.Empty<RectTransform>();
    private bool isShowedLoseView;

    private Tween skipCover;
    private Action? hideAlarm;
    private Action<float>? setBlockFill;
    private Action? hideBlockPanel;

    protected override void Awake()
    {
        Service<GameUI>.Set(this);
        hideAlarm = () => alarmView.enabled = false;
        setBlockFill = v => blockPanel.fillAmount = v;
        hideBlockPanel = () => blockPanel.gameObject.SetActive(false);
    }

    /// <summary>The village's parts of the game screen: the permanent resource row only.</summary>
    public void OffGamePanels()
    {
        resoursesPanel.gameObject.SetActive(true);
        tempResoursesPanel.gameObject.SetActive(false);
        wavePanel.gameObject.SetActive(false);
        btnHome.gameObject.SetActive(false);
        btnSkipWave.gameObject.SetActive(false);
    }

    /// <summary>The level's parts of the game screen: the level's resource row, the wave counter, home and skip.</summary>
    public void OnGamePanels()
    {
        resoursesPanel.gameObject.SetActive(false);
        tempResoursesPanel.gameObject.SetActive(true);
        wavePanel.gameObject.SetActive(true);
        btnHome.gameObject.SetActive(true);
        btnSkipWave.gameObject.SetActive(true);
    }

    /// <summary>Hides every screen; the lose view goes through its own hide, so that it can open again.</summary>
    public void AllViewHide()
    {
        panelWin.enabled = false;
        HideLoseView();
        panelLose.enabled = false;
        panelBuildGuards.enabled = false;
        gameView.enabled = false;
        alarmView.enabled = false;
        panelLevels.enabled = false;
        loadScreenCanvas.enabled = false;
    }

    public void ShowView(Canvas view) => view.enabled = true;

    public void HideView(Canvas view) => view.enabled = false;

    public void OnLoadScreen()
    {
        loadScreen.gameObject.SetActive(true);
        loadScreenCanvas.enabled = true;
    }

    public void OffLoadScreen()
    {
        loadScreen.gameObject.SetActive(false);
        loadScreenCanvas.enabled = false;
    }

    /// <summary>Opens the lose view once; a second call before it is hidden again does nothing.</summary>
    public void ShowLoseView()
    {
        if (isShowedLoseView) return;
        isShowedLoseView = true;
        panelLose.enabled = true;
        world.events.Raise(new LevelLost());
    }

    public void HideLoseView()
    {
        if (!isShowedLoseView) return;
        isShowedLoseView = false;
        panelLose.enabled = false;
    }

    /// <summary>Pulses the wave alarm out and back twice, then hides it; with less motion asked for it stays still as long.</summary>
    public void OnAlarmWavePanel()
    {
        alarmView.enabled = true;
        world.tweens.Scale(alarmWavePanel.transform, Settings.Motion.reduced ? 1f : 1.5f, 0.5f)
            .SetEase(Ease.InSine)
            .SetLoops(4, LoopType.Yoyo)
            .OnComplete(hideAlarm!);
    }

    /// <summary>Covers the skip button and runs the cover's fill down to empty over the cool-down.</summary>
    public void CDbutton(float timeCD)
    {
        blockPanel.gameObject.SetActive(true);
        skipCover = world.tweens.Value(1f, 0f, timeCD, setBlockFill!).OnComplete(hideBlockPanel!);
    }

    /// <summary>A run of a level starts with the skip button free: a cool-down left from an earlier level ends.</summary>
    public void SettleForRun()
    {
        skipCover.Kill();
        blockPanel.gameObject.SetActive(false);
    }
}
