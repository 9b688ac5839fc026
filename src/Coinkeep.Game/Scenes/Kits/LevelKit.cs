using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Helpers for level scenery: objects on the ground and the static shapes that make up their looks.</summary>
internal static class LevelKit
{
    /// <summary>A ground position (x, z) at height <paramref name="y"/>.</summary>
    public static Vector3 At(Vector2 p, float y = 0f) => new(p.X, y, p.Y);

    /// <summary>An object at a world position, turned about the vertical axis by <paramref name="yaw"/> degrees.</summary>
    public static GameObject Node(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.position = position;
        if (yaw != 0f) go.transform.rotation = Mathx.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>Adds one static shape to an object; several shapes on one object share its transform.</summary>
    public static VisualShape Add(GameObject go, ShapeKind kind, Vector3 offset, Vector3 size, Color color, bool shadow = false)
    {
        var s = go.AddComponent<VisualShape>();
        s.kind = kind;
        s.offset = offset;
        s.size = size;
        s.color = color;
        s.isStatic = true;
        s.castsShadow = shadow;
        return s;
    }

    /// <summary>An object of its own holding one static shape, for pieces that need their own turn.</summary>
    public static GameObject Piece(Transform parent, string name, ShapeKind kind, Vector3 position, Vector3 size, Color color,
        float yaw = 0f, bool shadow = false)
    {
        var go = Node(parent, name, position, yaw);
        Add(go, kind, Vector3.Zero, size, color, shadow);
        return go;
    }

    /// <summary>The turn in degrees that points an object's forward axis from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Yaw(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return MathF.Atan2(d.X, d.Y) * (180f / MathF.PI);
    }

    public static BoxCollider Trigger(GameObject go, Vector3 center, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        return box;
    }
}
