namespace Coinkeep.Desktop.Audio;

/// <summary>Which score the music should play: the village's, the battle's, or the boss battle's.</summary>
public enum MusicMood : byte
{
    Village,
    Battle,
    Boss,
}
