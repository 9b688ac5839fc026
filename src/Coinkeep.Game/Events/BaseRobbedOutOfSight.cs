using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>Thieves have started taking the base's coins while the base is out of the player's sight; the alert at the
/// screen's edge shows which way it is.</summary>
public readonly record struct BaseRobbedOutOfSight(float amount, Vector3 at);
