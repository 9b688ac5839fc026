using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Puts the hero at the village's spawn point: the centre once the first zone is open, the start point before.</summary>
public sealed class SpawnerVillage : Behaviour
{
    public Transform startPositionForSpawn = null!;
    public Transform villageCenterPositionForSpawn = null!;

    public void SpawnInVillage() { }
    public void SpawnForCenterVillage() { }
    public void SpawnForStart() { }
}
