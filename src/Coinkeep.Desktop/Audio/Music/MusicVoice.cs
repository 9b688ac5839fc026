namespace Coinkeep.Desktop.Audio;

/// <summary>One sounding note of the music, synthesized sample by sample. Its envelopes and sweeps fall by a factor
/// each sample, worked out once when the note starts.</summary>
public struct MusicVoice
{
    /// <summary>A voice this quiet has ended.</summary>
    private const float Silent = 0.0005f;

    public Instrument? instrument;
    private double phase;
    private double phase2;
    private float hz;
    private float velocity;
    private int age;
    private int gateFrames;
    private int attackFrames;
    /// <summary>A tone's decay towards its sustain level, and a drum's whole envelope: 1 at first, then falling.</summary>
    private float fall;
    private float fallStep;
    private float release;
    private float releaseStep;
    private float releaseFrom;
    /// <summary>A kick's or tom's pitch sweep and a kick's click, falling like the envelope.</summary>
    private float sweep;
    private float sweepStep;
    private float click;
    private float clickStep;
    private OnePoleLowPass lowPass;
    private OnePoleLowPass twinLowPass;
    private OnePoleLowPass noiseLowPass;
    private OnePoleLowPass rightLowPass;
    private OnePoleLowPass noiseTop;
    private OnePoleLowPass rightTop;
    private NoiseSource noise;
    private NoiseSource rightNoise;

    public bool isSounding => instrument != null;

    /// <summary>Samples since the note started.</summary>
    public int ageFrames => age;

    public void Start(Instrument instrument, float hz, float velocity, int gateFrames, int sampleRate, uint seed)
    {
        this.instrument = instrument;
        this.hz = hz;
        this.velocity = velocity;
        this.gateFrames = gateFrames;
        phase = phase2 = 0;
        age = 0;
        attackFrames = Math.Max(1, (int)(instrument.attackSeconds * sampleRate));
        releaseFrom = -1f;
        release = 1f;
        releaseStep = Falling(4f / instrument.releaseSeconds, sampleRate);
        fall = 1f;
        (fallStep, sweep, sweepStep, click, clickStep) = instrument.drum switch
        {
            DrumKind.Kick => (Falling(14f, sampleRate), 110f, Falling(30f, sampleRate), 0.35f, Falling(180f, sampleRate)),
            DrumKind.Snare => (Falling(20f, sampleRate), 0f, 1f, 0f, 1f),
            DrumKind.Tom => (Falling(8f, sampleRate), 0.5f, Falling(20f, sampleRate), 0f, 1f),
            DrumKind.Hat => (Falling(40f, sampleRate), 0f, 1f, 0f, 1f),
            DrumKind.OpenHat => (Falling(14f, sampleRate), 0f, 1f, 0f, 1f),
            _ => (Falling(1f / instrument.decaySeconds, sampleRate), 0f, 1f, 0f, 1f),
        };
        lowPass = default;
        twinLowPass = default;
        if (instrument.cutoffHz > 0f)
        {
            lowPass.Set(instrument.cutoffHz, sampleRate);
            twinLowPass.Set(instrument.cutoffHz, sampleRate);
        }
        // The drums' noise is high-passed (the noise less its low-passed self) and the hats' also softened at the top,
        // so that they sizzle in the upper middle rather than hiss.
        noiseLowPass = default;
        noiseLowPass.Set(instrument.drum switch { DrumKind.Snare => 1800f, DrumKind.Kick => 3000f, _ => 5000f }, sampleRate);
        rightLowPass = noiseLowPass;
        noiseTop = default;
        noiseTop.Set(10000f, sampleRate);
        rightTop = noiseTop;
        noise = new NoiseSource(seed);
        rightNoise = new NoiseSource(seed ^ 0x5EED5EEDu);
    }

    /// <summary>The factor by which something falling at <paramref name="perSecond"/> (e-folds a second) falls each sample.</summary>
    private static float Falling(float perSecond, int sampleRate) => MathF.Exp(-perSecond / sampleRate);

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
        int frames = stereo.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            float left, right;
            if (ins.drum != DrumKind.None)
            {
                float s = Drum(ins.drum, sampleRate, out float other);
                left = s * l1;
                right = other * r1;
            }
            else
            {
                float s = Tone(ins, sampleRate, out float twinSample);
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
    private float Tone(Instrument ins, int sampleRate, out float twin)
    {
        twin = 0f;
        float env = HeldLevel(ins);
        if (age >= gateFrames)
        {
            if (releaseFrom < 0f) releaseFrom = env;
            env = releaseFrom * release;
            release *= releaseStep;
            if (env < Silent) { instrument = null; return 0f; }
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
    private float HeldLevel(Instrument ins)
    {
        if (age < attackFrames) return age / (float)attackFrames;
        float held = ins.sustain + (1f - ins.sustain) * fall;
        fall *= fallStep;
        return held;
    }

    /// <summary>The drum's left sample; <paramref name="right"/> gets the right one. The noise of snares and hats is
    /// drawn apart for each side, as a cymbal sounds in a room, so that the drums fill the stereo field.</summary>
    private float Drum(DrumKind drum, int sampleRate, out float right)
    {
        float s, env = fall;
        fall *= fallStep;
        switch (drum)
        {
            case DrumKind.Kick:
                // A falling thump, with the beater's click on top so that small speakers, which lose the thump, keep the beat.
                phase += (50f + sweep) / sampleRate;
                float n = noise.Next();
                s = Oscillator.Sample(Waveform.Sine, phase) * env + click * (n - noiseLowPass.Process(n));
                right = s;
                break;
            case DrumKind.Snare:
                phase += 190f / sampleRate;
                float body = 0.4f * Oscillator.Sample(Waveform.Sine, phase);
                float a = noise.Next(), b = rightNoise.Next();
                s = (0.7f * (a - noiseLowPass.Process(a)) + body) * env;
                right = (0.7f * (b - rightLowPass.Process(b)) + body) * env;
                break;
            case DrumKind.Tom:
                phase += hz * (1f + sweep) / sampleRate;
                s = Oscillator.Sample(Waveform.Sine, phase) * env;
                right = s;
                break;
            default:
                float h = noise.Next(), h2 = rightNoise.Next();
                s = noiseTop.Process(h - noiseLowPass.Process(h)) * env;
                right = rightTop.Process(h2 - rightLowPass.Process(h2)) * env;
                break;
        }
        sweep *= sweepStep;
        click *= clickStep;
        if (env < Silent) instrument = null;
        return s;
    }
}
