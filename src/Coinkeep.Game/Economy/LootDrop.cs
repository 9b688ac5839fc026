using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>Where a dropped resource lands: one of four points two units out from its source, half a unit up.</summary>
public static class LootDrop
{
    public static Vector3 LandingPoint(Vector3 p) => GameRandom.Range(0, 4) switch
    {
        0 => new Vector3(p.X + 2f, p.Y + 0.5f, p.Z),
        1 => new Vector3(p.X, p.Y + 0.5f, p.Z + 2f),
        2 => new Vector3(p.X - 2f, p.Y + 0.5f, p.Z),
        _ => new Vector3(p.X, p.Y + 0.5f, p.Z - 2f),
    };
}
