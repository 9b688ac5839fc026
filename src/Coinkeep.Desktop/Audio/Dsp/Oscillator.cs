namespace Coinkeep.Desktop.Audio;

/// <summary>One sample of a waveform at a phase measured in cycles (0 to 1), from -1 to 1.</summary>
public static class Oscillator
{
    public static float Sample(Waveform shape, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return shape switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
            Waveform.Square => p < 0.5f ? 1f : -1f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float NoteHz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);
}
