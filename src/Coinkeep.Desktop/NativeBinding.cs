using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Coinkeep.Desktop;

/// <summary>
/// Binds every raylib function before the first frames, on a thread of its own. The first call of a native function
/// makes its binding, which allocates on the heap of the thread that calls: a function first used late in a session
/// (an icon first shown, a circle first drawn) would otherwise allocate in a frame that makes nothing.
/// </summary>
public static class NativeBinding
{
    public static void BindAllInBackground()
    {
        // At the window thread's own priority: on a busy machine it must be done well before the first steady frame.
        var worker = new Thread(BindAll) { IsBackground = true, Name = "raylib binding" };
        worker.Start();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "Only the functions the trimmer kept can be called, and those are the ones to bind.")]
    private static void BindAll()
    {
        foreach (var type in new[] { typeof(Raylib), typeof(Rlgl) })
        {
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                // A few functions the binding declares are missing from the native library; they are never called.
                try { Marshal.Prelink(method); }
                catch (EntryPointNotFoundException) { }
            }
        }
    }
}
