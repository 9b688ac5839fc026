namespace Coinkeep.Game.Sound;

/// <summary>How full the battle music should be: calm while no thief is on the road, fighting while a few are, full
/// when the road is crowded.</summary>
public enum MusicIntensity : byte
{
    Calm,
    Fight,
    Full,
}
