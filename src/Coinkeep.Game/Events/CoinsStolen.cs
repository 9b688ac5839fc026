using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A thief at the base has filled its sack with <paramref name="amount"/> of the level's coins.</summary>
public readonly record struct CoinsStolen(float amount, Vector3 at);
