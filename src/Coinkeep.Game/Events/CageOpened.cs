using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A level's cage has been opened and its hero set free.</summary>
public readonly record struct CageOpened(Vector3 at);
