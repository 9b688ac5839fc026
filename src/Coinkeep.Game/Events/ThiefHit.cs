using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A living thief has been hurt.</summary>
public readonly record struct ThiefHit(Vector3 at);
