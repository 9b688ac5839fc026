using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The level gate's entrance as a place of its own: its ring shows where walking in starts the newest level.</summary>
public sealed class GateEntrance : Behaviour, IReachZone
{
    public LevelsTarget gate = null!;

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public Vector3 zoneCentre => gate.targetLastLevel.position;
    public float zoneRadius => LevelsTarget.EntranceReach;
    /// <summary>Open while the entrance can start a level: armed, and the first tutorial done.</summary>
    public bool zoneOpen => gate.isActive && Service<GameStateManager>.Get(false)?.CheckLevelsOpen() == true;
}
