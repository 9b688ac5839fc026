/*
 * Synthesizes a single note, pitched or drum, and mixes it into a stereo buffer. Start loads the
 * note; successive Render calls carry it on from the stored age, phases and filter state, taking
 * each sample from Tone or Drum. A null instrument marks the voice as free, and both paths clear
 * it once the envelope falls below 0.0005. Being a mutable struct, it must be rendered in place: a
 * copy would advance while the stored voice stood still.
 */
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
    /// <summary>
    /// Envelope level when the gate closed; -1 until then, so that the release captures it just
    /// once.
    /// </summary>
    private float releaseFrom;
    private OnePoleLowPass lowPass;
    private OnePoleLowPass hatLowPass;
    private NoiseSource noise;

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
        if (instrument.cutoffHz > 0f) lowPass.Set(instrument.cutoffHz, sampleRate);
        hatLowPass = default;
        hatLowPass.Set(instrument.drum == DrumKind.Snare ? 1800f : 6000f, sampleRate);
        noise = new NoiseSource(seed);
    }

    /// <summary>Adds this voice into interleaved stereo; the voice ends itself once silent.</summary>
    public void Render(Span<float> stereo, float gain, int sampleRate)
    {
        var ins = instrument!;
        // Pan only turns down the far side: at pan 0.2 the left is scaled by 0.8 and the right
        // stays at 1.
        float left = gain * ins.gain * velocity * MathF.Min(1f, 1f - ins.pan);
        float right = gain * ins.gain * velocity * MathF.Min(1f, 1f + ins.pan);
        float dt = 1f / sampleRate;
        int frames = stereo.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            float t = age * dt;
            float s = ins.drum == DrumKind.None ? Tone(ins, t, sampleRate) : Drum(ins.drum, t, sampleRate);
            // Tested before mixing, so a NaN stays out of the buffer. A zero releaseSeconds yields
            // one (0/0) as the gate closes, which ends the note there.
            if (float.IsNaN(s)) { instrument = null; return; }
            stereo[2 * i] += s * left;
            stereo[2 * i + 1] += s * right;
            age++;
            if (instrument == null) return;
        }
    }

    private float Tone(Instrument ins, float t, int sampleRate)
    {
        float env;
        if (age < gateFrames) env = HeldLevel(ins, t);
        else
        {
            // Releasing from the level reached, even midway through the attack, avoids a jump in
            // loudness.
            if (releaseFrom < 0f) releaseFrom = HeldLevel(ins, t);
            // One releaseSeconds brings the level down to e^-4, about 2% of where it began.
            env = releaseFrom * MathF.Exp(-(age - gateFrames) / (ins.releaseSeconds * sampleRate) * 4f);
            if (env < 0.0005f) { instrument = null; return 0f; }
        }
        phase += hz / sampleRate;
        float s = Oscillator.Sample(ins.shape, phase);
        if (ins.detuneCents != 0f)
        {
            // Linear form of 2^(cents/1200), since 1731 is about 1200/ln 2: 12 cents give a ratio
            // of 1.0069.
            phase2 += hz * (1f + ins.detuneCents / 1731f) / sampleRate;
            s = 0.5f * (s + Oscillator.Sample(ins.shape, phase2));
        }
        if (ins.cutoffHz > 0f) s = lowPass.Process(s);
        return s * env;
    }

    /// <summary>The envelope while the note is held: the attack's ramp, then the decay down to the sustain level.</summary>
    private static float HeldLevel(Instrument ins, float t) =>
        t < ins.attackSeconds
            ? t / ins.attackSeconds
            : ins.sustain + (1f - ins.sustain) * MathF.Exp(-(t - ins.attackSeconds) / ins.decaySeconds);

    /// <summary>
    /// Drums ignore gateFrames and ring until their own decay ends: about 0.84 s for the kick, 0.38
    /// s for the snare.
    /// </summary>
    private float Drum(DrumKind drum, float t, int sampleRate)
    {
        float s, env;
        switch (drum)
        {
            case DrumKind.Kick:
                // The pitch drops from 155 Hz towards 45 Hz, which gives the thump.
                phase += (45f + 110f * MathF.Exp(-t * 28f)) / sampleRate;
                env = MathF.Exp(-t * 9f);
                s = Oscillator.Sample(Waveform.Sine, phase) * env;
                break;
            case DrumKind.Snare:
                phase += 190f / sampleRate;
                env = MathF.Exp(-t * 20f);
                float n = noise.Next();
                // Noise minus its low-passed copy leaves the highs.
                s = (0.7f * (n - hatLowPass.Process(n)) + 0.4f * Oscillator.Sample(Waveform.Sine, phase)) * env;
                break;
            case DrumKind.Tom:
                phase += (hz * (1f + 0.5f * MathF.Exp(-t * 20f))) / sampleRate;
                env = MathF.Exp(-t * 8f);
                s = Oscillator.Sample(Waveform.Sine, phase) * env;
                break;
            default:
                env = MathF.Exp(-t * (drum == DrumKind.OpenHat ? 14f : 55f));
                float h = noise.Next();
                s = (h - hatLowPass.Process(h)) * env;
                break;
        }
        if (env < 0.0005f) instrument = null;
        return s;
    }
}
