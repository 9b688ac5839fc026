namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// One run of the game under xvfb-run in a fresh folder that is deleted afterwards; a failed run fails
/// the test with its output.
/// </summary>
internal sealed class SmokeRun : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "coinkeep-smoke-" + Guid.NewGuid().ToString("N"));
    private readonly string[] command;
    public string shot => Path.Combine(dir, "last-frame.png");
    public string save => Path.Combine(dir, "save");
    /// <summary>The run's own folder, for files it writes or reads.</summary>
    public string folder => dir;
    /// <summary>Environment variables the run gets besides the test's own.</summary>
    public readonly Dictionary<string, string> environment = new();

    private SmokeRun(string[] command)
    {
        this.command = command;
        Directory.CreateDirectory(dir);
    }

    /// <summary>The game built beside the tests, started through the dotnet host.</summary>
    public static SmokeRun OfTheBuild() => new([DesktopRun.DotnetHost(), DesktopRun.AppPath()]);

    /// <summary>The game started by <paramref name="command"/> (program and leading arguments).</summary>
    public static SmokeRun OfCommand(params string[] command) => new(command);

    public DesktopRun.Result Start(params string[] args)
    {
        var r = StartExpectingFailure(args);
        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
        return r;
    }

    /// <summary>A run that may end with an error code; it must still end without a crash.</summary>
    public DesktopRun.Result StartExpectingFailure(params string[] args)
    {
        var r = DesktopRun.UnderVirtualScreen([.. command, "--save-dir", save, .. args], environment);
        Assert.DoesNotContain("Unhandled exception", r.stderr);
        return r;
    }

    /// <summary>A real frame has sky, ground, the hero, shadows and the HUD's text: many colours, none of them everywhere.</summary>
    public void AssertShotIsAGameFrame() => AssertIsAGameFrame(shot);

    /// <inheritdoc cref="AssertShotIsAGameFrame"/>
    public static void AssertIsAGameFrame(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot was written at {png}");
        var (width, height, rgba) = PngPixels.Read(png);
        Assert.Equal((1280, 720), (width, height));
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int key = (rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        string name = Path.GetFileName(png);
        Assert.True(counts.Count > 200, $"{name}: only {counts.Count} distinct colours");
        Assert.True(counts.Values.Max() < width * height / 2, $"{name}: one colour covers half the picture");
    }

    public string Log() => File.ReadAllText(Path.Combine(save, "coinkeep.log"));

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
