using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>The places of play in a level: the thieves' cave and exit gate, the base with its pile spots, the build spots,
/// the finish volume and the cage.</summary>
internal static class LevelSites
{
    public static readonly Vector3 BaseTriggerSize = new(4f, 3f, 4f);
    public static readonly Vector3 GuardTriggerSize = new(2.4f, 2f, 2.4f);
    public static readonly Vector3 FinishTriggerSize = new(4f, 3f, 4f);
    public const float GuardPlateSize = 2.4f;
    public const float IncomePlateSize = 3.2f;

    /// <summary>The cave the thieves come out of, facing down the first leg of the road.</summary>
    public static void Entrance(Transform root, LevelDesign d, LevelPalette p)
    {
        var go = Node(root, "Entrance", At(d.way[0]), Yaw(d.way[0], d.way[1]));
        // A half-buried rock mound behind the way point, with a dark mouth and a timber frame at its front.
        Add(go, ShapeKind.Sphere, new Vector3(0f, 0f, -2.6f), new Vector3(8f, 6.4f, 5.6f), p.rockDark);
        Add(go, ShapeKind.Sphere, new Vector3(-2.6f, 0f, -1.8f), new Vector3(3.6f, 3.8f, 3.4f), p.rock);
        Add(go, ShapeKind.Sphere, new Vector3(2.8f, 0f, -2f), new Vector3(3.2f, 3.2f, 3.2f), p.rock);
        Add(go, ShapeKind.Sphere, new Vector3(0f, 0.2f, 0.05f), new Vector3(3f, 4f, 1.2f), LevelPalette.Cave);
        Add(go, ShapeKind.Box, new Vector3(-1.55f, 1.1f, 0.3f), new Vector3(0.3f, 2.2f, 0.3f), LevelPalette.WoodDark);
        Add(go, ShapeKind.Box, new Vector3(1.55f, 1.1f, 0.3f), new Vector3(0.3f, 2.2f, 0.3f), LevelPalette.WoodDark);
        Add(go, ShapeKind.Box, new Vector3(0f, 2.3f, 0.3f), new Vector3(3.7f, 0.35f, 0.4f), LevelPalette.Wood);
        // A red warning flag on a pole beside the mouth.
        Add(go, ShapeKind.Cylinder, new Vector3(2.4f, 1.5f, 0.6f), new Vector3(0.1f, 3f, 0.1f), LevelPalette.WoodDark);
        Add(go, ShapeKind.Box, new Vector3(2.85f, 2.65f, 0.6f), new Vector3(0.8f, 0.55f, 0.05f), new Color(0.85f, 0.18f, 0.15f));
    }

    /// <summary>The gate at the road's end the thieves escape through.</summary>
    public static void Exit(Transform root, LevelDesign d, LevelPalette p)
    {
        var last = d.way[^1];
        var go = Node(root, "Exit", At(last), Yaw(d.way[^2], last));
        foreach (float side in new[] { -1f, 1f })
        {
            Add(go, ShapeKind.Box, new Vector3(side * 1.9f, 1.3f, 0f), new Vector3(0.7f, 2.6f, 0.7f), p.wallTop, shadow: true);
            Add(go, ShapeKind.Box, new Vector3(side * 1.9f, 2.7f, 0f), new Vector3(0.9f, 0.2f, 0.9f), p.wall);
        }
        Add(go, ShapeKind.Box, new Vector3(0f, 2.95f, 0f), new Vector3(4.6f, 0.4f, 0.5f), LevelPalette.Wood);
        Add(go, ShapeKind.Box, new Vector3(0f, 2.3f, 0.02f), new Vector3(1.6f, 0.7f, 0.08f), new Color(0.85f, 0.18f, 0.15f));
        // The dark of the road beyond, seen through the gate.
        Add(go, ShapeKind.Box, new Vector3(0f, 0.9f, 0.4f), new Vector3(3.1f, 1.8f, 0.05f), LevelPalette.Cave);
    }

