using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A village zone's gate has been paid for and opens.</summary>
public readonly record struct ZoneOpened(Vector3 at);
