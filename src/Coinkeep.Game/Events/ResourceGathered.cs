using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Events;

/// <summary>A dropped resource has reached the hero and is counted; <paramref name="fromMill"/> for a mill's pile.</summary>
public readonly record struct ResourceGathered(ResourceType type, float amount, bool fromMill, Vector3 at);
