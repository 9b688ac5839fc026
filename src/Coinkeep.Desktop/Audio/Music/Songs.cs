/*
 * Writes out three eight-bar loops as text patterns and number tables. Each public method builds
 * its own instruments, lays their parts onto a new Song and returns it through Done, which has to
 * come last because the sorted notes that get played are fixed there. Battle and Boss share the
 * helpers: Ostinato for the bass, Chords for the pads and Kit for the drums. An instrument object
 * is shared by its notes, so changing one of its fields changes them all.
 */
namespace Coinkeep.Desktop.Audio;

/// <summary>The game's music: a calm village loop, a driving battle loop, and a darker, faster battle for boss waves.</summary>
public static class Songs
{
    /// <summary>
    /// Two steps a beat make 8 steps a bar and 64 in all, so the second Line of each part starts at
    /// step 32, the fifth bar. A line needs 32 tokens to fill its half; one token too few or too
    /// many shifts whatever follows it against the other parts.
    /// </summary>
    public static Song Village()
    {
        var pluck = new Instrument { shape = Waveform.Triangle, gain = 0.2f, attackSeconds = 0.004f, decaySeconds = 0.25f, sustain = 0.15f, releaseSeconds = 0.35f, cutoffHz = 3500f, pan = 0.2f };
        // With gateShare 1 and a slow 0.45 s attack, each chord swells while the one before is
        // still releasing, so the harmony has no gaps.
        var pad = new Instrument { gateShare = 1f, shape = Waveform.Saw, gain = 0.06f, attackSeconds = 0.45f, decaySeconds = 1f, sustain = 0.7f, releaseSeconds = 0.7f, cutoffHz = 850f, detuneCents = 12f, pan = -0.15f };
        var bass = new Instrument { shape = Waveform.Triangle, gain = 0.26f, attackSeconds = 0.01f, decaySeconds = 0.4f, sustain = 0.45f, releaseSeconds = 0.2f };
        var shaker = new Instrument { drum = DrumKind.Hat, gain = 0.045f, pan = -0.3f };
        var kick = new Instrument { drum = DrumKind.Kick, gain = 0.2f };

        // Eight bars of eighth notes at an easy walk: C, Am, F, G, C, Am, Dm, G.
        return new Song("village", 92f, 2, 8)
            .Line(pad, 0, "C4+E4+G4 - - - - - - - A3+C4+E4 - - - - - - - F3+A3+C4 - - - - - - - G3+B3+D4 - - - - - - -")
            .Line(pad, 32, "C4+E4+G4 - - - - - - - A3+C4+E4 - - - - - - - D4+F4+A4 - - - - - - - G3+B3+D4 - - - - - - -")
            .Line(bass, 0, "C3 - - . G2 - - . A2 - - . E2 - - . F2 - - . C3 - - . G2 - - . D3 - - .")
            .Line(bass, 32, "C3 - - . G2 - - . A2 - - . E2 - - . D3 - - . A2 - - . G2 - - . B2 - - .")
            .Line(pluck, 0, "E5 . G5 . A5 G5 E5 . C5 . E5 . D5 . C5 . A4 . C5 . D5 C5 A4 . G4 . B4 . D5 - - .")
            .Line(pluck, 32, "E5 . G5 . C6 - A5 G5 E5 . C5 . D5 . E5 . F5 . E5 . D5 . A4 . B4 . D5 . G5 - - .")
            .EveryBar(shaker, ".o.o.o.o")
            .EveryBar(kick, "o...o...")
            .Done();
    }

