using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// The finished village buildings from coloured primitives, each standing on its site with a solid footprint the
/// hero walks around: the archer academy, the forge, the hospital, the gym, the bow master's hut and the dummy yard.
/// </summary>
public static class BuildingsLooks
{
    /// <summary>Half the side of a building's solid footprint; its stations stand in front of it.</summary>
    public const float HalfFootprint = 2f;

    private static readonly Color Plaster = new(0.96f, 0.9f, 0.78f);
    private static readonly Color Timber = new(0.6f, 0.42f, 0.24f);
    private static readonly Color TimberDark = new(0.42f, 0.28f, 0.15f);
    private static readonly Color Roof = new(0.74f, 0.3f, 0.22f);
    private static readonly Color RoofBlue = new(0.26f, 0.44f, 0.7f);
    private static readonly Color RoofGreen = new(0.3f, 0.56f, 0.3f);
    private static readonly Color Stone = new(0.62f, 0.62f, 0.65f);
    private static readonly Color StoneDark = new(0.4f, 0.4f, 0.44f);
    private static readonly Color Iron = new(0.28f, 0.28f, 0.32f);
    private static readonly Color Ember = new(1f, 0.45f, 0.1f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f);
    private static readonly Color CrossRed = new(0.88f, 0.16f, 0.16f);
    private static readonly Color TargetRed = new(0.86f, 0.2f, 0.18f);
    private static readonly Color Straw = new(0.9f, 0.78f, 0.4f);
    private static readonly Color Sand = new(0.86f, 0.76f, 0.55f);
    private static readonly Color Bow = new(0.55f, 0.32f, 0.14f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);
    private static readonly Color PlotDirt = new(0.78f, 0.64f, 0.44f);
    private static readonly Color Stake = new(0.6f, 0.42f, 0.24f);

    /// <summary>Puts the look of <paramref name="type"/> under <paramref name="tower"/>, centred at <paramref name="at"/>.</summary>
    public static void Build(Transform tower, TowerType type, Vector3 at)
    {
        switch (type)
        {
            case TowerType.ArcherAcademy: ArcherAcademy(tower, at); break;
            case TowerType.Forge: Forge(tower, at); break;
            case TowerType.Hospital: Hospital(tower, at); break;
            case TowerType.Gym: Gym(tower, at); break;
            case TowerType.BowMaster: BowMaster(tower, at); break;
            case TowerType.Dummy: DummyYard(tower, at); return; // an open yard: the hero walks in
        }
        Solid(tower, at);
    }

    /// <summary>A timber hall with a blue roof, a pennant and two straw targets at its side.</summary>
    private static void ArcherAcademy(Transform t, Vector3 at)
    {
        Box(t, "Hall", at + new Vector3(0f, 1.4f, 0f), new Vector3(4f, 2.8f, 3.6f), Plaster);
        Box(t, "Beam", at + new Vector3(0f, 2.7f, -1.81f), new Vector3(4f, 0.2f, 0.05f), TimberDark);
        Piece(t, "Roof", ShapeKind.Cone, at + new Vector3(0f, 3.6f, 0f), new Vector3(5f, 1.8f, 4.6f), RoofBlue);
        Box(t, "Door", at + new Vector3(0f, 0.9f, -1.82f), new Vector3(1f, 1.8f, 0.05f), Timber);
        Box(t, "Pole", at + new Vector3(1.6f, 4.2f, 0f), new Vector3(0.1f, 2f, 0.1f), TimberDark);
        Box(t, "Pennant", at + new Vector3(1.95f, 4.8f, 0f), new Vector3(0.7f, 0.45f, 0.04f), TargetRed);
        for (int i = 0; i < 2; i++)
        {
            var p = at + new Vector3(-2.9f, 0f, -1f + i * 2f);
            Piece(t, "Target", ShapeKind.Cylinder, p + new Vector3(0f, 1f, 0f), new Vector3(1f, 0.15f, 1f), Straw, 90f);
            Piece(t, "Ring", ShapeKind.Cylinder, p + new Vector3(0f, 1f, -0.02f), new Vector3(0.6f, 0.16f, 0.6f), TargetRed, 90f);
            Box(t, "Stand", p + new Vector3(0f, 0.4f, 0.15f), new Vector3(0.1f, 0.8f, 0.1f), Timber);
        }
    }

    /// <summary>A stone smithy with a chimney, a glowing hearth and an anvil out front.</summary>
    private static void Forge(Transform t, Vector3 at)
    {
        Box(t, "Smithy", at + new Vector3(0f, 1.3f, 0.2f), new Vector3(4f, 2.6f, 3.2f), Stone);
        Box(t, "RoofSlab", at + new Vector3(0f, 2.75f, 0.2f), new Vector3(4.4f, 0.3f, 3.6f), StoneDark);
        Box(t, "Chimney", at + new Vector3(1.3f, 3.5f, 0.9f), new Vector3(0.8f, 1.8f, 0.8f), StoneDark);
        Box(t, "Hearth", at + new Vector3(-0.8f, 0.7f, -1.41f), new Vector3(1.4f, 1f, 0.05f), Ember);
        Box(t, "AnvilFoot", at + new Vector3(0.9f, 0.3f, -1.75f), new Vector3(0.4f, 0.6f, 0.3f), Iron);
        Box(t, "Anvil", at + new Vector3(0.9f, 0.7f, -1.75f), new Vector3(0.9f, 0.25f, 0.4f), Iron);
        Box(t, "Hammer", at + new Vector3(0.8f, 0.88f, -1.75f), new Vector3(0.5f, 0.1f, 0.1f), TimberDark, 20f);
    }

