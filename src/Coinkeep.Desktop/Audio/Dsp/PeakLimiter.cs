namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The master bus's limiter: a stereo-linked peak follower that catches a peak at once and lets go slowly, so
/// no sample ever leaves above the ceiling however many sounds pile up, and quiet passages pass untouched.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>The loudest a sample may leave: 0.89 is about -1 dB below full scale.</summary>
    public const float DefaultCeiling = 0.89f;

    private readonly float ceiling;
    private readonly float release;
    private float envelope;

    public PeakLimiter(int sampleRate, float ceiling = DefaultCeiling, float releaseSeconds = 0.15f)
    {
        this.ceiling = ceiling;
        release = MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    /// <summary>The gain the last sample was given (1 when it passed untouched).</summary>
    public float lastGain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo samples in place.</summary>
    public void Process(Span<float> interleaved)
    {
        for (int i = 0; i + 1 < interleaved.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(interleaved[i]), MathF.Abs(interleaved[i + 1]));
            // A NaN from a broken voice must not poison the bus for good.
            if (float.IsNaN(peak)) { interleaved[i] = interleaved[i + 1] = 0f; continue; }
            envelope = MathF.Max(peak, envelope * release);
            float gain = envelope > ceiling ? ceiling / envelope : 1f;
            interleaved[i] *= gain;
            interleaved[i + 1] *= gain;
            lastGain = gain;
        }
    }
}
