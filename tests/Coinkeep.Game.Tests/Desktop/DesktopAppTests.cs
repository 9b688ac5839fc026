namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The real desktop executable: its command line, its refusal without a display, and a window run.</summary>
public sealed class DesktopAppTests
{
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot FILE")]
    [InlineData(new[] { "--help" }, 0, "--level N")]
    [InlineData(new[] { "--level", "16" }, 1, "there are levels 1 to 15")]
    [InlineData(new[] { "--show", "shop" }, 1, "unknown screen 'shop'")]
    [InlineData(new[] { "--walk", "2,0" }, 1, "'2,0' is not two numbers from -1 to 1")]
    [InlineData(new[] { "--frames" }, 1, "--frames needs a number")]
    [InlineData(new[] { "--width", "wide" }, 1, "'wide' is not a whole number")]
    [InlineData(new[] { "--save-dir", "--fps" }, 1, "--save-dir needs a value")]
    [InlineData(new[] { "--colour" }, 1, "unknown option '--colour'")]
    [InlineData(new[] { "--frames", "5" }, 2, "cannot open a window")]
    public void CommandLineAndMissingDisplayEndCleanlyWithAClearMessage(string[] args, int exitCode, string message)
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), .. args], withoutDisplay: true, timeoutSeconds: 60);

        Assert.Equal(exitCode, r.exitCode);
        Assert.Contains(message, exitCode == 0 ? r.stdout : r.stderr);
        Assert.DoesNotContain("Unhandled exception", r.stderr);
    }

    [Fact]
    public void ADamagedContentFile_StopsStartUpWithOneLineNamingIt()
    {
        // A copy of the built game whose level file lost a level's path: start-up stops before any window is asked for.
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-damaged-" + Guid.NewGuid().ToString("N"));
        try
        {
            string built = Path.GetDirectoryName(DesktopRun.AppPath())!;
            Directory.CreateDirectory(Path.Combine(dir, "content"));
            foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
            foreach (var file in Directory.GetFiles(Path.Combine(built, "content")))
                File.Copy(file, Path.Combine(dir, "content", Path.GetFileName(file)));
            string levels = Path.Combine(dir, "content", "levels.json");
            File.WriteAllText(levels, File.ReadAllText(levels).Replace("\"path\":", "\"road\":"));

            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [Path.Combine(dir, "coinkeep.dll"), "--frames", "5"], withoutDisplay: true, timeoutSeconds: 60);

            Assert.Equal(4, r.exitCode);
            Assert.Equal($"coinkeep: content file {levels}: level 1: missing 'path'", r.stderr.TrimEnd('\n'));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [XvfbFact]
    public void RunsTheGameUnderAVirtualScreenAndDrawsAPicture()
    {
        using var run = new SmokeRun();
        var r = run.Start("--frames", "240", "--screenshot", run.shot, "--fps");

        Assert.True(File.Exists(run.shot), "no screenshot was written");
        var (width, height, rgba) = PngPixels.Read(run.shot);
        Assert.Equal((1280, 720), (width, height));

        // A real frame has sky, ground, the hero, shadows and the HUD's text: many colours, none of them everywhere.
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int key = (rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours");
        Assert.True(counts.Values.Max() < width * height / 2, "one colour covers half the picture");

        string log = run.Log();
        Assert.Contains("game started", log);
        Assert.Contains("ran 240 frames", log);
        Assert.Contains("Coinkeep closing", log);
    }

    [XvfbFact]
    public void EntersALevelFromTheCommandLine()
    {
        using var run = new SmokeRun();
        run.Start("--level", "2", "--frames", "240");

        string log = run.Log();
        Assert.Contains("entering level 2", log);
        Assert.Matches(@"scene loaded: .*\(2\)", log);
        Assert.Contains("ran 240 frames", log);
    }

    /// <summary>One run of the game under xvfb-run in a fresh folder that is deleted afterwards; a failed run fails the test with its output.</summary>
    private sealed class SmokeRun : IDisposable
    {
        private readonly string dir = Path.Combine(Path.GetTempPath(), "coinkeep-smoke-" + Guid.NewGuid().ToString("N"));
        public string shot => Path.Combine(dir, "last-frame.png");
        private string save => Path.Combine(dir, "save");

        public SmokeRun() => Directory.CreateDirectory(dir);

        public DesktopRun.Result Start(params string[] args)
        {
            var r = DesktopRun.Start("xvfb-run",
                ["-a", "-s", "-screen 0 1280x720x24", DesktopRun.DotnetHost(), DesktopRun.AppPath(), "--save-dir", save, .. args]);
            Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
            Assert.DoesNotContain("Unhandled exception", r.stderr);
            return r;
        }

        public string Log() => File.ReadAllText(Path.Combine(save, "coinkeep.log"));

        public void Dispose() => Directory.Delete(dir, recursive: true);
    }
}
