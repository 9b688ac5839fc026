/*
 * Assembles the training dummy from primitive shapes under one transform, all placed relative to
 * it with the pole's foot at height zero.
 */
using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The training dummy: a straw figure with a sack body and a red target, on a pole with a cross bar.</summary>
internal static class DummyModel
{
    /// <summary>
    /// The straw tones are public, unlike the other colours, so code outside can match them.
    /// </summary>
    public static readonly Color Straw = new(0.9f, 0.76f, 0.38f);
    public static readonly Color StrawDark = new(0.72f, 0.56f, 0.24f);
    private static readonly Color Sack = new(0.78f, 0.66f, 0.48f);
    private static readonly Color Pole = new(0.45f, 0.3f, 0.16f);
    private static readonly Color Hat = new(0.35f, 0.26f, 0.18f);
    private static readonly Color Target = new(0.85f, 0.2f, 0.18f);

    public static void Build(Transform t)
    {
        Cylinder(t, "Pole", new Vector3(0f, 0.9f, 0f), 0.14f, 1.8f, Pole);
        Cylinder(t, "CrossBar", new Vector3(0f, 1.45f, 0f), 0.1f, 1.6f, Pole, new Vector3(0f, 0f, 90f));
        Shape(t, "Body", ShapeKind.Capsule, new Vector3(0f, 1.25f, 0f), new Vector3(0.6f, 0.8f, 0.42f), Sack);
        // The body is 0.42 deep, so its front lies at z -0.21. The disc, pitched to face along z,
        // spans -0.21 to -0.23 and rests on it.
        Cylinder(t, "Target", new Vector3(0f, 1.3f, -0.22f), 0.34f, 0.02f, Target, new Vector3(90f, 0f, 0f));
        Sphere(t, "Head", new Vector3(0f, 1.85f, 0f), 0.42f, Straw);
        Cone(t, "Hat", new Vector3(0f, 2.15f, 0f), 0.6f, 0.3f, Hat);
        // Opposite rolls point the two tips outward, and each cone overlaps its end of the cross
        // bar at ±0.8.
        Cone(t, "StrawLeft", new Vector3(-0.85f, 1.45f, 0f), 0.18f, 0.26f, StrawDark, new Vector3(0f, 0f, 90f));
        Cone(t, "StrawRight", new Vector3(0.85f, 1.45f, 0f), 0.18f, 0.26f, StrawDark, new Vector3(0f, 0f, -90f));
    }
}
