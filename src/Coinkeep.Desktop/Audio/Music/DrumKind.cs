namespace Coinkeep.Desktop.Audio;

/// <summary>The drums of the music: none (a pitched instrument), kick, snare, hi-hat, open hat and tom.</summary>
public enum DrumKind : byte
{
    None,
    Kick,
    Snare,
    Hat,
    OpenHat,
    Tom,
}
