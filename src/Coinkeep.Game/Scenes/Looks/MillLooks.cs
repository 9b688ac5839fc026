using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How each kind of mill looks: its name, the title of its build card, and the building with the wheel that
/// turns while it works (a saw for wood, a quarry crane's treadwheel for stone, a gear for coins); and the stack's pad and
/// the full sign.</summary>
internal static class MillLooks
{
    /// <summary>One kind of mill: its picture on the lessons' banners; <see cref="model"/> builds the building under its body and returns the turning wheel.</summary>
    internal sealed record Kind(string name, string title, string icon, Func<Transform, Transform> model);

    private static readonly Color Plank = new(0.62f, 0.43f, 0.24f);
    private static readonly Color PlankDark = new(0.45f, 0.3f, 0.17f);
    private static readonly Color RoofRed = new(0.72f, 0.3f, 0.22f);
    private static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    private static readonly Color StoneGrey = new(0.6f, 0.6f, 0.63f);
    private static readonly Color StoneDark = new(0.42f, 0.42f, 0.46f);
    private static readonly Color Brick = new(0.7f, 0.4f, 0.3f);
    private static readonly Color Gold = new(0.98f, 0.8f, 0.25f);
    private static readonly Color SignRed = new(0.9f, 0.22f, 0.2f);

    public static Kind Of(ResourceType type) => type switch
    {
        ResourceType.Wood => new("Sawmill", "a sawmill", "icon.sawmill", Sawmill),
        ResourceType.Stone => new("Quarry", "a quarry", ResourceIcons.Stone, Quarry),
        _ => new("CoinPress", "a coin press", ResourceIcons.Coins, CoinPress),
    };

    /// <summary>The full sign: a red board with a white bar and an exclamation mark on a post.</summary>
    public static void FullSign(Transform sign)
    {
        Box(sign, "Post", new Vector3(0f, 1f, 0f), new Vector3(0.15f, 2f, 0.15f), PlankDark);
        Box(sign, "Board", new Vector3(0f, 2.2f, 0f), new Vector3(1.4f, 0.8f, 0.1f), SignRed);
        Box(sign, "Bar", new Vector3(0f, 2.2f, -0.06f), new Vector3(1.1f, 0.18f, 0.02f), Color.White);
        Box(sign, "Bang", new Vector3(0f, 2.9f, 0f), new Vector3(0.18f, 0.45f, 0.1f), SignRed);
    }

    /// <summary>The flat pad the stack's piles stand on.</summary>
    public static void StackPad(Transform stack) =>
        Box(stack, "Pad", new Vector3(0f, 0.02f, -3f), new Vector3(5.4f, 0.04f, 2.3f), PlankDark);

    private static readonly Color Bark = new(0.5f, 0.32f, 0.17f);
    private static readonly Color CutWood = new(0.9f, 0.74f, 0.48f);
    private static readonly Color Sawdust = new(0.93f, 0.82f, 0.6f);
    private static readonly Color Rope = new(0.82f, 0.72f, 0.5f);
    private static readonly Color StoneLight = new(0.76f, 0.76f, 0.78f);
    private static readonly Color GoldDark = new(0.8f, 0.58f, 0.12f);

    /// <summary>
    /// A sawmill seen from either side: a plank shed under a red pitched roof, and beside it a saw bench where a great
    /// toothed blade, turned to the camera, cuts a log; sawn boards on one side, a pile of logs behind.
    /// </summary>
    public static Transform Sawmill(Transform body)
    {
        Box(body, "Floor", new Vector3(0f, 0.06f, 0.2f), new Vector3(4.8f, 0.12f, 3.2f), PlankDark);
        Box(body, "Shed", new Vector3(-1.2f, 1f, 0.7f), new Vector3(2.1f, 1.8f, 2f), Plank);
        Box(body, "Door", new Vector3(-1.2f, 0.75f, -0.31f), new Vector3(0.7f, 1.3f, 0.04f), PlankDark);
        PitchedRoof(body, new Vector3(-1.2f, 1.9f, 0.7f), 2.5f, 2.5f, RoofRed);

        Box(body, "Bench", new Vector3(1.1f, 0.8f, -0.2f), new Vector3(2.4f, 0.16f, 1f), PlankDark);
        foreach (float x in (ReadOnlySpan<float>)[0.15f, 2.05f])
            Box(body, "Trestle", new Vector3(x, 0.4f, -0.2f), new Vector3(0.16f, 0.8f, 0.8f), PlankDark);
        Log(body, new Vector3(0.55f, 1.12f, -0.2f), 1.3f, 0.46f, alongX: true);
        Box(body, "Boards", new Vector3(-1.5f, 0.2f, -1.1f), new Vector3(1.5f, 0.16f, 0.55f), CutWood);
        Box(body, "Boards", new Vector3(-1.45f, 0.36f, -1.1f), new Vector3(1.5f, 0.16f, 0.55f), CutWood, new Vector3(0f, 6f, 0f));
        Cone(body, "Sawdust", new Vector3(1.55f, 0.15f, -0.95f), 0.8f, 0.3f, Sawdust);
        // The log pile behind the bench.
        Log(body, new Vector3(1.2f, 0.28f, 1.05f), 1.9f, 0.52f, alongX: true);
        Log(body, new Vector3(1.2f, 0.28f, 1.6f), 1.9f, 0.52f, alongX: true);
        Log(body, new Vector3(1.2f, 0.72f, 1.32f), 1.9f, 0.52f, alongX: true);

        // The blade stands in the bench's length (x) and up, so its face turns to the camera from the south or the north.
        var wheel = FacingWheel(body, "SawWheel", new Vector3(1.55f, 1.05f, -0.2f));
        Cylinder(wheel, "Blade", Vector3.Zero, 1.5f, 0.06f, Steel, new Vector3(0f, 0f, 90f));
        Teeth(wheel, 12, 0.77f, Steel);
        Cylinder(wheel, "Hub", Vector3.Zero, 0.3f, 0.14f, PlankDark, new Vector3(0f, 0f, 90f));
        return wheel;
    }

