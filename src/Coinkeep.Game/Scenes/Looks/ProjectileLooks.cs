/*
 * Hangs a few primitive shapes under the given transform to make a projectile model, with its
 * middle near the transform's origin. Cylinders and cones stand along y until turned, so the arrow
 * and the bolt pass a 90 degree turn about x to lay them along the flight line. The builders keep
 * no state and return nothing; every call adds new children, so a second call on one transform
 * doubles the model.
 */
using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How the projectiles look, each modelled pointing along +z, the way it flies: arrows, the splash shell, the
/// super bolt and the cage guards' orb.</summary>
internal static class ProjectileLooks
{
    public static readonly Color Shaft = new(0.55f, 0.38f, 0.2f);
    public static readonly Color Tip = new(0.75f, 0.76f, 0.8f);
    public static readonly Color Feather = new(0.95f, 0.95f, 0.9f);
    public static readonly Color GuardFeather = new(0.86f, 0.2f, 0.18f);
    public static readonly Color Ice = new(0.5f, 0.8f, 1f);
    public static readonly Color IceLight = new(0.85f, 0.96f, 1f);
    public static readonly Color ShellDark = new(0.2f, 0.2f, 0.24f);
    public static readonly Color Fuse = new(1f, 0.62f, 0.15f);
    public static readonly Color BoltGold = new(1f, 0.8f, 0.25f);
    public static readonly Color BoltCore = new(1f, 0.97f, 0.8f);
    public static readonly Color EnemyRed = new(0.85f, 0.15f, 0.3f);

    /// <summary>
    /// The shaft covers z -0.4 to 0.4 and the tip 0.38 to 0.52, so they overlap by 0.02 and show no
    /// gap; change a length and the tip's offset must follow.
    /// </summary>
    public static void Arrow(Transform t, Color shaft, Color fletching)
    {
        Cylinder(t, "Shaft", Vector3.Zero, 0.05f, 0.8f, shaft, new Vector3(90f, 0f, 0f));
        Cone(t, "Tip", new Vector3(0f, 0f, 0.45f), 0.1f, 0.14f, Tip, new Vector3(90f, 0f, 0f));
        Box(t, "Fletching", new Vector3(0f, 0f, -0.34f), new Vector3(0.16f, 0.02f, 0.14f), fletching);
        Box(t, "FletchingUp", new Vector3(0f, 0f, -0.34f), new Vector3(0.02f, 0.16f, 0.14f), fletching);
    }

    /// <summary>
    /// The ball's radius is 0.21 and the fuse reaches y 0.28, so 0.07 of it shows.
    /// </summary>
    public static void Shell(Transform t)
    {
        Sphere(t, "Shell", Vector3.Zero, 0.42f, ShellDark);
        Cylinder(t, "Fuse", new Vector3(0f, 0.22f, 0f), 0.06f, 0.12f, Fuse);
    }

    public static void Bolt(Transform t)
    {
        Cylinder(t, "Shaft", Vector3.Zero, 0.1f, 1.3f, BoltGold, new Vector3(90f, 0f, 0f));
        Cone(t, "Head", new Vector3(0f, 0f, 0.75f), 0.22f, 0.3f, BoltCore, new Vector3(90f, 0f, 0f));
        Box(t, "Vanes", new Vector3(0f, 0f, -0.55f), new Vector3(0.3f, 0.03f, 0.22f), BoltGold);
    }

    public static void Orb(Transform t)
    {
        Sphere(t, "Orb", Vector3.Zero, 0.26f, EnemyRed);
        Sphere(t, "Trail", new Vector3(0f, 0f, -0.2f), 0.14f, EnemyRed);
    }
}
