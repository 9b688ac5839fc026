/*
 * Turns a sorted note list into sound, block by block. Render cuts each block at step boundaries,
 * lets StartNotesOfStep hand the due notes to voices, then mixes the sounding voices up to the
 * next boundary. Voices are kept when the song wraps, so tails ring on into the first bar; Restart
 * is what silences them.
 */
namespace Coinkeep.Desktop.Audio;

/// <summary>Plays a song in a seamless loop: starts its notes on their steps and synthesizes the sounding voices.</summary>
public sealed class Sequencer
{
    public const int VoiceCount = 32;

    private readonly Song song;
    private readonly int sampleRate;
    private readonly MusicVoice[] voices = new MusicVoice[VoiceCount];
    private readonly double framesPerStep;
    private double framesIntoStep;
    private int step;
    private int nextNote;
    private uint seed = 1;
    private bool stepStarted;

    public Sequencer(Song song, int sampleRate)
    {
        this.song = song;
        this.sampleRate = sampleRate;
        framesPerStep = song.SecondsPerStep * sampleRate;
    }

    public Song playing => song;

    /// <summary>Back to the first step, all notes silenced.</summary>
    public void Restart()
    {
        Array.Clear(voices);
        framesIntoStep = 0;
        step = 0;
        nextNote = 0;
        stepStarted = false;
    }

    /// <summary>Adds the next stretch of the song into interleaved stereo, scaled by <paramref name="gain"/>.</summary>
    public void Render(Span<float> stereo, float gain)
    {
        int frames = stereo.Length / 2;
        int done = 0;
        while (done < frames)
        {
            if (!stepStarted)
            {
                StartNotesOfStep();
                stepStarted = true;
            }
            // Steps are rarely whole frames: 5714.29 at 126 bpm, four steps a beat and 48000 Hz.
            // Rounding up plays 5715, and the 0.71 left over carries into the next step, so the
            // tempo doesn't drift.
            int toBoundary = (int)Math.Ceiling(framesPerStep - framesIntoStep);
            int n = Math.Max(1, Math.Min(frames - done, toBoundary));
            var part = stereo.Slice(done * 2, n * 2);
            for (int v = 0; v < voices.Length; v++)
                if (voices[v].isSounding) voices[v].Render(part, gain, sampleRate);
            done += n;
            framesIntoStep += n;
            if (framesIntoStep >= framesPerStep)
            {
                framesIntoStep -= framesPerStep;
                step++;
                if (step >= song.lengthSteps) { step = 0; nextNote = 0; }
                stepStarted = false;
            }
        }
    }

    private void StartNotesOfStep()
    {
        var notes = song.sortedNotes;
        // Relies on the notes being sorted by step; one out of order would hold up those behind it
        // until the wrap.
        while (nextNote < notes.Length && notes[nextNote].step == step)
        {
            var note = notes[nextNote++];
            int slot = FreeVoice();
            // A one-step note of 5714.29 frames with gateShare 0.92 is held for 5257 frames.
            int gate = (int)(note.lengthSteps * framesPerStep * note.instrument.gateShare);
            voices[slot].Start(note.instrument, Oscillator.NoteHz(note.midi), note.velocity, gate, sampleRate, seed++ * 2654435761u);
        }
    }

    private int FreeVoice()
    {
        for (int i = 0; i < voices.Length; i++) if (!voices[i].isSounding) return i;
        // With all voices busy one is cut off; seed grows with each note, so successive steals
        // take successive slots.
        return (int)(seed % VoiceCount);
    }
}
