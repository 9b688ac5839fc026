/*
 * Builds the boss fight's music as data, with Make creating two phrases and Write giving both the
 * same nine layers over their own chords, roots and melody. MusicDirector calls Make once and
 * passes the score to a Sequencer; it also sends the boss score the same intensity as the battle
 * score. Seven of the layers already start at Calm and none starts at Fight, so Calm and Fight
 * sound alike here. Only Full changes the line-up: it drops the plain hats and the bells and
 * brings in the arpeggio and the full hats.
 */
using Coinkeep.Game.Sound;
using static Coinkeep.Desktop.Audio.ScoreParts;
using static Coinkeep.Game.Sound.MusicIntensity;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The boss's own music, from its wave's horn to the end of the level: faster (140 beats a minute) and darker, with a
/// galloping bass and toms, in two phrases of eight bars. It never falls as quiet as the battle's calm: with the boss
/// on its way there is no calm; a crowded road adds arpeggios and sixteenth hats.
/// </summary>
public static class BossScore
{
    /// <summary>
    /// Shares its name with the imported Bass method; a call finds the method and an argument finds
    /// this field, since an Instrument cannot be invoked.
    /// </summary>
    private static readonly Instrument Bass = new() { shape = Waveform.Saw, gain = 0.15f, attackSeconds = 0.002f, decaySeconds = 0.1f, sustain = 0.5f, releaseSeconds = 0.04f, cutoffHz = 1800f, detuneCents = 10f, width = 0.5f };
    /// <summary>
    /// The slow attack and high sustain suit this score's tune, whose notes are mostly four steps
    /// long, about 0.43 s.
    /// </summary>
    private static readonly Instrument Lead = new() { shape = Waveform.Saw, gain = 0.075f, attackSeconds = 0.03f, decaySeconds = 0.4f, sustain = 0.7f, releaseSeconds = 0.15f, cutoffHz = 3600f, detuneCents = 12f, width = 0.4f, pan = 0.1f, echo = 0.3f };
    private static readonly Instrument Pad = new() { gateShare = 1f, shape = Waveform.Square, gain = 0.04f, attackSeconds = 0.08f, decaySeconds = 0.6f, sustain = 0.6f, releaseSeconds = 0.2f, cutoffHz = 1600f, detuneCents = 18f, width = 0.7f };
    private static readonly Instrument Arp = new() { shape = Waveform.Square, gain = 0.032f, attackSeconds = 0.002f, decaySeconds = 0.07f, sustain = 0.1f, releaseSeconds = 0.05f, cutoffHz = 5000f, pan = -0.5f, echo = 0.45f };
    private static readonly Instrument Bell = new() { shape = Waveform.Triangle, gain = 0.08f, attackSeconds = 0.002f, decaySeconds = 0.3f, sustain = 0f, releaseSeconds = 0.3f, pan = 0.45f, echo = 0.5f };
    private static readonly Instrument Kick = new() { drum = DrumKind.Kick, gain = 0.22f };
    private static readonly Instrument Snare = new() { drum = DrumKind.Snare, gain = 0.27f, pan = -0.1f };
    private static readonly Instrument Hat = new() { drum = DrumKind.Hat, gain = 0.22f, pan = 0.35f };
    private static readonly Instrument OpenHat = new() { drum = DrumKind.OpenHat, gain = 0.1f, pan = -0.35f };
    private static readonly Instrument Tom = new() { drum = DrumKind.Tom, gain = 0.18f, pan = -0.2f };

    public static Score Make()
    {
        // A step is 60 / 140 / 4 = 0.107 s, so the 3-step echo returns after about 0.32 s. A bar
        // lasts 1.7 s, the longest that a change of intensity waits to be heard.
        var score = new Score("boss", 140f, 4, echoSteps: 3, echoFeedback: 0.3f);
        // Being phrase index 0, this one opens the boss music and is where a restart returns to.
        // It always goes on to "chase".
        Write(score.Phrase("threat", 8), ["chase"],
            ["A3+C4+E4", "Bb3+D4+F4", "A3+C4+E4", "G#3+B3+E4", "A3+C4+E4", "Bb3+D4+F4", "A3+D4+F4", "G#3+B3+E4"],
            [45, 46, 45, 40, 45, 46, 38, 40],
            [
                "E5 - - - F5 - - - E5 - - - C5 - - -", "D5 - - - F5 - - - D5 - - - Bb4 - - -",
                "C5 - - - E5 - - - A5 - - - G#5 - - -", "B5 - - - G#5 - - - E5 - - - D5 - - -",
                "A5 - - - G#5 - - - A5 - - - E5 - - -", "F5 - - - D5 - - - Bb4 - - - D5 - - -",
                "F5 - - - A5 - - - D5 - - - F5 - - -", "G#5 - - - B5 - - - E6 - - - . . . .",
            ]);
        // Lists itself as a follower, so about half the time it plays again before "threat"
        // returns. A repeat still sounds different, because each section avoids the ways it used
        // last time.
        Write(score.Phrase("chase", 8), ["threat", "chase"],
            ["A3+D4+F4", "Bb3+D4+F4", "A3+C4+F4", "G#3+B3+E4", "A3+D4+F4", "Bb3+D4+F4", "G#3+B3+E4", "G#3+B3+E4"],
            [38, 46, 41, 40, 38, 46, 40, 40],
            [
                "D5 - - - F5 - - - A5 - - - F5 - - -", "Bb5 - - - A5 - - - F5 - - - D5 - - -",
                "C5 - - - F5 - - - A5 - - - C6 - - -", "B5 - - - G#5 - - - E5 - - - - - - -",
                "F5 - - - A5 - - - D6 - - - A5 - - -", "D6 - - - Bb5 - - - F5 - - - D5 - - -",
                "E5 - - - G#5 - - - B5 - - - D6 - - -", "E6 - - - - - - - B5 - - - G#5 - - -",
            ]);
        return score;
    }