    /// <summary>
    /// A quarry: a rocky outcrop with its cut steps behind, cut blocks stacked ready and a pick in front, a timber crane
    /// lifting a block, and the crane's great treadwheel that turns while stone is cut; the crane and the wheel face the
    /// camera however the quarry is turned.
    /// </summary>
    public static Transform Quarry(Transform body)
    {
        Sphere(body, "Boulder", new Vector3(-1.3f, 0.9f, 1.5f), 2.2f, StoneGrey);
        Sphere(body, "Boulder", new Vector3(0.7f, 0.8f, 1.8f), 1.9f, StoneDark);
        Box(body, "CutStep", new Vector3(-0.2f, 0.45f, 0.8f), new Vector3(2.2f, 0.9f, 1.1f), StoneLight, new Vector3(0f, 10f, 0f));
        Box(body, "CutStep", new Vector3(1.6f, 0.35f, 0.9f), new Vector3(1.1f, 0.7f, 1.0f), StoneLight, new Vector3(0f, -20f, 0f));
        Box(body, "Block", new Vector3(-1.6f, 0.3f, -0.9f), new Vector3(0.7f, 0.6f, 0.7f), StoneLight);
        Box(body, "Block", new Vector3(-0.85f, 0.3f, -0.95f), new Vector3(0.7f, 0.6f, 0.7f), StoneLight, new Vector3(0f, 8f, 0f));
        Box(body, "Block", new Vector3(-1.2f, 0.9f, -0.92f), new Vector3(0.7f, 0.6f, 0.7f), StoneLight, new Vector3(0f, -6f, 0f));
        Box(body, "PickHandle", new Vector3(-0.2f, 0.45f, -1.15f), new Vector3(0.08f, 0.9f, 0.08f), PlankDark, new Vector3(0f, 0f, 25f));
        Box(body, "PickHead", new Vector3(-0.38f, 0.86f, -1.15f), new Vector3(0.7f, 0.1f, 0.1f), Steel, new Vector3(0f, 0f, 25f));

        var crane = FacingCamera(body, "Crane", new Vector3(0.9f, 0f, -0.1f));
        Box(crane, "Mast", new Vector3(0f, 1.8f, 0f), new Vector3(0.22f, 3.6f, 0.22f), PlankDark);
        Box(crane, "Boom", new Vector3(0.8f, 3.25f, 0f), new Vector3(2f, 0.16f, 0.16f), PlankDark, new Vector3(0f, 0f, 20f));
        Box(crane, "Rope", new Vector3(1.65f, 2.55f, 0f), new Vector3(0.05f, 1.3f, 0.05f), Rope);
        Box(crane, "Lifted", new Vector3(1.65f, 1.65f, 0f), new Vector3(0.6f, 0.5f, 0.6f), StoneLight);
        foreach (float x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
            Box(crane, "WheelFrame", new Vector3(x - 0.25f, 0.55f, -0.45f), new Vector3(0.5f, 1.1f, 0.12f), PlankDark);

        var wheel = FacingWheel(body, "Treadwheel", new Vector3(0.65f, 1.1f, -0.6f));
        Cylinder(wheel, "Rim", Vector3.Zero, 1.8f, 0.16f, Plank, new Vector3(0f, 0f, 90f));
        Cylinder(wheel, "Inside", Vector3.Zero, 1.4f, 0.18f, PlankDark, new Vector3(0f, 0f, 90f));
        Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.2f, 1.5f, 0.12f), Plank);
        Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.2f, 0.12f, 1.5f), Plank);
        Teeth(wheel, 8, 0.9f, PlankDark);
        return wheel;
    }

    /// <summary>
    /// A coin press: a brick mint house with a coin on its sign and a furnace chimney, and beside it the press frame with
    /// its screw and die over stacks of coins, and the golden gear wheel, turned to the camera, that drives it.
    /// </summary>
    public static Transform CoinPress(Transform body)
    {
        Box(body, "House", new Vector3(-1.2f, 1.1f, 0.7f), new Vector3(2.2f, 2.2f, 2.2f), Brick);
        PitchedRoof(body, new Vector3(-1.2f, 2.2f, 0.7f), 2.6f, 2.7f, StoneDark);
        Box(body, "Chimney", new Vector3(-0.5f, 3f, 1.2f), new Vector3(0.5f, 1.6f, 0.5f), Brick);
        Box(body, "Door", new Vector3(-1.2f, 0.75f, -0.42f), new Vector3(0.7f, 1.3f, 0.04f), PlankDark);
        Cylinder(body, "Sign", new Vector3(-1.2f, 1.75f, -0.45f), 0.6f, 0.06f, Gold, new Vector3(90f, 0f, 0f));

        // The press: two posts and a beam, the screw down from it to the die on its block.
        foreach (float x in (ReadOnlySpan<float>)[0.45f, 1.65f])
            Box(body, "PressPost", new Vector3(x, 1.15f, 0f), new Vector3(0.22f, 2.3f, 0.3f), StoneDark);
        Box(body, "PressBeam", new Vector3(1.05f, 2.3f, 0f), new Vector3(1.6f, 0.3f, 0.36f), StoneDark);
        Cylinder(body, "Screw", new Vector3(1.05f, 1.75f, 0f), 0.2f, 0.9f, Steel);
        Box(body, "Bar", new Vector3(1.05f, 2.0f, 0f), new Vector3(1.1f, 0.08f, 0.08f), Steel, new Vector3(0f, 30f, 0f));
        Cylinder(body, "Die", new Vector3(1.05f, 1.2f, 0f), 0.5f, 0.2f, Gold);
        Box(body, "DieBlock", new Vector3(1.05f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.6f), StoneGrey);
        // Stacks of new coins in front.
        for (int i = 0; i < 3; i++)
            Cylinder(body, "CoinStack", new Vector3(0.4f + i * 0.5f, 0.12f + (i % 2) * 0.08f, -1.05f), 0.42f, 0.24f + (i % 2) * 0.16f, Gold);
        Cylinder(body, "CoinTop", new Vector3(1.9f, 0.05f, -0.9f), 0.42f, 0.1f, GoldDark);

        var wheel = FacingWheel(body, "Gear", new Vector3(2.05f, 1.15f, -0.15f));
        Cylinder(wheel, "Disc", Vector3.Zero, 1.2f, 0.15f, Gold, new Vector3(0f, 0f, 90f));
        Teeth(wheel, 10, 0.66f, Gold);
        Cylinder(wheel, "Hub", Vector3.Zero, 0.34f, 0.25f, StoneDark, new Vector3(0f, 0f, 90f));
        return wheel;
    }

    /// <summary>
    /// A wheel's node whose turning axis (its local x) runs north and south whichever way the mill is turned, so its face
    /// is the one the camera sees; the wheel is built in its own y-z plane, as <see cref="Teeth"/> lays its teeth.
    /// </summary>
    private static Transform FacingWheel(Transform body, string name, Vector3 at)
    {
        var mount = Node(body, name + "Mount", at);
        mount.rotation = Mathx.Euler(0f, 90f, 0f);
        return Node(mount, name, Vector3.Zero);
    }

    /// <summary>A node at <paramref name="at"/> turned square to the camera (its x running east), whichever way the mill is turned.</summary>
    private static Transform FacingCamera(Transform body, string name, Vector3 at)
    {
        var node = Node(body, name, at);
        node.rotation = Quaternion.Identity;
        return node;
    }

    /// <summary>A log lying along x (or z), its bark round and its two cut ends showing.</summary>
    private static void Log(Transform body, Vector3 at, float length, float diameter, bool alongX)
    {
        var euler = alongX ? new Vector3(0f, 0f, 90f) : new Vector3(90f, 0f, 0f);
        Cylinder(body, "Log", at, diameter, length, Bark, euler);
        var end = alongX ? new Vector3(length * 0.5f, 0f, 0f) : new Vector3(0f, 0f, length * 0.5f);
        Cylinder(body, "LogEnd", at + end, diameter * 0.86f, 0.03f, CutWood, euler);
        Cylinder(body, "LogEnd", at - end, diameter * 0.86f, 0.03f, CutWood, euler);
    }

    /// <summary>Teeth round the wheel's rim in its y-z plane, so they show the turn about the x axis.</summary>
    private static void Teeth(Transform wheel, int count, float radius, Color colour)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * 360f / count;
            float r = a * MathF.PI / 180f;
            Box(wheel, "Tooth" + (i + 1), new Vector3(0f, MathF.Cos(r) * radius, MathF.Sin(r) * radius),
                new Vector3(0.08f, 0.18f, 0.12f), colour, new Vector3(-a, 0f, 0f));
        }
    }
}
