using Coinkeep.Game.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Opens the window, and on the first start looks at the computer's graphics first: a software rasteriser (Mesa's
/// llvmpipe or softpipe) pays more than twice per frame for anti-aliasing, so there it starts off. The window opens
/// hidden and plain, the renderer's name is read, and a hardware renderer gets its anti-aliased window at once.
/// </summary>
public static class GraphicsCheck
{
    /// <summary>Opens the window for this run and returns the renderer's name; sets <see cref="Options.antialias"/> to what the window got.</summary>
    /// <param name="firstStart">Whether the settings' anti-aliasing is still to be decided for this computer.</param>
    public static string OpenWindow(Options options, SettingsFile settings, bool firstStart, string title, int width, int height)
    {
        RasteriserThreads.FitToProcessors();
        bool wantAa = AppliedSettings.AntiAliasing(settings, options);
        if (!firstStart)
        {
            options.antialias = wantAa;
            GameWindow.Open(options, title, width, height);
            return GlInfo.RendererName();
        }
        // Hidden only while it may have to open again with anti-aliasing (--no-aa leaves the setting to be decided all the same).
        options.antialias = false;
        GameWindow.Open(options, title, width, height, hidden: wantAa);
        string renderer = GlInfo.RendererName();
        if (GlInfo.IsSoftware(renderer))
        {
            settings.current.antiAliasing = false;
            settings.Apply();
            if (wantAa) ClearWindowState(ConfigFlags.HiddenWindow);
            return renderer;
        }
        if (!wantAa) return renderer;
        // A graphics card: its anti-aliasing costs little, and a window only takes it when it opens.
        CloseWindow();
        options.antialias = true;
        GameWindow.Open(options, title, width, height);
        return renderer;
    }
}
