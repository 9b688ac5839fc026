using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a level's places of play look: the thieves' cave and exit gate, the base's floor, pallets, coin stacks
/// and vault, and the plates of the guard and mill spots.</summary>
internal static class LevelSiteLooks
{
    public const float GuardPlateSize = 2.4f;
    public const float IncomePlateSize = 3.2f;
    public const float PileWidth = 1.1f;
    private static readonly Color FlagRed = new(0.85f, 0.18f, 0.15f);

    /// <summary>A half-buried rock mound behind the way point, with a dark mouth and a timber frame at its front.</summary>
    public static void Cave(GameObject go, LevelPalette p)
    {
        Add(go, ShapeKind.Sphere, new Vector3(0f, 0f, -2.6f), new Vector3(8f, 6.4f, 5.6f), p.rockDark);
        Add(go, ShapeKind.Sphere, new Vector3(-2.6f, 0f, -1.8f), new Vector3(3.6f, 3.8f, 3.4f), p.rock);
        Add(go, ShapeKind.Sphere, new Vector3(2.8f, 0f, -2f), new Vector3(3.2f, 3.2f, 3.2f), p.rock);
        Add(go, ShapeKind.Sphere, new Vector3(0f, 0.2f, 0.05f), new Vector3(3f, 4f, 1.2f), LevelPalette.Cave);
        Add(go, ShapeKind.Box, new Vector3(-1.55f, 1.1f, 0.3f), new Vector3(0.3f, 2.2f, 0.3f), LevelPalette.WoodDark);
        Add(go, ShapeKind.Box, new Vector3(1.55f, 1.1f, 0.3f), new Vector3(0.3f, 2.2f, 0.3f), LevelPalette.WoodDark);
        Add(go, ShapeKind.Box, new Vector3(0f, 2.3f, 0.3f), new Vector3(3.7f, 0.35f, 0.4f), LevelPalette.Wood);
        // A red warning flag on a pole beside the mouth.
        Add(go, ShapeKind.Cylinder, new Vector3(2.4f, 1.5f, 0.6f), new Vector3(0.1f, 3f, 0.1f), LevelPalette.WoodDark);
        Add(go, ShapeKind.Box, new Vector3(2.85f, 2.65f, 0.6f), new Vector3(0.8f, 0.55f, 0.05f), FlagRed);
    }

