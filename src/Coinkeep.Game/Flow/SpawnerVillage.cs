using Coinkeep.Game.Hero;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Puts the hero at the village's spawn point: the centre once the first zone is open, the start point before.</summary>
public sealed class SpawnerVillage : Behaviour
{
    public Zone zone_1 = null!;
    public Transform startPositionForSpawn = null!;
    public Transform villageCenterPositionForSpawn = null!;
    public Player player = null!;

    public void SpawnInVillage()
    {
        if (zone_1.isOpen.Value) SpawnForCenterVillage();
        else SpawnForStart();
    }

    public void SpawnForCenterVillage() => player.moveController.transform.position = villageCenterPositionForSpawn.position;

    public void SpawnForStart() => player.moveController.transform.position = startPositionForSpawn.position;
}