    /// <summary>A white house with a red cross and a green roof.</summary>
    private static void Hospital(Transform t, Vector3 at)
    {
        Box(t, "House", at + new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 3.8f), White);
        Piece(t, "Roof", ShapeKind.Cone, at + new Vector3(0f, 3.8f, 0f), new Vector3(5f, 1.6f, 4.8f), RoofGreen);
        Box(t, "CrossUp", at + new Vector3(-1.9f, 2f, 0f), new Vector3(0.05f, 1.2f, 0.4f), CrossRed);
        Box(t, "CrossAcross", at + new Vector3(-1.9f, 2f, 0f), new Vector3(0.06f, 0.4f, 1.2f), CrossRed);
        Box(t, "Door", at + new Vector3(-2.01f, 0.9f, -1.1f), new Vector3(0.05f, 1.8f, 0.9f), Timber);
    }

    /// <summary>A training hall with an open front, a dumbbell rack and a sandy mat.</summary>
    private static void Gym(Transform t, Vector3 at)
    {
        Patch(t, "Mat", at.X - 3f, at.Z - 2.2f, at.X - 2.05f, at.Z + 2.2f, Sand, 0.035f);
        Box(t, "Hall", at + new Vector3(0.2f, 1.4f, 0f), new Vector3(3.6f, 2.8f, 4f), Plaster);
        Piece(t, "Roof", ShapeKind.Cone, at + new Vector3(0.2f, 3.6f, 0f), new Vector3(4.6f, 1.6f, 5f), Roof);
        for (int i = 0; i < 2; i++)
        {
            var p = at + new Vector3(-2.5f, 0.5f, -1f + i * 2f);
            Box(t, "Bar", p, new Vector3(0.1f, 0.1f, 1.2f), Iron);
            Piece(t, "Weight", ShapeKind.Sphere, p + new Vector3(0f, 0f, -0.6f), new Vector3(0.45f, 0.45f, 0.45f), Iron);
            Piece(t, "Weight", ShapeKind.Sphere, p + new Vector3(0f, 0f, 0.6f), new Vector3(0.45f, 0.45f, 0.45f), Iron);
        }
    }

    /// <summary>A round hut with a pointed straw roof and a great bow hung over the door.</summary>
    private static void BowMaster(Transform t, Vector3 at)
    {
        Piece(t, "Hut", ShapeKind.Cylinder, at + new Vector3(0f, 1.2f, 0f), new Vector3(3.8f, 2.4f, 3.8f), Timber);
        Piece(t, "Roof", ShapeKind.Cone, at + new Vector3(0f, 3.3f, 0f), new Vector3(4.6f, 1.9f, 4.6f), Straw);
        Box(t, "Door", at + new Vector3(0f, 0.8f, -1.9f), new Vector3(0.9f, 1.6f, 0.05f), TimberDark);
        Box(t, "BowUpper", at + new Vector3(-0.45f, 2.3f, -1.96f), new Vector3(1f, 0.12f, 0.05f), Bow, 0f);
        Box(t, "BowLower", at + new Vector3(0.45f, 2.3f, -1.96f), new Vector3(1f, 0.12f, 0.05f), Bow, 0f);
        Box(t, "String", at + new Vector3(0f, 2.15f, -1.97f), new Vector3(1.8f, 0.03f, 0.02f), White);
        Box(t, "Arrow", at + new Vector3(0f, 2.45f, -1.98f), new Vector3(0.05f, 0.05f, 0.05f), Gold);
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

    /// <summary>An empty plot of side <paramref name="size"/> centred at <paramref name="at"/>, with a stake at each corner.</summary>
    public static void Plot(Transform marker, Vector3 at, float size)
    {
        float h = size * 0.5f;
        Patch(marker, "Plot", at.X - h, at.Z - h, at.X + h, at.Z + h, PlotDirt, 0.03f);
        for (int i = 0; i < 4; i++)
        {
            float x = at.X + (i % 2 == 0 ? -h : h);
            float z = at.Z + (i < 2 ? -h : h);
            Box(marker, "Stake", new Vector3(x, 0.4f, z), new Vector3(0.15f, 0.8f, 0.15f), Stake);
        }
    }

    /// <summary>The building's solid block, so the hero goes round it.</summary>
    private static void Solid(Transform t, Vector3 at)
    {
        var go = LevelKit.Node(t, "Footprint", at);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(HalfFootprint * 2f, 4f, HalfFootprint * 2f);
        box.center = new Vector3(0f, 2f, 0f);
    }
}
