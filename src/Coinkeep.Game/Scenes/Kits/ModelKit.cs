using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Small helpers that build models from primitive shapes: pivots for the rig, and coloured shapes under them.</summary>
internal static class ModelKit
{
    /// <summary>An empty node, used as a joint that animation tracks turn or as a group that is shown and hidden.</summary>
    public static Transform Node(Transform parent, string name, Vector3 localPosition, Vector3 localEuler = default)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Mathx.Euler(localEuler);
        return go.transform;
    }

    /// <summary>A coloured primitive of the given size (full extents, units) centred at <paramref name="localPosition"/>.</summary>
    public static GameObject Shape(Transform parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Color color,
        Vector3 localEuler = default)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = Mathx.Euler(localEuler);
        AttachVisual(go, kind, size, color);
        return go;
    }

    public static GameObject Box(Transform parent, string name, Vector3 localPosition, Vector3 size, Color color, Vector3 localEuler = default) =>
        Shape(parent, name, ShapeKind.Box, localPosition, size, color, localEuler);

    public static GameObject Sphere(Transform parent, string name, Vector3 localPosition, float diameter, Color color) =>
        Shape(parent, name, ShapeKind.Sphere, localPosition, new Vector3(diameter), color);

    public static GameObject Cylinder(Transform parent, string name, Vector3 localPosition, float diameter, float height, Color color,
        Vector3 localEuler = default) =>
        Shape(parent, name, ShapeKind.Cylinder, localPosition, new Vector3(diameter, height, diameter), color, localEuler);

    public static GameObject Cone(Transform parent, string name, Vector3 localPosition, float diameter, float height, Color color,
        Vector3 localEuler = default) =>
        Shape(parent, name, ShapeKind.Cone, localPosition, new Vector3(diameter, height, diameter), color, localEuler);

    /// <summary>
    /// A 45° pitched roof over walls whose top centre is <paramref name="wallTop"/>: one long box turned on its edge, its
    /// ridge along x and <paramref name="depth"/> / 2 above the walls, its gable ends filled, its eaves at the walls' tops
    /// <paramref name="depth"/> / 2 to the south and north.
    /// </summary>
    public static GameObject PitchedRoof(Transform parent, Vector3 wallTop, float length, float depth, Color color)
    {
        float side = depth / MathF.Sqrt(2f);
        return Box(parent, "Roof", wallTop, new Vector3(length, side, side), color, new Vector3(45f, 0f, 0f));
    }

    private static void AttachVisual(GameObject go, ShapeKind kind, Vector3 size, Color color)
    {
        var shape = go.AddComponent<VisualShape>();
        shape.kind = kind;
        shape.size = size;
        shape.color = color;
    }
}
