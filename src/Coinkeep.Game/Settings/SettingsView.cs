using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>The settings screen: each line shows its value and changes it, written to the settings file at once.</summary>
public sealed class SettingsView : Behaviour
{
    public const float VolumeStep = 0.1f;

    public Canvas canvas = null!;
    public SettingRow music = null!;
    public SettingRow effects = null!;
    public SettingRow sound = null!;
    public SettingRow fullscreen = null!;
    public SettingRow antiAliasing = null!;
    public SettingRow uiScale = null!;
    public SettingRow frameTime = null!;
    public SettingRow focusPause = null!;
    public SettingRow speed = null!;
    public SettingRow palette = null!;
    public SettingRow ghost = null!;
    public Button btnBack = null!;
    /// <summary>Says that anti-aliasing waits for the next start, shown once it differs from the window's.</summary>
    public TextLabel restartNote = null!;
    private SettingsFile settings = null!;
    private bool antiAliasingAtStart;

    public bool isOpen => canvas.enabled;

    protected override void Start()
    {
        settings = Service<SettingsFile>.Get(true)!;
        antiAliasingAtStart = settings.current.antiAliasing;
        Bind(music.less, s => s.musicVolume = Step(s.musicVolume, -VolumeStep));
        Bind(music.more, s => s.musicVolume = Step(s.musicVolume, VolumeStep));
        Bind(effects.less, s => s.effectsVolume = Step(s.effectsVolume, -VolumeStep));
        Bind(effects.more, s => s.effectsVolume = Step(s.effectsVolume, VolumeStep));
        Bind(sound.more, s => s.muted = !s.muted);
        Bind(fullscreen.more, s => s.fullscreen = !s.fullscreen);
        Bind(antiAliasing.more, s => s.antiAliasing = !s.antiAliasing);
        Bind(uiScale.less, s => s.uiScalePercent -= GameSettings.UiScaleStepPercent);
        Bind(uiScale.more, s => s.uiScalePercent += GameSettings.UiScaleStepPercent);
        Bind(frameTime.more, s => s.showFrameTime = !s.showFrameTime);
        Bind(focusPause.more, s => s.pauseOnFocusLoss = !s.pauseOnFocusLoss);
        Bind(speed.more, s => s.NextGameSpeed());
        Bind(palette.more, s => s.colourBlindPalette = !s.colourBlindPalette);
        Bind(ghost.more, s => s.ghostOfBestRun = !s.ghostOfBestRun);
        btnBack.onClick.AddListener(Close);
        Refresh();
    }

    /// <summary>A volume one step up or down, kept on whole tenths so that repeated steps land on 0 and 1.</summary>
    private static float Step(float volume, float step) => MathF.Round((volume + step) * 10f) / 10f;

    private void Bind(Button? button, Action<GameSettings> change)
    {
        button?.onClick.AddListener(() =>
        {
            change(settings.current);
            settings.Apply();
            Refresh();
        });
    }

    public void Open()
    {
        canvas.enabled = true;
        Refresh();
    }

    public void Close() => canvas.enabled = false;

    public void Refresh()
    {
        if (settings == null) return;
        var s = settings.current;
        var inv = CultureInfo.InvariantCulture;
        music.value.text = ((int)MathF.Round(s.musicVolume * 100f)).ToString(inv) + " %";
        effects.value.text = ((int)MathF.Round(s.effectsVolume * 100f)).ToString(inv) + " %";
        sound.value.text = s.muted ? "MUTED" : "ON";
        fullscreen.value.text = OnOff(s.fullscreen);
        antiAliasing.value.text = OnOff(s.antiAliasing);
        uiScale.value.text = s.uiScalePercent.ToString(inv) + " %";
        frameTime.value.text = OnOff(s.showFrameTime);
        focusPause.value.text = OnOff(s.pauseOnFocusLoss);
        speed.value.text = "x" + s.gameSpeed.ToString(inv);
        palette.value.text = OnOff(s.colourBlindPalette);
        ghost.value.text = OnOff(s.ghostOfBestRun);
        restartNote.gameObject.SetActive(s.antiAliasing != antiAliasingAtStart);
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
