/*
 * Starts the built game as a separate process and judges it by its exit code, its output and the
 * files it leaves. The codes told apart here are 0 for success, 1 for a refused command line, 2
 * for no window, 3 for a screenshot that could not be written and 4 for damaged content. Tests
 * that need files make them under temp names and remove them in a finally block, so a failed
 * assertion does not leave them behind.
 */
namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The real desktop executable's command line: its refusals, version and icon, a damaged content file, no display, an unwritable screenshot.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Each case gives the arguments, the exit code and a piece of text the output must contain.
    /// The last case has a valid command line, which gets past the refusals and fails only at the
    /// window, hence code 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot FILE")]
    [InlineData(new[] { "--help" }, 0, "--level N")]
    [InlineData(new[] { "--level", "16" }, 1, "there are levels 1 to 15")]
    [InlineData(new[] { "--show", "shop" }, 1, "unknown screen 'shop'")]
    [InlineData(new[] { "--show", "settings", "--level", "2" }, 1, "--show settings pauses the game, which would hold the level's loading")]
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
    [InlineData(new[] { "--help" }, 0, "--record-audio FILE")]
    [InlineData(new[] { "--music-volume", "101" }, 1, "'101' is not a whole number from 0 to 100")]
    [InlineData(new[] { "--effects-volume", "-1" }, 1, "'-1' is not a whole number from 0 to 100")]
    [InlineData(new[] { "--render-scale", "40" }, 1, "--render-scale: '40' is not a whole number from 50 to 100")]
    [InlineData(new[] { "--render-scale" }, 1, "--render-scale needs a number")]
    [InlineData(new[] { "--help" }, 0, "--render-scale N")]
    [InlineData(new[] { "--record-audio" }, 1, "--record-audio needs a value")]
    [InlineData(new[] { "--record-audio", "{file}/take.wav" }, 1, "is a file, not a folder")]
    [InlineData(new[] { "--tour", "{file}" }, 1, "--tour: '{file}' is a file, not a folder")]
    [InlineData(new[] { "--tour", "pictures", "--frames", "9" }, 1, "--tour plays and pictures the game by itself")]
    [InlineData(new[] { "--tour", "pictures", "--level", "2" }, 1, "--tour starts from the save as it is")]
    [InlineData(new[] { "--replay", "{file}", "--fixed-step" }, 1, "--fixed-step cannot go with --replay")]
    [InlineData(new[] { "--frames", "5" }, 2, "cannot open a window")]
    public void CommandLineAndMissingDisplayEndCleanlyWithAClearMessage(string[] args, int exitCode, string message)
    {
        // {file} stands for a plain file that exists.
        string file = Path.GetTempFileName();
        try
        {
            // {file} is swapped in the arguments here and in the expected text below, so
            // '{file}/saves' becomes a path under a plain file, where no folder can be made.
            // Running without a display makes the last case end the same way on a desktop machine.
            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), .. args.Select(a => a.Replace("{file}", file))],
                withoutDisplay: true);

            // Help belongs on stdout and errors on stderr, so text in the wrong stream fails the
            // test.
            string output = exitCode == 0 ? r.stdout : r.stderr;
            Assert.Equal(exitCode, r.exitCode);
            Assert.Contains(message.Replace("{file}", file), output);
            Assert.DoesNotContain("Unhandled exception", r.stderr);
            // A refusal is one line, with no usage text or stack trace after it. Code 2 is not
            // held to this.
            if (exitCode == 1) Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDebugPrints_ReachTheLogOnlyWithVerbose(bool verbose)
    {
        // A village coin count of 5000 is shown as "5.00K", whose size group is one of the debug prints.
        string save = Path.Combine(Path.GetTempPath(), "coinkeep-verbose-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(save);
            // 5000 is 5 times 1000 to the first power, so the size group printed is 1, and the log
            // is searched for a line that is exactly that.
            File.WriteAllText(Path.Combine(save, "save.json"),
                """{"version": 1, "values": {"tutor.complete": {"type": "bool", "value": true}, "res.Coins.count": {"type": "float", "value": 5000}}}""");
            string[] extra = verbose ? ["--verbose"] : [];
            var r = DesktopRun.Start(DesktopRun.DotnetHost(),
                [DesktopRun.AppPath(), "--headless", "--frames", "5", "--save-dir", save, .. extra], withoutDisplay: true, timeoutSeconds: 60);
            Assert.True(r.exitCode == 0, r.stderr);
            var lines = File.ReadAllLines(Path.Combine(save, "coinkeep.log"));
            // Expected with and without --verbose: it proves the log was written, so that a
            // missing 1 means something.
            Assert.Contains(lines, l => l.Contains("ran 5 frames headless"));
            Assert.Equal(verbose, lines.Contains("1"));
        }
        finally
        {
            if (Directory.Exists(save)) Directory.Delete(save, recursive: true);
        }
    }

    [Fact]
    public void PrintsTheVersionTheBuildStamped()
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--version"], withoutDisplay: true);

        Assert.Equal(0, r.exitCode);
        Assert.Equal("coinkeep " + DesktopRun.StampedVersion, r.stdout.TrimEnd());
        // The comparison above would also pass with a malformed stamp on both sides, so its form
        // is checked too. The pattern has no end anchor: a suffix after the three numbers is
        // allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", DesktopRun.StampedVersion);
    }

    [Fact]
    public void WritesItsIconAsAPngWithoutADisplay()
    {
        string png = Path.Combine(Path.GetTempPath(), "coinkeep-icon-" + Guid.NewGuid().ToString("N"), "coinkeep.png");
        try
        {
            // The picture's folder does not exist yet, so the option has to make it.
            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--write-icon", png], withoutDisplay: true);

            Assert.True(r.exitCode == 0, r.stderr);
            DesktopRun.AssertIsTheIcon(png);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(png)!, recursive: true);
        }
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
            // Only files directly in the build folder and in content are copied, which is enough
            // for a start-up that stops at the content check.
            foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
            foreach (var file in Directory.GetFiles(Path.Combine(built, "content")))
                File.Copy(file, Path.Combine(dir, "content", Path.GetFileName(file)));
            string levels = Path.Combine(dir, "content", "levels.json");
            // Renames the key in every level, and the message names level 1. The colon must follow
            // the quote directly in the file's text, or nothing is replaced and the run does not
            // stop with code 4.
            File.WriteAllText(levels, File.ReadAllText(levels).Replace("\"path\":", "\"road\":"));

            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [Path.Combine(dir, "coinkeep.dll"), "--frames", "5"], withoutDisplay: true);

            Assert.Equal(4, r.exitCode);
            // Compared whole, so stderr must hold this one line and nothing else.
            Assert.Equal($"coinkeep: content file {levels}: level 1: missing 'path'", r.stderr.TrimEnd('\n'));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [XvfbFact]
    public void AScreenshotUnderAFile_EndsWithOneLineAndExitCode3()
    {
        string file = Path.GetTempFileName();
        using var run = SmokeRun.OfTheBuild();
        try
        {
            // The screenshot's parent is a plain file, so the picture cannot be created there
            // whoever runs the test, root included.
            var r = run.StartExpectingFailure("--frames", "5", "--fixed-step", "--screenshot", Path.Combine(file, "shot.png"));

            Assert.Equal(3, r.exitCode);
            var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The expected text stops after the file's name, which leaves the wording of the
            // reason open.
            Assert.Contains($"could not write the screenshot {file}/shot.png: '{file}' ", line);
        }
        finally { File.Delete(file); }
    }
}
