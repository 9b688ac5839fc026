using System.Numerics;
using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// Plays the rendered effects on a fixed set of voices. Each kind may start only a few voices a frame and hold only a
/// few at once (the oldest fades out for a newcomer), so forty arrows landing together sound like a volley, not forty
/// times one arrow. A sound in the world is quieter the farther it is from the hero and leans to its side.
/// </summary>
public sealed class EffectPlayer
{
    public const int VoiceCount = 40;
    /// <summary>Within this distance of the hero a sound is heard at full volume.</summary>
    public const float NearDistance = 6f;
    /// <summary>From this distance on a sound is not heard at all.</summary>
    public const float FarDistance = 45f;
    /// <summary>A sound this far to the hero's side on screen plays from one speaker alone.</summary>
    public const float PanDistance = 16f;
    /// <summary>An alarm heard from afar leans at most this far to its side, so that both ears still hear it.</summary>
    public const float AlarmPan = 0.7f;
    private const int StealFadeFrames = 256;

    /// <summary>A major pentatonic scale in semitones: a streak of pickups climbs it one step per pickup, then stays at the top.</summary>
    private static readonly int[] StreakSteps = [0, 2, 4, 7, 9, 12, 14, 16];

    private struct Voice
    {
        public float[]? data;
        public double position;
        public float rate;
        public float left;
        public float right;
        public float fade;
        public float fadeStep;
        public SoundKind kind;
        public long startedAt;
    }

    private readonly EffectBank bank;
    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly int[] startedThisFrame = new int[EffectBank.KindCount];
    private NoiseSource jitter = new(0xC0FFEEu);
    private long triggers;

    /// <summary>Where the hero stands, and which way is right on screen, for distance and panning.</summary>
    public Vector3 listener;
    public Vector3 listenerRight = Vector3.UnitX;

    public EffectPlayer(EffectBank bank) => this.bank = bank;

    /// <summary>Voices sounding now.</summary>
    public int activeVoices
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Length; i++) if (voices[i].data != null) n++;
            return n;
        }
    }

    /// <summary>Voices of one kind sounding now, fading ones included.</summary>
    public int VoicesOf(SoundKind kind)
    {
        int n = 0;
        for (int i = 0; i < voices.Length; i++) if (voices[i].data != null && voices[i].kind == kind) n++;
        return n;
    }

    /// <summary>Opens a new frame for the per-frame limits.</summary>
    public void BeginFrame() => Array.Clear(startedThisFrame);

    /// <summary>Starts the sound of an event unless its kind has used up this frame's starts or it is too far away to hear; true when it plays.</summary>
    public bool Trigger(in SoundEvent e)
    {
        var rule = bank.Rule(e.kind);
        int k = (int)e.kind;
        if (startedThisFrame[k] >= rule.maxPerFrame) return false;
        float gain = 1f, pan = 0f;
        if (e.hasPosition)
        {
            var offset = e.position - listener;
            offset.Y = 0f;
            gain = rule.heardFromAfar ? 1f : DistanceGain(offset.Length());
            if (gain <= 0.01f) return false;
            float side = rule.heardFromAfar ? AlarmPan : 1f;
            pan = Math.Clamp(Vector3.Dot(offset, listenerRight) / PanDistance, -side, side);
        }
        startedThisFrame[k]++;
        MakeRoom(e.kind, rule.maxVoices);
        int slot = FreeSlot();
        float rate = 1f + rule.pitchJitter * jitter.Next();
        if (rule.rises) rate *= MathF.Pow(2f, StreakSteps[Math.Min(e.streak, StreakSteps.Length - 1)] / 12f);
        voices[slot] = new Voice
        {
            data = bank.Sound(e.kind), position = 0, rate = rate, fade = 1f, fadeStep = 0f, kind = e.kind,
            left = gain * MathF.Min(1f, 1f - pan), right = gain * MathF.Min(1f, 1f + pan), startedAt = ++triggers,
        };
        return true;
    }

    /// <summary>Full volume near the hero, falling off with the square of the way to the far distance.</summary>
    public static float DistanceGain(float distance)
    {
        if (distance <= NearDistance) return 1f;
        float u = 1f - (distance - NearDistance) / (FarDistance - NearDistance);
        return u <= 0f ? 0f : u * u;
    }

    /// <summary>Adds every sounding voice into interleaved stereo, scaled by <paramref name="gain"/>.</summary>
    public void Mix(Span<float> stereo, float gain)
    {
        int frames = stereo.Length / 2;
        for (int v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            var data = voice.data;
            if (data == null) continue;
            int last = data.Length - 1;
            for (int i = 0; i < frames; i++)
            {
                int index = (int)voice.position;
                if (index >= last || voice.fade <= 0f) { voice.data = null; break; }
                float frac = (float)(voice.position - index);
                float s = (data[index] + (data[index + 1] - data[index]) * frac) * voice.fade * gain;
                stereo[2 * i] += s * voice.left;
                stereo[2 * i + 1] += s * voice.right;
                voice.position += voice.rate;
                voice.fade -= voice.fadeStep;
            }
        }
    }

    // At its kind's limit the oldest voice of the kind that is not already leaving fades out quickly.
    private void MakeRoom(SoundKind kind, int maxVoices)
    {
        int sounding = 0, oldest = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.data == null || v.kind != kind || v.fadeStep > 0f) continue;
            sounding++;
            if (oldest < 0 || v.startedAt < voices[oldest].startedAt) oldest = i;
        }
        if (sounding >= maxVoices && oldest >= 0) voices[oldest].fadeStep = 1f / StealFadeFrames;
    }

    // A free voice, else the oldest of all (every voice busy is rare: forty sounds at once).
    private int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].data == null) return i;
            if (voices[i].startedAt < voices[oldest].startedAt) oldest = i;
        }
        return oldest;
    }
}
