namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The ways the scores write their layers: bass figures on the chords' roots, held or pulsing chords, arpeggios and
/// bells over the chords, a counter line, melodies a bar per string with their variations, and drum patterns.
/// </summary>
public static class ScoreParts
{
    /// <summary>A one-bar bass figure on each bar's root: semitones above it per step, -1 a rest, -2 holding the note before.</summary>
    public static void Bass(Song song, Instrument bass, int[] roots, int[] figure)
    {
        for (int bar = 0; bar < roots.Length; bar++)
        {
            for (int s = 0; s < figure.Length; s++)
            {
                if (figure[s] < 0) continue;
                int length = 1;
                while (s + length < figure.Length && figure[s + length] == -2) length++;
                song.Add(bass, bar * song.stepsPerBar + s, roots[bar] + figure[s], length, 1f);
            }
        }
    }

    /// <summary>Each bar's chord on the rhythm of one bar: <c>x</c> strikes it, <c>o</c> softly, <c>-</c> holds it, anything else rests.</summary>
    public static void Chords(Song song, Instrument pad, string[] chords, string rhythm)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var tones = Tones(chords[bar]);
            for (int s = 0; s < rhythm.Length; s++)
            {
                if (rhythm[s] is not ('x' or 'o')) continue;
                int length = 1;
                while (s + length < rhythm.Length && rhythm[s + length] == '-') length++;
                foreach (int t in tones) song.Add(pad, bar * song.stepsPerBar + s, t, length, rhythm[s] == 'x' ? 1f : 0.6f);
            }
        }
    }

    /// <summary>
    /// Each bar's chord broken into single notes <paramref name="octaves"/> octaves up, one every
    /// <paramref name="everySteps"/> steps, in the order given: indexes into the chord's tones going up through the
    /// octaves (0, 1, 2 the chord, 3 its root an octave higher ...), -1 a rest.
    /// </summary>
    public static void Arpeggio(Song song, Instrument ins, string[] chords, int[] order, int everySteps, int octaves, float velocity = 1f)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var tones = Tones(chords[bar]);
            for (int i = 0, step = 0; step < song.stepsPerBar; i++, step += everySteps)
            {
                int at = order[i % order.Length];
                if (at < 0) continue;
                int midi = tones[at % tones.Length] + 12 * (octaves + at / tones.Length);
                song.Add(ins, bar * song.stepsPerBar + step, midi, everySteps, velocity);
            }
        }
    }

    /// <summary>A melody written a bar per string (notes, <c>-</c> holds, <c>.</c> rests), from the first bar on.</summary>
    public static void Melody(Song song, Instrument ins, string[] bars, int transpose = 0, float velocity = 1f)
    {
        for (int bar = 0; bar < bars.Length; bar++) song.Line(ins, bar * song.stepsPerBar, bars[bar], velocity, transpose);
    }

    /// <summary>The melody with each note held for three steps or more struck again halfway: the same tune, driven harder.</summary>
    public static string[] Pulsed(string[] bars) => Array.ConvertAll(bars, bar =>
    {
        var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            int held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-") held++;
            if (tokens[i] is not ("-" or ".") && held >= 3) tokens[i + held / 2] = tokens[i];
        }
        return string.Join(' ', tokens);
    });

    /// <summary>The melody thinned to the first note of each half bar, held: a calmer call that leaves room for an answer.</summary>
    public static string[] Sparse(string[] bars) => Array.ConvertAll(bars, bar =>
    {
        var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int half = tokens.Length / 2;
        for (int i = 0; i < tokens.Length; i++)
        {
            bool first = i % half == 0;
            if (first && tokens[i] is "-" or ".") tokens[i] = FirstNote(tokens, i);
            else if (!first) tokens[i] = i % half < half - 1 ? "-" : ".";
        }
        return string.Join(' ', tokens);
    });

    /// <summary>Drum hits over every bar, one character per step (see <see cref="Song.Beat"/>).</summary>
    public static void EveryBar(Song song, Instrument drum, string pattern, float midi = 45f)
    {
        for (int bar = 0; bar * song.stepsPerBar < song.lengthSteps; bar++) song.Beat(drum, bar * song.stepsPerBar, pattern, midi);
    }

    /// <summary>Drum hits in the last bar of every section only: a fill leading into the next one.</summary>
    public static void SectionEnds(Song song, Instrument drum, string pattern, float midi = 45f)
    {
        int sectionSteps = Score.SectionBars * song.stepsPerBar;
        for (int end = sectionSteps; end <= song.lengthSteps; end += sectionSteps) song.Beat(drum, end - song.stepsPerBar, pattern, midi);
    }

    /// <summary>The MIDI numbers of a chord such as <c>A3+C4+E4</c>.</summary>
    public static int[] Tones(string chord) => Array.ConvertAll(chord.Split('+'), Song.Midi);

    private static string FirstNote(string[] tokens, int from)
    {
        for (int i = from; i < tokens.Length; i++) if (tokens[i] is not ("-" or ".")) return tokens[i];
        return ".";
    }
}
