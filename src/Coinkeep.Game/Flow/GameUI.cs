using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Owns the game's screens: the game screen, win panel, lose view, level list, build panel, wave alarm and loading screen.</summary>
public sealed class GameUI : Behaviour
{
    private bool isShowedLoseView;

    /// <summary>Opens the lose view once; a second call before it is hidden again does nothing.</summary>
    public void ShowLoseView()
    {
        if (isShowedLoseView) return;
        isShowedLoseView = true;
    }

    public void HideLoseView()
    {
        if (!isShowedLoseView) return;
        isShowedLoseView = false;
    }

    public void OffGamePanels() { }
    public void OnGamePanels() { }
    public void AllViewHide() { }
    public void OnLoadScreen() { }
    public void OffLoadScreen() { }
    public void OnAlarmWavePanel() { }
    public void CDbutton(float timeCD) { }
}
