using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>How a visual shape's unit mesh is placed in render space, and the ground shadow under it.</summary>
public static class ShapeTransforms
{
    /// <summary>Render-space matrix (row vectors) of the shape's unit mesh, and its mesh slot.</summary>
    public static Matrix4x4 RenderMatrix(VisualShape s, out int slot)
    {
        var size = s.size;
        slot = ShapeMeshes.SlotOf(s.kind, size.X, size.Y, out float meshHeight);
        var local = Matrix4x4.CreateScale(size.X, size.Y / meshHeight, size.Z) * Matrix4x4.CreateTranslation(s.offset);
        return SpaceMapping.ToRender(local * s.transform.localToWorldMatrix);
    }

    /// <summary>The same matrix in raylib's column layout with the colour in the spare bottom row.</summary>
    public static Matrix4x4 PackInstance(in Matrix4x4 renderMatrix, Platform.Color c)
    {
        var m = Matrix4x4.Transpose(renderMatrix);
        m.M41 = c.r;
        m.M42 = c.g;
        m.M43 = c.b;
        return m;
    }

    /// <summary>
    /// The ground shadow's instance matrix: a disc under the shape's centre whose strength fades
    /// as the shape rises above the ground.
    /// </summary>
    public static Matrix4x4 ShadowInstance(VisualShape s, float groundY)
    {
        var t = s.transform;
        var centre = t.TransformPoint(s.offset);
        var scale = t.lossyScale;
        float radius = s.shadowRadius > 0
            ? s.shadowRadius
            : 0.6f * MathF.Max(MathF.Abs(s.size.X * scale.X), MathF.Abs(s.size.Z * scale.Z));
        float bottom = centre.Y - 0.5f * MathF.Abs(s.size.Y * scale.Y) - groundY;
        float strength = 0.55f * Math.Clamp(1f - bottom / 8f, 0.2f, 1f);
        var ground = SpaceMapping.ToRender(new Vector3(centre.X, groundY + 0.02f, centre.Z));
        var m = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f) * Matrix4x4.CreateTranslation(ground));
        m.M41 = strength;
        return m;
    }
}
