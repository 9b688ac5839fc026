using Coinkeep.Game.Sound;

namespace Coinkeep.Desktop.Audio;

/// <summary>Plays a score through its arranger: starts the notes of each step on their own voices, synthesizes the
/// sounding voices and runs the score's echo.</summary>
public sealed class Sequencer
{
    public const int VoiceCount = 40;

    private readonly Arranger arranger;
    private readonly int sampleRate;
    private readonly MusicVoice[] voices = new MusicVoice[VoiceCount];
    private readonly StereoEcho echo;
    private readonly float[] send;
    private readonly double framesPerStep;
    private double framesIntoStep;
    private uint seed = 1;
    private bool stepStarted;

    public Sequencer(Score score, int sampleRate, int maxBlockFrames, uint seed)
    {
        arranger = new Arranger(score, seed);
        this.sampleRate = sampleRate;
        framesPerStep = score.SecondsPerStep * sampleRate;
        echo = new StereoEcho((int)(score.echoSteps * framesPerStep), score.echoFeedback, sampleRate);
        send = new float[maxBlockFrames];
    }

    /// <summary>The intensity the game asks for; the score takes it up at its next bar line.</summary>
    public MusicIntensity intensity
    {
        get => arranger.intensity;
        set => arranger.intensity = value;
    }

    /// <summary>Back to the first step, all notes and echoes silenced.</summary>
    public void Restart()
    {
        Array.Clear(voices);
        echo.Clear();
        arranger.Restart();
        framesIntoStep = 0;
        stepStarted = false;
    }

    /// <summary>Adds the next stretch of the music (at most the block size it was made for) into interleaved stereo,
    /// scaled by <paramref name="gain"/>.</summary>
    public void Render(Span<float> stereo, float gain)
    {
        int frames = stereo.Length / 2;
        var sent = send.AsSpan(0, frames);
        sent.Clear();
        int done = 0;
        while (done < frames)
        {
            if (!stepStarted)
            {
                StartNotes(arranger.NextStep());
                stepStarted = true;
            }
            int toBoundary = (int)Math.Ceiling(framesPerStep - framesIntoStep);
            int n = Math.Max(1, Math.Min(frames - done, toBoundary));
            var part = stereo.Slice(done * 2, n * 2);
            var partSend = sent.Slice(done, n);
            for (int v = 0; v < voices.Length; v++)
                if (voices[v].isSounding) voices[v].Render(part, partSend, gain, sampleRate);
            done += n;
            framesIntoStep += n;
            if (framesIntoStep >= framesPerStep)
            {
                framesIntoStep -= framesPerStep;
                stepStarted = false;
            }
        }
        echo.Process(sent, stereo);
    }

    private void StartNotes(ReadOnlySpan<SongNote> notes)
    {
        foreach (var note in notes)
        {
            int slot = FreeVoice();
            int gate = (int)(note.lengthSteps * framesPerStep * note.instrument.gateShare);
            voices[slot].Start(note.instrument, Oscillator.NoteHz(note.midi), note.velocity, gate, sampleRate, seed++ * 2654435761u);
        }
    }

    // A free voice, else the one that started longest ago: most likely a tail nearly faded.
    private int FreeVoice()
    {
        int oldest = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].isSounding) return i;
            if (voices[i].ageFrames > voices[oldest].ageFrames) oldest = i;
        }
        return oldest;
    }
}
