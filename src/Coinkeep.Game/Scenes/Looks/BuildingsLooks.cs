using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// The finished village buildings from coloured primitives, each standing on its site with a solid footprint the
/// hero walks around, and each showing what it trains from the camera's height: the archer academy with its targets,
/// the forge with its hearth, anvil and grindstone, the hospital with the red cross on its roof, the gym with its
/// running track and weights, the bow master's hut under a great bow, and the dummy yard.
/// </summary>
public static partial class BuildingsLooks
{
    /// <summary>Half the side of a building's solid footprint; its stations stand in front of it.</summary>
    public const float HalfFootprint = 2f;

    private static readonly Color Plaster = new(0.96f, 0.9f, 0.78f);
    private static readonly Color Timber = new(0.6f, 0.42f, 0.24f);
    private static readonly Color TimberDark = new(0.42f, 0.28f, 0.15f);
    private static readonly Color Roof = new(0.74f, 0.3f, 0.22f);
    private static readonly Color RoofBlue = new(0.26f, 0.44f, 0.7f);
    private static readonly Color Stone = new(0.62f, 0.62f, 0.65f);
    private static readonly Color StoneDark = new(0.4f, 0.4f, 0.44f);
    private static readonly Color Iron = new(0.28f, 0.28f, 0.32f);
    private static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    private static readonly Color Ember = new(1f, 0.45f, 0.1f);
    private static readonly Color Glow = new(1f, 0.8f, 0.3f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f);
    private static readonly Color CrossRed = new(0.88f, 0.16f, 0.16f);
    private static readonly Color TargetRed = new(0.86f, 0.2f, 0.18f);
    private static readonly Color Straw = new(0.9f, 0.78f, 0.4f);
    private static readonly Color Sand = new(0.86f, 0.76f, 0.55f);
    private static readonly Color Bow = new(0.55f, 0.32f, 0.14f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);
    private static readonly Color Glass = new(0.62f, 0.8f, 0.92f);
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

    /// <summary>
    /// A pitched roof of two slabs meeting at a ridge along z at <paramref name="ridge"/>, each sloping
    /// <paramref name="pitch"/> degrees down to its eave, over a house <paramref name="width"/> wide and
    /// <paramref name="length"/> long (the slabs overhang both by a little).
    /// </summary>
    private static void GableRoof(Transform t, string name, Vector3 ridge, float width, float length, float pitch, Color colour)
    {
        float half = width * 0.5f + 0.25f;
        float slope = half / MathF.Cos(pitch * MathF.PI / 180f);
        float drop = half * 0.5f * MathF.Tan(pitch * MathF.PI / 180f);
        var size = new Vector3(slope, 0.16f, length + 0.4f);
        Box(t, name + "West", ridge + new Vector3(-half * 0.5f, -drop, 0f), size, colour, new Vector3(0f, 0f, pitch));
        Box(t, name + "East", ridge + new Vector3(half * 0.5f, -drop, 0f), size, colour, new Vector3(0f, 0f, -pitch));
    }

    /// <summary>A round face standing upright and turned to the south, toward the camera (a target ring, a wheel, a sign).</summary>
    private static void Disc(Transform t, string name, Vector3 centre, float diameter, float thickness, Color colour) =>
        Piece(t, name, ShapeKind.Cylinder, centre, new Vector3(diameter, thickness, diameter), colour, new Vector3(90f, 0f, 0f));

    /// <summary>A straw archery target facing south: the straw boss with red, white and gold rings, on a timber stand.</summary>
    private static void ArcheryTarget(Transform t, Vector3 foot, float diameter)
    {
        var centre = foot + new Vector3(0f, diameter * 0.5f + 0.35f, 0f);
        Box(t, "Stand", foot + new Vector3(0f, (diameter + 0.35f) * 0.5f, 0.12f), new Vector3(0.12f, diameter + 0.35f, 0.12f), Timber);
        Disc(t, "Boss", centre, diameter, 0.2f, Straw);
        Disc(t, "RingRed", centre + new Vector3(0f, 0f, -0.02f), diameter * 0.72f, 0.2f, TargetRed);
        Disc(t, "RingWhite", centre + new Vector3(0f, 0f, -0.04f), diameter * 0.48f, 0.2f, White);
        Disc(t, "Gold", centre + new Vector3(0f, 0f, -0.06f), diameter * 0.24f, 0.2f, Gold);
    }

    /// <summary>A row of windows along the south wall at <paramref name="z"/>, each a pane in a timber frame.</summary>
    private static void Windows(Transform t, Vector3 at, float z, float y, params float[] xs)
    {
        foreach (float x in xs)
        {
            Box(t, "WindowFrame", at + new Vector3(x, y, z - 0.02f), new Vector3(0.7f, 0.7f, 0.04f), TimberDark);
            Box(t, "Window", at + new Vector3(x, y, z - 0.04f), new Vector3(0.54f, 0.54f, 0.04f), Glass);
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
