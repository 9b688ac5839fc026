using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Sits in a level scene and moves the hero to itself when the level is created.</summary>
public sealed class Spawner : Behaviour
{
    public void SpawnToTarget() { }
}
