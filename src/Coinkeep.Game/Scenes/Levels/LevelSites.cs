using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>The places of play in a level: the thieves' cave and exit gate, the base with its pile spots, the build spots
/// and the finish volume; each returns what the next builder wires.</summary>
internal static class LevelSites
{
    public static readonly Vector3 BaseTriggerSize = new(4f, 3f, 4f);
    public static readonly Vector3 FinishTriggerSize = new(4f, 3f, 4f);

    /// <summary>The cave the thieves come out of, facing down the first leg of the road.</summary>
    public static void Entrance(Transform root, LevelDesign d, LevelPalette p) =>
        LevelSiteLooks.Cave(Node(root, "Entrance", At(d.way[0]), Yaw(d.way[0], d.way[1])), p);

    /// <summary>The gate at the road's end the thieves escape through, with its name over it.</summary>
    public static void Exit(Transform root, LevelDesign d, LevelPalette p)
    {
        var last = d.way[^1];
        var gate = Node(root, "Exit", At(last), Yaw(d.way[^2], last));
        LevelSiteLooks.ExitGate(gate, p);
        ExitSign(root, At(last, ExitSignHeight));
    }

    public const float ExitSignHeight = 4.3f;

    /// <summary>"EXIT" on a red board over the gate, turned to the camera (which never turns), so the way out reads from afar.</summary>
    private static void ExitSign(Transform root, Vector3 at)
    {
        var go = Kits.UiKit.WorldCanvas(root, "ExitSign", new Vector2(240f, 90f), Vector3.Zero, out var canvas, out var group);
        go.transform.position = at;
        go.transform.rotation = Mathx.LookRotation(CameraRigBuilder.LookAtOffset - CameraRigBuilder.Offset);
        canvas.enabled = true;
        group.alpha = 1f;
        Kits.UiKit.Rounded(go.transform, "Board", new Color(0.8f, 0.16f, 0.12f), 20f).raycastTarget = false;
        Kits.UiKit.Label(go.transform, "Text", "EXIT", 64f, Color.White);
    }

    /// <summary>The base: a stone floor on the road with the trigger where thieves steal, the pile spots away from the road
    /// on a floor of their own, and a small vault behind the piles.</summary>
    public static BaseSite Base(Transform root, LevelDesign d, LevelPalette p)
    {
        var at = d.basePosition;
        var baza = Node(root, "Baza", At(at));
        Trigger(baza, new Vector3(0f, BaseTriggerSize.Y * 0.5f, 0f), BaseTriggerSize);
        LevelSiteLooks.BaseFloor(baza);

        var piles = Node(baza.transform, "HipManager", At(at));
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue), sum = Vector2.Zero;
        foreach (var pile in d.piles)
        {
            lo = Vector2.Min(lo, pile);
            hi = Vector2.Max(hi, pile);
            sum += pile;
        }
        var mid = (lo + hi) * 0.5f;
        LevelSiteLooks.PileFloor(Node(piles.transform, "PileFloor", At(mid)), hi - lo);
        var spots = new Transform[d.piles.Length];
        for (int i = 0; i < d.piles.Length; i++)
        {
            var spot = Node(piles.transform, "Hip" + (i + 1), At(d.piles[i]));
            LevelSiteLooks.Pallet(spot);
            spots[i] = spot.transform;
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
        LevelSiteLooks.Vault(Node(piles.transform, "Vault", At(vaultAt), Yaw(vaultAt, at)), p);
        return new BaseSite(baza, piles, spots);
    }

    /// <summary>A guard tower's stone plate with its build trigger.</summary>
    public static GameObject GuardSpot(Transform root, int index, Vector2 at)
    {
        var go = Node(root, "GuardSpot" + index, At(at));
        GuardTrigger(go);
        LevelSiteLooks.GuardPlate(go);
        return go;
    }

    /// <summary>
    /// A guard spot's build trigger: a ball at the middle of the hero's height, so that it meets the hero's upright body
    /// exactly when his middle comes within <see cref="Guards.BuilderGuards.Reach"/> of the spot's, on every side alike.
    /// </summary>
    public static SphereCollider GuardTrigger(GameObject go)
    {
        var ball = go.AddComponent<SphereCollider>();
        ball.isTrigger = true;
        ball.radius = Guards.BuilderGuards.Reach - HeroBuilder.ControllerRadius;
        ball.center = new Vector3(0f, HeroBuilder.ControllerHeight * 0.5f, 0f);
        return ball;
    }

    /// <summary>A mill's plate, marked with the resource it will make.</summary>
    public static GameObject IncomeSpot(Transform root, int index, IncomeSpot spot)
    {
        var go = Node(root, "IncomeSpot" + index, At(spot.position));
        LevelSiteLooks.MillPlate(go, spot.type);
        return go;
    }

    /// <summary>The thieves' origin at the first way point, holding the finish volume shifted to just before the road's end.</summary>
    public static GameObject EnemyOrigin(Transform root, LevelDesign d)
    {
        var go = Node(root, "SpawnerEnemy", At(d.way[0]));
        var offset = d.finishCentre - d.way[0];
        Trigger(go, new Vector3(offset.X, FinishTriggerSize.Y * 0.5f, offset.Y), FinishTriggerSize);
        return go;
    }
}
