/*
 * Turns a sound kind into mono samples by chaining layers onto a new SoundBuilder and scaling the
 * sum with Build. EffectBank.Render calls Render once per kind and keeps the result. Longer
 * musical figures go through helpers that add layers to the builder they are given and return that
 * same builder, so they nest and chain like its own methods. Start times and lengths are in
 * seconds from the start of the effect, and a layer that would run past the buffer is cut at its
 * end.
 */
using Coinkeep.Game.Sound;
using Coinkeep.Platform;
using static Coinkeep.Desktop.Audio.Oscillator;

namespace Coinkeep.Desktop.Audio;

/// <summary>How each of the game's sounds is made: a few synthesized layers per effect, short and distinct.</summary>
public static class EffectRecipes
{
    /// <summary>
    /// Multiples of the base pitch, one sine partial each. Bell makes partial p quieter by 1 / (1 +
    /// 0.7p) and shorter by 1 / (1 + 0.35p), so the fourth here has 0.32 of the first one's level
    /// and 0.49 of its length. The uneven spacing sounds like struck metal, where the 1, 2, 3 used
    /// by other recipes blends into one clear note.
    /// </summary>
    private static readonly float[] BellRatios = [1f, 2.76f, 5.4f, 8.93f];
    private static readonly float[] ClangRatios = [1f, 1.58f, 2.71f, 4.1f, 5.9f];

