/*
 * Builds the small static sign of an upgrade station out of primitive shapes placed by fixed
 * offsets. Build puts down the pedestal, takes a centre point above it and switches on the stat;
 * Heart and Axe serve the cases that share a silhouette. Nothing is returned or kept, so the
 * pieces live on only as children of the transform passed in. The signs are meant to be seen from
 * the -z side, which is why details that must show in front have a smaller z.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// What an upgrade station trains, standing on its plate as a small sign on a pedestal in the stat's colour: a heart for
/// health, a heart with a cross for regeneration, a sword, a bow, a boot, an axe with what it mines, a target and a burst.
/// </summary>
internal static class StationEmblems
{
    private static readonly Color Red = new(0.86f, 0.2f, 0.22f);
    private static readonly Color Pink = new(0.94f, 0.5f, 0.62f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f);
    private static readonly Color Steel = new(0.8f, 0.82f, 0.86f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);
    private static readonly Color Wood = new(0.55f, 0.34f, 0.17f);
    private static readonly Color Stone = new(0.6f, 0.6f, 0.64f);
    private static readonly Color Leather = new(0.55f, 0.32f, 0.16f);
    private static readonly Color Orange = new(0.96f, 0.5f, 0.14f);

    /// <summary>The sign of <paramref name="stat"/> on a pedestal in <paramref name="colour"/> standing at ground point <paramref name="at"/>.</summary>
    public static void Build(Transform t, StatType stat, Vector3 at, Color colour)
    {
        // Positions are shape centres: at y 0.2 with height 0.4 the pedestal stands on the ground
        // point and ends at 0.4.
        Piece(t, "Pedestal", ShapeKind.Cylinder, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.55f, 0.4f, 0.55f), colour);
        // Every emblem is laid out around this centre, 0.85 above the ground. The lowest part, the
        // sword's grip, reaches 0.32 + 0.08 = 0.40 below it, so it ends at 0.45, just clear of the
        // pedestal's top at 0.4. A new emblem should stay within the same 0.45 downwards.
        var c = at + new Vector3(0f, 0.85f, 0f);
        // There is no default case: a stat not listed here gets the bare pedestal and no error.
        switch (stat)
        {
            case StatType.Health: Heart(t, c, Red); break;
            case StatType.HealthRegen:
                Heart(t, c, Pink);
                // The cross sits at z -0.2 because the heart's lobes bulge to -0.1; any nearer the
                // centre plane and they would start to swallow it.
                Box(t, "CrossUp", c + new Vector3(0.2f, -0.1f, -0.2f), new Vector3(0.08f, 0.28f, 0.06f), White);
                Box(t, "CrossAcross", c + new Vector3(0.2f, -0.1f, -0.2f), new Vector3(0.28f, 0.08f, 0.06f), White);
                break;
            case StatType.Damage:
                Box(t, "Blade", c + new Vector3(0f, 0.12f, 0f), new Vector3(0.09f, 0.6f, 0.04f), Steel);
                Box(t, "Guard", c + new Vector3(0f, -0.2f, 0f), new Vector3(0.34f, 0.07f, 0.07f), Gold);
                Box(t, "Grip", c + new Vector3(0f, -0.32f, 0f), new Vector3(0.07f, 0.16f, 0.07f), Leather);
                break;
            case StatType.SpeedAttack:
                Box(t, "StaveUp", c + new Vector3(-0.08f, 0.14f, 0f), new Vector3(0.06f, 0.34f, 0.06f), Wood, new Vector3(0f, 0f, -25f));
                Box(t, "StaveDown", c + new Vector3(-0.08f, -0.14f, 0f), new Vector3(0.06f, 0.34f, 0.06f), Wood, new Vector3(0f, 0f, 25f));
                Box(t, "String", c + new Vector3(-0.2f, 0f, 0f), new Vector3(0.02f, 0.6f, 0.02f), White);
                Box(t, "Arrow", c + new Vector3(0.02f, 0f, -0.03f), new Vector3(0.5f, 0.04f, 0.04f), Wood);
                // A cone points up by default, so -90 degrees about z turns its tip to +x. It
                // spans x 0.23 to 0.37 and overlaps the shaft, which ends at 0.27, so no gap
                // shows.
                Piece(t, "ArrowHead", ShapeKind.Cone, c + new Vector3(0.3f, 0f, -0.03f), new Vector3(0.12f, 0.14f, 0.12f), Steel, new Vector3(0f, 0f, -90f));
                break;
            case StatType.SpeedMove:
                Box(t, "Shaft", c + new Vector3(-0.05f, 0.08f, 0f), new Vector3(0.2f, 0.36f, 0.2f), Leather);
                Box(t, "Foot", c + new Vector3(0.05f, -0.14f, 0f), new Vector3(0.4f, 0.14f, 0.22f), Leather);
                Box(t, "Sole", c + new Vector3(0.05f, -0.23f, 0f), new Vector3(0.42f, 0.05f, 0.24f), new Color(0.3f, 0.2f, 0.12f));
                break;
            // The three mining stats share one axe and differ in the piece at its foot. Wood and
            // coins both use a cylinder, so colour alone tells the log from the coin.
            case StatType.DamageMineWood: Axe(t, c, Wood, ShapeKind.Cylinder); break;
            case StatType.DamageMineStone: Axe(t, c, Stone, ShapeKind.Sphere); break;
            case StatType.DamageMineCoins: Axe(t, c, Gold, ShapeKind.Cylinder); break;
            case StatType.CritChance:
                // Diameter, colour and z of each disc. All are 0.06 thick and turned to face the
                // viewer, so their front faces lie at z -0.03, -0.05 and -0.07: each smaller disc
                // stands 0.02 proud of the one behind. With equal z the faces would coincide and
                // flicker instead of showing red, white, red.
                foreach (var (d, col, z) in (ReadOnlySpan<(float, Color, float)>)[(0.56f, Red, 0f), (0.38f, White, -0.02f), (0.18f, Red, -0.04f)])
                    Piece(t, "Ring", ShapeKind.Cylinder, c + new Vector3(0f, 0f, z), new Vector3(d, 0.06f, d), col, new Vector3(90f, 0f, 0f));
                break;
            case StatType.CritValue:
                Piece(t, "Core", ShapeKind.Sphere, c, new Vector3(0.28f, 0.28f, 0.28f), Gold);
                for (int i = 0; i < 6; i++)
                {
                    // The angle is kept in degrees for the rotation and in radians for the sine
                    // and cosine. For i = 1 the offset is (0.17, 0.10) and the cone turns by -60
                    // degrees, which tilts its tip from straight up to that same direction. Each
                    // spike spans 0.09 to 0.31 from the centre, so its base is buried in the core
                    // of radius 0.14.
                    float a = i * 60f;
                    float r = a * MathF.PI / 180f;
                    Piece(t, "Spike", ShapeKind.Cone, c + new Vector3(MathF.Sin(r) * 0.2f, MathF.Cos(r) * 0.2f, 0f), new Vector3(0.12f, 0.22f, 0.12f),
                        Orange, new Vector3(0f, 0f, -a));
                }
                break;
        }
    }

    /// <summary>A heart facing the camera: two round lobes over a point.</summary>
    private static void Heart(Transform t, Vector3 c, Color colour)
    {
        Piece(t, "Lobe", ShapeKind.Sphere, c + new Vector3(-0.1f, 0.06f, 0f), new Vector3(0.3f, 0.3f, 0.2f), colour);
        Piece(t, "Lobe", ShapeKind.Sphere, c + new Vector3(0.1f, 0.06f, 0f), new Vector3(0.3f, 0.3f, 0.2f), colour);
        // Turned upside down, so the wide end is on top at y 0.03, where the lobes cover its edge,
        // and the tip is at -0.27.
        Piece(t, "Point", ShapeKind.Cone, c + new Vector3(0f, -0.12f, 0f), new Vector3(0.44f, 0.3f, 0.2f), colour, new Vector3(180f, 0f, 0f));
    }

    /// <summary>An axe standing on its handle with a piece of what it mines at its foot (a log, a stone, a coin).</summary>
    private static void Axe(Transform t, Vector3 c, Color resource, ShapeKind piece)
    {
        Box(t, "Handle", c + new Vector3(-0.04f, 0f, 0f), new Vector3(0.06f, 0.6f, 0.06f), Wood, new Vector3(0f, 0f, -12f));
        Box(t, "Head", c + new Vector3(0.06f, 0.22f, 0f), new Vector3(0.24f, 0.18f, 0.05f), Steel, new Vector3(0f, 0f, -12f));
        // To the right of the handle and in front of it, so that the handle does not hide the
        // piece.
        var foot = c + new Vector3(0.2f, -0.26f, -0.1f);
        // Only a sphere is treated apart, slightly flattened as a stone; any other shape passed in
        // becomes a cylinder standing on its edge, its round face to the viewer.
        if (piece == ShapeKind.Sphere) Piece(t, "Piece", ShapeKind.Sphere, foot, new Vector3(0.22f, 0.18f, 0.22f), resource);
        else Piece(t, "Piece", ShapeKind.Cylinder, foot, new Vector3(0.22f, 0.08f, 0.22f), resource, new Vector3(90f, 0f, 0f));
    }
}
