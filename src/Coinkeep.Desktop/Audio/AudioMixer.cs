using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The game's sound, short of the speakers: turns the frame's sound events into effect voices, picks the music's mood,
/// and renders effects and music through their volumes and the master limiter into interleaved stereo.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int MaxBlockFrames = 2048;
    /// <summary>Volume changes (mute included) glide over this long instead of clicking.</summary>
    private const float GainGlideSeconds = 0.05f;

    public readonly EffectPlayer effects;
    public readonly MusicDirector music;
    private readonly EffectBank bank;
    private readonly AudioSettings settings;
    private readonly PeakLimiter limiter = new(SampleRate);
    private readonly float[] effectBlock = new float[MaxBlockFrames * 2];
    private readonly float[] musicBlock = new float[MaxBlockFrames * 2];
    private float effectsGain;
    private float musicGain;
    /// <summary>The first sample is heard at the volumes in force then: they are set once the game has read the
    /// player's settings, after the mixer was made, and gliding there from the defaults would be heard.</summary>
    private bool gainsSet;
    private bool bossWave;
    private bool isInLevel;

    /// <summary>True while the hero is in a level: the battle music plays, else the village's. Leaving the level ends
    /// its boss music too.</summary>
    public bool inLevel
    {
        get => isInLevel;
        set
        {
            isInLevel = value;
            if (!value) bossWave = false;
        }
    }

    public AudioMixer(AudioSettings settings, EffectBank bank)
    {
        this.settings = settings;
        this.bank = bank;
        effects = new EffectPlayer(bank);
        music = new MusicDirector(SampleRate, MaxBlockFrames);
    }

    public PeakLimiter masterLimiter => limiter;

    /// <summary>Starts the frame's sounds, within each kind's limits.</summary>
    public void Play(ReadOnlySpan<SoundEvent> events)
    {
        effects.BeginFrame();
        for (int i = 0; i < events.Length; i++)
        {
            ref readonly var e = ref events[i];
            if (e.kind == SoundKind.BossWave) bossWave = true;
            // A decided level's boss is beaten or has won; a restarted level begins with the plain battle again.
            if (e.kind is SoundKind.LevelWon or SoundKind.LevelLost) bossWave = false;
            if (!effects.Trigger(e)) continue;
            if (bank.Rule(e.kind).ducksMusic) music.Duck(bank.Sound(e.kind).Length / (float)SampleRate);
        }
    }

    /// <summary>How full the battle music plays: set each frame from how many thieves are on the road.</summary>
    public MusicIntensity intensity
    {
        get => music.intensity;
        set => music.intensity = value;
    }

    /// <summary>The mood the music is heading for: the boss battle from a boss wave until the level is left.</summary>
    public MusicMood mood => !isInLevel ? MusicMood.Village : bossWave ? MusicMood.Boss : MusicMood.Battle;

    /// <summary>Renders the next stretch of sound into interleaved stereo, of any length.</summary>
    public void Render(Span<float> stereo)
    {
        music.mood = mood;
        while (stereo.Length >= 2)
        {
            int frames = Math.Min(stereo.Length / 2, MaxBlockFrames);
            var fx = effectBlock.AsSpan(0, frames * 2);
            var mu = musicBlock.AsSpan(0, frames * 2);
            fx.Clear();
            mu.Clear();
            effects.Mix(fx, 1f);
            music.Render(mu, 1f);
            var output = stereo[..(frames * 2)];
            Combine(output, fx, mu, frames);
            limiter.Process(output);
            stereo = stereo[(frames * 2)..];
        }
    }

    private void Combine(Span<float> output, ReadOnlySpan<float> fx, ReadOnlySpan<float> mu, int frames)
    {
        float glide = 1f / (GainGlideSeconds * SampleRate);
        float fxTarget = settings.effectsGain, muTarget = settings.musicGain;
        if (!gainsSet)
        {
            effectsGain = fxTarget;
            musicGain = muTarget;
            gainsSet = true;
        }
        for (int i = 0; i < frames; i++)
        {
            effectsGain += Math.Clamp(fxTarget - effectsGain, -glide, glide);
            musicGain += Math.Clamp(muTarget - musicGain, -glide, glide);
            output[2 * i] = fx[2 * i] * effectsGain + mu[2 * i] * musicGain;
            output[2 * i + 1] = fx[2 * i + 1] * effectsGain + mu[2 * i + 1] * musicGain;
        }
    }
}
