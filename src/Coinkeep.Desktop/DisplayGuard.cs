using System.Runtime.InteropServices;

namespace Coinkeep.Desktop;

/// <summary>
/// Checks that a window can be opened before raylib tries: on X11 a missing display would crash the
/// process inside the native window code, where no exception can catch it.
/// </summary>
public static class DisplayGuard
{
    /// <summary>True when a window can be opened; otherwise false with the reason in <paramref name="reason"/>.</summary>
    public static bool CanOpenDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = string.IsNullOrEmpty(wayland)
                ? "no display: DISPLAY is not set (run it on a desktop, or under xvfb-run for a virtual screen)"
                : "no X display: DISPLAY is not set; this build needs X11 or XWayland";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11))
        {
            reason = "cannot load libX11 (install the X11 client libraries, e.g. libx11-6)";
            return false;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                reason = "libX11 lacks XOpenDisplay";
                return false;
            }
            IntPtr handle = Probe(open, close);
            if (handle == IntPtr.Zero)
            {
                reason = $"cannot open the X display '{display}'";
                return false;
            }
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe IntPtr Probe(IntPtr open, IntPtr close)
    {
        var xOpen = (delegate* unmanaged<IntPtr, IntPtr>)open;
        var xClose = (delegate* unmanaged<IntPtr, int>)close;
        IntPtr d = xOpen(IntPtr.Zero); // null name: use $DISPLAY
        if (d != IntPtr.Zero) xClose(d);
        return d;
    }
}