    /// <summary>
    /// Four steps a beat make 16 steps a bar and 128 in all, about 15.2 seconds at 126 bpm.
    /// </summary>
    public static Song Battle()
    {
        var kit = new Kit(0.5f, 0.3f, 0.07f);
        var bass = new Instrument { shape = Waveform.Saw, gain = 0.32f, attackSeconds = 0.003f, decaySeconds = 0.15f, sustain = 0.55f, releaseSeconds = 0.05f, cutoffHz = 700f };
        var lead = new Instrument { shape = Waveform.Square, gain = 0.11f, attackSeconds = 0.005f, decaySeconds = 0.2f, sustain = 0.5f, releaseSeconds = 0.1f, cutoffHz = 2600f, detuneCents = 8f, pan = 0.15f };
        var pad = new Instrument { gateShare = 1f, shape = Waveform.Saw, gain = 0.06f, attackSeconds = 0.05f, decaySeconds = 0.5f, sustain = 0.6f, releaseSeconds = 0.2f, cutoffHz = 1200f, detuneCents = 15f, pan = -0.2f };

        // Eight bars of sixteenths, in A minor: Am, F, C, G, Am, F, G, E.
        var song = new Song("battle", 126f, 4, 8);
        // One MIDI root per bar, in step with the chord list below: 45 is A2, 41 is F2. Change
        // both together, or the bass will clash with the pad.
        int[] roots = [45, 41, 48, 43, 45, 41, 43, 40];
        // Offsets 7 and 12 are the fifth and the octave, so over A2 the bar touches E3 and A3.
        Ostinato(song, bass, roots, [0, -1, 0, -1, 7, -1, 0, -1, 0, -1, 0, -1, 12, -1, 7, -1], transpose: 0);
        Chords(song, pad, ["A3+C4+E4", "F3+A3+C4", "G3+C4+E4", "G3+B3+D4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "G#3+B3+E4"]);
        song.Line(lead, 0, "A4 - - . C5 . E5 . D5 . C5 . B4 - - . A4 - - . F4 . A4 . C5 - - . A4 - - . G4 - - . C5 . E5 . G5 - - . E5 - - . D5 - - . B4 - - . G4 . A4 . B4 - - .")
            .Line(lead, 64, "A4 - - . C5 . E5 . A5 . G5 . E5 - - . F5 - - . E5 . C5 . A4 - - . C5 - - . B4 - - . D5 . G5 . F5 . D5 . B4 - - . G#4 - - . B4 . E5 . G#5 - - . E5 . D5 .");
        // The hat is soft on the beats and full between them, which drives the loop forward.
        kit.Play(song, kick: "x.......x.x.....", snare: "....x.......x...", hat: "o.x.o.x.o.x.o.x.");
        // Steps 125 to 127 follow the pattern's own hit at 124, making a run of four snares that
        // leads back to the first bar.
        song.Beat(kit.snare, 7 * 16 + 13, "xxx");
        return song.Done();
    }

    public static Song Boss()
    {
        var kit = new Kit(0.55f, 0.32f, 0.06f);
        var bass = new Instrument { shape = Waveform.Saw, gain = 0.3f, attackSeconds = 0.002f, decaySeconds = 0.1f, sustain = 0.5f, releaseSeconds = 0.04f, cutoffHz = 650f, detuneCents = 10f };
        var lead = new Instrument { shape = Waveform.Saw, gain = 0.09f, attackSeconds = 0.03f, decaySeconds = 0.4f, sustain = 0.7f, releaseSeconds = 0.15f, cutoffHz = 2200f, detuneCents = 12f, pan = 0.2f };
        var pad = new Instrument { gateShare = 1f, shape = Waveform.Square, gain = 0.05f, attackSeconds = 0.08f, decaySeconds = 0.6f, sustain = 0.6f, releaseSeconds = 0.2f, cutoffHz = 900f, detuneCents = 18f, pan = -0.25f };
        var tom = new Instrument { drum = DrumKind.Tom, gain = 0.28f };

        // Faster and darker, with a galloping bass: Am, Bb, Am, E, Am, Bb, Dm, E.
        var song = new Song("boss", 140f, 4, 8);
        // The second root, 46, is spelled A# by NoteName and Bb in the chords; both parse to the
        // same number.
        int[] roots = [45, 46, 45, 40, 45, 46, 38, 40];
        // Hit, rest, hit, hit on every beat makes the gallop; the last beat opens on the octave.
        Ostinato(song, bass, roots, [0, -1, 0, 0, 0, -1, 0, 0, 0, -1, 0, 0, 12, -1, 0, 0], transpose: 0);
        Chords(song, pad, ["A3+C4+E4", "Bb3+D4+F4", "A3+C4+E4", "G#3+B3+E4", "A3+C4+E4", "Bb3+D4+F4", "A3+D4+F4", "G#3+B3+E4"]);
        song.Line(lead, 0, "E5 - - - F5 - - - E5 - - - C5 - - - D5 - - - F5 - - - D5 - - - Bb4 - - - C5 - - - E5 - - - A5 - - - G#5 - - - B5 - - - G#5 - - - E5 - - - D5 - - -")
            .Line(lead, 64, "A5 - - - G#5 - - - A5 - - - E5 - - - F5 - - - D5 - - - Bb4 - - - D5 - - - F5 - - - A5 - - - D5 - - - F5 - - - G#5 - - - B5 - - - E6 - - - . . . .");
        kit.Play(song, kick: "x..x..x.x..x..x.", snare: "....x.......x...", hat: "xoxoxoxoxoxoxoxo");
        // Runs for bar 3 and bar 7, the fourth and the last: five tom hits over the second half of
        // the bar, falling from 52 to 43. The lead rests for the final four steps, leaving the end
        // of the fill in the clear.
        for (int bar = 3; bar < 8; bar += 4)
        {
            song.Beat(tom, bar * 16 + 8, "x.", midi: 52).Beat(tom, bar * 16 + 10, "x.", midi: 50)
                .Beat(tom, bar * 16 + 12, "x.", midi: 47).Beat(tom, bar * 16 + 14, "xx", midi: 43);
        }
        return song.Done();
    }

    /// <summary>A one-bar bass figure on each bar's root: offsets in semitones per step, -1 for a rest.</summary>
    private static void Ostinato(Song song, Instrument bass, int[] roots, int[] figure, int transpose)
    {
        // Each hit is its own one-token Line, so it lasts a single step. As negative values are
        // rests, a figure can't reach below its root.
        for (int bar = 0; bar < roots.Length; bar++)
            for (int s = 0; s < figure.Length; s++)
                if (figure[s] >= 0) song.Line(bass, bar * song.stepsPerBar + s, NoteName(roots[bar] + figure[s]), transpose: transpose);
    }

    private static void Chords(Song song, Instrument pad, string[] chords)
    {
        // Appends a hold for each remaining step: in a 16-step bar the chord gets 15 of them and
        // lasts the whole bar.
        for (int bar = 0; bar < chords.Length; bar++)
            song.Line(pad, bar * song.stepsPerBar, chords[bar] + string.Concat(Enumerable.Repeat(" -", song.stepsPerBar - 1)));
    }

    /// <summary>
    /// Inverse of Song.Midi, needed because Line takes text: 45 gives index 9 and octave 2, so
    /// "A2", which parses back to 12 * 3 + 9 = 45.
    /// </summary>
    private static string NoteName(int midi)
    {
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        return names[midi % 12] + (midi / 12 - 1);
    }

    /// <summary>A drum kit: kick, snare and hi-hat at their levels, played by one-bar patterns.</summary>
    private sealed class Kit(float kickGain, float snareGain, float hatGain)
    {
        public readonly Instrument kick = new() { drum = DrumKind.Kick, gain = kickGain };
        public readonly Instrument snare = new() { drum = DrumKind.Snare, gain = snareGain, pan = -0.1f };
        public readonly Instrument hat = new() { drum = DrumKind.Hat, gain = hatGain, pan = 0.3f };

        /// <summary>
        /// The parameters are patterns that hide the instruments of the same names, hence the this.
        /// Each should be one bar long, as a longer one would run into the next bar's copy.
        /// </summary>
        public void Play(Song song, string kick, string snare, string hat) =>
            song.EveryBar(this.kick, kick).EveryBar(this.snare, snare).EveryBar(this.hat, hat);
    }
}
