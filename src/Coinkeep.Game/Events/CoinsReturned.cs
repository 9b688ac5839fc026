using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A thief shot dead has given the <paramref name="amount"/> in its sack back to the level's coins.</summary>
public readonly record struct CoinsReturned(float amount, Vector3 at);
