using Coinkeep.Game.Settings;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Puts the player's window settings into effect: fullscreen at once, the frame-time overlay, and anti-aliasing,
/// which the window takes only when it opens. What the command line asks for wins for the run.
/// </summary>
public sealed class AppliedSettings
{
    private readonly SettingsFile settings;
    private readonly Options options;
    private bool wantFullscreen;

    public AppliedSettings(SettingsFile settings, Options options)
    {
        this.settings = settings;
        this.options = options;
        wantFullscreen = settings.current.fullscreen || options.fullscreen;
        settings.changed += s => wantFullscreen = s.fullscreen;
    }

    public bool showFrameTime => options.showFps || settings.current.showFrameTime;

    /// <summary>Anti-aliasing for a window about to open: on unless the command line or the settings turn it off.</summary>
    public static bool AntiAliasing(SettingsFile settings, Options options) => options.antialias && settings.current.antiAliasing;

    /// <summary>Brings the window to the fullscreen state the settings ask for; F11 changes the setting too.</summary>
    public void Update()
    {
        bool isFullscreen = IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);
        if (GameWindow.fullscreenToggledByKey)
        {
            GameWindow.fullscreenToggledByKey = false;
            wantFullscreen = isFullscreen;
            if (settings.current.fullscreen != isFullscreen)
            {
                settings.current.fullscreen = isFullscreen;
                settings.Apply();
            }
            return;
        }
        if (wantFullscreen != isFullscreen) GameWindow.ToggleFullscreenMode();
    }
}
