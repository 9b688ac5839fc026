namespace Coinkeep.Game.Content;

/// <summary>What a thief wears on its head, and the chest a boss carries.</summary>
public enum ThiefGear
{
    Beanie,
    Hood,
    Bandana,
    Crown,
    Chest,
    CrownAndChest,
}
