using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>Wave <paramref name="index"/> (counted from 0) has started at <paramref name="at"/>, where the thieves come
/// from; <paramref name="hasBoss"/> when a boss comes in it.</summary>
public readonly record struct WaveStarted(int index, bool hasBoss, Vector3 at);
