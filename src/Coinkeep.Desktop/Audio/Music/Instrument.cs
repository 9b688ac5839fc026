namespace Coinkeep.Desktop.Audio;

/// <summary>One voice of the music: an oscillator (with an optional detuned twin) through a low pass under an
/// attack-decay-sustain-release envelope, or one of the drums.</summary>
public sealed class Instrument
{
    public Waveform shape = Waveform.Triangle;
    public DrumKind drum;
    public float gain = 0.3f;
    public float attackSeconds = 0.005f;
    public float decaySeconds = 0.3f;
    /// <summary>Level held while the note is down, as a share of the peak.</summary>
    public float sustain = 0.5f;
    public float releaseSeconds = 0.15f;
    /// <summary>Share of a note's written length that it is held before its release: under 1 detaches the notes,
    /// 1 lets a pad's release overlap the next chord.</summary>
    public float gateShare = 0.92f;
    /// <summary>Low-pass cutoff; 0 leaves the oscillator unfiltered.</summary>
    public float cutoffHz;
    /// <summary>A second oscillator this many cents above the first, for a wider, warmer sound (0: none).</summary>
    public float detuneCents;
    /// <summary>-1 left to 1 right.</summary>
    public float pan;
    /// <summary>How far the detuned twin and the first oscillator move apart, each to its side of <see cref="pan"/>
    /// (0: both at the pan): a pad or lead this wide fills the stereo field instead of one point.</summary>
    public float width;
    /// <summary>Share of the voice sent to its song's stereo echo (0: dry).</summary>
    public float echo;
}
