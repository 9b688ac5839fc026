using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Static scenery from coloured primitives (baked once by the renderer), and invisible walls.</summary>
internal static class SceneryKit
{
    /// <summary>A static shape centred at a world point under <paramref name="parent"/> (whose world transform is the identity).</summary>
    public static GameObject Piece(Transform parent, string name, ShapeKind kind, Vector3 center, Vector3 size, Color color,
        float yaw = 0f) =>
        Piece(parent, name, kind, center, size, color, new Vector3(0f, yaw, 0f));

    /// <summary>A static shape turned by Euler angles in degrees (a tilted roof slab, a disc facing the camera).</summary>
    public static GameObject Piece(Transform parent, string name, ShapeKind kind, Vector3 center, Vector3 size, Color color,
        Vector3 euler)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.position = center;
        if (euler != Vector3.Zero) go.transform.rotation = Mathx.Euler(euler);
        var shape = go.AddComponent<VisualShape>();
        shape.kind = kind;
        shape.size = size;
        shape.color = color;
        shape.isStatic = true;
        return go;
    }

    /// <summary>
    /// A camera box that only lends its shape: the look-at point's bounds over <paramref name="area"/>, from below the
    /// ground to well above the camera. Disabled, it neither blocks the hero nor turns up in overlap searches.
    /// </summary>
    public static BoxCollider CameraBox(Transform parent, string name, Area area)
    {
        var min = new Vector3(area.min.X, CameraMinY, area.min.Y);
        var max = new Vector3(area.max.X, CameraMaxY, area.max.Y);
        var go = new GameObject(parent.world, name, parent);
        go.transform.position = (min + max) * 0.5f;
        var box = go.AddComponent<BoxCollider>();
        box.size = max - min;
        box.isTrigger = true;
        box.enabled = false;
        return box;
    }

    public const float CameraMinY = -5f;
    public const float CameraMaxY = 40f;

    /// <summary>A flat ground patch from (x0, z0) to (x1, z1), lifted a hair above the ground below it.</summary>
    public static GameObject Patch(Transform parent, string name, float x0, float z0, float x1, float z1, Color color, float lift = 0.01f) =>
        Piece(parent, name, ShapeKind.Plane, new Vector3((x0 + x1) * 0.5f, lift, (z0 + z1) * 0.5f), new Vector3(x1 - x0, 1f, z1 - z0), color);

    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        Piece(parent, name, ShapeKind.Box, center, size, color, yaw);

    public static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size, Color color, Vector3 euler) =>
        Piece(parent, name, ShapeKind.Box, center, size, color, euler);

    /// <summary>A solid box that blocks the hero, centred on the ground segment from (x0, z0) to (x1, z1).</summary>
    public static BoxCollider Wall(Transform parent, string name, float x0, float z0, float x1, float z1, float thickness = 1f,
        float height = 4f)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.position = new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(MathF.Max(MathF.Abs(x1 - x0), thickness), height, MathF.Max(MathF.Abs(z1 - z0), thickness));
        box.center = new Vector3(0f, height * 0.5f, 0f);
        return box;
    }

    /// <summary>A row of fence posts with two rails between (x0, z0) and (x1, z1), leaving out a gap of <paramref name="gap"/> around its middle.</summary>
    public static void Fence(Transform parent, string name, float x0, float z0, float x1, float z1, Color post, Color rail, float gap = 0f)
    {
        var node = new GameObject(parent.world, name, parent).transform;
        var from = new Vector2(x0, z0);
        var to = new Vector2(x1, z1);
        float length = Vector2.Distance(from, to);
        var dir = (to - from) / length;
        float yaw = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
        float gapStart = (length - gap) * 0.5f;
        float gapEnd = gapStart + gap;

        // Rails run between posts 2 units apart; the gap (a gate) keeps its two posts.
        int posts = Math.Max(1, (int)MathF.Round(length / 2f));
        float step = length / posts;
        for (int i = 0; i <= posts; i++)
        {
            float d = i * step;
            if (gap > 0f && d > gapStart + 0.01f && d < gapEnd - 0.01f) continue;
            var p = from + dir * d;
            Box(node, "Post", new Vector3(p.X, 0.6f, p.Y), new Vector3(0.22f, 1.2f, 0.22f), post);
        }
        Rails(node, from, dir, 0f, gap > 0f ? gapStart : length, yaw, rail);
        if (gap > 0f) Rails(node, from, dir, gapEnd, length, yaw, rail);
    }

    private static void Rails(Transform node, Vector2 from, Vector2 dir, float d0, float d1, float yaw, Color rail)
    {
        if (d1 - d0 < 0.1f) return;
        var mid = from + dir * ((d0 + d1) * 0.5f);
        var size = new Vector3(0.1f, 0.12f, d1 - d0);
        Box(node, "RailHigh", new Vector3(mid.X, 0.95f, mid.Y), size, rail, yaw);
        Box(node, "RailLow", new Vector3(mid.X, 0.5f, mid.Y), size, rail, yaw);
    }

    /// <summary>A hedge of round bushes along a segment: the village's soft border.</summary>
    public static void Hedge(Transform parent, string name, float x0, float z0, float x1, float z1, Color dark, Color light)
    {
        var node = new GameObject(parent.world, name, parent).transform;
        var from = new Vector2(x0, z0);
        var to = new Vector2(x1, z1);
        float length = Vector2.Distance(from, to);
        int bushes = Math.Max(1, (int)(length / 2.4f));
        for (int i = 0; i <= bushes; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)bushes);
            float size = 2.2f + 0.5f * ((i * 7) % 3) / 2f;
            Piece(node, "Bush", ShapeKind.Sphere, new Vector3(p.X, size * 0.4f, p.Y), new Vector3(size, size * 0.9f, size),
                i % 2 == 0 ? dark : light);
        }
    }

    /// <summary>A rocky cliff along a segment: stacked blocks of two greys.</summary>
    public static void Cliff(Transform parent, string name, float x0, float z0, float x1, float z1, Color dark, Color light)
    {
        var node = new GameObject(parent.world, name, parent).transform;
        var from = new Vector2(x0, z0);
        var to = new Vector2(x1, z1);
        float length = Vector2.Distance(from, to);
        int blocks = Math.Max(1, (int)(length / 3f));
        for (int i = 0; i < blocks; i++)
        {
            var p = Vector2.Lerp(from, to, (i + 0.5f) / blocks);
            float h = 2.6f + (i * 5 % 4) * 0.5f;
            Box(node, "Rock", new Vector3(p.X, h * 0.5f, p.Y), new Vector3(3.4f, h, 3.4f), i % 2 == 0 ? dark : light, (i * 37) % 50 - 25);
        }
    }
}
