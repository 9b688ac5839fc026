using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The village buildings that train the hero's fighting and running: the archer academy, the gym, the bow master and the dummy yard.</summary>
public static partial class BuildingsLooks
{
    /// <summary>A timber-framed hall under a blue roof with a target on it, two targets on its range and a barrel of arrows.</summary>
    private static void ArcherAcademy(Transform t, Vector3 at)
    {
        var hall = at + new Vector3(0.3f, 0f, 0.3f);
        Box(t, "Hall", hall + new Vector3(0f, 1.2f, 0f), new Vector3(3.4f, 2.4f, 3.2f), Plaster);
        foreach (float x in (ReadOnlySpan<float>)[-1.7f, 1.7f])
            Box(t, "Post", hall + new Vector3(x, 1.2f, -1.62f), new Vector3(0.2f, 2.4f, 0.1f), TimberDark);
        Box(t, "Door", hall + new Vector3(0f, 0.85f, -1.63f), new Vector3(0.9f, 1.7f, 0.05f), Timber);
        var roofTop = hall + new Vector3(0f, 2.4f, 0f);
        PitchedRoof(t, roofTop, 3.9f, 3.8f, RoofBlue);
        // The academy's sign: a great target on the roof's face.
        var sign = OnSouthSlope(roofTop, 3.8f, 0.45f);
        SlopeDisc(t, "SignRed", sign, 1.5f, TargetRed);
        SlopeDisc(t, "SignWhite", sign + SouthNormal * 0.02f, 1.0f, White);
        SlopeDisc(t, "SignGold", sign + SouthNormal * 0.04f, 0.5f, Gold);

        // The range at its west side: two targets with an arrow in each.
        for (int i = 0; i < 2; i++)
        {
            var foot = at + new Vector3(-2.9f, 0f, -1.2f + i * 2.2f);
            ArcheryTarget(t, foot, 1.2f);
            Arrow(t, foot + new Vector3(0.15f, 1.05f, -0.35f));
        }
        Quiver(t, hall + new Vector3(2.2f, 0f, -1.1f));
        Box(t, "Pole", hall + new Vector3(1.4f, 4.2f, 0.6f), new Vector3(0.1f, 2.2f, 0.1f), TimberDark);
        Box(t, "Pennant", hall + new Vector3(1.8f, 4.9f, 0.6f), new Vector3(0.8f, 0.5f, 0.04f), TargetRed);
    }

    /// <summary>An arrow stuck in a target facing south: the shaft pointing back at the camera and its red fletching.</summary>
    private static void Arrow(Transform t, Vector3 tail)
    {
        Box(t, "Shaft", tail + new Vector3(0f, 0f, 0.2f), new Vector3(0.05f, 0.05f, 0.45f), TimberDark);
        Box(t, "Fletch", tail, new Vector3(0.16f, 0.16f, 0.1f), TargetRed);
    }

    /// <summary>A barrel of arrows standing on end, their red fletchings up.</summary>
    private static void Quiver(Transform t, Vector3 foot)
    {
        Piece(t, "Barrel", ShapeKind.Cylinder, foot + new Vector3(0f, 0.4f, 0f), new Vector3(0.7f, 0.8f, 0.7f), Timber);
        for (int i = 0; i < 3; i++)
        {
            var top = foot + new Vector3(-0.15f + i * 0.15f, 1.05f, (i - 1) * 0.08f);
            Box(t, "ArrowShaft", top + new Vector3(0f, -0.15f, 0f), new Vector3(0.04f, 0.5f, 0.04f), TimberDark, (i - 1) * 8f);
            Box(t, "ArrowFletch", top + new Vector3(0f, 0.12f, 0f), new Vector3(0.12f, 0.16f, 0.12f), TargetRed);
        }
    }

