using Coinkeep.Game.Settings;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Puts the player's window settings into effect: fullscreen at once (the game turns the setting over on its key), the
/// frame-time overlay, and anti-aliasing, which the window takes only when it opens; and keeps the window's size, place
/// and monitor in the settings as the player leaves them: noted as the window goes fullscreen and written when the game
/// closes (never in a frame of play, which must allocate nothing). What the command line asks for wins for the run.
/// </summary>
public sealed class AppliedSettings
{
    private readonly SettingsFile settings;
    private readonly Options options;
    private readonly bool remembersPlace;
    private bool wantFullscreen, fullscreenSetting;

    /// <param name="remembersPlace">The window's place is the player's to keep (not a replay's, the tour's or a bench's).</param>
    public AppliedSettings(SettingsFile settings, Options options, bool remembersPlace)
    {
        this.settings = settings;
        this.options = options;
        this.remembersPlace = remembersPlace;
        fullscreenSetting = settings.current.fullscreen;
        wantFullscreen = fullscreenSetting || options.fullscreen;
        // Each change of the setting switches the window, also when the command line started it in fullscreen.
        settings.changed += s =>
        {
            if (s.fullscreen == fullscreenSetting) return;
            fullscreenSetting = s.fullscreen;
            wantFullscreen = !wantFullscreen;
        };
    }

    public bool showFrameTime => options.showFps || settings.current.showFrameTime;

    /// <summary>Anti-aliasing for a window about to open: on unless the command line or the settings turn it off.</summary>
    public static bool AntiAliasing(SettingsFile settings, Options options) => options.antialias && settings.current.antiAliasing;

    /// <summary>The size the window opens at: the command line's, else the one remembered, else the default.</summary>
    public static void OpeningSize(SettingsFile settings, Options options)
    {
        var place = settings.current.window;
        if (options.sizeGiven || place.width <= 0) return;
        options.width = place.width;
        options.height = place.height;
    }

    /// <summary>Brings the window to the fullscreen state asked for; a window going fullscreen leaves its place noted first.</summary>
    public void Update()
    {
        bool isFullscreen = IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode);
        if (wantFullscreen == isFullscreen) return;
        if (!isFullscreen) RememberPlace();
        GameWindow.ToggleFullscreenMode();
    }

    /// <summary>The window's place as the game closes.</summary>
    public void Close() => RememberPlace();

    private void RememberPlace()
    {
        // A fullscreen or minimised window is not where the player will want it next time.
        if (!remembersPlace || IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode) || IsWindowMinimized()) return;
        var now = GameWindow.Current();
        var kept = settings.current.window;
        if (now.width == kept.width && now.height == kept.height && now.x == kept.x && now.y == kept.y && now.monitor == kept.monitor) return;
        if (now.width < GameSettings.MinWindowSide || now.height < GameSettings.MinWindowSide) return;
        settings.current.window = now;
        settings.Apply();
    }
}
