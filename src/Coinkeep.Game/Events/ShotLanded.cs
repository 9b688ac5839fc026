using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>A projectile has reached the unit it flew at; <paramref name="isCrit"/> for a critical arrow.</summary>
public readonly record struct ShotLanded(bool isCrit, Vector3 at);
