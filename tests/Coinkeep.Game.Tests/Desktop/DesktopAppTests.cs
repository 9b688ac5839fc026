namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The real desktop executable: its command line, its refusal without a display, and a window run.</summary>
public sealed class DesktopAppTests
{
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot FILE")]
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

    [XvfbFact]
    public void RunsUnderAVirtualScreenAndDrawsAPicture()
    {
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string shot = Path.Combine(dir, "last-frame.png");
            string save = Path.Combine(dir, "save");
            var r = DesktopRun.Start("xvfb-run",
                ["-a", "-s", "-screen 0 1280x720x24", DesktopRun.DotnetHost(), DesktopRun.AppPath(),
                 "--frames", "240", "--screenshot", shot, "--save-dir", save, "--fps"]);

            Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
            Assert.True(File.Exists(shot), "no screenshot was written");
            var (width, height, rgba) = PngPixels.Read(shot);
            Assert.Equal((1280, 720), (width, height));

            // A real frame has sky, ground, shapes, shadows and text: many colours, none of them everywhere.
            var counts = new Dictionary<int, int>();
            for (int i = 0; i < rgba.Length; i += 4)
            {
                int key = (rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2];
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
            Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours");
            Assert.True(counts.Values.Max() < width * height / 2, "one colour covers half the picture");

            string log = File.ReadAllText(Path.Combine(save, "coinkeep.log"));
            Assert.Contains("ran 240 frames", log);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
