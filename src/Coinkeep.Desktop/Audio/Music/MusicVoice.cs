namespace Coinkeep.Desktop.Audio;

/// <summary>One sounding note of the music, synthesized sample by sample.</summary>
public struct MusicVoice
{
    public Instrument? instrument;
    private double phase;
    private double phase2;
    private float hz;
    private float velocity;
    private int age;
    private int gateFrames;
    private float releaseFrom;
    private OnePoleLowPass lowPass;
    private OnePoleLowPass twinLowPass;
    private OnePoleLowPass hatLowPass;
    private OnePoleLowPass rightLowPass;
    private NoiseSource noise;
    private NoiseSource rightNoise;

    public bool isSounding => instrument != null;

    public void Start(Instrument instrument, float hz, float velocity, int gateFrames, int sampleRate, uint seed)
    {
        this.instrument = instrument;
        this.hz = hz;
        this.velocity = velocity;
        this.gateFrames = gateFrames;
        phase = phase2 = 0;
        age = 0;
        releaseFrom = -1f;
        lowPass = default;
        twinLowPass = default;
        if (instrument.cutoffHz > 0f)
        {
            lowPass.Set(instrument.cutoffHz, sampleRate);
            twinLowPass.Set(instrument.cutoffHz, sampleRate);
        }
        hatLowPass = default;
        hatLowPass.Set(instrument.drum switch { DrumKind.Snare => 1800f, DrumKind.Kick => 3000f, _ => 6000f }, sampleRate);
        rightLowPass = hatLowPass;
        noise = new NoiseSource(seed);
        rightNoise = new NoiseSource(seed ^ 0x5EED5EEDu);
    }

    /// <summary>Adds this voice into interleaved stereo, and its share for the echo into <paramref name="send"/> (one
    /// sample a frame); the voice ends itself once silent.</summary>
    public void Render(Span<float> stereo, Span<float> send, float gain, int sampleRate)
    {
        var ins = instrument!;
        float level = gain * ins.gain * velocity;
        // The echo hears the voice as it is panned, both sides together.
        float echo = 0.5f * ins.echo;
        // The first oscillator sits to one side of the pan and its twin to the other; a drum or a lone oscillator at the pan.
        bool twin = ins.drum == DrumKind.None && ins.detuneCents != 0f;
        float spread = twin ? ins.width : 0f;
        float l1 = level * MathF.Min(1f, 1f - (ins.pan - spread)), r1 = level * MathF.Min(1f, 1f + (ins.pan - spread));
        float l2 = level * MathF.Min(1f, 1f - (ins.pan + spread)), r2 = level * MathF.Min(1f, 1f + (ins.pan + spread));
        float dt = 1f / sampleRate;
        int frames = stereo.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            float t = age * dt;
            float left, right;
            if (ins.drum != DrumKind.None)
            {
                float s = Drum(ins.drum, t, sampleRate, out float other);
                left = s * l1;
                right = other * r1;
            }
            else
            {
                float s = Tone(ins, t, sampleRate, out float twinSample);
                left = s * l1 + twinSample * l2;
                right = s * r1 + twinSample * r2;
            }
            if (float.IsNaN(left) || float.IsNaN(right)) { instrument = null; return; }
            stereo[2 * i] += left;
            stereo[2 * i + 1] += right;
            send[i] += (left + right) * echo;
            age++;
            if (instrument == null) return;
        }
    }

    /// <summary>The first oscillator's sample; <paramref name="twin"/> gets the detuned twin's (0 without one). With a
    /// twin each is half as loud, so the pair sounds as loud as one.</summary>
    private float Tone(Instrument ins, float t, int sampleRate, out float twin)
    {
        twin = 0f;
        float env;
        if (age < gateFrames) env = HeldLevel(ins, t);
        else
        {
            if (releaseFrom < 0f) releaseFrom = HeldLevel(ins, t);
            env = releaseFrom * MathF.Exp(-(age - gateFrames) / (ins.releaseSeconds * sampleRate) * 4f);
            if (env < 0.0005f) { instrument = null; return 0f; }
        }
        phase += hz / sampleRate;
        float s = Oscillator.Sample(ins.shape, phase);
        if (ins.cutoffHz > 0f) s = lowPass.Process(s);
        if (ins.detuneCents == 0f) return s * env;
        phase2 += hz * (1f + ins.detuneCents / 1731f) / sampleRate;
        twin = Oscillator.Sample(ins.shape, phase2);
        if (ins.cutoffHz > 0f) twin = twinLowPass.Process(twin);
        twin *= 0.5f * env;
        return 0.5f * s * env;
    }

    /// <summary>The envelope while the note is held: the attack's ramp, then the decay down to the sustain level.</summary>
    private static float HeldLevel(Instrument ins, float t) =>
        t < ins.attackSeconds
            ? t / ins.attackSeconds
            : ins.sustain + (1f - ins.sustain) * MathF.Exp(-(t - ins.attackSeconds) / ins.decaySeconds);

    /// <summary>The drum's left sample; <paramref name="right"/> gets the right one. The noise of snares and hats is
    /// drawn apart for each side, as a cymbal sounds in a room, so that the drums fill the stereo field.</summary>
    private float Drum(DrumKind drum, float t, int sampleRate, out float right)
    {
        float s, env;
        switch (drum)
        {
            case DrumKind.Kick:
                // A falling thump, with the beater's click on top so that small speakers, which lose the thump, keep the beat.
                phase += (50f + 110f * MathF.Exp(-t * 30f)) / sampleRate;
                env = MathF.Exp(-t * 14f);
                float click = noise.Next();
                s = Oscillator.Sample(Waveform.Sine, phase) * env + 0.35f * (click - hatLowPass.Process(click)) * MathF.Exp(-t * 180f);
                right = s;
                break;
            case DrumKind.Snare:
                phase += 190f / sampleRate;
                env = MathF.Exp(-t * 20f);
                float body = 0.4f * Oscillator.Sample(Waveform.Sine, phase);
                float n = noise.Next(), n2 = rightNoise.Next();
                s = (0.7f * (n - hatLowPass.Process(n)) + body) * env;
                right = (0.7f * (n2 - rightLowPass.Process(n2)) + body) * env;
                break;
            case DrumKind.Tom:
                phase += (hz * (1f + 0.5f * MathF.Exp(-t * 20f))) / sampleRate;
                env = MathF.Exp(-t * 8f);
                s = Oscillator.Sample(Waveform.Sine, phase) * env;
                right = s;
                break;
            default:
                env = MathF.Exp(-t * (drum == DrumKind.OpenHat ? 14f : 40f));
                float h = noise.Next(), h2 = rightNoise.Next();
                s = (h - hatLowPass.Process(h)) * env;
                right = (h2 - rightLowPass.Process(h2)) * env;
                break;
        }
        if (env < 0.0005f) instrument = null;
        return s;
    }
}