    /// <summary>
    /// Amplitudes within a recipe only set the balance between its layers: Build rescales the sum
    /// so that its loudest sample equals the peak passed to it. To make an effect louder or softer,
    /// change that peak; doubling every amp changes nothing.
    /// </summary>
    public static float[] Render(SoundKind kind, int rate)
    {
        // Depends on the kind alone, so each kind has its own noise seed: 1000 for kind 0, 8919
        // for kind 1, 16838 for kind 2. Renumbering the kinds changes the seeds.
        uint seed = 1000u + (uint)kind * 7919u;
        // Gives a fresh builder per call. Build returns the builder's own buffer, so sharing a
        // builder between kinds would make them share samples.
        SoundBuilder B(float seconds) => new(seconds, rate, seed);
        switch (kind)
        {
            case SoundKind.HeroShot:
                // A bow string's twang and the arrow's whoosh leaving it.
                return B(0.22f)
                    .Tone(Waveform.Triangle, 0f, 0.16f, 230f, 150f, 0.6f, decay: 7f)
                    .Tone(Waveform.Sine, 0f, 0.08f, 460f, 300f, 0.25f, decay: 6f)
                    .Noise(FilterKind.BandPass, 0.005f, 0.2f, 3200f, 900f, 0.5f, decay: 5f, attack: 0.02f, q: 1.2f)
                    .Build(0.5f);
            // The buffer outlasts its layers by 0.04 s. A voice is freed only at the end of the
            // data, so silence at the end still counts towards the kind's voice limit.
            case SoundKind.ArrowHit:
                return B(0.14f)
                    .Tone(Waveform.Sine, 0f, 0.1f, 190f, 90f, 0.8f, decay: 6f)
                    .Noise(FilterKind.LowPass, 0f, 0.05f, 2400f, 800f, 0.6f, decay: 5f)
                    .Build(0.45f);
            // The bell waits 0.01 s so that the thud and the hiss strike first, then rings on
            // after both have ended.
            case SoundKind.CriticalHit:
                return B(0.4f)
                    .Tone(Waveform.Sine, 0f, 0.12f, 220f, 80f, 0.8f, decay: 5f)
                    .Noise(FilterKind.HighPass, 0f, 0.06f, 3000f, 3000f, 0.4f, decay: 4f)
                    .Bell(0.01f, 0.38f, 1318.5f, 0.45f, BellRatios, decay: 5f)
                    .Build(0.6f);
            case SoundKind.ThiefHit:
                // A short grunt: a buzzing voice through a vowel-like band.
                return B(0.16f)
                    .Tone(Waveform.Saw, 0f, 0.15f, 240f, 150f, 0.5f, decay: 3f, attack: 0.01f)
                    .Noise(FilterKind.BandPass, 0f, 0.12f, 750f, 600f, 0.5f, decay: 4f, q: 4f)
                    .Build(0.4f);
            // The falling cry lasts until 0.42 s and the thud lands at 0.38 s, so the two overlap
            // and no gap opens between them.
            case SoundKind.ThiefDown:
                return B(0.6f)
                    .Tone(Waveform.Square, 0f, 0.42f, 420f, 95f, 0.28f, decay: 2f, attack: 0.01f)
                    .Tone(Waveform.Sine, 0.38f, 0.2f, 110f, 50f, 0.9f, decay: 5f)
                    .Noise(FilterKind.LowPass, 0.38f, 0.2f, 900f, 300f, 0.5f, decay: 5f)
                    .Build(0.55f);
            // Both tones hold one pitch because the player does the climbing: this kind's rule
            // rises, and a streak speeds up playback. At the top step, 16 semitones, the rate is
            // 2^(16/12), about 2.52, so these 0.12 s pass in about 0.05 s.
            case SoundKind.LootPickup:
                return B(0.12f)
                    .Tone(Waveform.Sine, 0f, 0.1f, NoteHz(74), NoteHz(74), 0.7f, decay: 6f)
                    .Tone(Waveform.Triangle, 0f, 0.06f, NoteHz(81), NoteHz(81), 0.3f, decay: 6f)
                    .Build(0.4f);
            // The modulator runs at 1.4 times the carrier, which puts the overtones off the
            // harmonic series and gives a metallic ring. The plain sine enters 0.035 s later as a
            // second, higher chink.
            case SoundKind.CoinPickup:
                return B(0.3f)
                    .Fm(0f, 0.28f, NoteHz(88), 1.4f, 1.2f, 0.6f, decay: 5f)
                    .Tone(Waveform.Sine, 0.035f, 0.24f, NoteHz(95), NoteHz(95), 0.35f, decay: 5f)
                    .Build(0.42f);
            case SoundKind.WoodChop:
                return B(0.18f)
                    .Noise(FilterKind.BandPass, 0f, 0.09f, 1100f, 700f, 0.9f, decay: 5f, q: 2f)
                    .Tone(Waveform.Triangle, 0f, 0.14f, 260f, 170f, 0.6f, decay: 6f)
                    .Build(0.55f);
            case SoundKind.StoneHit:
                return B(0.16f)
                    .Noise(FilterKind.BandPass, 0f, 0.06f, 2800f, 2000f, 0.9f, decay: 6f, q: 1.5f)
                    .Tone(Waveform.Square, 0f, 0.05f, 330f, 260f, 0.25f, decay: 6f)
                    .Tone(Waveform.Sine, 0f, 0.12f, 150f, 120f, 0.5f, decay: 6f)
                    .Build(0.5f);
            // Partials lie at 1250, 1975, 3387.5, 5125 and 7375 Hz. The hiss starts and ends at
            // the same cutoff, so its filter is never retuned.
            case SoundKind.CoinRockHit:
                return B(0.28f)
                    .Noise(FilterKind.HighPass, 0f, 0.03f, 4000f, 4000f, 0.6f, decay: 5f)
                    .Bell(0f, 0.26f, 1250f, 0.6f, ClangRatios, decay: 6f)
                    .Build(0.5f);
            case SoundKind.SourceCut:
                // The last piece falls: a crumbling crash over a falling thud.
                return B(0.75f)
                    .Noise(FilterKind.LowPass, 0f, 0.7f, 3000f, 300f, 0.8f, decay: 4f, attack: 0.01f)
                    .Tone(Waveform.Sine, 0f, 0.5f, 140f, 45f, 0.9f, decay: 4f)
                    .Build(0.6f);
            // The noise swells for 0.08 s, half its length, while its band sweeps upwards, and the
            // first bell comes in at 0.12 s before it is gone.
            case SoundKind.DropCollected:
                return B(0.5f)
                    .Noise(FilterKind.BandPass, 0f, 0.16f, 600f, 3000f, 0.4f, decay: 1.5f, attack: 0.08f, q: 1.5f)
                    .Bell(0.12f, 0.36f, NoteHz(84), 0.5f, [1f, 2f, 3f], decay: 4f)
                    .Bell(0.2f, 0.3f, NoteHz(91), 0.4f, [1f, 2f, 3f], decay: 4f)
                    .Build(0.5f);
            case SoundKind.Build:
                // Three hammer knocks, then a bright chord: it stands.
                return B(0.95f)
                    .Tone(Waveform.Sine, 0f, 0.12f, 170f, 80f, 0.9f, decay: 6f)
                    .Noise(FilterKind.BandPass, 0f, 0.05f, 1500f, 900f, 0.6f, decay: 5f, q: 2f)
                    .Tone(Waveform.Sine, 0.14f, 0.12f, 180f, 85f, 0.9f, decay: 6f)
                    .Noise(FilterKind.BandPass, 0.14f, 0.05f, 1600f, 900f, 0.6f, decay: 5f, q: 2f)
                    .Tone(Waveform.Sine, 0.28f, 0.12f, 200f, 90f, 0.9f, decay: 6f)
                    .Noise(FilterKind.BandPass, 0.28f, 0.05f, 1700f, 900f, 0.6f, decay: 5f, q: 2f)
                    .Tone(Waveform.Triangle, 0.42f, 0.5f, NoteHz(72), NoteHz(72), 0.35f, decay: 4f)
                    .Tone(Waveform.Triangle, 0.42f, 0.5f, NoteHz(76), NoteHz(76), 0.3f, decay: 4f)
                    .Tone(Waveform.Triangle, 0.42f, 0.5f, NoteHz(79), NoteHz(79), 0.3f, decay: 4f)
                    .Build(0.6f);
            case SoundKind.Upgrade:
                return Arpeggio(B(0.6f), [72, 76, 79, 84], 0.07f, 0.3f, Waveform.Triangle).Build(0.55f);
            // Two flat buzzes, the second at three quarters of the first one's pitch, with 0.03 s
            // of silence between them. The low decay keeps each near e^-1.5, or 22%, of its level
            // until the closing fade.
            case SoundKind.PurchaseRefused:
                return B(0.3f)
                    .Tone(Waveform.Square, 0f, 0.11f, 196f, 196f, 0.35f, decay: 1.5f)
                    .Tone(Waveform.Square, 0.14f, 0.14f, 147f, 147f, 0.35f, decay: 1.5f)
                    .Build(0.35f);
            case SoundKind.SpotOpened:
                return Arpeggio(B(0.75f)
                    .Noise(FilterKind.BandPass, 0f, 0.3f, 800f, 5000f, 0.3f, decay: 1f, attack: 0.1f, q: 2f),
                    [79, 84, 88, 91], 0.06f, 0.4f, Waveform.Sine).Build(0.55f);
            case SoundKind.ZoneGate:
                // A heavy gate sinking into the ground: rumble, a creak, and the way ahead ringing open.
                return B(1.4f)
                    .Noise(FilterKind.LowPass, 0f, 1.2f, 400f, 150f, 0.9f, decay: 2f, attack: 0.1f)
                    .Tone(Waveform.Saw, 0.05f, 0.5f, 300f, 520f, 0.12f, decay: 1f, attack: 0.05f, vibratoHz: 17f, vibratoDepth: 0.03f)
                    .Bell(0.7f, 0.7f, NoteHz(79), 0.35f, [1f, 2f, 3f], decay: 4f)
                    .Bell(0.85f, 0.55f, NoteHz(84), 0.35f, [1f, 2f, 3f], decay: 4f)
                    .Build(0.6f);
            case SoundKind.CageOpened:
                return Arpeggio(B(1.1f)
                    .Fm(0f, 0.5f, 220f, 1.41f, 3f, 0.6f, decay: 4f)
                    .Bell(0f, 0.5f, 330f, 0.3f, ClangRatios, decay: 4f),
                    [72, 76, 79, 84, 88], 0.09f, 0.45f, Waveform.Triangle, startAt: 0.3f).Build(0.6f);
            case SoundKind.WaveAlarm:
                // A horn call: two notes through a brass-like low pass, with a drum under the second.
                return Horn(Horn(B(1f), 0f, 0.32f, 57), 0.36f, 0.6f, 62)
                    .Tone(Waveform.Sine, 0.36f, 0.3f, 110f, 45f, 0.7f, decay: 5f)
                    .Build(0.6f);
            // The horn steps up one note and back, and the last note is held about three times as
            // long. Drum and rumble return at 0.7 s with that note, so the three start times must
            // move together.
            case SoundKind.BossWave:
                return Horn(Horn(Horn(B(1.7f), 0f, 0.3f, 45), 0.34f, 0.3f, 46), 0.7f, 0.95f, 45)
                    .Tone(Waveform.Sine, 0f, 0.5f, 90f, 35f, 0.9f, decay: 4f)
                    .Tone(Waveform.Sine, 0.7f, 0.8f, 90f, 32f, 0.9f, decay: 4f)
                    .Noise(FilterKind.LowPass, 0.7f, 0.9f, 500f, 120f, 0.5f, decay: 3f)
                    .Build(0.65f);
            case SoundKind.CoinsStolen:
                // Coins slipping away: a falling jingle over a sly low pluck.
                return Arpeggio(B(0.6f).Tone(Waveform.Triangle, 0.05f, 0.4f, 98f, 73f, 0.4f, decay: 3f),
                    [91, 88, 84, 79], 0.07f, 0.25f, Waveform.Sine, fm: true).Build(0.55f);
            case SoundKind.LevelWon:
                return Fanfare(B(2.3f)).Build(0.7f);
            case SoundKind.LevelLost:
                return Lament(B(2.4f)).Build(0.6f);
            case SoundKind.BaseAlert:
                // The base's bell rung twice in a hurry, then once more lower: come back, they are taking the coins.
                return B(1.1f)
                    .Bell(0f, 0.3f, NoteHz(84), 0.5f, ClangRatios, decay: 5f)
                    .Bell(0.16f, 0.3f, NoteHz(84), 0.45f, ClangRatios, decay: 5f)
                    .Bell(0.4f, 0.7f, NoteHz(79), 0.5f, ClangRatios, decay: 4f)
                    .Tone(Waveform.Triangle, 0.4f, 0.6f, NoteHz(55), NoteHz(55), 0.3f, decay: 3f, attack: 0.02f)
                    .Build(0.55f);
            case SoundKind.FocusMove:
                // Softer and lower than the click: the focus only moves, nothing is pressed.
                return B(0.03f)
                    .Tone(Waveform.Sine, 0f, 0.025f, 1250f, 1100f, 0.6f, decay: 5f, attack: 0.002f)
                    .Noise(FilterKind.BandPass, 0f, 0.012f, 3500f, 3500f, 0.2f, decay: 4f, q: 2f)
                    .Build(0.25f);
            case SoundKind.ZoomIn:
            case SoundKind.ZoomOut:
                // A short breath of air rising as the camera comes in, falling as it goes out.
                bool closer = kind == SoundKind.ZoomIn;
                // One recipe serves both directions: swapping the ends of each sweep makes the
                // zoom out mirror the zoom in.
                return B(0.2f)
                    .Noise(FilterKind.BandPass, 0f, 0.2f, closer ? 700f : 2600f, closer ? 2600f : 700f, 0.7f, decay: 2f, attack: 0.06f, q: 1.5f)
                    .Tone(Waveform.Sine, 0f, 0.16f, closer ? 520f : 780f, closer ? 780f : 520f, 0.2f, decay: 3f, attack: 0.04f)
                    .Build(0.3f);
            // UiClick has no case of its own and lands here, as does any kind without a recipe: a
            // newly added kind clicks until it gets a case.
            default:
                // The UI click: a small tick.
                return B(0.04f)
                    .Tone(Waveform.Sine, 0f, 0.03f, 1900f, 1500f, 0.7f, decay: 6f)
                    .Noise(FilterKind.HighPass, 0f, 0.01f, 5000f, 5000f, 0.3f, decay: 4f)
                    .Build(0.3f);
        }
    }

