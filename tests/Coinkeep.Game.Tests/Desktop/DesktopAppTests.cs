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
    [InlineData(new[] { "--help" }, 0, "--record-audio FILE")]
    [InlineData(new[] { "--music-volume", "101" }, 1, "--music-volume: a volume is 0 to 100")]
    [InlineData(new[] { "--effects-volume", "-1" }, 1, "'-1' is not a whole number of at least 0")]
    [InlineData(new[] { "--record-audio" }, 1, "--record-audio needs a value")]
    [InlineData(new[] { "--frames", "5" }, 2, "cannot open a window")]
    public void CommandLineAndMissingDisplayEndCleanlyWithAClearMessage(string[] args, int exitCode, string message)
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), .. args], withoutDisplay: true, timeoutSeconds: 60);

        Assert.Equal(exitCode, r.exitCode);
        Assert.Contains(message, exitCode == 0 ? r.stdout : r.stderr);
        Assert.DoesNotContain("Unhandled exception", r.stderr);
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

    [XvfbFact]
    public void RecordsItsSound_AudibleUnclippedAndVaried_WithTheVillageQuieterThanABattle()
    {
        using var run = new SmokeRun();
        using var villageRun = new SmokeRun();
        string battle = Path.Combine(run.folder, "run.wav");
        string village = Path.Combine(villageRun.folder, "village.wav");
        // The village run gets a sound card that plays into nothing (ALSA's null device, where ALSA is installed), so
        // that the stream to a card is fed as well as the recording; the battle run has whatever the machine has.
        File.WriteAllText(Path.Combine(villageRun.folder, ".asoundrc"), "pcm.!default { type null }\n");
        villageRun.environment["HOME"] = villageRun.folder;
        // The two runs are independent games: side by side they take half the time.
        Task.WaitAll(
            Task.Run(() => run.Start("--level", "1", "--walk", "0.5,0.5", "--frames", "1200", "--record-audio", battle)),
            Task.Run(() => villageRun.Start("--frames", "600", "--record-audio", village)));
        string log = run.Log();
        Assert.Contains("audio: wrote", villageRun.Log());

        // One line tells whether a sound card was found; without one the run is silent but still recorded.
        Assert.Single(log.Split('\n'), l => l.StartsWith("audio: playing", StringComparison.Ordinal) || l.StartsWith("audio: no sound device", StringComparison.Ordinal));
        var wav = WavSamples.Read(battle);
        Assert.True(wav.seconds >= 10, $"only {wav.seconds:0.0} s recorded");
        Assert.True(wav.Rms() >= 0.01, $"RMS {wav.Rms():0.0000}");
        Assert.True(wav.ClippedShare() < 0.001, $"{wav.ClippedShare():P2} of the samples are clipped");
        // Loudness over time: the music breathes and the effects come and go, so half-second windows differ.
        var windows = wav.WindowRms(0.5);
        Assert.True(windows.Max() > 1.3 * windows.Min(), $"loudness stays between {windows.Min():0.000} and {windows.Max():0.000}");
        // Past the first seconds (the level loads and the music cross-fades), the battle is the louder passage.
        double villageRms = WavSamples.Rms(WavSamples.Read(village).samples.AsSpan(44100 * 2 * 2));
        double battleRms = WavSamples.Rms(wav.samples.AsSpan(44100 * 2 * 4));
        Assert.True(villageRms < battleRms, $"village {villageRms:0.000} is not quieter than battle {battleRms:0.000}");
    }

    [XvfbFact(needs = "xdotool")]
    public void TheMKey_MutesTheSound()
    {
        using var run = new SmokeRun();
        string wav = Path.Combine(run.folder, "muted.wav");
        // The key goes in as soon as the window exists, a few seconds before the run's end.
        string script = $"\"$@\" & game=$!; win=$(xdotool search --sync --name Coinkeep | head -1); "
            + "xdotool windowfocus $win; sleep 1; xdotool key m; wait $game";
        run.StartWith(["bash", "-c", script, "game"], "--frames", "600", "--record-audio", wav);

        var windows = WavSamples.Read(wav).WindowRms(0.5);
        Assert.True(windows[0] > 0.01, $"no sound before the key: {windows[0]:0.0000}");
        Assert.True(windows[^4..].All(w => w < 1e-4), "the sound goes on after M: " + string.Join(" ", windows.Select(w => w.ToString("0.0000"))));
    }

    /// <summary>One run of the game under xvfb-run in a fresh folder that is deleted afterwards; a failed run fails the test with its output.</summary>
    private sealed class SmokeRun : IDisposable
    {
        private readonly string dir = Path.Combine(Path.GetTempPath(), "coinkeep-smoke-" + Guid.NewGuid().ToString("N"));
        public string shot => Path.Combine(dir, "last-frame.png");
        public string folder => dir;
        private string save => Path.Combine(dir, "save");

        public SmokeRun() => Directory.CreateDirectory(dir);

        /// <summary>Environment variables the run gets besides the test's own.</summary>
        public readonly Dictionary<string, string> environment = new();

        public DesktopRun.Result Start(params string[] args) => StartWith([], args);

        /// <summary>Runs <paramref name="wrapper"/> under the virtual screen with the game's command line as its last arguments.</summary>
        public DesktopRun.Result StartWith(string[] wrapper, params string[] args)
        {
            var r = DesktopRun.Start("xvfb-run",
                ["-a", "-s", "-screen 0 1280x720x24", .. wrapper, DesktopRun.DotnetHost(), DesktopRun.AppPath(), "--save-dir", save, .. args],
                environment: environment);
            Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
            Assert.DoesNotContain("Unhandled exception", r.stderr);
            return r;
        }

        public string Log() => File.ReadAllText(Path.Combine(save, "coinkeep.log"));

        public void Dispose() => Directory.Delete(dir, recursive: true);
    }
}
