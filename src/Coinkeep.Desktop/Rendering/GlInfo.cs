using System.Runtime.InteropServices;

namespace Coinkeep.Desktop;

/// <summary>
/// Two plain OpenGL calls raylib does not offer, made on the window's thread once its context is up: the renderer's
/// name (a software rasteriser tells itself by it) and waiting until every drawing command is done (to time a pass).
/// </summary>
public static unsafe class GlInfo
{
    private const uint GlRenderer = 0x1F01;
    private static delegate* unmanaged<uint, byte*> getString;
    private static delegate* unmanaged<void> finish;
    private static bool looked;

    /// <summary>The renderer's name, e.g. "llvmpipe (LLVM 15.0.6, 256 bits)"; empty when it cannot be read.</summary>
    public static string RendererName()
    {
        if (!Bind() || getString == null) return "";
        var s = getString(GlRenderer);
        return s == null ? "" : Marshal.PtrToStringUTF8((nint)s) ?? "";
    }

    /// <summary>Whether the renderer rasterises on the CPU (Mesa's llvmpipe and softpipe, and their kin).</summary>
    public static bool IsSoftware(string renderer)
    {
        string r = renderer.ToLowerInvariant();
        return r.Contains("llvmpipe") || r.Contains("softpipe") || r.Contains("software") || r.Contains("swrast") || r.Contains("swiftshader");
    }

    /// <summary>Waits until the GPU (or the software rasteriser) has finished everything drawn so far.</summary>
    public static void Finish()
    {
        if (Bind() && finish != null) finish();
    }

    private static bool Bind()
    {
        if (looked) return getString != null;
        looked = true;
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var gs)) getString = (delegate* unmanaged<uint, byte*>)gs;
            if (NativeLibrary.TryGetExport(lib, "glFinish", out var f)) finish = (delegate* unmanaged<void>)f;
            if (getString != null) return true;
        }
        return false;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
