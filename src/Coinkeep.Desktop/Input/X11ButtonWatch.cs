using System.Runtime.InteropServices;

namespace Coinkeep.Desktop;

/// <summary>
/// Counts the presses and releases of the primary mouse button as the X server sends them, through a
/// connection of its own that listens to the XInput2 raw button events of the whole screen. The window
/// itself keeps only the button's latest state between frames; these counts let a click that begins
/// and ends between two frames still reach the game (see <see cref="InputEdges"/>). Raw events come
/// from every window, so the caller uses them only while the game's window has the focus and the pointer.
/// </summary>
public sealed unsafe class X11ButtonWatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int PrimaryButton = 1;
    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;
    private const int XEventBytes = 192;

    private readonly IntPtr x11, xi, display;
    private readonly int opcode;
    private readonly byte* eventBuffer;
    private readonly delegate* unmanaged<IntPtr, int> pending;
    private readonly delegate* unmanaged<IntPtr, byte*, int> nextEvent;
    private readonly delegate* unmanaged<IntPtr, byte*, int> getEventData;
    private readonly delegate* unmanaged<IntPtr, byte*, void> freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> closeDisplay;
    private bool disposed;

    private X11ButtonWatch(IntPtr x11, IntPtr xi, IntPtr display, int opcode)
    {
        this.x11 = x11;
        this.xi = xi;
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        eventBuffer = (byte*)NativeMemory.AllocZeroed(XEventBytes);
    }

    /// <summary>A watch on the X display the window uses, or null where there is none (other systems, no XInput2).</summary>
    public static X11ButtonWatch? Open()
    {
        // The event layouts read below are those of 64-bit systems.
        if ((!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) || IntPtr.Size != 8) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            return null;
        }
        try
        {
            var watch = TryOpen(x11, xi);
            if (watch != null) return watch;
        }
        catch (EntryPointNotFoundException) { }
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    private static X11ButtonWatch? TryOpen(IntPtr x11, IntPtr xi)
    {
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var root = (delegate* unmanaged<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var flush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        var queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<IntPtr, nuint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        IntPtr display = open(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        int opcode, firstEvent, firstError;
        // Announcing 2.2 (2.1 is enough) gets raw events during grabs too: every press makes one, and
        // without it the release that ends the press's own grab would not come.
        int major = 2, minor = 2;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0 || queryVersion(display, &major, &minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                close(display);
                return null;
            }
        }
        byte* mask = stackalloc byte[4];
        new Span<byte>(mask, 4).Clear();
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        mask[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        // XIEventMask: the device, the mask's length in bytes, the mask.
        byte* eventMask = stackalloc byte[16];
        *(int*)eventMask = XIAllMasterDevices;
        *(int*)(eventMask + 4) = 4;
        *(byte**)(eventMask + 8) = mask;
        if (selectEvents(display, root(display), eventMask, 1) != 0)
        {
            close(display);
            return null;
        }
        flush(display);
        return new X11ButtonWatch(x11, xi, display, opcode);
    }

    /// <summary>The presses and releases of the primary button since the last call.</summary>
    public void Drain(out int presses, out int releases)
    {
        presses = releases = 0;
        if (disposed) return;
        while (pending(display) > 0)
        {
            nextEvent(display, eventBuffer);
            if (*(int*)eventBuffer != GenericEvent || *(int*)(eventBuffer + CookieExtension) != opcode) continue;
            if (getEventData(display, eventBuffer) == 0) continue;
            int type = *(int*)(eventBuffer + CookieEvType);
            byte* raw = *(byte**)(eventBuffer + CookieData);
            if (*(int*)(raw + RawDetail) == PrimaryButton)
            {
                if (type == XIRawButtonPress) presses++;
                else if (type == XIRawButtonRelease) releases++;
            }
            freeEventData(display, eventBuffer);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        closeDisplay(display);
        NativeMemory.Free(eventBuffer);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
    }
}
