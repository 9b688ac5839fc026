namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// The game's sound as the desktop mixes it, recorded headless on game time: loudness, clipping, the village against
/// a battle, the volumes and mute. (The window's own sound, fed to a card, is heard in <see cref="WindowInputTests"/>.)
/// </summary>
public sealed class HeadlessSoundTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "coinkeep-sound-" + Guid.NewGuid().ToString("N"));

    public HeadlessSoundTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Runs the game headless in a save folder of its own, with <paramref name="settings"/> when given, and reads the sound it recorded.</summary>
    private WavSamples Record(string name, string[] args, string? settings = null)
    {
        string save = Path.Combine(dir, name), wav = Path.Combine(dir, name + ".wav");
        Directory.CreateDirectory(save);
        if (settings != null) File.WriteAllText(Path.Combine(save, "settings.json"), settings);
        var r = DesktopRun.Start(DesktopRun.DotnetHost(),
            [DesktopRun.AppPath(), "--headless", "--save-dir", save, "--record-audio", wav, .. args], withoutDisplay: true);
        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\n{r.stderr}");
        Assert.Contains("audio: wrote", File.ReadAllText(Path.Combine(save, "coinkeep.log")));
        return WavSamples.Read(wav);
    }

    [Fact]
    public void RecordsItsSound_AudibleUnclippedAndVaried_WithTheVillageQuieterThanABattle()
    {
        // The two runs are independent games: side by side they take half the time.
        var battleRun = Task.Run(() => Record("battle", ["--level", "1", "--walk", "0.5,0.5", "--frames", "1200"]));
        var villageRun = Task.Run(() => Record("village", ["--frames", "600"]));
        var wav = battleRun.Result;

        // 1200 frames of 1/60 s are 20 s of game time, however long the run took.
        Assert.Equal(20.0, wav.seconds, 3);
        Assert.True(wav.Rms() >= 0.01, $"RMS {wav.Rms():0.0000}");
        Assert.True(wav.ClippedShare() < 0.001, $"{wav.ClippedShare():P2} of the samples are clipped");
        // Loudness over time: the music breathes and the effects come and go, so half-second windows differ.
        var windows = wav.WindowRms(0.5);
        Assert.True(windows.Max() > 1.3 * windows.Min(), $"loudness stays between {windows.Min():0.000} and {windows.Max():0.000}");
        // Past the first seconds (the level loads and the music cross-fades), the battle is the louder passage.
        double villageRms = WavSamples.Rms(villageRun.Result.samples.AsSpan(44100 * 2 * 2));
        double battleRms = WavSamples.Rms(wav.samples.AsSpan(44100 * 2 * 4));
        Assert.True(villageRms < battleRms, $"village {villageRms:0.000} is not quieter than battle {battleRms:0.000}");
    }

    [Fact]
    public void AHeadlessRun_RecordsItsSoundOnGameTime_TheSameEveryTime()
    {
        string[] args = ["--frames", "300", "--level", "1"];
        var first = Record("take0", args);
        Record("take1", args);

        // 300 frames of 1/60 s are 5 s of game time, however long the run took.
        Assert.Equal(5.0, first.seconds, 3);
        Assert.True(first.Rms() > 0.01);
        Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "take0.wav")), File.ReadAllBytes(Path.Combine(dir, "take1.wav")));
    }

    [Theory]
    [InlineData("{\"version\": 1, \"musicVolume\": 0, \"effectsVolume\": 0}", new string[0], false)]
    [InlineData("{\"version\": 1, \"muted\": true}", new string[0], false)]
    [InlineData("{\"version\": 1, \"musicVolume\": 0, \"effectsVolume\": 0}", new[] { "--music-volume", "60" }, true)]
    [InlineData("{\"version\": 1}", new[] { "--mute" }, false)]
    public void TheSettingsVolumesDriveTheSound_AndTheCommandLineWinsForTheRun(string settings, string[] args, bool heard)
    {
        double rms = Record("take", ["--frames", "180", "--level", "1", .. args], settings).Rms();

        Assert.True(heard ? rms > 0.01 : rms < 1e-4, $"RMS {rms:0.00000}");
    }
}
