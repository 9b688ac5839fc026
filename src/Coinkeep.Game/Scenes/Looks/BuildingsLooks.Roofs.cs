using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The buildings' roofs: a steep pitched roof whose south slope faces the camera and carries the building's sign.</summary>
public static partial class BuildingsLooks
{
    /// <summary>The turn that lays a flat piece on a pitched roof's south slope, and the slope's outward normal.</summary>
    private static readonly Vector3 SouthSlope = new(-45f, 0f, 0f);
    private static readonly Vector3 SouthNormal = Vector3.Normalize(new Vector3(0f, 1f, -1f));

    /// <summary>
    /// A 45° pitched roof over walls whose top centre is <paramref name="wallTop"/>: one long box turned on its edge, its
    /// ridge along x and <paramref name="depth"/> / 2 above the walls, its gable ends filled, its eaves at the walls' tops
    /// <paramref name="depth"/> / 2 to the south and north.
    /// </summary>
    private static void PitchedRoof(Transform t, Vector3 wallTop, float length, float depth, Color colour)
    {
        float side = depth / MathF.Sqrt(2f);
        Box(t, "Roof", wallTop, new Vector3(length, side, side), colour, new Vector3(45f, 0f, 0f));
        Box(t, "Ridge", wallTop + new Vector3(0f, depth * 0.5f, 0f), new Vector3(length + 0.1f, 0.16f, 0.16f), TimberDark);
    }

    /// <summary>A point on such a roof's south slope, <paramref name="up"/> of the way from the eave to the ridge and
    /// <paramref name="x"/> along it, lifted <paramref name="lift"/> off the slope.</summary>
    private static Vector3 OnSouthSlope(Vector3 wallTop, float depth, float up, float x = 0f, float lift = 0.06f)
    {
        float h = depth * 0.5f;
        return wallTop + new Vector3(x, up * h, -(1f - up) * h) + SouthNormal * lift;
    }

    /// <summary>A round sign lying on the south slope, seen whole from the camera.</summary>
    private static void SlopeDisc(Transform t, string name, Vector3 centre, float diameter, Color colour) =>
        Piece(t, name, ShapeKind.Cylinder, centre, new Vector3(diameter, 0.05f, diameter), colour, SouthSlope);

    /// <summary>A flat strip lying on the south slope (a bar of a sign), <paramref name="size"/> across and up the slope.</summary>
    private static void SlopeStrip(Transform t, string name, Vector3 centre, Vector2 size, Color colour) =>
        Box(t, name, centre, new Vector3(size.X, 0.05f, size.Y), colour, SouthSlope);
}
