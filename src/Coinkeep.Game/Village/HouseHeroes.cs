using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The village house of one hero type; it shows its hero once the type is free.</summary>
/// <remarks>The "free me" panel for a passing player comes with the village buildings' panels.</remarks>
public sealed class HouseHeroes : Behaviour
{
    public Hero hero = null!;
}
