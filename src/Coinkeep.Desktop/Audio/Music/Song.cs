using System.Globalization;

namespace Coinkeep.Desktop.Audio;

/// <summary>A stretch of music (one part of a phrase): its tempo, its length in steps and its notes in order. Built from
/// short text patterns.</summary>
public sealed class Song
{
    public readonly string name;
    public readonly float bpm;
    public readonly int stepsPerBeat;
    public readonly int lengthSteps;
    private readonly List<SongNote> notes = new();
    private SongNote[] sorted = [];
    /// <summary>Where each step's notes begin in <see cref="sorted"/>; one more entry than steps.</summary>
    private int[] stepStarts = [];

    public Song(string name, float bpm, int stepsPerBeat, int bars)
    {
        this.name = name;
        this.bpm = bpm;
        this.stepsPerBeat = stepsPerBeat;
        lengthSteps = bars * 4 * stepsPerBeat;
    }

    /// <summary>The notes sorted by their step.</summary>
    public ReadOnlySpan<SongNote> sortedNotes => sorted;

    public int stepsPerBar => 4 * stepsPerBeat;

    /// <summary>The notes that start on <paramref name="step"/>.</summary>
    public ReadOnlySpan<SongNote> NotesAt(int step) => sorted.AsSpan(stepStarts[step], stepStarts[step + 1] - stepStarts[step]);

    public double SecondsPerStep => 60.0 / (bpm * stepsPerBeat);

    /// <summary>
    /// Adds a line of notes from <paramref name="step"/> on, one token per step: a note such as <c>C4</c> or <c>F#3</c>,
    /// a chord such as <c>C4+E4+G4</c>, <c>-</c> to hold the note before, <c>.</c> for a rest.
    /// </summary>
    public Song Line(Instrument instrument, int step, string tokens, float velocity = 1f, int transpose = 0)
    {
        int start = -1, length = 0;
        string? held = null;
        foreach (var token in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-") { if (held != null) length++; step++; continue; }
            Flush(instrument, held, start, length, velocity, transpose);
            held = token == "." ? null : token;
            start = step;
            length = 1;
            step++;
        }
        Flush(instrument, held, start, length, velocity, transpose);
        return this;
    }

    /// <summary>Adds drum hits from <paramref name="step"/> on, one character per step: <c>x</c> a hit, <c>o</c> a soft one,
    /// anything else a rest. Spaces are ignored.</summary>
    public Song Beat(Instrument drum, int step, string pattern, float midi = 45f)
    {
        foreach (char c in pattern)
        {
            if (c == ' ') continue;
            if (c == 'x' || c == 'o') notes.Add(new SongNote(step, drum, midi, 1, c == 'x' ? 1f : 0.5f));
            step++;
        }
        return this;
    }

    /// <summary>Adds one note.</summary>
    public Song Add(Instrument instrument, int step, float midi, int lengthSteps, float velocity)
    {
        notes.Add(new SongNote(step, instrument, midi, lengthSteps, velocity));
        return this;
    }

    /// <summary>Fixes the note order; call once the song is written.</summary>
    public Song Done()
    {
        notes.RemoveAll(n => n.step >= lengthSteps);
        sorted = notes.OrderBy(n => n.step).ToArray();
        stepStarts = new int[lengthSteps + 1];
        for (int step = 0, i = 0; step <= lengthSteps; step++)
        {
            while (i < sorted.Length && sorted[i].step < step) i++;
            stepStarts[step] = i;
        }
        return this;
    }

    private void Flush(Instrument instrument, string? held, int start, int length, float velocity, int transpose)
    {
        if (held == null) return;
        foreach (var part in held.Split('+'))
            notes.Add(new SongNote(start, instrument, Midi(part) + transpose, length, velocity));
    }

    /// <summary>The MIDI number of a note name such as C4 (60), F#3 or Bb2.</summary>
    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note"),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { semitone++; i++; }
        else if (i < name.Length && name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }
}
