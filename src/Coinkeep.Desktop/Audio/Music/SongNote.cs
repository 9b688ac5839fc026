namespace Coinkeep.Desktop.Audio;

/// <summary>One note of a song: when it starts (in steps), on what, how high (a MIDI number), how long and how hard.</summary>
public readonly record struct SongNote(int step, Instrument instrument, float midi, int lengthSteps, float velocity);
