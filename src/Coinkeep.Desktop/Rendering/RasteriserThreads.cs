using System.Runtime.InteropServices;

namespace Coinkeep.Desktop;

/// <summary>
/// Mesa's software rasteriser starts a thread for every processor of the machine, even when the game may run on only
/// some of them (a container's or a task set's share): those threads then take turns on the few, and every frame pays
/// for it. Before the window opens, the rasteriser is told how many processors the game has, unless the player did.
/// </summary>
public static partial class RasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";

    public static void FitToProcessors()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        // The runtime counts the processors this process may run on; the machine's own count is the rasteriser's default.
        int mine = Environment.ProcessorCount;
        if (mine >= MachineProcessors()) return;
        try
        {
            SetEnv(Variable, mine.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to tell: the rasteriser keeps its default.
        }
    }

    private static int MachineProcessors()
    {
        try
        {
            string online = File.ReadAllText("/sys/devices/system/cpu/online").Trim();
            int count = 0;
            foreach (var part in online.Split(','))
            {
                var ends = part.Split('-');
                count += ends.Length == 2 ? int.Parse(ends[1], System.Globalization.CultureInfo.InvariantCulture) - int.Parse(ends[0], System.Globalization.CultureInfo.InvariantCulture) + 1 : 1;
            }
            return count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return 0;
        }
    }

    // The runtime's own environment is a copy: the graphics library reads the C library's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