    /// <summary>A training hall with dumbbells on its roof, barbells by its mat and a running track with hurdles to the south.</summary>
    private static void Gym(Transform t, Vector3 at)
    {
        Patch(t, "Mat", at.X - 3f, at.Z - 2.2f, at.X - 2.05f, at.Z + 2.2f, Sand, 0.035f);
        var hall = at + new Vector3(0.3f, 0f, 0.2f);
        Box(t, "Hall", hall + new Vector3(0f, 1.2f, 0f), new Vector3(3.4f, 2.4f, 3.4f), Plaster);
        Box(t, "Door", hall + new Vector3(-1.72f, 0.85f, 0f), new Vector3(0.05f, 1.7f, 0.9f), Timber);
        Windows(t, hall, -1.7f, 1.4f, -0.8f, 0.8f);
        var roofTop = hall + new Vector3(0f, 2.4f, 0f);
        PitchedRoof(t, roofTop, 3.9f, 3.8f, Roof);
        // The gym's sign: a great dumbbell lying on the roof's face.
        var sign = OnSouthSlope(roofTop, 3.8f, 0.45f, 0f, 0.12f);
        SlopeStrip(t, "SignBar", sign, new Vector2(1.6f, 0.18f), Iron);
        foreach (float x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            Piece(t, "SignWeight", ShapeKind.Cylinder, sign + new Vector3(x, 0f, 0f), new Vector3(0.7f, 0.2f, 0.7f), Iron, new Vector3(-45f, 0f, 0f));

        for (int i = 0; i < 2; i++)
        {
            var p = at + new Vector3(-2.5f, 0.5f, -1.4f + i * 2.8f);
            Box(t, "Bar", p, new Vector3(0.1f, 0.1f, 1.2f), Iron);
            Piece(t, "Weight", ShapeKind.Sphere, p + new Vector3(0f, 0f, -0.6f), new Vector3(0.45f, 0.45f, 0.45f), Iron);
            Piece(t, "Weight", ShapeKind.Sphere, p + new Vector3(0f, 0f, 0.6f), new Vector3(0.45f, 0.45f, 0.45f), Iron);
        }
        RunningTrack(t, at + new Vector3(0.8f, 0f, -3.6f));
    }

    private static readonly Color TrackRed = new(0.78f, 0.38f, 0.3f);

    /// <summary>A short running track along x with two lanes and two hurdles across them.</summary>
    private static void RunningTrack(Transform t, Vector3 centre)
    {
        Patch(t, "Track", centre.X - 3.2f, centre.Z - 0.9f, centre.X + 3.2f, centre.Z + 0.9f, TrackRed, 0.03f);
        foreach (float z in (ReadOnlySpan<float>)[-0.85f, 0f, 0.85f])
            Patch(t, "Lane", centre.X - 3.2f, centre.Z + z - 0.05f, centre.X + 3.2f, centre.Z + z + 0.05f, White, 0.035f);
        foreach (float x in (ReadOnlySpan<float>)[-1.2f, 1.4f])
        {
            foreach (float z in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                Box(t, "HurdleLeg", centre + new Vector3(x, 0.3f, z), new Vector3(0.08f, 0.6f, 0.08f), White);
            Box(t, "HurdleBar", centre + new Vector3(x, 0.6f, 0f), new Vector3(0.1f, 0.14f, 1.7f), TargetRed);
        }
    }

    /// <summary>A round hut with a pointed straw roof, a great bow with its arrow over the door and a target full of arrows.</summary>
    private static void BowMaster(Transform t, Vector3 at)
    {
        Piece(t, "Hut", ShapeKind.Cylinder, at + new Vector3(0f, 1.2f, 0f), new Vector3(3.8f, 2.4f, 3.8f), Timber);
        Piece(t, "Roof", ShapeKind.Cone, at + new Vector3(0f, 3.3f, 0f), new Vector3(4.6f, 1.9f, 4.6f), Straw);
        Box(t, "Door", at + new Vector3(0f, 0.8f, -1.9f), new Vector3(0.9f, 1.6f, 0.05f), TimberDark);
        GreatBow(t, at + new Vector3(0f, 2.7f, -2.25f));
        var target = at + new Vector3(2.9f, 0f, -0.6f);
        ArcheryTarget(t, target, 1.2f);
        for (int i = 0; i < 3; i++) Arrow(t, target + new Vector3(-0.12f + i * 0.12f, 0.95f + (i % 2) * 0.1f, -0.35f));
        Quiver(t, at + new Vector3(-2.6f, 0f, -1.0f));
    }

    /// <summary>A bow as wide as the hut, facing south: a curved stave of five pieces, its string and a golden arrow on it.</summary>
    private static void GreatBow(Transform t, Vector3 grip)
    {
        const float radius = 1.6f;
        for (int i = 0; i < 5; i++)
        {
            float a = (-60f + i * 30f) * MathF.PI / 180f;
            var p = grip + new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius - radius, 0f);
            Box(t, "Stave", p + new Vector3(0f, 0.7f, 0f), new Vector3(0.9f, 0.16f, 0.12f), Bow, new Vector3(0f, 0f, -(-60f + i * 30f)));
        }
        float tipX = MathF.Sin(60f * MathF.PI / 180f) * radius;
        float tipY = MathF.Cos(60f * MathF.PI / 180f) * radius - radius + 0.7f;
        Box(t, "String", grip + new Vector3(0f, tipY, 0.02f), new Vector3(2f * tipX, 0.04f, 0.03f), White);
        Box(t, "BowArrow", grip + new Vector3(0f, tipY + 0.55f, -0.04f), new Vector3(0.06f, 1.1f, 0.06f), TimberDark);
        Piece(t, "BowArrowHead", ShapeKind.Cone, grip + new Vector3(0f, tipY + 1.2f, -0.04f), new Vector3(0.24f, 0.3f, 0.24f), Gold);
    }

    /// <summary>A fenced straw yard where the training dummy stands, with bales along its back.</summary>
    private static void DummyYard(Transform t, Vector3 at)
    {
        Patch(t, "Yard", at.X - 2.2f, at.Z - 2.2f, at.X + 2.2f, at.Z + 2.2f, Straw, 0.035f);
        for (int i = 0; i < 5; i++)
        {
            float x = at.X - 2.2f + i * 1.1f;
            Box(t, "PostBack", new Vector3(x, 0.45f, at.Z + 2.2f), new Vector3(0.14f, 0.9f, 0.14f), Timber);
        }
        for (int i = 0; i < 3; i++)
        {
            float z = at.Z - 2.2f + i * 2.2f;
            Box(t, "PostWest", new Vector3(at.X - 2.2f, 0.45f, z), new Vector3(0.14f, 0.9f, 0.14f), Timber);
            Box(t, "PostEast", new Vector3(at.X + 2.2f, 0.45f, z), new Vector3(0.14f, 0.9f, 0.14f), Timber);
        }
        Box(t, "RailBack", new Vector3(at.X, 0.7f, at.Z + 2.2f), new Vector3(4.4f, 0.08f, 0.08f), Timber);
        Box(t, "RailWest", new Vector3(at.X - 2.2f, 0.7f, at.Z), new Vector3(0.08f, 0.08f, 4.4f), Timber);
        Box(t, "RailEast", new Vector3(at.X + 2.2f, 0.7f, at.Z), new Vector3(0.08f, 0.08f, 4.4f), Timber);
        Box(t, "Bale", at + new Vector3(-1.2f, 0.35f, 1.6f), new Vector3(1.1f, 0.7f, 0.7f), Straw, 8f);
        Box(t, "Bale", at + new Vector3(1.1f, 0.35f, 1.6f), new Vector3(1.1f, 0.7f, 0.7f), Straw, -6f);
    }
}
