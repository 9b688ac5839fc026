namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>The sound's measures read signals of known make right, so that the checks built on them mean something.</summary>
public sealed class SoundMeasuresTests
{
    private const int Rate = 44100;

    private static float[] Stereo(int frames, Func<int, (float left, float right)> sample)
    {
        var s = new float[frames * 2];
        for (int i = 0; i < frames; i++) (s[2 * i], s[2 * i + 1]) = sample(i);
        return s;
    }

    private static float Sine(int i, double hz) => (float)Math.Sin(2 * Math.PI * hz * i / Rate);

    [Fact]
    public void TheMeasures_ReadKnownSignalsRight()
    {
        var noiseLeft = new Random(1);
        var noiseRight = new Random(2);
        Assert.Equal(1.0, SoundMeasures.Correlation(Stereo(Rate, i => (Sine(i, 440), 0.3f * Sine(i, 440)))), 6);
        Assert.InRange(SoundMeasures.Correlation(Stereo(Rate, _ => ((float)noiseLeft.NextDouble() - 0.5f, (float)noiseRight.NextDouble() - 0.5f))), -0.02, 0.02);

        // Energy in the bands below 150 Hz, up to 2 kHz and above, from a tone in each, the middle one twice as strong.
        var bands = SoundMeasures.BandShares(Stereo(Rate, i => { float s = Sine(i, 80) + 1.414f * Sine(i, 700) + Sine(i, 3000); return (s, s); }), Rate, 150, 2000);
        Assert.Equal([0.25, 0.5, 0.25], bands.Select(b => Math.Round(b, 2)));

        // A loop of 3 played four times repeats 9 items of what came before; a run with nothing twice repeats nothing.
        Assert.Equal(9, SoundMeasures.LongestRepeat([1, 2, 3, 1, 2, 3, 1, 2, 3, 1, 2, 3]));
        Assert.Equal(0, SoundMeasures.LongestRepeat([1, 2, 3, 4, 5]));
        Assert.Equal(2, SoundMeasures.LongestRepeat([7, 7, 7]));

        // A steady tone, and the same with half a second twice as loud at 5 s.
        var steady = Stereo(10 * Rate, i => (0.2f * Sine(i, 440), 0.2f * Sine(i, 440)));
        Assert.InRange(SoundMeasures.LoudestBurst(steady, Rate).ratio, 0.99, 1.01);
        var burst = Stereo(10 * Rate, i => { float s = (i >= 5 * Rate && i < 5.5 * Rate ? 0.4f : 0.2f) * Sine(i, 440); return (s, s); });
        var (ratio, at) = SoundMeasures.LoudestBurst(burst, Rate);
        Assert.InRange(ratio, 1.95, 2.05);
        Assert.InRange(at, 4.95, 5.15);
    }
}
