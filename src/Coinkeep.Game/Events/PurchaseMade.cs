using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A price has been paid for <paramref name="kind"/>; <paramref name="at"/> is the spot's place when <paramref name="hasPlace"/>.</summary>
public readonly record struct PurchaseMade(PurchaseKind kind, Vector3 at, bool hasPlace);
