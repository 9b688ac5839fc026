/*
 * Builds the fight's music as data and plays none of it. Make creates the score and its three
 * phrases, and Write gives each phrase the same twelve layers, worked out from that phrase's
 * chords, roots and melody, so the phrases differ in harmony and tune but not in arrangement.
 * MusicDirector calls Make once, in its constructor, and hands the result to a Sequencer. While
 * the music plays, an Arranger chooses one way per layer and section and lets through the layers
 * whose range holds the current intensity. The instruments are shared by the phrases, so a changed
 * gain or pan is heard in all of them.
 */
using Coinkeep.Game.Sound;
using static Coinkeep.Desktop.Audio.ScoreParts;
using static Coinkeep.Game.Sound.MusicIntensity;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The battle's music, in A minor at a brisk 126 beats a minute: three phrases of eight bars (the call, a lift into C
/// major, a turnaround) over which bass, drums, lead, counter line, arpeggios and bells come and go with the fight.
/// Between waves only pads, a soft bass, bells and a shaker play; a few thieves on the road bring the drums, the
/// driving bass and the lead; a crowded road adds the counter line, the arpeggios and the sixteenth hats.
/// </summary>
public static class BattleScore
{
    /// <summary>
    /// The field has the same name as the Bass method imported from ScoreParts. Bass(s, Bass, up,
    /// ...) still compiles because an Instrument cannot be invoked: the compiler skips the field
    /// for the call and uses it for the argument.
    /// </summary>
    private static readonly Instrument Bass = new() { shape = Waveform.Saw, gain = 0.17f, attackSeconds = 0.003f, decaySeconds = 0.15f, sustain = 0.5f, releaseSeconds = 0.05f, cutoffHz = 1600f, detuneCents = 10f, width = 0.5f };
    private static readonly Instrument SoftBass = new() { shape = Waveform.Triangle, gain = 0.07f, attackSeconds = 0.02f, decaySeconds = 0.5f, sustain = 0.5f, releaseSeconds = 0.3f };
    /// <summary>
    /// With gateShare 1 a chord written for a whole bar (1.9 s at this tempo) is held to the bar
    /// line, and its 0.25 s release sounds under the next chord. At the default 0.92 the release
    /// would begin about 0.15 s before the bar line.
    /// </summary>
    private static readonly Instrument Pad = new() { gateShare = 1f, shape = Waveform.Saw, gain = 0.05f, attackSeconds = 0.08f, decaySeconds = 0.6f, sustain = 0.6f, releaseSeconds = 0.25f, cutoffHz = 2200f, detuneCents = 14f, width = 0.7f };
    private static readonly Instrument Lead = new() { shape = Waveform.Square, gain = 0.075f, attackSeconds = 0.005f, decaySeconds = 0.2f, sustain = 0.5f, releaseSeconds = 0.1f, cutoffHz = 4200f, detuneCents = 7f, width = 0.35f, pan = -0.1f, echo = 0.3f };
    private static readonly Instrument HighLead = new() { shape = Waveform.Triangle, gain = 0.08f, attackSeconds = 0.003f, decaySeconds = 0.18f, sustain = 0.35f, releaseSeconds = 0.15f, detuneCents = 5f, width = 0.5f, pan = 0.1f, echo = 0.4f };
    private static readonly Instrument Counter = new() { shape = Waveform.Triangle, gain = 0.075f, attackSeconds = 0.04f, decaySeconds = 0.5f, sustain = 0.6f, releaseSeconds = 0.2f, pan = 0.45f, echo = 0.3f };
    private static readonly Instrument Arp = new() { shape = Waveform.Square, gain = 0.042f, attackSeconds = 0.002f, decaySeconds = 0.08f, sustain = 0.1f, releaseSeconds = 0.06f, cutoffHz = 5000f, pan = 0.5f, echo = 0.45f };
    /// <summary>
    /// Sustain 0 makes a bell die away once its 0.25 s decay is over, however long the note is
    /// written.
    /// </summary>
    private static readonly Instrument Bell = new() { shape = Waveform.Triangle, gain = 0.09f, attackSeconds = 0.002f, decaySeconds = 0.25f, sustain = 0f, releaseSeconds = 0.3f, pan = -0.4f, echo = 0.5f };
    private static readonly Instrument Kick = new() { drum = DrumKind.Kick, gain = 0.22f };
    private static readonly Instrument Snare = new() { drum = DrumKind.Snare, gain = 0.26f, pan = -0.15f };
    private static readonly Instrument Hat = new() { drum = DrumKind.Hat, gain = 0.24f, pan = 0.35f };
    private static readonly Instrument OpenHat = new() { drum = DrumKind.OpenHat, gain = 0.1f, pan = -0.3f };
    /// <summary>
    /// The same drum as Hat, on the other side of the stereo field. The shaker layer stops at Calm
    /// and the hat layers start at Fight, so the two do not play together.
    /// </summary>
    private static readonly Instrument Shaker = new() { drum = DrumKind.Hat, gain = 0.3f, pan = -0.45f };
    private static readonly Instrument Tom = new() { drum = DrumKind.Tom, gain = 0.2f, pan = 0.2f };

