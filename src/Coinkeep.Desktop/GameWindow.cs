using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>The native window: resizable, optionally anti-aliased, capped at 60 frames a second.</summary>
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

    /// <summary>Set when F11 or Alt+Enter switched the window, for the settings to follow.</summary>
    public static bool fullscreenToggledByKey;

    /// <summary>F11 or Alt+Enter switch between the window and fullscreen.</summary>
    public static void HandleFullscreenKeys()
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleFullscreenMode();
            fullscreenToggledByKey = true;
        }
    }

    /// <summary>
    /// Borderless fullscreen at the monitor's size: it keeps the screen and render sizes in step
    /// (exclusive fullscreen does not under every X server) and restores the window when toggled back.
    /// </summary>
    public static void ToggleFullscreenMode() => ToggleBorderlessWindowed();
}
