using System.Globalization;
using System.Numerics;
using Coinkeep.Game.Content;

namespace Coinkeep.Desktop;

/// <summary>The command line: window, save folder, seed, frame limit, screenshot, overlays, bench, showcase and testing aids.</summary>
public sealed class Options
{
    public int width = 1280;
    public int height = 720;
    /// <summary>The window's size came from the command line, so the remembered one is not used.</summary>
    public bool sizeGiven;
    public bool fullscreen;
    public bool antialias = true;
    /// <summary>The 3D resolution for this run, 50 to 100 % of the window's (null: the settings').</summary>
    public int? renderScale;
    public string saveDir = DefaultSaveDir();
    public int seed = 12345;
    public int frames;
    public string? screenshot;
    public bool showFps;
    public bool bench;
    public bool showcase;
    /// <summary>Level entered right after start-up (0: none).</summary>
    public int level;
    /// <summary>Screen opened right after start-up (null: none).</summary>
    public string? show;
    /// <summary>Movement axis fed for the whole run (x right, y forward), as if keys were held.</summary>
    public Vector2? walk;
    /// <summary>Seconds of the run the walk lasts (null: the whole run).</summary>
    public float? walkSeconds;
    public bool help;
    /// <summary>Run without a window: no display needed, nothing drawn.</summary>
    public bool headless;
    /// <summary>A recording to play back instead of the player's input (null: play live).</summary>
    public string? replay;
    /// <summary>Whether <c>--save-dir</c> was given (a replay keeps its save in memory otherwise).</summary>
    public bool saveDirGiven;
    /// <summary>Where the screenshot tour writes its pictures (null: no tour).</summary>
    public string? tour;
    /// <summary>Every window frame steps the game by 1/60 s whatever it took, drawn uncapped (a testing aid).</summary>
    public bool fixedStep;

    /// <summary>The largest window side accepted: larger than any screen, and small enough for the graphics driver.</summary>
    public const int MaxWindowSide = Coinkeep.Platform.Screen.MaxSide;
    /// <summary>Print the game's version and quit.</summary>
    public bool version;
    /// <summary>Where to write the game's icon as a PNG, then quit (used to package the game).</summary>
    public string? writeIcon;
    /// <summary>Music and effects volumes for this run, 0 to 100; null leaves the settings' volume.</summary>
    public int? musicVolume;
    public int? effectsVolume;
    /// <summary>Start this run muted, whatever the settings say.</summary>
    public bool mute;
    /// <summary>Where the run's mixed sound is written as a WAV (null: not recorded).</summary>
    public string? recordAudio;
    /// <summary>Log the game's debug prints too (a line per super bolt, escaped thief, ...), for following a fight.</summary>
    public bool verbose;
    /// <summary>A shared run (.ckrun) to open at start-up: checked, then offered to race (null: none).</summary>
    public string? run;
    /// <summary>A run file to check and say in one line whether its claim holds, then quit (null: none).</summary>
    public string? verify;
    /// <summary>Today's date for the daily challenge, "YYYY-MM-DD" (null: the computer's date).</summary>
    public string? date;

    /// <summary>Screens that <c>--show</c> can open.</summary>
    public static readonly string[] Screens = ["levels", "pause", "settings", "statistics"];

    /// <summary>The screens of <c>--show</c> that pause the game, which would hold a level's loading.</summary>
    private static bool Pauses(string? screen) => screen is "pause" or "settings" or "statistics";

