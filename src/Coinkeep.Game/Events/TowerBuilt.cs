using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A guard tower has been built on a level's (or the tutorial's) guard spot.</summary>
public readonly record struct TowerBuilt(Vector3 at);
