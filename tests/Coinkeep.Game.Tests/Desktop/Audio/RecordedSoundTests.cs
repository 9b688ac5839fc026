using Coinkeep.Desktop.Audio;

namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>
/// The game's sound measured from headless recordings (<c>--record-audio</c>): a level-15 battle (a minute of calm
/// before its one wave, then the wave and its boss) and a walk in the village are wide and bright, not harsh, and never clip, and
/// the music alone never bursts over its own level.
/// </summary>
public sealed class RecordedSoundTests
{
    private static float[] Record(params string[] args)
    {
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-sound-" + Guid.NewGuid().ToString("N"));
        try
        {
            string wav = Path.Combine(dir, "take.wav");
            var r = DesktopRun.Start(DesktopRun.DotnetHost(),
                [DesktopRun.AppPath(), "--headless", "--save-dir", Path.Combine(dir, "save"), "--record-audio", wav, .. args],
                withoutDisplay: true, timeoutSeconds: 120);
            Assert.True(r.exitCode == 0, r.stderr);
            return WavSamples.Read(wav).samples;
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("--level 15 --frames 25200", 0.9, 0.05)]
    [InlineData("--frames 7200", 0.92, 0.03)]
    public void ARecording_IsWideAndBrightButNotHarsh_AndNeverClips(string args, double mostCorrelation, double leastAbove2kHz)
    {
        var sound = Record(args.Split(' '));
        double correlation = SoundMeasures.Correlation(sound);
        var bands = SoundMeasures.BandShares(sound, AudioMixer.SampleRate, 150, 2000, 5000, 8000);
        double above2kHz = bands[2] + bands[3] + bands[4];
        Assert.True(correlation < mostCorrelation, $"left and right correlate {correlation:0.000}");
        Assert.True(above2kHz >= leastAbove2kHz, $"{above2kHz:P2} of the energy above 2 kHz ({bands[0]:P1} below 150 Hz)");
        Assert.True(bands[0] < 0.5, $"{bands[0]:P1} of the energy below 150 Hz");
        // Bright, not harsh: the band the ear is keenest in (2 to 5 kHz) and the hiss above 8 kHz stay small shares.
        Assert.True(bands[2] < 0.06 && bands[4] < 0.06, $"{bands[2]:P2} from 2 to 5 kHz, {bands[4]:P2} above 8 kHz");
        Assert.Equal(0, SoundMeasures.ClippedShare(sound));
        Assert.True(WavSamples.Peak(sound) <= PeakLimiter.DefaultCeiling + 1f / 32768f, $"peak {WavSamples.Peak(sound):0.000}");
    }

    [Fact]
    public void TheMusicOfALevel15Battle_NeverBurstsOverItsOwnLevel_AndIsCalmBeforeTheWave()
    {
        var music = Record("--level", "15", "--frames", "25200", "--effects-volume", "0");
        int second = 2 * AudioMixer.SampleRate;
        // From the level's first seconds on (the village's music fades out into the battle's).
        var (burst, at) = SoundMeasures.LoudestBurst(music.AsSpan(4 * second), AudioMixer.SampleRate);
        Assert.True(burst < 1.5, $"a moment {20 * Math.Log10(burst):0.0} dB over the music's level at {at + 4:0.0} s");
        // The wave starts at 65 s; by 80 s the road is busy.
        double calm = WavSamples.Rms(music.AsSpan(10 * second, 50 * second));
        double battle = WavSamples.Rms(music.AsSpan(80 * second, 120 * second));
        Assert.InRange(calm / battle, 0.3, 0.8);
    }
}
