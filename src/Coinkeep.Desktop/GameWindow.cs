using Coinkeep.Game.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>The native window: resizable, optionally anti-aliased, capped at 60 frames a second, placed where the player left it.</summary>
public static class GameWindow
{
    public const int FrameRate = 60;

    public static void Open(Options o, string title) => Open(o, title, o.width, o.height);

    /// <param name="hidden">Opens the window unseen, for a look at the graphics before it is shown.</param>
    public static void Open(Options o, string title, int width, int height, bool hidden = false)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (o.antialias) flags |= ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // X11 takes the window's class from its first title: a plain name lets the desktop match the
        // window to coinkeep.desktop whatever the version; the full title follows at once.
        NativeBinding.BindAllInBackground();
        InitWindow(width, height, Coinkeep.Game.GameAssembly.ProductName);
        SetWindowTitle(title);
        WindowIcon.Set();
        SetWindowMinSize(320, 240);
        // Esc belongs to the game (it opens the pause menu); only the window's close button quits.
        SetExitKey(KeyboardKey.Null);
        // The game's rules count frames: a fast screen must not make them run faster, vsync or not. A bench draws
        // uncapped: the showcase, or a replay, whose frames keep the times they were recorded with; so does a run on
        // fixed steps, whose game time does not follow the clock.
        SetTargetFPS(o.bench || o.fixedStep ? 0 : FrameRate);
        if (o.fullscreen) ToggleFullscreenMode();
    }

    /// <summary>
    /// Puts the opened window where the player left it: its top left corner when the window's middle lies on a monitor
    /// there is now, else the middle of the remembered monitor (or the first).
    /// </summary>
    public static void Place(WindowPlace place)
    {
        if (place.width <= 0) return;
        int monitors = GetMonitorCount();
        if (monitors <= 0) return;
        int cx = place.x + place.width / 2, cy = place.y + place.height / 2;
        for (int m = 0; m < monitors; m++)
        {
            var at = GetMonitorPosition(m);
            if (cx >= at.X && cy >= at.Y && cx < at.X + GetMonitorWidth(m) && cy < at.Y + GetMonitorHeight(m))
            {
                SetWindowPosition(place.x, place.y);
                return;
            }
        }
        int monitor = place.monitor < monitors ? place.monitor : 0;
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (GetMonitorWidth(monitor) - place.width) / 2, (int)origin.Y + (GetMonitorHeight(monitor) - place.height) / 2);
    }

    /// <summary>The window's size, its top left corner on the desktop and its monitor now.</summary>
    public static WindowPlace Current()
    {
        var at = GetWindowPosition();
        return new WindowPlace { width = GetScreenWidth(), height = GetScreenHeight(), x = (int)at.X, y = (int)at.Y, monitor = GetCurrentMonitor() };
    }

    /// <summary>
    /// Borderless fullscreen at the monitor's size: it keeps the screen and render sizes in step
    /// (exclusive fullscreen does not under every X server) and restores the window when toggled back.
    /// </summary>
    public static void ToggleFullscreenMode() => ToggleBorderlessWindowed();
}