    /// <summary>The base: a stone floor on the road where thieves steal, the pile floor away from the road, and a small
    /// vault behind the piles.</summary>
    public static GameObject Base(Transform root, LevelDesign d, LevelPalette p)
    {
        var at = d.basePosition;
        var baza = Node(root, "Baza", At(at));
        Trigger(baza, new Vector3(0f, BaseTriggerSize.Y * 0.5f, 0f), BaseTriggerSize);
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

        var piles = Node(baza.transform, "HipManager", At(at));
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue), sum = Vector2.Zero;
        foreach (var pile in d.piles)
        {
            lo = Vector2.Min(lo, pile);
            hi = Vector2.Max(hi, pile);
            sum += pile;
        }
        var mid = (lo + hi) * 0.5f;
        var floor = Node(piles.transform, "PileFloor", At(mid));
        Add(floor, ShapeKind.Box, new Vector3(0f, 0.04f, 0f), new Vector3(hi.X - lo.X + 1.8f, 0.08f, hi.Y - lo.Y + 1.8f), LevelPalette.VaultDark);
        Add(floor, ShapeKind.Box, new Vector3(0f, 0.07f, 0f), new Vector3(hi.X - lo.X + 1.4f, 0.08f, hi.Y - lo.Y + 1.4f), LevelPalette.Vault);
        for (int i = 0; i < d.piles.Length; i++)
        {
            // An empty wooden pallet per pile: the coins stack up on it when the base fills it.
            var spot = Node(piles.transform, "Hip" + (i + 1), At(d.piles[i]));
            Add(spot, ShapeKind.Cylinder, new Vector3(0f, 0.13f, 0f), new Vector3(1.1f, 0.08f, 1.1f), LevelPalette.Wood);
            Add(spot, ShapeKind.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.8f, 0.04f, 0.8f), LevelPalette.WoodDark);
        }

        // The vault house stands beyond the piles, on the side away from the road.
        var away = Vector2.Normalize(sum / d.piles.Length - at);
        float reach = MathF.Max(hi.X - lo.X, hi.Y - lo.Y) * 0.5f + 2.6f;
        var vaultAt = mid + away * reach;
        // Where the hero starts behind the piles, the vault moves to the piles' flank so it never hides the hero.
        if (Vector2.Distance(vaultAt, d.heroSpawn) < 6f)
        {
            var side = new Vector2(-away.Y, away.X);
            var left = mid + side * reach;
            var right = mid - side * reach;
            vaultAt = Vector2.Distance(left, d.heroSpawn) > Vector2.Distance(right, d.heroSpawn) ? left : right;
        }
        var vault = Node(piles.transform, "Vault", At(vaultAt), Yaw(vaultAt, at));
        Add(vault, ShapeKind.Box, new Vector3(0f, 1f, 0f), new Vector3(3.4f, 2f, 2.2f), LevelPalette.Vault, shadow: true);
        Add(vault, ShapeKind.Box, new Vector3(0f, 2.15f, 0f), new Vector3(3.8f, 0.3f, 2.6f), LevelPalette.VaultDark);
        Add(vault, ShapeKind.Cone, new Vector3(0f, 2.95f, 0f), new Vector3(4.2f, 1.3f, 3f), p.accent);
        Add(vault, ShapeKind.Box, new Vector3(0f, 0.8f, 1.12f), new Vector3(1.2f, 1.6f, 0.06f), LevelPalette.Iron);
        Add(vault, ShapeKind.Cylinder, new Vector3(0f, 0.9f, 1.17f), new Vector3(0.5f, 0.05f, 0.5f), LevelPalette.Gold);
        return baza;
    }

    /// <summary>A square stone plate for a guard tower, with its build trigger.</summary>
    public static GameObject GuardSpot(Transform root, int index, Vector2 at)
    {
        var go = Node(root, "GuardSpot" + index, At(at));
        Trigger(go, new Vector3(0f, GuardTriggerSize.Y * 0.5f, 0f), GuardTriggerSize);
        Add(go, ShapeKind.Box, new Vector3(0f, 0.06f, 0f), new Vector3(GuardPlateSize, 0.12f, GuardPlateSize), LevelPalette.PlateStone);
        Add(go, ShapeKind.Box, new Vector3(0f, 0.1f, 0f), new Vector3(GuardPlateSize - 0.5f, 0.08f, GuardPlateSize - 0.5f), LevelPalette.PlateInner);
        // A bow-and-arrow sign: a blue disc with a crossbar.
        Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.04f, 1f), new Color(0.3f, 0.5f, 0.85f));
        Add(go, ShapeKind.Box, new Vector3(0f, 0.18f, 0f), new Vector3(0.14f, 0.03f, 0.8f), Color.White);
        return go;
    }

    /// <summary>A plate for a mill, marked with the colour and a token of the resource it will make.</summary>
    public static GameObject IncomeSpot(Transform root, int index, IncomeSpot spot)
    {
        var go = Node(root, "IncomeSpot" + index, At(spot.position));
        Add(go, ShapeKind.Box, new Vector3(0f, 0.06f, 0f), new Vector3(IncomePlateSize, 0.12f, IncomePlateSize), LevelPalette.PlateStone);
        Add(go, ShapeKind.Box, new Vector3(0f, 0.1f, 0f), new Vector3(IncomePlateSize - 0.5f, 0.08f, IncomePlateSize - 0.5f), LevelPalette.PlateInner);
        var icon = IconColour(spot.type);
        Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(1.5f, 0.04f, 1.5f), icon);
        switch (spot.type)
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
        return go;
    }

    public static Color IconColour(ResourceType type) => type switch
    {
        ResourceType.Wood => new Color(0.62f, 0.42f, 0.22f),
        ResourceType.Stone => new Color(0.45f, 0.5f, 0.6f),
        _ => new Color(0.95f, 0.72f, 0.15f),
    };

    /// <summary>The thieves' origin at the first way point, holding the finish volume shifted to just before the road's end.</summary>
    public static GameObject EnemyOrigin(Transform root, LevelDesign d)
    {
        var go = Node(root, "SpawnerEnemy", At(d.way[0]));
        var offset = d.finishCentre - d.way[0];
        Trigger(go, new Vector3(offset.X, FinishTriggerSize.Y * 0.5f, offset.Y), FinishTriggerSize);
        return go;
    }
}
