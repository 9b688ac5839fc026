using Coinkeep.Game.Economy;
using Coinkeep.Game.Village;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The village's mills, the sawmill's build spot and the zones' paid spots with their gates.</summary>
public sealed class VillageEconomy
{
    /// <summary>The build spot of the village sawmill in the start area; hidden until the first tutorial shows it.</summary>
    public BuilderTower woodMillSpot = null!;
    public ResourseIncom woodMill = null!;
    public ResourseIncom stoneMill = null!;
    public ResourseIncom coinMill = null!;
    /// <summary>The paid spot that opens the square; its action list is filled by the first tutorial.</summary>
    public TargetActionWithCost zone1Spot = null!;
    public TargetActionWithCost zone2Spot = null!;
    public TargetActionWithCost zone3Spot = null!;
    public Door zone1Door = null!;
    public Door zone2Door = null!;
    public Door zone3Door = null!;
}
