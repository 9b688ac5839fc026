using System.Globalization;

namespace Coinkeep.Desktop;

/// <summary>The command line: window, save folder, seed, frame limit, screenshot, overlays, bench.</summary>
public sealed class Options
{
    public int width = 1280;
    public int height = 720;
    public bool fullscreen;
    public bool antialias = true;
    public string saveDir = DefaultSaveDir();
    public int seed = 12345;
    public int frames;
    public string? screenshot;
    public bool showFps;
    public bool bench;
    public bool help;

    public const string Usage =
        """
        Usage: coinkeep [options]

          --width N          window width in pixels (default 1280)
          --height N         window height in pixels (default 720)
          --fullscreen       start in fullscreen (F11 or Alt+Enter toggles it while playing)
          --no-aa            turn anti-aliasing (4x MSAA) off
          --save-dir DIR     where saves and the debug log go
                             (default: $XDG_DATA_HOME/coinkeep or ~/.local/share/coinkeep; %APPDATA%\Coinkeep on Windows)
          --seed N           seed of the game's random numbers (default 12345)
          --frames N         quit after N frames
          --screenshot FILE  write a PNG of the last frame to FILE
          --fps              show the frame-time overlay
          --bench            measure frame times of a busy scene against a bare raylib loop, then quit
                             (uses --frames per run, default 600)
          --help             show this text

        Exit codes: 0 normal exit, 1 bad command line, 2 no display to open a window on,
        3 the screenshot could not be written.
        """;

    /// <summary>Parses the arguments; on a mistake returns null and puts the reason in <paramref name="error"/>.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--width": if (!Int(args, ref i, 64, out o.width, out error)) return null; break;
                case "--height": if (!Int(args, ref i, 64, out o.height, out error)) return null; break;
                case "--seed": if (!Int(args, ref i, int.MinValue, out o.seed, out error)) return null; break;
                case "--frames": if (!Int(args, ref i, 1, out o.frames, out error)) return null; break;
                case "--save-dir": if (!Text(args, ref i, out o.saveDir, out error)) return null; break;
                case "--screenshot":
                    if (!Text(args, ref i, out var shot, out error)) return null;
                    o.screenshot = shot;
                    break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--no-aa": o.antialias = false; break;
                case "--fps": o.showFps = true; break;
                case "--bench": o.bench = true; break;
                case "--help" or "-h" or "-?": o.help = true; break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        return o;
    }

    private static bool Int(string[] args, ref int i, int min, out int value, out string? error)
    {
        value = 0;
        error = null;
        string name = args[i];
        if (i + 1 >= args.Length) { error = $"{name} needs a number"; return false; }
        string v = args[++i];
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = $"{name}: '{v}' is not a whole number of at least {min}";
            return false;
        }
        return true;
    }

    private static bool Text(string[] args, ref int i, out string value, out string? error)
    {
        value = "";
        error = null;
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }

    public static string DefaultSaveDir()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Coinkeep");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "coinkeep");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "coinkeep");
    }
}