    /// <summary>
    /// Entry i of chords, roots and melody describes bar i, so the three must stay equally long and
    /// in step. Roots cannot be read off the lowest chord note: A3+D4+F4 is a D minor chord with
    /// root 38.
    /// </summary>
    private static void Write(Phrase phrase, string[] follows, string[] chords, int[] roots, string[] melody)
    {
        phrase.follows = follows;
        // The gallop runs an octave above the roots, where small speakers still carry it; the kick holds the floor.
        var up = Array.ConvertAll(roots, r => r + 12);
        // A layer with two ways alternates strictly each time a section comes round: if way 0 was
        // last, a pick of 0 is moved to (0 + 1) % 2 = 1, and a pick of 1 stands. Those with three,
        // such as bass and lead, keep some chance. The toms write several patterns into one way,
        // with marks at steps 8, 10, 12 and 14 that do not overlap, so they sound one after
        // another as a run into the next section.
        phrase
            .Layer("pad", Calm, Full,
                s => Chords(s, Pad, chords, "x---------------"),
                s => Chords(s, Pad, chords, "x-----x-----x---"))
            .Layer("bass", Calm, Full,
                s => Bass(s, Bass, up, [0, -1, 0, 0, 0, -1, 0, 0, 0, -1, 0, 0, 12, -1, 0, 0]),
                s => Bass(s, Bass, up, [0, -1, 0, 0, 12, -1, 0, 0, 0, -1, 0, 0, 12, -1, 10, 7]),
                s => Bass(s, Bass, up, [0, 0, 12, 0, 0, 12, 0, 0, 0, 0, 12, 0, 7, -1, 5, -1]))
            .Layer("drums", Calm, Full,
                s => { EveryBar(s, Kick, "x..x..x.x..x..x."); EveryBar(s, Snare, "....x.......x..."); },
                s => { EveryBar(s, Kick, "x..x..x.x..x.x.."); EveryBar(s, Snare, "....x.......x.o."); })
            .Layer("hats", Calm, Fight,
                s => EveryBar(s, Hat, "xoxoxoxoxoxoxoxo"),
                s => EveryBar(s, Hat, "x.xox.xox.xox.xo"))
            .Layer("toms", Calm, Full,
                s => { SectionEnds(s, Tom, "........o.......", 52); SectionEnds(s, Tom, "..........o.....", 50); SectionEnds(s, Tom, "............o...", 47); SectionEnds(s, Tom, "..............o.", 43); },
                s => { SectionEnds(s, Tom, "........o.o.....", 50); SectionEnds(s, Tom, "............o.o.", 45); },
                s => SectionEnds(s, OpenHat, "............x..."))
            .Layer("lead", Calm, Full,
                s => Melody(s, Lead, melody),
                s => Melody(s, Lead, Pulsed(melody)),
                s => Melody(s, Lead, Sparse(melody), velocity: 0.9f))
            .Layer("bells", Calm, Fight,
                s => Arpeggio(s, Bell, chords, [2, -1, -1, -1, 1, -1, -1, -1], 2, 2),
                s => Arpeggio(s, Bell, chords, [-1, -1, 3, -1, -1, -1, 2, -1], 2, 2))
            .Layer("arpeggio", Full, Full,
                s => Arpeggio(s, Arp, chords, [0, 1, 2, 3, 2, 1], 1, 2),
                s => Arpeggio(s, Arp, chords, [3, 2, 1, 0, 1, 2, 3, 4], 1, 2))
            .Layer("full hats", Full, Full,
                s => { EveryBar(s, Hat, "xxoxxxoxxxoxxxox"); EveryBar(s, OpenHat, "..o...o...o...o."); },
                s => { EveryBar(s, Hat, "xoxxxoxxxoxxxoxx"); EveryBar(s, OpenHat, "......o.......o."); });
    }
}
