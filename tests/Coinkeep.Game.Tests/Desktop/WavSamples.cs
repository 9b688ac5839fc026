/*
 * Parses a WAV file's chunks into floats and computes loudness figures from them. Read fills the
 * format fields from the "fmt " chunk and the samples from "data", and skips other chunks by their
 * size. Header fields that disagree with each other or with the file's length fail the calling
 * test through Assert. The measurements pool all channels, since the samples stay interleaved.
 */
using System.Buffers.Binary;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>Reads a 16-bit PCM WAV and measures it: loudness, peaks, clipped share and loudness over time.</summary>
internal sealed class WavSamples
{
    public int sampleRate;
    public int channels;
    /// <summary>Interleaved samples from -1 to 1.</summary>
    public float[] samples = [];

    /// <summary>
    /// Needs the rate and channel count from Read: 88200 samples at 44100 Hz in stereo last 1
    /// second.
    /// </summary>
    public double seconds => samples.Length / (double)(sampleRate * channels);

    public static WavSamples Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 12 || file.AsSpan(0, 4).SequenceEqual("RIFF"u8) == false || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        // The RIFF size leaves out its own 8-byte header, so a truncated file or stray trailing
        // bytes fail here.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        var wav = new WavSamples();
        for (int pos = 12; pos + 8 <= file.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(file, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(pos + 4));
            var body = file.AsSpan(pos + 8, size);
            if (id == "fmt ")
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                wav.channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                wav.sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                // Bytes per second must match 2-byte samples: 44100 Hz in stereo gives 176400.
                Assert.Equal(wav.sampleRate * wav.channels * 2, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
            }
            else if (id == "data")
            {
                wav.samples = new float[size / 2];
                // Dividing by 32768 maps -32768 to exactly -1, while 32767 stays just under 1.
                for (int i = 0; i < wav.samples.Length; i++) wav.samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
            }
            pos += 8 + size;
        }
        return wav;
    }

    public double Rms() => Rms(samples);

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        // An empty span gives 0 instead of the NaN of 0 / 0.
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (float x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    /// <summary>Share of samples at full scale (clipped).</summary>
    public double ClippedShare() => samples.Count(x => MathF.Abs(x) >= 32767f / 32768f) / (double)samples.Length;

    /// <summary>Loudness of each window of <paramref name="windowSeconds"/>, from <paramref name="fromSeconds"/> on.</summary>
    public double[] WindowRms(double windowSeconds, double fromSeconds = 0)
    {
        // Whole sample frames are counted before multiplying by channels, so each window starts on
        // the first channel: 0.5 s at 44100 Hz in stereo is 44100 values.
        int window = (int)(windowSeconds * sampleRate) * channels;
        int start = (int)(fromSeconds * sampleRate) * channels;
        var result = new List<double>();
        // A shorter remainder at the end is dropped, so every result covers the same length of
        // sound.
        for (int i = start; i + window <= samples.Length; i += window) result.Add(Rms(samples.AsSpan(i, window)));
        return result.ToArray();
    }
}
