using System.Numerics;
using Coinkeep.Game.Guards;

namespace Coinkeep.Game.Events;

/// <summary>A guard tower of <paramref name="kind"/> has been built on a level's (or the tutorial's) guard spot.</summary>
public readonly record struct TowerBuilt(Vector3 at, TowerKind kind = TowerKind.Simple);
