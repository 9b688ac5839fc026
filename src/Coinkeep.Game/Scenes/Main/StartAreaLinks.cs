using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The village's pieces that the start area's tutorials lead to and drive.</summary>
public sealed class StartAreaLinks
{
    public PersistentBool isComplete = null!;
    /// <summary>Which tower stands on the tutorial's guard spot.</summary>
    public PersistentInt guardTower = null!;
    public Zone zone_1 = null!;
    public CameraPreview cameraPreviewVillage = null!;
    /// <summary>The sawmill's build spot, hidden until the hero has the wood for it; its tower is the sawmill.</summary>
    public BuilderTower woodMillSpot = null!;
    /// <summary>The paid spot on the square's fence and the gate it opens.</summary>
    public TargetActionWithCost zone1Spot = null!;
    public Door zone1Door = null!;
    /// <summary>The screen's guard build panel, for the tutorial's guard spot.</summary>
    public PanelBuildAllGuards buildPanel = null!;
}