    /// <summary>
    /// Spaces the notes by step and lets each sound for ring seconds. Where ring is longer than
    /// step they overlap into a chord: with 0.07 and 0.3, all four notes of Upgrade sound together
    /// from 0.21 s. The caller must size the buffer for startAt + (count - 1) * step + ring.
    /// </summary>
    private static SoundBuilder Arpeggio(SoundBuilder b, ReadOnlySpan<int> notes, float step, float ring, Waveform shape,
        float startAt = 0f, bool fm = false)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = NoteHz(notes[i]);
            // The FM branch ignores shape, so the waveform passed along with fm: true has no
            // effect.
            if (fm) b.Fm(startAt + i * step, ring, hz, 1.4f, 1f, 0.5f, decay: 5f);
            else b.Tone(shape, startAt + i * step, ring, hz, hz, 0.5f, decay: 4f);
        }
        return b;
    }

    /// <summary>
    /// Gets its brassy body from three layers, without a filter. The second saw is 0.4% sharp, so
    /// the pair beats slowly, about 0.9 times a second at 220 Hz, and the sine adds weight an
    /// octave below.
    /// </summary>
    private static SoundBuilder Horn(SoundBuilder b, float start, float length, int note)
    {
        float hz = NoteHz(note);
        return b.Tone(Waveform.Saw, start, length, hz, hz, 0.35f, decay: 1.2f, attack: 0.04f, vibratoHz: 5f, vibratoDepth: 0.006f)
            .Tone(Waveform.Saw, start, length, hz * 1.004f, hz * 1.004f, 0.3f, decay: 1.2f, attack: 0.05f)
            .Tone(Waveform.Sine, start, length, hz * 0.5f, hz * 0.5f, 0.4f, decay: 1.2f, attack: 0.04f);
    }

    /// <summary>
    /// Four quick notes start 0.13 s apart, and the last is still fading when the chord enters at
    /// 0.55 s. The chord ends at 2.25 s, so the builder needs at least that length.
    /// </summary>
    private static SoundBuilder Fanfare(SoundBuilder b)
    {
        int[] notes = [67, 72, 76, 79];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = NoteHz(notes[i]);
            b.Tone(Waveform.Square, i * 0.13f, 0.14f, hz, hz, 0.25f, decay: 1.5f, attack: 0.01f)
             .Tone(Waveform.Triangle, i * 0.13f, 0.2f, hz, hz, 0.35f, decay: 2f);
        }
        // The held chord, with a bright coin shimmer on top.
        foreach (int n in (int[])[72, 76, 79, 84])
            b.Tone(Waveform.Triangle, 0.55f, 1.7f, NoteHz(n), NoteHz(n), 0.3f, decay: 2.5f, attack: 0.02f, vibratoHz: 5.5f, vibratoDepth: 0.004f);
        b.Tone(Waveform.Sine, 0.55f, 1.2f, NoteHz(48), NoteHz(48), 0.5f, decay: 3f);
        // Cycles through notes 91, 93, 95 twice, starting 0.1 s apart from 0.6 s to 1.1 s.
        for (int i = 0; i < 6; i++) b.Fm(0.6f + i * 0.1f, 0.4f, NoteHz(91 + (i % 3) * 2), 1.4f, 1f, 0.15f);
        return b;
    }

    private static SoundBuilder Lament(SoundBuilder b)
    {
        int[] notes = [67, 66, 65, 64];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = NoteHz(notes[i]);
            // The first three notes last 0.4 s at a spacing of 0.36 s, so each runs slightly into
            // the next. The last is held from 1.08 s to 2.38 s, just inside the 2.4 s buffer.
            float len = i == notes.Length - 1 ? 1.3f : 0.4f;
            b.Tone(Waveform.Triangle, i * 0.36f, len, hz, hz, 0.5f, decay: 1.5f, attack: 0.02f, vibratoHz: 6f, vibratoDepth: 0.01f)
             .Tone(Waveform.Square, i * 0.36f, len, hz * 0.5f, hz * 0.5f, 0.1f, decay: 2f, attack: 0.02f);
        }
        // Starts with the last note, at 3 * 0.36 = 1.08 s; a change to the spacing above must be
        // carried over here.
        b.Tone(Waveform.Sine, 1.08f, 1.3f, NoteHz(40), NoteHz(40), 0.6f, decay: 2.5f, attack: 0.02f);
        return b;
    }
}
