/*
 * Renders the desktop mixer into float arrays, with no audio device, and measures the result by
 * peak, RMS and frequency. Mixer() gives a test a mixer and settings of its own, while the
 * rendered effects are shared by all of them. Most tests go through Run, which hands events to
 * Play, calls Render for each frame and returns the samples. Voices, fades and ducking carry over
 * from one Run to the next on the same mixer, so the order and length of the runs matter. Output
 * is interleaved stereo, left sample first.
 */
using System.Numerics;
using Coinkeep.Desktop.Audio;
using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>The desktop's mixer without a sound card: per-kind limits, distance and side, streaks, the limiter, the
/// music's moods and ducking, mute, and frames that allocate nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class MixerTests
{
    private const int Rate = AudioMixer.SampleRate;
    /// <summary>
    /// Samples per channel in one frame at 60 frames a second; a stereo buffer needs twice as many.
    /// </summary>
    private const int FrameSamples = Rate / 60;
    /// <summary>
    /// Rendered on first use and then shared, so the effects are not synthesised again for each
    /// mixer.
    /// </summary>
    private static readonly Lazy<EffectBank> Bank = new(() => EffectBank.Render(Rate));

    /// <summary>
    /// Music is silent by default, so a measurement hears the effects alone. The settings come back
    /// too, for tests that change a volume while the mixer runs.
    /// </summary>
    private static (AudioMixer mixer, AudioSettings settings) Mixer(float music = 0f, float effects = 1f)
    {
        var settings = new AudioSettings { musicVolume = music, effectsVolume = effects };
        return (new AudioMixer(settings, Bank.Value), settings);
    }

    private static SoundEvent At(SoundKind kind, Vector3 position, int streak = 0) => new(kind, position, true, streak, 1);

    /// <summary>
    /// An event without a place: the false flag makes its position meaningless, so it is heard
    /// equally in both ears.
    /// </summary>
    private static SoundEvent Flat(SoundKind kind) => new(kind, Vector3.Zero, false, 0, 1);

    /// <summary>Plays the events in the first of <paramref name="frames"/> frames and returns everything rendered.</summary>
    private static float[] Run(AudioMixer mixer, int frames, params SoundEvent[] first)
    {
        var output = new float[frames * FrameSamples * 2];
        for (int f = 0; f < frames; f++)
        {
            // Later frames get an empty list, so they carry only what the first frame started.
            mixer.Play(f == 0 ? first : []);
            mixer.Render(output.AsSpan(f * FrameSamples * 2, FrameSamples * 2));
        }
        return output;
    }

    /// <summary>
    /// Even indexes are the left channel (0) and odd ones the right (1).
    /// </summary>
    private static float[] Channel(float[] stereo, int channel) => stereo.Where((_, i) => i % 2 == channel).ToArray();

    [Fact]
    public void FortyArrowsLandingTogether_SoundLikeAVolleyNotFortyArrows_AndNeverClip()
    {
        var one = Run(Mixer().mixer, 20, At(SoundKind.ArrowHit, Vector3.Zero));
        var volley = Enumerable.Repeat(At(SoundKind.ArrowHit, Vector3.Zero), 40).ToArray();
        var (mixer, _) = Mixer();
        var forty = Run(mixer, 20, volley);
        // Forty equal sounds simply added would peak at forty times one of them; the limits must
        // keep the volley between 1.2 and 2.2 times, louder than one arrow but not by much.
        Assert.InRange(WavSamples.Peak(forty), WavSamples.Peak(one) * 1.2f, WavSamples.Peak(one) * 2.2f);

        // Forty a frame for a second: the kind keeps to its voices, and the bus to its ceiling.
        int mostVoices = 0;
        var buffer = new float[FrameSamples * 2];
        float loudest = 0f;
        for (int f = 0; f < 60; f++)
        {
            mixer.Play(volley);
            mixer.Render(buffer);
            mostVoices = Math.Max(mostVoices, mixer.effects.VoicesOf(SoundKind.ArrowHit));
            loudest = MathF.Max(loudest, WavSamples.Peak(buffer));
        }
        // The lower bound shows that arrows did sound; the upper one allows two voices beyond the
        // rule's own maximum.
        Assert.InRange(mostVoices, 1, Bank.Value.Rule(SoundKind.ArrowHit).maxVoices + 2);
        Assert.True(loudest <= PeakLimiter.DefaultCeiling + 1e-6f, $"peak {loudest}");
    }

    [Fact]
    public void TheLimiter_HoldsEveryPeakUnderItsCeiling_AndLeavesQuietSoundUntouched()
    {
        var limiter = new PeakLimiter(Rate);
        var loud = new float[Rate];
        // A sine of height 6 with a spike of 20 added every 2000 samples tests both steady
        // overload and sudden peaks. The check for more than 0.8 afterwards rules out a limiter
        // that meets its ceiling by silencing everything.
        for (int i = 0; i < loud.Length; i++) loud[i] = 6f * MathF.Sin(i * 0.05f) + (i % 2000 == 0 ? 20f : 0f);
        limiter.Process(loud);
        Assert.True(WavSamples.Peak(loud) <= PeakLimiter.DefaultCeiling + 1e-6f);
        Assert.True(WavSamples.Peak(loud) > 0.8f);

        var fresh = new PeakLimiter(Rate);
        var quiet = new float[Rate];
        for (int i = 0; i < quiet.Length; i++) quiet[i] = 0.5f * MathF.Sin(i * 0.05f);
        var copy = quiet.ToArray();
        fresh.Process(quiet);
        // A peak of 0.5 is below the ceiling, so the samples must come out exactly equal, not just
        // close, with a gain of 1.
        Assert.Equal(copy, quiet);
        Assert.Equal(1f, fresh.lastGain);
    }

    /// <summary>
    /// Full volume holds at 6 units and silence at 45. Halfway between, at 25.5, the gain is 0.25
    /// and not 0.5, which fits a straight fall that is then squared: ((45 - 25.5) / 39)² = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(6f, 1f)]
    [InlineData(25.5f, 0.25f)]
    [InlineData(45f, 0f)]
    [InlineData(200f, 0f)]
    public void DistanceFromTheHero_SoftensASound(float distance, float gain) =>
        Assert.Equal(gain, EffectPlayer.DistanceGain(distance), 3);

    [Fact]
    public void ASoundToTheHerosRight_IsLouderOnTheRight_AndOneTooFarAwayIsNotPlayedAtAll()
    {
        var (mixer, _) = Mixer();
        mixer.effects.listener = new Vector3(10f, 0f, 10f);
        // The sound is 12 units from the listener along positive x, which is the hero's right.
        var right = Run(mixer, 20, At(SoundKind.StoneHit, new Vector3(22f, 3f, 10f)));
        Assert.True(WavSamples.Rms(Channel(right, 1)) > 3 * WavSamples.Rms(Channel(right, 0)));

        // Trigger is called directly here to read its answer, so BeginFrame has to open the frame
        // first. The sound is 50 units away, beyond the 45 where gain reaches zero, and is
        // refused.
        mixer.effects.BeginFrame();
        Assert.False(mixer.effects.Trigger(At(SoundKind.StoneHit, new Vector3(10f, 0f, 60f))));
        // A sound of no place is heard in the middle, wherever the hero is.
        var flat = Run(mixer, 20, Flat(SoundKind.UiClick));
        Assert.Equal(WavSamples.Rms(Channel(flat, 0)), WavSamples.Rms(Channel(flat, 1)), 6);
    }

    [Theory]
    [InlineData(SoundKind.BaseAlert)]
    [InlineData(SoundKind.WaveAlarm)]
    public void AnAlarmFarAway_IsHeardInFull_FromItsSide_InBothEars(SoundKind alarm)
    {
        var (mixer, _) = Mixer();
        var near = Run(mixer, 30, At(alarm, Vector3.Zero));
        var (farMixer, _) = Mixer();
        var far = Run(farMixer, 30, At(alarm, new Vector3(-200f, 0f, 40f)));
        double left = WavSamples.Rms(Channel(far, 0)), right = WavSamples.Rms(Channel(far, 1));
        // At 200 units another sound would be silent, yet the alarm's left side is as loud as when
        // it is near. The right ear gets 0.2 to 0.5 of that, enough to tell the side without
        // losing the alarm.
        Assert.Equal(WavSamples.Rms(Channel(near, 0)), left, 4);
        Assert.InRange(right / left, 0.2, 0.5);
    }

    [Fact]
    public void AStreakOfCoins_ClimbsAScale_AnOctaveUpByTheSixthCoin()
    {
        // The strongest frequency over the first tenth of a second, while both are still sounding.
        static double DominantHz(float[] stereo)
        {
            var left = Channel(stereo, 0).AsSpan(0, Rate / 10);
            double best = 0, bestHz = 0;
            // Measures the signal's power at each frequency from 300 to 6000 Hz in steps of 4 and
            // keeps the strongest.
            for (double hz = 300; hz < 6000; hz += 4)
            {
                double re = 0, im = 0, w = 2 * Math.PI * hz / Rate;
                for (int i = 0; i < left.Length; i++) { re += left[i] * Math.Cos(w * i); im += left[i] * Math.Sin(w * i); }
                if (re * re + im * im > best) (best, bestHz) = (re * re + im * im, hz);
            }
            return bestHz;
        }
        double first = DominantHz(Run(Mixer().mixer, 10, At(SoundKind.CoinPickup, Vector3.Zero, streak: 0)));
        double sixth = DominantHz(Run(Mixer().mixer, 10, At(SoundKind.CoinPickup, Vector3.Zero, streak: 5)));
        // Streaks count from 0, so 5 is the sixth coin. An octave doubles the frequency; the
        // margin around 2 takes up the 4 Hz steps of the search.
        Assert.InRange(sixth / first, 1.97, 2.03);
    }

    [Fact]
    public void TheMusic_FollowsTheGame_VillageBattleAndBoss_CrossFading_AndDucksUnderTheWin()
    {
        var (mixer, _) = Mixer(music: 1f);
        var music = mixer.music;
        Run(mixer, 30);
        Assert.Equal(MusicMood.Village, mixer.mood);

        mixer.inLevel = true;
        // One second after entering the level both moods are near half, so the fade is caught
        // midway. The mood itself has already changed, because it names the music being faded to.
        Run(mixer, 60);
        Assert.Equal(MusicMood.Battle, mixer.mood);
        Assert.InRange(music.Level(MusicMood.Battle), 0.3f, 0.7f);
        Assert.InRange(music.Level(MusicMood.Village), 0.3f, 0.7f);
        Run(mixer, 90, Flat(SoundKind.BossWave));
        Assert.Equal(MusicMood.Boss, mixer.mood);
        Run(mixer, 120);
        Assert.Equal((0f, 0f, 1f), (music.Level(MusicMood.Village), music.Level(MusicMood.Battle), music.Level(MusicMood.Boss)));

        // Winning ends the boss mood at once, though the mixer is still in the level, and a
        // quarter of a second is enough for the duck to reach its full depth.
        Run(mixer, 15, Flat(SoundKind.LevelWon));
        Assert.Equal(MusicDirector.DuckLevel, music.duck, 3);
        Assert.Equal(MusicMood.Battle, mixer.mood);
        mixer.inLevel = false;
        Run(mixer, 240);
        Assert.Equal(1f, music.duck);
        Assert.Equal(MusicMood.Village, mixer.mood);
        Assert.Equal(1f, music.Level(MusicMood.Village));
        // The boss music was for that level only, also when the level is left before it is decided.
        mixer.inLevel = true;
        Run(mixer, 1, Flat(SoundKind.BossWave));
        // Nothing is rendered between these two lines, so leaving the level must itself forget the
        // boss, without waiting for a frame.
        mixer.inLevel = false;
        mixer.inLevel = true;
        Assert.Equal(MusicMood.Battle, mixer.mood);
    }

    [Fact]
    public void Muting_FadesEverythingToSilence_AndTheVolumesScaleTheirPart()
    {
        var (mixer, settings) = Mixer(music: 1f);
        double loud = WavSamples.Rms(Run(mixer, 60));
        settings.musicVolume = 0.25f;
        // Ten frames let the new volume settle, so the change itself is not measured. The range
        // around 0.25 is wide because the two stretches hold different music.
        Run(mixer, 10);
        double quarter = WavSamples.Rms(Run(mixer, 60));
        Assert.InRange(quarter / loud, 0.15, 0.35);

        settings.ToggleMute();
        Run(mixer, 10);
        // An effect started while muted must not be heard either, and the peak has to be exactly
        // zero, not merely low.
        Assert.Equal(0f, WavSamples.Peak(Run(mixer, 30, At(SoundKind.Build, Vector3.Zero))));
        settings.ToggleMute();
        Run(mixer, 10);
        Assert.True(WavSamples.Rms(Run(mixer, 30)) > 0.01);
    }

    [Fact]
    public void SteadyFramesWithSoundsInThem_AllocateNothing()
    {
        var (mixer, _) = Mixer(music: 1f);
        mixer.inLevel = true;
        SoundEvent[] events = [At(SoundKind.ArrowHit, Vector3.One), At(SoundKind.ThiefHit, Vector3.UnitX), Flat(SoundKind.BossWave), At(SoundKind.CoinPickup, Vector3.Zero, 3)];
        var buffer = new float[FrameSamples * 2];
        // Two seconds of warm-up bring the same events and the change to boss music through the
        // mixer before counting starts, so that one-time allocations do not count. The counter
        // covers this thread only.
        for (int f = 0; f < 120; f++) { mixer.Play(events); mixer.Render(buffer); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 240; f++)
        {
            // The battle music changes its intensity and so its layers on the way.
            mixer.intensity = (MusicIntensity)(f / 80);
            mixer.Play(f % 3 == 0 ? events : []);
            mixer.Render(buffer);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void EveryEffect_IsItsOwnSound_UnderFullScale_AndEndsInSilence()
    {
        var seen = new HashSet<(int, float)>();
        foreach (var kind in Enum.GetValues<SoundKind>())
        {
            var s = Bank.Value.Sound(kind);
            float peak = WavSamples.Peak(s);
            Assert.InRange(peak, 0.2f, 0.8f);
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{kind} ends in a click");
            // Length and one sample a third of the way in serve as a fingerprint; Add returns
            // false when an earlier effect had the same pair.
            Assert.True(seen.Add((s.Length, s[s.Length / 3])), $"{kind} sounds like another effect");
        }
    }
}