    /// <summary>
    /// Each call builds a new Score, but the scores share the static instruments above.
    /// </summary>
    public static Score Make()
    {
        // A beat lasts 60 / 126 = 0.476 s. The patterns below have sixteen marks to a bar of four
        // beats, so a step is about 0.119 s and an echo of 3 steps comes about 0.36 s later, off
        // the beat.
        var score = new Score("battle", 126f, 4, echoSteps: 3, echoFeedback: 0.35f);
        // Arranger starts, and restarts, at phrase index 0, so the phrase meant to open the battle
        // has to come first. The names in the second argument may point to phrases created further
        // down, because Arranger looks them up only when it is built from the finished score. It
        // picks evenly among them: after "call", "lift" and "turn" are equally likely.
        Write(score.Phrase("call", 8), ["lift", "turn"],
            ["A3+C4+E4", "F3+A3+C4", "G3+C4+E4", "G3+B3+D4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "G#3+B3+E4"],
            [45, 41, 48, 43, 45, 41, 43, 40],
            [
                "A4 - - . C5 . E5 . D5 . C5 . B4 - - .", "A4 - - . F4 . A4 . C5 - - . A4 - - .",
                "G4 - - . C5 . E5 . G5 - - . E5 - - .", "D5 - - . B4 - - . G4 . A4 . B4 - - .",
                "A4 - - . C5 . E5 . A5 . G5 . E5 - - .", "F5 - - . E5 . C5 . A4 - - . C5 - - .",
                "B4 - - . D5 . G5 . F5 . D5 . B4 - - .", "G#4 - - . B4 . E5 . G#5 - - . E5 . D5 .",
            ]);
        Write(score.Phrase("lift", 8), ["call", "turn"],
            ["G3+C4+E4", "G3+B3+D4", "A3+C4+E4", "F3+A3+C4", "G3+C4+E4", "G3+B3+D4", "F3+A3+C4", "G#3+B3+E4"],
            [48, 43, 45, 41, 48, 43, 41, 40],
            [
                "E5 - - . G5 . E5 . C5 - - . D5 . E5 .", "D5 - - . B4 . D5 . G5 - - . F5 . D5 .",
                "C5 - - . E5 . A5 . G5 . E5 . C5 - - .", "A4 - - . C5 . F5 . E5 - - . C5 - - .",
                "E5 - - . G5 . C6 . B5 . G5 . E5 - - .", "D5 - - . G5 . B5 . A5 . G5 . D5 - - .",
                "C5 - - . F5 . A5 . G5 . F5 . C5 . A4 .", "B4 - - - G#4 - - . E4 - - . G#4 . B4 .",
            ]);
        // Having "call" as its only follower, this phrase always leads back to the opening. Its
        // last two bars stay on the same E chord (root 40), which pulls towards the A minor that
        // "call" begins with.
        Write(score.Phrase("turn", 8), ["call"],
            ["F3+A3+C4", "G3+B3+D4", "G3+B3+E4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "G#3+B3+E4", "G#3+B3+E4"],
            [41, 43, 40, 45, 41, 43, 40, 40],
            [
                "A4 . C5 . F5 . C5 . A5 - - . G5 . F5 .", "G5 - - . D5 . B4 . D5 - - . G5 - - .",
                "E5 . G5 . B5 - - . A5 . G5 . E5 - - .", "A5 - - - - - E5 . C5 - - . A4 - - .",
                "C5 . F5 . A5 . C6 - - . A5 . F5 . C5 .", "B4 . D5 . G5 . B5 - - . G5 . D5 . B4 .",
                "G#4 . B4 . E5 . G#5 - - . E5 . B4 . G#4 .", "B4 - - - - - - . E5 - - - D5 - B4 -",
            ]);
        // The score must be complete here. Arranger sizes its table of chosen ways from the layer
        // counts when it is built, so a layer added afterwards would index past the end of that
        // table.
        return score;
    }

    /// <summary>
    /// Chords, roots and melody run in parallel with one entry per bar, so an eight-bar phrase
    /// needs eight of each. Roots are given separately because a chord's lowest note need not be
    /// its root: bar three of "call" is G3+C4+E4, a C chord whose root is 48, not the G.
    /// </summary>
    private static void Write(Phrase phrase, string[] follows, string[] chords, int[] roots, string[] melody)
    {
        phrase.follows = follows;
        // The driving bass plays an octave above the roots, where small speakers still carry it; the kick holds the floor.
        var up = Array.ConvertAll(roots, r => r + 12);
        // Calls inside one lambda make up a single way, so a kick pattern is only heard with the
        // snare written beside it. When the random pick equals the section's last way, Arranger
        // moves one on: with three ways, a repeated 2 becomes (2 + 1) % 3 = 0. A layer therefore
        // needs at least two ways to vary. The two intensities are an inclusive range: "hats" ends
        // at Fight and "full hats" begins at Full, so one replaces the other. Layer order matters
        // only past 64 notes on a step, when notes of later layers are dropped.
        phrase
            .Layer("pad", Calm, Full,
                s => Chords(s, Pad, chords, "x---------------"),
                s => Chords(s, Pad, chords, "x-------o-------"),
                s => Chords(s, Pad, chords, "x-----o-----o---"))
            .Layer("soft bass", Calm, Calm,
                s => Bass(s, SoftBass, roots, [0, -2, -2, -2, -2, -2, -2, -1, 7, -2, -2, -2, -2, -2, -2, -1]),
                s => Bass(s, SoftBass, roots, [0, -2, -2, -2, -2, -2, -1, -1, 12, -2, -1, -1, 7, -2, -2, -1]),
                s => Bass(s, SoftBass, roots, [0, -2, -2, -1, 7, -2, -2, -1, 0, -2, -2, -1, 12, -2, -2, -1]))
            .Layer("shaker", Calm, Calm,
                s => EveryBar(s, Shaker, "..x...x...x...x."),
                s => EveryBar(s, Shaker, "..x...x.o.x.o.x."),
                s => EveryBar(s, Shaker, "o.x.o.x.o.x...x."))
            .Layer("bells", Calm, Full,
                s => Arpeggio(s, Bell, chords, [0, -1, 2, -1, 1, -1, 3, -1], 2, 2, 0.8f),
                s => Arpeggio(s, Bell, chords, [3, -1, -1, 2, -1, -1, 1, -1], 2, 2, 0.8f),
                s => Arpeggio(s, Bell, chords, [-1, 4, -1, 3, -1, 2, -1, -1], 2, 2, 0.8f),
                s => Arpeggio(s, Bell, chords, [2, -1, 3, -1, -1, -1, 4, 3], 2, 2, 0.8f))
            .Layer("bass", Fight, Full,
                s => Bass(s, Bass, up, [0, -1, 0, -1, 7, -1, 0, -1, 0, -1, 0, -1, 12, -1, 7, -1]),
                s => Bass(s, Bass, up, [0, -2, -1, 0, -1, 7, -1, 0, 0, -2, -1, 0, 12, -1, 10, -1]),
                s => Bass(s, Bass, up, [0, -1, 12, -1, 0, -1, 12, -1, 0, -1, 12, -1, 7, -1, 5, -1]))
            .Layer("drums", Fight, Full,
                s => { EveryBar(s, Kick, "x.......x.x....."); EveryBar(s, Snare, "....x.......x..."); },
                s => { EveryBar(s, Kick, "x.....x...x....."); EveryBar(s, Snare, "....x.......x..o"); },
                s => { EveryBar(s, Kick, "x.......x...x.x."); EveryBar(s, Snare, "....x..o....x..."); })
            .Layer("fill", Fight, Full,
                s => SectionEnds(s, Snare, "............o.o."),
                s => { SectionEnds(s, Tom, "........o.o.....", 52); SectionEnds(s, Tom, "............o.o.", 47); },
                s => SectionEnds(s, OpenHat, "..............x."))
            .Layer("hats", Fight, Fight,
                s => EveryBar(s, Hat, "o.x.o.x.o.x.o.x."),
                s => EveryBar(s, Hat, "x.o.x.o.x.o.x.oo"),
                s => EveryBar(s, Hat, "o.x.o.x.o.x.o.xo"))
            .Layer("lead", Fight, Full,
                s => Melody(s, Lead, melody),
                s => Melody(s, Lead, Pulsed(melody)),
                s => Melody(s, HighLead, melody, transpose: 12, velocity: 0.9f),
                s => Melody(s, Lead, Sparse(melody)))
            .Layer("counter", Full, Full,
                s => Arpeggio(s, Counter, chords, [1, 2], 8, 1),
                s => Arpeggio(s, Counter, chords, [2, -1, 1, 0], 4, 1),
                s => Arpeggio(s, Counter, chords, [0, 1, 2, 1], 4, 1))
            .Layer("arpeggio", Full, Full,
                s => Arpeggio(s, Arp, chords, [0, 1, 2, 3, 4, 5, 4, 3], 1, 2),
                s => Arpeggio(s, Arp, chords, [0, 2, 1, 3, 2, 4, 3, 5], 1, 2),
                s => Arpeggio(s, Arp, chords, [5, 3, 4, 2, 3, 1, 2, 0], 1, 2))
            .Layer("full hats", Full, Full,
                s => { EveryBar(s, Hat, "xoxoxoxoxoxoxoxo"); EveryBar(s, OpenHat, "..o...o...o...o."); },
                s => { EveryBar(s, Hat, "xoxoxooxxoxoxoox"); EveryBar(s, OpenHat, "......o.......o."); },
                s => { EveryBar(s, Hat, "xxoxxxoxxxoxxxox"); EveryBar(s, OpenHat, "..o.......o....."); });
    }
}
