using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>Hands the painted icon to the window and writes it as a PNG for the desktop's menus.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon of the open window in every painted size; the system picks the one it needs.</summary>
    public static unsafe void Set()
    {
        var sizes = IconPainter.Sizes;
        var pixels = new byte[sizes.Length][];
        var handles = new GCHandle[sizes.Length];
        var images = new Image[sizes.Length];
        try
        {
            for (int i = 0; i < sizes.Length; i++)
            {
                pixels[i] = IconPainter.Paint(sizes[i]);
                handles[i] = GCHandle.Alloc(pixels[i], GCHandleType.Pinned);
                images[i] = ImageOf(sizes[i], (void*)handles[i].AddrOfPinnedObject());
            }
            // The window copies the pixels, so the managed buffers can go once this returns.
            fixed (Image* first = images) SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var h in handles) if (h.IsAllocated) h.Free();
        }
    }

    /// <summary>Writes the largest icon to <paramref name="path"/> as a PNG; false when it cannot be written.</summary>
    public static unsafe bool WritePng(string path)
    {
        int size = IconPainter.Sizes[0];
        byte[] rgba = IconPainter.Paint(size);
        string full = Path.GetFullPath(path);
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (byte* data = rgba) return ExportImage(ImageOf(size, data), full);
    }

    // Borrows the pixels: the image must never be unloaded, raylib did not allocate them.
    private static unsafe Image ImageOf(int size, void* data) =>
        new() { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
