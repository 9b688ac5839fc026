using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// How a closed level's card looks: while its lock cover is up, the card's blue layers turn slate grey, so it reads as
/// closed while its number, reward and waves stay readable on it; they take their colours back once it opens.
/// </summary>
public sealed class LockedCardLook : ColourSwapLook
{
    /// <summary>The cover that takes the card's touches while the level is closed.</summary>
    public GameObject cover = null!;

    protected override bool Holds() => cover.activeSelf;

    /// <summary>Whether the card shows as closed now.</summary>
    public bool showsLocked => showsState;
}
