using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The village's workshops of care and craft: the forge that sharpens the axe and the hospital.</summary>
public static partial class BuildingsLooks
{
    private static readonly Color Smoke = new(0.82f, 0.82f, 0.84f);

    /// <summary>
    /// A stone smithy open to the south under a lean-to roof, so its glowing hearth shows, with a smoking chimney, an anvil
    /// and hammer out front and a grindstone with an axe beside it.
    /// </summary>
    private static void Forge(Transform t, Vector3 at)
    {
        Box(t, "BackWall", at + new Vector3(0f, 1.3f, 1.6f), new Vector3(4f, 2.6f, 0.6f), Stone);
        foreach (float x in (ReadOnlySpan<float>)[-1.75f, 1.75f])
            Box(t, "SideWall", at + new Vector3(x, 1.1f, 0.4f), new Vector3(0.5f, 2.2f, 3f), Stone);
        Box(t, "Roof", at + new Vector3(0f, 2.75f, 1.0f), new Vector3(4.4f, 0.22f, 2.4f), StoneDark, new Vector3(-14f, 0f, 0f));
        Box(t, "Chimney", at + new Vector3(1.1f, 3.2f, 1.6f), new Vector3(0.8f, 2.8f, 0.8f), StoneDark);
        Piece(t, "Smoke", ShapeKind.Sphere, at + new Vector3(1.2f, 4.9f, 1.7f), new Vector3(0.9f, 0.7f, 0.9f), Smoke);
        Piece(t, "Smoke", ShapeKind.Sphere, at + new Vector3(1.55f, 5.6f, 2.0f), new Vector3(0.6f, 0.5f, 0.6f), Smoke);

        // The hearth: a stone bed with its fire glowing on top.
        Box(t, "Hearth", at + new Vector3(-0.4f, 0.45f, 0.9f), new Vector3(2f, 0.9f, 1.1f), StoneDark);
        Box(t, "Fire", at + new Vector3(-0.4f, 0.92f, 0.9f), new Vector3(1.7f, 0.06f, 0.85f), Ember);
        for (int i = 0; i < 3; i++)
            Piece(t, "Coal", ShapeKind.Sphere, at + new Vector3(-0.9f + i * 0.5f, 1.0f, 0.85f + (i % 2) * 0.15f), new Vector3(0.35f, 0.22f, 0.35f), Glow);

        // The anvil and its hammer out front.
        var anvil = at + new Vector3(-0.7f, 0f, -1.3f);
        Box(t, "AnvilFoot", anvil + new Vector3(0f, 0.3f, 0f), new Vector3(0.45f, 0.6f, 0.35f), Iron);
        Box(t, "Anvil", anvil + new Vector3(0f, 0.72f, 0f), new Vector3(1f, 0.26f, 0.45f), Iron);
        Piece(t, "Horn", ShapeKind.Cone, anvil + new Vector3(0.65f, 0.72f, 0f), new Vector3(0.3f, 0.4f, 0.3f), Iron, new Vector3(0f, 0f, -90f));
        Box(t, "HammerHandle", anvil + new Vector3(-0.1f, 0.9f, -0.05f), new Vector3(0.6f, 0.07f, 0.07f), Timber, 25f);
        Box(t, "HammerHead", anvil + new Vector3(0.18f, 0.93f, -0.18f), new Vector3(0.16f, 0.16f, 0.3f), Steel, 25f);

        // The grindstone that sharpens the hero's axe, turned to the camera, and an axe leaning on its frame.
        var stone = at + new Vector3(1.1f, 0f, -1.5f);
        foreach (float x in (ReadOnlySpan<float>)[-0.45f, 0.45f])
            Box(t, "Trestle", stone + new Vector3(x, 0.45f, 0f), new Vector3(0.12f, 0.9f, 0.5f), Timber);
        Disc(t, "Grindstone", stone + new Vector3(0f, 0.85f, 0f), 1.1f, 0.22f, Sand);
        Disc(t, "Axle", stone + new Vector3(0f, 0.85f, -0.02f), 0.22f, 0.3f, Iron);
        Box(t, "AxeHandle", stone + new Vector3(0.75f, 0.55f, -0.2f), new Vector3(0.08f, 1.1f, 0.08f), Timber, new Vector3(0f, 0f, -15f));
        Box(t, "AxeHead", stone + new Vector3(0.65f, 1.05f, -0.2f), new Vector3(0.4f, 0.28f, 0.06f), Steel, new Vector3(0f, 0f, -15f));
    }

    /// <summary>A white house with a great red cross on its flat roof and its wall, a red-cross flag and a bed by its south wall.</summary>
    private static void Hospital(Transform t, Vector3 at)
    {
        var house = at + new Vector3(0.3f, 0f, 0f);
        Box(t, "House", house + new Vector3(0f, 1.3f, 0f), new Vector3(3.6f, 2.6f, 3.8f), White);
        Box(t, "RoofSlab", house + new Vector3(0f, 2.7f, 0f), new Vector3(3.9f, 0.2f, 4.1f), Stone);
        Box(t, "RoofCrossUp", house + new Vector3(0f, 2.85f, 0f), new Vector3(0.8f, 0.12f, 2.6f), CrossRed);
        Box(t, "RoofCrossAcross", house + new Vector3(0f, 2.85f, 0f), new Vector3(2.6f, 0.12f, 0.8f), CrossRed);
        Box(t, "CrossUp", house + new Vector3(-1.82f, 1.9f, 1f), new Vector3(0.05f, 1.1f, 0.36f), CrossRed);
        Box(t, "CrossAcross", house + new Vector3(-1.82f, 1.9f, 1f), new Vector3(0.06f, 0.36f, 1.1f), CrossRed);
        Box(t, "Door", house + new Vector3(-1.82f, 0.9f, -0.6f), new Vector3(0.05f, 1.8f, 0.9f), Timber);
        Windows(t, house, -1.9f, 1.5f, -0.8f, 0.8f);

        Box(t, "FlagPole", house + new Vector3(1.5f, 3.9f, 1.5f), new Vector3(0.1f, 2.4f, 0.1f), TimberDark);
        Box(t, "Flag", house + new Vector3(1.95f, 4.7f, 1.5f), new Vector3(0.9f, 0.6f, 0.04f), White);
        Box(t, "FlagCrossUp", house + new Vector3(1.95f, 4.7f, 1.47f), new Vector3(0.14f, 0.44f, 0.04f), CrossRed);
        Box(t, "FlagCrossAcross", house + new Vector3(1.95f, 4.7f, 1.47f), new Vector3(0.44f, 0.14f, 0.04f), CrossRed);

        var bed = house + new Vector3(0.4f, 0f, -2.6f);
        Box(t, "BedFrame", bed + new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.3f, 0.8f), Timber);
        Box(t, "Sheet", bed + new Vector3(0.15f, 0.5f, 0f), new Vector3(1.4f, 0.12f, 0.74f), CrossRed);
        Box(t, "Pillow", bed + new Vector3(-0.65f, 0.52f, 0f), new Vector3(0.4f, 0.16f, 0.6f), White);
    }
}
