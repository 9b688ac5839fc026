using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The level gate of the village. (Stub: only the arming flag the game state sets.)</summary>
public sealed class LevelsTarget : Behaviour
{
    public bool isActive;
}
