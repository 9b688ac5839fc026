namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>
/// Numbers that say how a stretch of interleaved stereo sounds without listening to it: how alike the two channels are,
/// how its energy spreads over the spectrum, how its loudness moves over time, and how long a stretch of it is an exact
/// copy of an earlier one.
/// </summary>
internal static class SoundMeasures
{
    /// <summary>The Pearson correlation of the left and right channels: 1 is mono, 0 two unrelated channels.</summary>
    public static double Correlation(ReadOnlySpan<float> stereo)
    {
        double sl = 0, sr = 0, sll = 0, srr = 0, slr = 0;
        int n = stereo.Length / 2;
        for (int i = 0; i < n; i++)
        {
            double l = stereo[2 * i], r = stereo[2 * i + 1];
            sl += l; sr += r; sll += l * l; srr += r * r; slr += l * r;
        }
        double cov = slr - sl * sr / n, vl = sll - sl * sl / n, vr = srr - sr * sr / n;
        return vl <= 0 || vr <= 0 ? 1 : cov / Math.Sqrt(vl * vr);
    }

    /// <summary>
    /// The share of the energy (both channels, Hann windows of 4096 frames) in each band between the given edges in Hz:
    /// for edges [150, 2000] the shares below 150 Hz, from 150 to 2000 Hz and above 2000 Hz, summing to 1.
    /// </summary>
    public static double[] BandShares(ReadOnlySpan<float> stereo, int sampleRate, params double[] edgesHz)
    {
        const int Size = 4096;
        var bands = new double[edgesHz.Length + 1];
        var re = new double[Size];
        var im = new double[Size];
        var window = new double[Size];
        for (int i = 0; i < Size; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size);
        int frames = stereo.Length / 2;
        for (int start = 0; start + Size <= frames; start += Size)
        {
            for (int channel = 0; channel < 2; channel++)
            {
                for (int i = 0; i < Size; i++) { re[i] = stereo[2 * (start + i) + channel] * window[i]; im[i] = 0; }
                Fft(re, im);
                for (int k = 1; k <= Size / 2; k++)
                {
                    double hz = k * (double)sampleRate / Size;
                    int band = 0;
                    while (band < edgesHz.Length && hz >= edgesHz[band]) band++;
                    bands[band] += re[k] * re[k] + im[k] * im[k];
                }
            }
        }
        double total = bands.Sum();
        for (int b = 0; b < bands.Length; b++) bands[b] = total > 0 ? bands[b] / total : 0;
        return bands;
    }

    /// <summary>Loudness (RMS over both channels) of each window of <paramref name="windowSeconds"/>.</summary>
    public static double[] WindowRms(ReadOnlySpan<float> stereo, int sampleRate, double windowSeconds)
    {
        int window = (int)(windowSeconds * sampleRate) * 2;
        var result = new double[stereo.Length / window];
        for (int w = 0; w < result.Length; w++)
        {
            double sum = 0;
            foreach (float x in stereo.Slice(w * window, window)) sum += x * x;
            result[w] = Math.Sqrt(sum / window);
        }
        return result;
    }

    /// <summary>
    /// The loudest burst: the most that the loudness of a moment (the RMS of 0.4 s, as a loudness meter's momentary
    /// reading) rises over the music's own level there, the median of the moments in the 16 seconds around it; 2 is
    /// 6 dB over. Passages quieter than <paramref name="silence"/> are no level to rise over. Returns the ratio and the
    /// second it is at.
    /// </summary>
    public static (double ratio, double atSeconds) LoudestBurst(ReadOnlySpan<float> stereo, int sampleRate, double silence = 0.005)
    {
        const double Moment = 0.4, Hop = 0.1;
        int window = (int)(Moment * sampleRate) * 2, hop = (int)(Hop * sampleRate) * 2;
        var moments = new List<double>();
        for (int start = 0; start + window <= stereo.Length; start += hop)
        {
            double sum = 0;
            foreach (float x in stereo.Slice(start, window)) sum += x * x;
            moments.Add(Math.Sqrt(sum / window));
        }
        int half = (int)(8 / Hop);
        var around = new List<double>();
        double worst = 0, at = 0;
        for (int m = 0; m < moments.Count; m++)
        {
            around.Clear();
            for (int j = Math.Max(0, m - half); j < Math.Min(moments.Count, m + half); j++) around.Add(moments[j]);
            around.Sort();
            double median = around[around.Count / 2];
            if (median < silence) continue;
            if (moments[m] / median > worst) (worst, at) = (moments[m] / median, m * Hop);
        }
        return (worst, at);
    }

    /// <summary>Share of samples at 16-bit full scale (what a WAV holds when the mix clipped).</summary>
    public static double ClippedShare(ReadOnlySpan<float> stereo)
    {
        int n = 0;
        foreach (float x in stereo) if (MathF.Abs(x) >= 32767f / 32768f) n++;
        return stereo.Length == 0 ? 0 : n / (double)stereo.Length;
    }

    /// <summary>
    /// The longest run of consecutive items that equals a run starting earlier in the sequence (the two may overlap):
    /// for a loop of period p played k times, (k - 1) p. Item equality is the items' own.
    /// </summary>
    public static int LongestRepeat<T>(IReadOnlyList<T> items) where T : IEquatable<T>
    {
        int best = 0, n = items.Count;
        // Along each lag, the longest run of items equal to the ones that many places before them.
        for (int lag = 1; lag < n - best; lag++)
        {
            int run = 0;
            for (int i = lag; i < n; i++)
            {
                run = items[i].Equals(items[i - lag]) ? run + 1 : 0;
                if (run > best) best = run;
            }
        }
        return best;
    }

    /// <summary>An in-place radix-2 FFT of a power-of-two length.</summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = a + len / 2;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }
}
