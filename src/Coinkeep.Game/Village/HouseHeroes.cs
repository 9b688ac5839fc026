using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The village house of one hero type. (Stub: only the hero the game state checks.)</summary>
public sealed class HouseHeroes : Behaviour
{
    public Hero hero = null!;
}
