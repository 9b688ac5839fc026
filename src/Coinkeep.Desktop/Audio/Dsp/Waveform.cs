namespace Coinkeep.Desktop.Audio;

/// <summary>The shapes an oscillator can make.</summary>
public enum Waveform : byte
{
    Sine,
    Triangle,
    Square,
    Saw,
}
