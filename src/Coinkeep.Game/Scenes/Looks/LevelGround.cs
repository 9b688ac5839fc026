using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The ground of a level, the low wall that keeps the hero on it, and the dirt road the thieves walk.</summary>
internal static class LevelGround
{
    public const float PathWidth = 2.4f;
    public const float PathEdge = 0.5f;
    public const float WallThickness = 0.6f;
    public const float WallHeight = 0.8f;
    /// <summary>The wall's collider stands taller than its look so the hero can never step over it.</summary>
    public const float WallColliderHeight = 2f;
    /// <summary>How far the darker outer ground reaches past the wall, so the camera never looks past the world's edge, even
    /// drawn back to show the whole level.</summary>
    public const float Skirt = 64f;

    public static void Build(Transform root, LevelDesign d, LevelPalette p)
    {
        var size = d.groundMax - d.groundMin;
        var centre = (d.groundMin + d.groundMax) * 0.5f;

        var ground = Node(root, "Ground", At(centre));
        Add(ground, ShapeKind.Box, new Vector3(0f, -0.1f, 0f), new Vector3(size.X, 0.2f, size.Y), p.grass);
        Add(ground, ShapeKind.Plane, new Vector3(0f, -0.06f, 0f), new Vector3(size.X + 2f * Skirt, 1f, size.Y + 2f * Skirt), p.grassOuter);

        BuildWall(root, d, p);
        BuildPath(root, d, p);
    }

    private static void BuildWall(Transform root, LevelDesign d, LevelPalette p)
    {
        var wall = Node(root, "BorderWall", Vector3.Zero);
        float x0 = d.groundMin.X, x1 = d.groundMax.X, z0 = d.groundMin.Y, z1 = d.groundMax.Y;
        Side(wall, d, p, new Vector2(x0, z0), new Vector2(x1, z0));
        Side(wall, d, p, new Vector2(x1, z0), new Vector2(x1, z1));
        Side(wall, d, p, new Vector2(x1, z1), new Vector2(x0, z1));
        Side(wall, d, p, new Vector2(x0, z1), new Vector2(x0, z0));
    }

    /// <summary>One side: a solid collider along its whole length, and a look that opens where the road meets the edge.</summary>
    private static void Side(GameObject wall, LevelDesign d, LevelPalette p, Vector2 a, Vector2 b)
    {
        float length = Vector2.Distance(a, b);
        var side = Node(wall.transform, "Side", At((a + b) * 0.5f), Yaw(a, b));
        var box = side.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, WallColliderHeight * 0.5f, 0f);
        box.size = new Vector3(WallThickness, WallColliderHeight, length + WallThickness);

        // The road's ends (entrance and exit) may lie on the edge; the wall's look leaves a gap there.
        var dir = Vector2.Normalize(b - a);
        float gapFrom = float.MaxValue, gapTo = float.MinValue;
        foreach (var end in new[] { d.way[0], d.way[^1] })
        {
            float along = Vector2.Dot(end - a, dir);
            float off = MathF.Abs(Cross(dir, end - a));
            if (off > 2.5f || along < 0f || along > length) continue;
            gapFrom = MathF.Min(gapFrom, along - 3f);
            gapTo = MathF.Max(gapTo, along + 3f);
        }
        if (gapFrom > gapTo) WallRun(side, p, -length * 0.5f - WallThickness * 0.5f, length * 0.5f + WallThickness * 0.5f);
        else
        {
            WallRun(side, p, -length * 0.5f - WallThickness * 0.5f, gapFrom - length * 0.5f);
            WallRun(side, p, gapTo - length * 0.5f, length * 0.5f + WallThickness * 0.5f);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The look of a stretch of wall between two points along its side, with posts every few units.</summary>
    private static void WallRun(GameObject side, LevelPalette p, float from, float to)
    {
        float len = to - from;
        if (len <= 0.1f) return;
        float mid = (from + to) * 0.5f;
        bool fence = p.theme is LevelTheme.Meadow or LevelTheme.Autumn;
        if (fence)
        {
            // A wooden rail fence: two rails and posts.
            Add(side, ShapeKind.Box, new Vector3(0f, 0.35f, mid), new Vector3(0.12f, 0.12f, len), p.wall);
            Add(side, ShapeKind.Box, new Vector3(0f, 0.7f, mid), new Vector3(0.14f, 0.14f, len), p.wallTop);
            int posts = Math.Max(1, (int)(len / 4f));
            for (int i = 0; i <= posts; i++)
                Add(side, ShapeKind.Box, new Vector3(0f, 0.45f, from + len * i / posts), new Vector3(0.26f, 0.9f, 0.26f), p.wall);
        }
        else
        {
            // A low dry-stone wall with a capping course and pillars.
            Add(side, ShapeKind.Box, new Vector3(0f, WallHeight * 0.5f, mid), new Vector3(WallThickness, WallHeight, len), p.wall);
            Add(side, ShapeKind.Box, new Vector3(0f, WallHeight + 0.06f, mid), new Vector3(WallThickness + 0.14f, 0.12f, len), p.wallTop);
            int pillars = Math.Max(1, (int)(len / 8f));
            for (int i = 0; i <= pillars; i++)
                Add(side, ShapeKind.Box, new Vector3(0f, 0.6f, from + len * i / pillars), new Vector3(0.9f, 1.2f, 0.9f), p.wallTop);
        }
    }

    /// <summary>Flat strips along every leg of the path with round joints, over a slightly wider darker verge.</summary>
    private static void BuildPath(Transform root, LevelDesign d, LevelPalette p)
    {
        var path = Node(root, "Path", Vector3.Zero);
        var way = d.way;
        for (int i = 0; i + 1 < way.Length; i++)
        {
            var a = way[i];
            var b = way[i + 1];
            var leg = Node(path.transform, "Leg" + i, At((a + b) * 0.5f), Yaw(a, b));
            float len = Vector2.Distance(a, b);
            Add(leg, ShapeKind.Box, new Vector3(0f, 0.015f, 0f), new Vector3(PathWidth + PathEdge, 0.03f, len), p.dirtEdge);
            Add(leg, ShapeKind.Box, new Vector3(0f, 0.03f, 0f), new Vector3(PathWidth, 0.06f, len), p.dirt);
        }
        var joints = Node(path.transform, "Joints", Vector3.Zero);
        for (int i = 0; i < way.Length; i++)
        {
            Add(joints, ShapeKind.Cylinder, At(way[i], 0.015f), new Vector3(PathWidth + PathEdge, 0.03f, PathWidth + PathEdge), p.dirtEdge);
            Add(joints, ShapeKind.Cylinder, At(way[i], 0.03f), new Vector3(PathWidth, 0.06f, PathWidth), p.dirt);
        }
    }
}