    public const string Usage =
        """
        Usage: coinkeep [options]

          --width N          window width in pixels (default 1280)
          --height N         window height in pixels (default 720)
          --fullscreen       start in fullscreen (F11 or Alt+Enter toggles it while playing)
          --no-aa            turn anti-aliasing (4x MSAA) off
          --render-scale N   draw the 3D scene at N % of the window's resolution for this run, 50 to 100
                             (the interface stays sharp; default: the settings', chosen at the first start)
          --save-dir DIR     where saves and the debug log go
                             (default: $XDG_DATA_HOME/coinkeep or ~/.local/share/coinkeep; %APPDATA%\Coinkeep
                             on Windows; ~/Library/Application Support/Coinkeep on macOS)
          --seed N           seed of the game's random numbers (default 12345)
          --frames N         quit after N frames
          --screenshot FILE  write a PNG of the last frame to FILE
          --fps              show the frame-time overlay
          --bench            measure frame times of a busy scene against a bare raylib loop, then quit
                             (uses --frames per run, default 600); with --replay, play the recording
                             uncapped and print its frame times
          --showcase         run the renderer's showcase scene instead of the game
          --headless         run without a window (no display needed); needs --frames or --replay
          --replay FILE      play back a recorded session (each session records itself as
                             coinkeep.replay beside coinkeep.log); in the window, or with --headless
          --tour DIR         play the screenshot tour: a scripted path from a fresh save (in DIR/save unless
                             --save-dir is given) through the real input path, writing a numbered PNG of each
                             key moment into DIR, then quit
          --version          print the game's version
          --music-volume N   music volume for this run, 0 to 100 (default: the settings', at first 80)
          --effects-volume N sound effects volume for this run, 0 to 100 (default: the settings', at first 80)
          --mute             start this run with the sound muted (M toggles it while playing)
          --record-audio FILE
                             write the run's mixed sound to FILE as a 16-bit WAV, on game time,
                             also when there is no sound card and with --headless
          --verbose          also log the game's debug prints (each super bolt fired, thief slowed by its
                             blast and thief escaped, the size group of each large number shown)
          --run FILE         open a shared run (.ckrun): play it again headless to check its claimed
                             result, then offer to race it as a ghost (a file can also be dropped on the window)
          --verify FILE      play a run file again headless and print one line: its level, result, coins
                             kept and whether the claim holds; exit 0 when it does, 1 when not
          --help             show this text

        Testing aids:
          --level N          enter level N (1 to the last level) right after start-up, as if chosen from the level list,
                             whether it is open or not
          --show levels      open the level list right after start-up
          --show pause|settings|statistics
                             pause right after start-up and open the pause menu, the settings or the
                             statistics (over the village; not with --level)
          --walk X,Z[,S]     hold the movement axis at X (right) and Z (forward), each -1..1, for the whole run
                             (or its first S seconds)
          --fixed-step       step the game by 1/60 s every window frame, however long the frame took, and draw
                             the frames as fast as the window can: a slow machine plays the same game
          --date YYYY-MM-DD  play the daily challenge of that date instead of today's

        Exit codes: 0 normal exit, 1 bad command line, unreadable recording or run file, or a run whose
        claim does not hold (--verify), 2 no display to open a
        window on, 3 the screenshot could not be written, 4 a content file is missing or damaged, 5 the tour
        could not reach one of its moments.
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
                case "--width": if (!Int(args, ref i, 64, MaxWindowSide, out o.width, out error)) return null; o.sizeGiven = true; break;
                case "--height": if (!Int(args, ref i, 64, MaxWindowSide, out o.height, out error)) return null; o.sizeGiven = true; break;
                case "--seed": if (!Int(args, ref i, int.MinValue, out o.seed, out error)) return null; break;
                case "--frames": if (!Int(args, ref i, 1, out o.frames, out error)) return null; break;
                case "--save-dir":
                    if (!Text(args, ref i, out o.saveDir, out error)) return null;
                    error = FolderCheck.Problem(o.saveDir);
                    if (error != null) { error = "--save-dir: " + error; return null; }
                    o.saveDirGiven = true;
                    break;
                case "--screenshot":
                    if (!Text(args, ref i, out var shot, out error)) return null;
                    if (shot.Length == 0) { error = "--screenshot needs a file name"; return null; }
                    o.screenshot = shot;
                    break;
                case "--replay":
                    if (!Text(args, ref i, out var replay, out error)) return null;
                    if (!File.Exists(replay)) { error = $"--replay: there is no file '{replay}'"; return null; }
                    o.replay = replay;
                    break;
                case "--tour":
                    if (!Text(args, ref i, out var tour, out error)) return null;
                    error = FolderCheck.Problem(tour);
                    if (error != null) { error = "--tour: " + error; return null; }
                    o.tour = tour;
                    break;
                case "--headless": o.headless = true; break;
                case "--music-volume": if (!Int(args, ref i, 0, 100, out int music, out error)) return null; o.musicVolume = music; break;
                case "--effects-volume": if (!Int(args, ref i, 0, 100, out int effects, out error)) return null; o.effectsVolume = effects; break;
                case "--mute": o.mute = true; break;
                case "--verbose": o.verbose = true; break;
                case "--record-audio":
                    if (!Text(args, ref i, out var wav, out error)) return null;
                    if (wav.Length == 0) { error = "--record-audio needs a file name"; return null; }
                    // Only a regular file, or nothing, is ever replaced by the recording: never a pipe, a device or a folder.
                    error = FolderCheck.Problem(Path.GetDirectoryName(Path.GetFullPath(wav)) ?? "") ?? Coinkeep.Platform.DiskFile.ReplaceProblem(Path.GetFullPath(wav));
                    if (error != null) { error = "--record-audio: " + error; return null; }
                    o.recordAudio = wav;
                    break;
                case "--fullscreen": o.fullscreen = true; break;
                case "--no-aa": o.antialias = false; break;
                case "--render-scale":
                    if (!Int(args, ref i, Game.Settings.GameSettings.MinRenderScalePercent, Game.Settings.GameSettings.MaxRenderScalePercent, out int scale, out error)) return null;
                    o.renderScale = scale;
                    break;
                case "--fps": o.showFps = true; break;
                case "--bench": o.bench = true; break;
                case "--showcase": o.showcase = true; break;
                case "--level":
                    if (!Int(args, ref i, 1, out o.level, out error)) return null;
                    if (o.level > MaxLevel) { error = $"--level: there are levels 1 to {MaxLevel}"; return null; }
                    break;
                case "--show":
                    if (!Text(args, ref i, out var screen, out error)) return null;
                    if (Array.IndexOf(Screens, screen) < 0) { error = $"--show: unknown screen '{screen}' (known: {string.Join(", ", Screens)})"; return null; }
                    o.show = screen;
                    break;
                case "--fixed-step": o.fixedStep = true; break;
                case "--walk":
                    if (!Axis(args, ref i, out var axis, out o.walkSeconds, out error)) return null;
                    o.walk = axis;
                    break;
                case "--run":
                    if (!RunFile(args, ref i, out o.run, out error)) return null;
                    break;
                case "--verify":
                    if (!RunFile(args, ref i, out o.verify, out error)) return null;
                    break;
                case "--date":
                    if (!Text(args, ref i, out var date, out error)) return null;
                    if (!Coinkeep.Game.Runs.DailyChallenge.IsDay(date)) { error = $"--date: '{date}' is not a date written YYYY-MM-DD"; return null; }
                    o.date = date;
                    break;
                case "--help" or "-h" or "-?": o.help = true; break;
                case "--version": o.version = true; break;
                case "--write-icon":
                    if (!Text(args, ref i, out var icon, out error)) return null;
                    o.writeIcon = icon;
                    break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        error = o.Conflict();
        if (error == null && o.tour != null && !o.saveDirGiven) o.saveDir = Path.Combine(o.tour, "save");
        return error == null ? o : null;
    }

    /// <summary>Options that cannot go together, or null.</summary>
    private string? Conflict()
    {
        if (headless)
        {
            if (screenshot != null) return "--screenshot needs a window; it cannot go with --headless";
            if (bench) return "--bench needs a window; it cannot go with --headless";
            if (showcase) return "--showcase needs a window; it cannot go with --headless";
            if (frames == 0 && replay == null) return "--headless needs --frames N or --replay FILE, or it would never end";
        }
        if (tour != null && (headless || replay != null || bench || showcase || screenshot != null || frames > 0))
            return "--tour plays and pictures the game by itself; it cannot go with --headless, --replay, --bench, --showcase, --screenshot or --frames";
        if (tour != null && (level > 0 || show != null || walk != null))
            return "--tour starts from the save as it is; leave out --level, --show and --walk";
        if (level > 0 && Pauses(show)) return $"--show {show} pauses the game, which would hold the level's loading; it cannot go with --level";
        if (fixedStep && replay != null) return "--fixed-step cannot go with --replay, whose frames keep the times they were recorded with";
        if (replay != null && showcase) return "--replay plays the game; it cannot go with --showcase";
        if (replay != null && (level > 0 || show != null || walk != null || date != null || run != null))
            return "--replay takes the start-up aids from the recording; leave out --level, --show, --walk, --date and --run";
        if (run != null && (level > 0 || show != null || tour != null))
            return "--run opens its own screen at start-up; leave out --level, --show and --tour";
        return null;
    }

    /// <summary>
    /// int.MaxValue stands for "no upper limit" and also selects the shorter error wording in the
    /// overload below.
    /// </summary>
    private static bool Int(string[] args, ref int i, int min, out int value, out string? error) =>
        Int(args, ref i, min, int.MaxValue, out value, out error);

    /// <summary>
    /// On entry i must be on the option's name; on success it is on the value. The result counts
    /// only when true is returned, since an out-of-range number is left in value.
    /// </summary>
    private static bool Int(string[] args, ref int i, int min, int max, out int value, out string? error)
    {
        value = 0;
        error = null;
        // The name is taken before i moves on, because args[i] is the value afterwards.
        string name = args[i];
        if (i + 1 >= args.Length) { error = $"{name} needs a number"; return false; }
        string v = args[++i];
        // The invariant culture reads numbers alike on every machine. A sign and surrounding
        // spaces are accepted, but "1,280" and "1e3" are not, and a number too big for an int,
        // such as 3000000000, fails to parse and gets the same message.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            error = max == int.MaxValue
                ? $"{name}: '{v}' is not a whole number of at least {min}"
                : $"{name}: '{v}' is not a whole number from {min} to {max}";
            return false;
        }
        return true;
    }

    /// <summary>Levels the game's content has; <c>--level</c> accepts 1 to this.</summary>
    public static int MaxLevel => GameContent.Shipped.levelCount;

    /// <summary>Two numbers from -1 to 1, and a third, a number of seconds above 0, when given.</summary>
    private static bool Axis(string[] args, ref int i, out Vector2 value, out float? seconds, out string? error)
    {
        value = Vector2.Zero;
        seconds = null;
        string name = args[i];
        if (!Text(args, ref i, out var v, out error)) return false;
        var parts = v.Split(',');
        float s = 0f;
        if (parts.Length is 2 or 3
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float z)
            && Math.Abs(x) <= 1f && Math.Abs(z) <= 1f
            && (parts.Length == 2 || (float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out s) && s > 0f && s <= 86400f)))
        {
            value = new Vector2(x, z);
            if (parts.Length == 3) seconds = s;
            return true;
        }
        error = $"{name}: '{v}' is not two numbers from -1 to 1, like 0,1, and maybe a number of seconds, like 0,1,5";
        return false;
    }

    /// <summary>A run file's name: one that is there (whether it reads is checked when it is opened).</summary>
    private static bool RunFile(string[] args, ref int i, out string? value, out string? error)
    {
        value = null;
        string name = args[i];
        if (!Text(args, ref i, out var path, out error)) return false;
        if (!File.Exists(path) && !Directory.Exists(path)) { error = $"{name}: there is no file '{path}'"; return false; }
        value = path;
        return true;
    }

    /// <summary>
    /// On failure i stays on the option's name; on success it moves to the value, which may be
    /// empty.
    /// </summary>
    private static bool Text(string[] args, ref int i, out string value, out string? error)
    {
        value = "";
        error = null;
        // A following option is not swallowed as a value: "--screenshot --fps" reports that
        // --screenshot needs a value. A file whose name starts with two dashes has to be written
        // with a folder, as in "./--name".
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Runs for each new Options, before any argument is read, even when --save-dir or --tour then
    /// replaces the result.
    /// </summary>
    public static string DefaultSaveDir() => Coinkeep.Platform.SaveFolder.ForThisMachine();
}
