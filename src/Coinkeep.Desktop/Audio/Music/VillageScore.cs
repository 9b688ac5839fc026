/*
 * Builds the village score once, as data: Make creates the score and passes each phrase's chords,
 * roots and melody to Write, which turns them into the same six layers. Each way of playing a
 * layer is written into its own song while the layer is being added, so nothing here runs during
 * playback. At two steps a beat a bar has eight steps, which each rhythm, figure and melody string
 * must fill.
 */
using Coinkeep.Game.Sound;
using static Coinkeep.Desktop.Audio.ScoreParts;
using static Coinkeep.Game.Sound.MusicIntensity;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The village's music: an easy walk at 92 beats a minute in C major, eighth notes on a plucked melody over pads, a
/// round bass, a shaker and bells, in two phrases of eight bars whose melody and bells vary from one time to the next.
/// </summary>
public static class VillageScore
{
    /// <summary>
    /// Detuning gives this a twin oscillator, and width spreads the pair about the pan: 0.15 - 0.3
    /// = -0.15 and 0.15 + 0.3 = 0.45.
    /// </summary>
    private static readonly Instrument Pluck = new() { shape = Waveform.Triangle, gain = 0.17f, attackSeconds = 0.004f, decaySeconds = 0.25f, sustain = 0.15f, releaseSeconds = 0.35f, cutoffHz = 5000f, detuneCents = 4f, width = 0.3f, pan = 0.15f, echo = 0.3f };
    /// <summary>
    /// The full gate holds a chord to the end of its written length, so its 0.7 s release overlaps
    /// the next chord's 0.45 s attack.
    /// </summary>
    private static readonly Instrument Pad = new() { gateShare = 1f, shape = Waveform.Saw, gain = 0.05f, attackSeconds = 0.45f, decaySeconds = 1f, sustain = 0.7f, releaseSeconds = 0.7f, cutoffHz = 1400f, detuneCents = 12f, width = 0.7f };
    private static readonly Instrument Bass = new() { shape = Waveform.Triangle, gain = 0.11f, attackSeconds = 0.01f, decaySeconds = 0.4f, sustain = 0.45f, releaseSeconds = 0.2f };
    private static readonly Instrument Bell = new() { shape = Waveform.Triangle, gain = 0.13f, attackSeconds = 0.002f, decaySeconds = 0.3f, sustain = 0f, releaseSeconds = 0.4f, pan = -0.45f, echo = 0.45f };
    private static readonly Instrument Shaker = new() { drum = DrumKind.Hat, gain = 0.3f, pan = -0.35f };
    /// <summary>
    /// A kick sweeps from 160 Hz down towards 50 Hz whatever its note, so the MIDI number EveryBar
    /// passes has no effect.
    /// </summary>
    private static readonly Instrument Kick = new() { drum = DrumKind.Kick, gain = 0.14f };

    public static Score Make()
    {
        var score = new Score("village", 92f, 2, echoSteps: 3, echoFeedback: 0.3f);
        // Added first, so it opens the score; it can name "square" before that exists because
        // follows holds only names.
        Write(score.Phrase("walk", 8), ["walk", "square"],
            ["C4+E4+G4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "C4+E4+G4", "A3+C4+E4", "D4+F4+A4", "G3+B3+D4"],
            [48, 45, 41, 43, 48, 45, 50, 43],
            [
                "E5 . G5 . A5 G5 E5 .", "C5 . E5 . D5 . C5 .", "A4 . C5 . D5 C5 A4 .", "G4 . B4 . D5 - - .",
                "E5 . G5 . C6 - A5 G5", "E5 . C5 . D5 . E5 .", "F5 . E5 . D5 . A4 .", "B4 . D5 . G5 - - .",
            ]);
        // Roots are given apart from the chords because the lowest tone need not be the root: bar
        // two is G3+C4+E4 over 48, a C.
        Write(score.Phrase("square", 8), ["walk"],
            ["F3+A3+C4", "G3+C4+E4", "D4+F4+A4", "G3+B3+D4", "F3+A3+C4", "G3+B3+D4", "C4+E4+G4", "C4+E4+G4"],
            [41, 48, 50, 43, 41, 43, 48, 48],
            [
                "A5 . C6 . A5 G5 F5 .", "E5 . G5 . C5 . E5 .", "F5 . E5 D5 A4 . D5 .", "B4 . D5 . G5 - - .",
                "C6 . A5 . F5 . A5 G5", "B5 . G5 . D5 . F5 .", "E5 . G5 . C6 - - .", "G5 . E5 . C5 - - .",
            ]);
        return score;
    }

    /// <summary>
    /// The three arrays run in parallel, one entry a bar; entries past the phrase's end are dropped
    /// by Song.Done, and missing ones leave silence.
    /// </summary>
    private static void Write(Phrase phrase, string[] follows, string[] chords, int[] roots, string[] melody)
    {
        phrase.follows = follows;
        phrase
            .Layer("pad", Calm, Full,
                s => Chords(s, Pad, chords, "x-------"),
                s => Chords(s, Pad, chords, "x-----o-"))
            .Layer("bass", Calm, Full,
                s => Bass(s, Bass, roots, [0, -2, -2, -1, 7, -2, -2, -1]),
                s => Bass(s, Bass, roots, [0, -2, -2, -1, 7, -2, 12, -1]),
                s => Bass(s, Bass, roots, [0, -2, 7, -1, 12, -2, 7, -1]))
            .Layer("melody", Calm, Full,
                s => Melody(s, Pluck, melody),
                s => Melody(s, Pluck, Pulsed(melody)),
                s => Melody(s, Pluck, Sparse(melody), velocity: 0.8f))
            .Layer("bells", Calm, Full,
                s => Arpeggio(s, Bell, chords, [-1, -1, 2, -1, -1, -1, 3, -1], 1, 2),
                s => Arpeggio(s, Bell, chords, [3, -1, -1, -1, 2, -1, 1, -1], 1, 2),
                // Some sections go without bells.
                s => { })
            .Layer("shaker", Calm, Full,
                s => EveryBar(s, Shaker, ".x.o.x.o"),
                s => EveryBar(s, Shaker, ".x.o.xox"))
            .Layer("kick", Calm, Full,
                s => EveryBar(s, Kick, "o...o..."),
                s => EveryBar(s, Kick, "o...o.o."));
    }
}
