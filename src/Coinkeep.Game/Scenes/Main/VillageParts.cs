using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tutorials;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>What the village hands to the game state manager.</summary>
public sealed class VillageParts
{
    public SpawnerVillage spawnerVillage = null!;
    public LevelsTarget levelsTarget = null!;
    public CameraPreview cameraPreview = null!;
    public HouseHeroes homeSpeed = null!;
    public HouseHeroes homePower = null!;
    public HouseHeroes homeMiner = null!;
    public Zone zone_1 = null!;
    public Zone zone_2 = null!;
    public Zone zone_3 = null!;
    public VillageBuildings buildings = null!;
    public Transform startPositionForSpawn = null!;
    public Transform villageCenterPositionForSpawn = null!;
    public readonly List<ResourseSource> sources = new();
    /// <summary>The mills, the sawmill's build spot and the zones' paid spots with their gates.</summary>
    public readonly VillageEconomy economy = new();
    public Tutor tutor = null!;
}
