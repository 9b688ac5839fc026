namespace Coinkeep.Desktop.Audio;

/// <summary>
/// Draws one effect into a mono buffer from a few layers: tones with pitch sweeps, filtered noise, bell partials and
/// FM clangs, each with a quick attack and an exponential fade. Used once per effect at start-up.
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] samples;
    private readonly int rate;
    private NoiseSource noise;

    public SoundBuilder(float seconds, int sampleRate, uint seed)
    {
        rate = sampleRate;
        samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        noise = new NoiseSource(seed);
    }

    /// <summary>A tone from <paramref name="fromHz"/> to <paramref name="toHz"/> (an exponential glide), fading by
    /// <paramref name="decay"/> (about e^-decay at its end), with an optional vibrato.</summary>
    public SoundBuilder Tone(Waveform shape, float start, float length, float fromHz, float toHz, float amp,
        float decay = 5f, float attack = 0.003f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        int s0 = Index(start), n = Count(start, length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float u = t / length;
            float hz = fromHz * MathF.Pow(toHz / fromHz, u);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += hz / rate;
            samples[s0 + i] += amp * Envelope(t, length, attack, decay) * Oscillator.Sample(shape, phase);
        }
        return this;
    }

    /// <summary>Noise through a filter whose cutoff glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public SoundBuilder Noise(FilterKind kind, float start, float length, float fromHz, float toHz, float amp,
        float decay = 6f, float attack = 0.002f, float q = 0.9f)
    {
        int s0 = Index(start), n = Count(start, length);
        var filter = Biquad.Make(kind, fromHz, q, rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            if ((i & 31) == 0) filter.Set(kind, fromHz * MathF.Pow(toHz / fromHz, t / length), q, rate);
            samples[s0 + i] += amp * Envelope(t, length, attack, decay) * filter.Process(noise.Next());
        }
        return this;
    }

    /// <summary>A struck bell or metal: sine partials at the given ratios of <paramref name="baseHz"/>, the higher ones
    /// quieter and shorter.</summary>
    public SoundBuilder Bell(float start, float length, float baseHz, float amp, ReadOnlySpan<float> ratios, float decay = 5f)
    {
        for (int p = 0; p < ratios.Length; p++)
        {
            float weight = 1f / (1f + p * 0.7f);
            Tone(Waveform.Sine, start, length / (1f + p * 0.35f), baseHz * ratios[p], baseHz * ratios[p], amp * weight, decay, 0.001f);
        }
        return this;
    }

    /// <summary>A frequency-modulated tone whose brightness (the modulation index) falls away: coins, clangs, chimes.</summary>
    public SoundBuilder Fm(float start, float length, float carrierHz, float ratio, float index, float amp, float decay = 5f)
    {
        int s0 = Index(start), n = Count(start, length);
        double carrier = 0, modulator = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float env = Envelope(t, length, 0.001f, decay);
            modulator += carrierHz * ratio / rate;
            carrier += carrierHz / rate;
            float mod = index * env * MathF.Sin((float)(modulator % 1.0) * MathF.Tau);
            samples[s0 + i] += amp * env * MathF.Sin((float)(carrier % 1.0) * MathF.Tau + mod);
        }
        return this;
    }

    /// <summary>Scales the whole effect so that its loudest sample is <paramref name="peak"/>, and returns it.</summary>
    public float[] Build(float peak)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max > 0f)
        {
            float g = peak / max;
            for (int i = 0; i < samples.Length; i++) samples[i] *= g;
        }
        return samples;
    }

    // A linear attack, an exponential fade, and a last few milliseconds down to zero so no layer ends in a click.
    private static float Envelope(float t, float length, float attack, float decay)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float tail = MathF.Min(1f, (length - t) / 0.004f);
        return a * MathF.Exp(-decay * t / length) * MathF.Max(tail, 0f);
    }

    private int Index(float seconds) => Math.Clamp((int)(seconds * rate), 0, samples.Length - 1);

    private int Count(float start, float length) => Math.Max(0, Math.Min((int)(length * rate), samples.Length - Index(start)));
}
