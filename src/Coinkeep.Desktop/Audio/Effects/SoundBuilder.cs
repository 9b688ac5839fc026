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
        // The glide and the fade are products, stepped per sample rather than computed with a power each time.
        double hz = fromHz, glide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, n));
        var env = new Fade(length, attack, decay, rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double f = hz;
            if (vibratoDepth > 0f) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * i / rate);
            phase += f / rate;
            samples[s0 + i] += amp * env.Next(i) * Oscillator.Sample(shape, phase);
            hz *= glide;
        }
        return this;
    }

    /// <summary>Noise through a filter whose cutoff glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public SoundBuilder Noise(FilterKind kind, float start, float length, float fromHz, float toHz, float amp,
        float decay = 6f, float attack = 0.002f, float q = 0.9f)
    {
        int s0 = Index(start), n = Count(start, length);
        var filter = Biquad.Make(kind, fromHz, q, rate);
        var env = new Fade(length, attack, decay, rate);
        double cutoff = fromHz, glide = Math.Pow(toHz / fromHz, 32.0 / Math.Max(1, n));
        for (int i = 0; i < n; i++)
        {
            if ((i & 31) == 0 && i > 0)
            {
                cutoff *= glide;
                if (toHz != fromHz) filter.Set(kind, (float)cutoff, q, rate);
            }
            samples[s0 + i] += amp * env.Next(i) * filter.Process(noise.Next());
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
        var env = new Fade(length, 0.001f, decay, rate);
        double carrier = 0, modulator = 0;
        for (int i = 0; i < n; i++)
        {
            float e = env.Next(i);
            modulator += carrierHz * ratio / rate;
            carrier += carrierHz / rate;
            float mod = index * e * Oscillator.Sample(Waveform.Sine, modulator);
            samples[s0 + i] += amp * e * MathF.Sin((float)(carrier % 1.0) * MathF.Tau + mod);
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

    /// <summary>A linear attack, an exponential fade (about e^-decay by the end), and a last few milliseconds down to
    /// zero so that no layer ends in a click; stepped one sample at a time.</summary>
    private struct Fade
    {
        private readonly int attackSamples;
        private readonly int tailStart;
        private readonly float tailStep;
        private readonly float fall;
        private float level;

        public Fade(float length, float attack, float decay, int rate)
        {
            int n = Math.Max(1, (int)(length * rate));
            attackSamples = Math.Max(1, (int)(attack * rate));
            int tail = Math.Max(1, (int)(0.004f * rate));
            tailStart = n - tail;
            tailStep = 1f / tail;
            fall = MathF.Exp(-decay / n);
            level = 1f;
        }

        public float Next(int i)
        {
            float e = level * (i < attackSamples ? i / (float)attackSamples : 1f);
            if (i >= tailStart) e *= MathF.Max(0f, 1f - (i - tailStart + 1) * tailStep);
            level *= fall;
            return e;
        }
    }

    private int Index(float seconds) => Math.Clamp((int)(seconds * rate), 0, samples.Length - 1);

    private int Count(float start, float length) => Math.Max(0, Math.Min((int)(length * rate), samples.Length - Index(start)));
}
