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
    [InlineData(new[] { "--save-dir", "" }, 1, "--save-dir: needs a folder name")]
    [InlineData(new[] { "--save-dir", "{file}" }, 1, "is a file, not a folder")]
    [InlineData(new[] { "--save-dir", "{file}/saves" }, 1, "cannot be a folder: '{file}' is a file")]
    [InlineData(new[] { "--width", "999999" }, 1, "'999999' is not a whole number from 64 to 16384")]
    [InlineData(new[] { "--height", "16385", "--screenshot", "x.png" }, 1, "'16385' is not a whole number from 64 to 16384")]
    [InlineData(new[] { "--headless" }, 1, "--headless needs --frames N or --replay FILE")]
    [InlineData(new[] { "--headless", "--frames", "3", "--screenshot", "x.png" }, 1, "--screenshot needs a window")]
    [InlineData(new[] { "--replay", "{file}/nothing.replay" }, 1, "there is no file")]
    [InlineData(new[] { "--replay", "{file}", "--headless" }, 1, "cannot play '{file}': not a replay recording")]
    [InlineData(new[] { "--replay", "{file}", "--level", "2" }, 1, "leave out --level")]
    [InlineData(new[] { "--frames", "5" }, 2, "cannot open a window")]
    public void CommandLineAndMissingDisplayEndCleanlyWithAClearMessage(string[] args, int exitCode, string message)
    {
        // {file} stands for a plain file that exists.
        string file = Path.GetTempFileName();
        try
        {
            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), .. args.Select(a => a.Replace("{file}", file))],
                withoutDisplay: true, timeoutSeconds: 60);

            string output = exitCode == 0 ? r.stdout : r.stderr;
            Assert.Equal(exitCode, r.exitCode);
            Assert.Contains(message.Replace("{file}", file), output);
            Assert.DoesNotContain("Unhandled exception", r.stderr);
            if (exitCode == 1) Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void PrintsTheVersionTheBuildStamped()
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--version"], withoutDisplay: true, timeoutSeconds: 60);

        Assert.Equal(0, r.exitCode);
        Assert.Equal("coinkeep " + DesktopRun.StampedVersion, r.stdout.TrimEnd());
        Assert.Matches(@"^\d+\.\d+\.\d+", DesktopRun.StampedVersion);
    }

    [Fact]
    public void WritesItsIconAsAPngWithoutADisplay()
    {
        string png = Path.Combine(Path.GetTempPath(), "coinkeep-icon-" + Guid.NewGuid().ToString("N"), "coinkeep.png");
        try
        {
            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--write-icon", png], withoutDisplay: true, timeoutSeconds: 60);

            Assert.True(r.exitCode == 0, r.stderr);
            DesktopRun.AssertIsTheIcon(png);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(png)!, recursive: true);
        }
    }

    [XvfbFact]
    public void RunsTheGameUnderAVirtualScreenAndDrawsAPicture()
    {
        using var run = SmokeRun.OfTheBuild();
        var r = run.Start("--frames", "240", "--screenshot", run.shot, "--fps");

        run.AssertShotIsAGameFrame();

        string log = run.Log();
        Assert.Contains("game started", log);
        Assert.Contains("ran 240 frames", log);
        Assert.Contains("Coinkeep closing", log);
    }

    [XvfbFact]
    public void EntersALevelFromTheCommandLine()
    {
        using var run = SmokeRun.OfTheBuild();
        run.Start("--level", "2", "--frames", "240");

        string log = run.Log();
        Assert.Contains("entering level 2", log);
        Assert.Matches(@"scene loaded: .*\(2\)", log);
        Assert.Contains("ran 240 frames", log);
    }

    [XvfbFact(needs = "xdotool")]
    public void AClickWhosePressAndReleaseFallInOneFrame_StillPressesHome()
    {
        // HOME (top right in level 2) gets a press and release sent together, which reach the window between two frames.
        string script = "\"$@\" & game=$!; win=$(xdotool search --sync --name Coinkeep | head -1); "
            + "for i in $(seq 150); do grep -qs 'scene loaded: level_02' \"$LOG\" && break; sleep 0.2; done; sleep 1; "
            + "xdotool mousemove --window $win 1180 60; sleep 0.3; xdotool click --delay 0 1; wait $game";
        using var run = SmokeRun.OfCommand("bash", "-c", script, "game", DesktopRun.DotnetHost(), DesktopRun.AppPath());
        run.environment["LOG"] = Path.Combine(run.save, "coinkeep.log");
        run.Start("--level", "2", "--frames", "900");

        string log = run.Log();
        Assert.Contains("scene loaded: level_02", log);
        Assert.Contains("scene unloaded: level_02", log);
    }

    [XvfbFact]
    public void AScreenshotUnderAFile_EndsWithOneLineAndExitCode3()
    {
        string file = Path.GetTempFileName();
        using var run = SmokeRun.OfTheBuild();
        try
        {
            var r = run.StartExpectingFailure("--frames", "5", "--screenshot", Path.Combine(file, "shot.png"));

            Assert.Equal(3, r.exitCode);
            var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"could not write the screenshot {file}/shot.png: '{file}' ", line);
        }
        finally { File.Delete(file); }
    }
}
