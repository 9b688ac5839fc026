using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>Thieves are taking coins from the level's base, at <paramref name="at"/>, while it is off screen.</summary>
public readonly record struct BaseUnderAttack(Vector3 at);