    /// <summary>The gate at the road's end: two posts, a beam with a red board, the dark of the road beyond.</summary>
    public static void ExitGate(GameObject go, LevelPalette p)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            Add(go, ShapeKind.Box, new Vector3(side * 1.9f, 1.3f, 0f), new Vector3(0.7f, 2.6f, 0.7f), p.wallTop, shadow: true);
            Add(go, ShapeKind.Box, new Vector3(side * 1.9f, 2.7f, 0f), new Vector3(0.9f, 0.2f, 0.9f), p.wall);
        }
        Add(go, ShapeKind.Box, new Vector3(0f, 2.95f, 0f), new Vector3(4.6f, 0.4f, 0.5f), LevelPalette.Wood);
        Add(go, ShapeKind.Box, new Vector3(0f, 2.3f, 0.02f), new Vector3(1.6f, 0.7f, 0.08f), FlagRed);
        Add(go, ShapeKind.Box, new Vector3(0f, 0.9f, 0.4f), new Vector3(3.1f, 1.8f, 0.05f), LevelPalette.Cave);
    }

    /// <summary>The stone floor on the road where thieves steal, ringed by four gold-topped posts.</summary>
    public static void BaseFloor(GameObject baza)
    {
        Add(baza, ShapeKind.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(4.6f, 0.1f, 4.6f), LevelPalette.VaultDark);
        Add(baza, ShapeKind.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(3.8f, 0.1f, 3.8f), LevelPalette.Vault);
        Add(baza, ShapeKind.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(1.6f, 0.06f, 1.6f), LevelPalette.Gold);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
            var post = new Vector3(MathF.Cos(a) * 2.3f, 0f, MathF.Sin(a) * 2.3f);
            Add(baza, ShapeKind.Cylinder, post + new Vector3(0f, 0.45f, 0f), new Vector3(0.3f, 0.9f, 0.3f), LevelPalette.VaultDark);
            Add(baza, ShapeKind.Sphere, post + new Vector3(0f, 1f, 0f), new Vector3(0.32f, 0.32f, 0.32f), LevelPalette.Gold);
        }
    }

    /// <summary>The floor under the piles, spanning a box of the given size.</summary>
    public static void PileFloor(GameObject floor, Vector2 span)
    {
        Add(floor, ShapeKind.Box, new Vector3(0f, 0.04f, 0f), new Vector3(span.X + 1.8f, 0.08f, span.Y + 1.8f), LevelPalette.VaultDark);
        Add(floor, ShapeKind.Box, new Vector3(0f, 0.07f, 0f), new Vector3(span.X + 1.4f, 0.08f, span.Y + 1.4f), LevelPalette.Vault);
    }

    /// <summary>An empty wooden pallet: the coins stack up on it when the base fills it.</summary>
    public static void Pallet(GameObject spot)
    {
        Add(spot, ShapeKind.Cylinder, new Vector3(0f, 0.13f, 0f), new Vector3(1.1f, 0.08f, 1.1f), LevelPalette.Wood);
        Add(spot, ShapeKind.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.8f, 0.04f, 0.8f), LevelPalette.WoodDark);
    }

    /// <summary>A stack of coins hanging below its origin: a wide lower stack, a narrower upper one in a deeper gold, and a
    /// rounded top, <paramref name="fullHeight"/> tall.</summary>
    public static void CoinStack(GameObject go, float fullHeight)
    {
        Shape(go, ShapeKind.Cylinder, new Vector3(0f, -fullHeight * 0.7f, 0f), new Vector3(PileWidth, fullHeight * 0.6f, PileWidth), LevelPalette.Gold);
        Shape(go, ShapeKind.Cylinder, new Vector3(0f, -fullHeight * 0.25f, 0f), new Vector3(PileWidth * 0.82f, fullHeight * 0.4f, PileWidth * 0.82f), new Color(0.93f, 0.68f, 0.12f));
        Shape(go, ShapeKind.Sphere, new Vector3(0f, -0.05f, 0f), new Vector3(PileWidth * 0.7f, 0.35f, PileWidth * 0.7f), new Color(1f, 0.9f, 0.45f));
    }

    private static void Shape(GameObject go, ShapeKind kind, Vector3 offset, Vector3 size, Color colour)
    {
        var s = go.AddComponent<VisualShape>();
        s.kind = kind;
        s.offset = offset;
        s.size = size;
        s.color = colour;
        s.castsShadow = true;
    }

    /// <summary>The vault house: walls, a cornice, a roof in the level's accent, an iron door with a gold lock.</summary>
    public static void Vault(GameObject vault, LevelPalette p)
    {
        Add(vault, ShapeKind.Box, new Vector3(0f, 1f, 0f), new Vector3(3.4f, 2f, 2.2f), LevelPalette.Vault, shadow: true);
        Add(vault, ShapeKind.Box, new Vector3(0f, 2.15f, 0f), new Vector3(3.8f, 0.3f, 2.6f), LevelPalette.VaultDark);
        Add(vault, ShapeKind.Cone, new Vector3(0f, 2.95f, 0f), new Vector3(4.2f, 1.3f, 3f), p.accent);
        Add(vault, ShapeKind.Box, new Vector3(0f, 0.8f, 1.12f), new Vector3(1.2f, 1.6f, 0.06f), LevelPalette.Iron);
        Add(vault, ShapeKind.Cylinder, new Vector3(0f, 0.9f, 1.17f), new Vector3(0.5f, 0.05f, 0.5f), LevelPalette.Gold);
    }

    /// <summary>A square stone plate for a guard tower with a bow-and-arrow sign: a blue disc with a crossbar.</summary>
    public static void GuardPlate(GameObject go)
    {
        Add(go, ShapeKind.Box, new Vector3(0f, 0.06f, 0f), new Vector3(GuardPlateSize, 0.12f, GuardPlateSize), LevelPalette.PlateStone);
        Add(go, ShapeKind.Box, new Vector3(0f, 0.1f, 0f), new Vector3(GuardPlateSize - 0.5f, 0.08f, GuardPlateSize - 0.5f), LevelPalette.PlateInner);
        Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.04f, 1f), new Color(0.3f, 0.5f, 0.85f));
        Add(go, ShapeKind.Box, new Vector3(0f, 0.18f, 0f), new Vector3(0.14f, 0.03f, 0.8f), Color.White);
    }

    /// <summary>A plate for a mill, marked with the colour and a token of the resource it will make.</summary>
    public static void MillPlate(GameObject go, ResourceType type)
    {
        Add(go, ShapeKind.Box, new Vector3(0f, 0.06f, 0f), new Vector3(IncomePlateSize, 0.12f, IncomePlateSize), LevelPalette.PlateStone);
        Add(go, ShapeKind.Box, new Vector3(0f, 0.1f, 0f), new Vector3(IncomePlateSize - 0.5f, 0.08f, IncomePlateSize - 0.5f), LevelPalette.PlateInner);
        Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(1.5f, 0.04f, 1.5f), IconColour(type));
        switch (type)
        {
            case ResourceType.Wood:
                Add(go, ShapeKind.Box, new Vector3(0f, 0.3f, -0.18f), new Vector3(0.9f, 0.24f, 0.24f), LevelPalette.Wood);
                Add(go, ShapeKind.Box, new Vector3(0f, 0.3f, 0.18f), new Vector3(0.9f, 0.24f, 0.24f), LevelPalette.Wood);
                break;
            case ResourceType.Stone:
                Add(go, ShapeKind.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.45f, 0.6f), new Color(0.62f, 0.64f, 0.68f));
                break;
            default:
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.24f, 0f), new Vector3(0.7f, 0.14f, 0.7f), LevelPalette.Gold);
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(0.6f, 0.1f, 0.6f), new Color(1f, 0.9f, 0.45f));
                break;
        }
    }

    public static Color IconColour(ResourceType type) => type switch
    {
        ResourceType.Wood => new Color(0.62f, 0.42f, 0.22f),
        ResourceType.Stone => new Color(0.45f, 0.5f, 0.6f),
        _ => new Color(0.95f, 0.72f, 0.15f),
    };
}
