using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A buy found its price not covered and nothing was paid; <paramref name="at"/> is the spot's place when <paramref name="hasPlace"/>.</summary>
public readonly record struct PurchaseRefused(Vector3 at, bool hasPlace);
