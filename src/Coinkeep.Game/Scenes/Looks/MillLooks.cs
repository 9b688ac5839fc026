using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How each kind of mill looks: its name, the title of its build card, and the building with the wheel that
/// turns while it works (a saw for wood, a millstone for stone, a gear for coins); and the stack's pad and the full sign.</summary>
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
        ResourceType.Stone => new("Grinder", "a grinder", ResourceIcons.Stone, Grinder),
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

    /// <summary>A plank shed with a red roof and a round saw blade at its front corner.</summary>
    public static Transform Sawmill(Transform body)
    {
        Box(body, "Shed", new Vector3(0f, 1.1f, 0.5f), new Vector3(3.2f, 2.2f, 2.2f), Plank);
        Box(body, "Roof", new Vector3(0f, 2.35f, 0.5f), new Vector3(3.6f, 0.3f, 2.6f), RoofRed, new Vector3(8f, 0f, 0f));
        Box(body, "Bench", new Vector3(0f, 0.6f, -1f), new Vector3(2.8f, 0.2f, 0.8f), PlankDark);
        Cylinder(body, "Log", new Vector3(-0.6f, 0.85f, -1f), 0.4f, 1.4f, Plank, new Vector3(0f, 0f, 90f));
        var wheel = Node(body, "SawWheel", new Vector3(0.7f, 1.05f, -1f));
        Cylinder(wheel, "Blade", Vector3.Zero, 1.1f, 0.06f, Steel, new Vector3(0f, 0f, 90f));
        Teeth(wheel, 8, 0.58f, Steel);
        Cylinder(wheel, "Hub", Vector3.Zero, 0.25f, 0.12f, PlankDark, new Vector3(0f, 0f, 90f));
        return wheel;
    }

    /// <summary>A stone hut with an upright millstone turning beside its door.</summary>
    public static Transform Grinder(Transform body)
    {
        Box(body, "Hut", new Vector3(0f, 1.1f, 0.6f), new Vector3(3.2f, 2.2f, 2f), StoneGrey);
        Cone(body, "Roof", new Vector3(0f, 2.7f, 0.6f), 3.8f, 1.2f, PlankDark);
        Box(body, "Trough", new Vector3(0f, 0.3f, -0.9f), new Vector3(2.4f, 0.6f, 0.9f), StoneDark);
        var wheel = Node(body, "Millstone", new Vector3(0f, 1.1f, -0.9f));
        Cylinder(wheel, "Stone", Vector3.Zero, 1.4f, 0.35f, StoneGrey, new Vector3(0f, 0f, 90f));
        Teeth(wheel, 6, 0.62f, StoneDark);
        Cylinder(wheel, "Axle", Vector3.Zero, 0.2f, 2.6f, PlankDark, new Vector3(0f, 0f, 90f));
        return wheel;
    }

    /// <summary>A brick press house with a golden gear wheel on its front.</summary>
    public static Transform CoinPress(Transform body)
    {
        Box(body, "House", new Vector3(0f, 1.2f, 0.5f), new Vector3(3.2f, 2.4f, 2.2f), Brick);
        Box(body, "Roof", new Vector3(0f, 2.55f, 0.5f), new Vector3(3.5f, 0.3f, 2.5f), StoneDark);
        Box(body, "Press", new Vector3(-0.8f, 0.7f, -0.9f), new Vector3(0.8f, 1.4f, 0.8f), StoneDark);
        Cylinder(body, "Die", new Vector3(-0.8f, 1.5f, -0.9f), 0.6f, 0.2f, Gold);
        var wheel = Node(body, "Gear", new Vector3(0.8f, 1.2f, -0.6f));
        Cylinder(wheel, "Disc", Vector3.Zero, 1.1f, 0.15f, Gold, new Vector3(0f, 0f, 90f));
        Teeth(wheel, 10, 0.6f, Gold);
        Cylinder(wheel, "Hub", Vector3.Zero, 0.3f, 0.25f, StoneDark, new Vector3(0f, 0f, 90f));
        return wheel;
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
