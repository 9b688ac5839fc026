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

    /// <summary>
    /// The radius of a sphere round the shape's unit mesh placed by <paramref name="renderMatrix"/>, centred on the
    /// matrix's translation: half the summed lengths of its axes, which holds for any scale, turn or shear.
    /// </summary>
    public static float BoundingRadius(in Matrix4x4 renderMatrix, int slot)
    {
        var m = renderMatrix;
        float x = new Vector3(m.M11, m.M12, m.M13).Length();
        float y = new Vector3(m.M21, m.M22, m.M23).Length() * ShapeMeshes.MeshHeight(slot);
        float z = new Vector3(m.M31, m.M32, m.M33).Length();
        return 0.5f * (x + y + z);
    }

    /// <summary>The same matrix in raylib's column layout with the colour in the spare bottom row and its opacity in the
    /// last corner (1 in every placement matrix, so the shader puts the 1 back).</summary>
    public static Matrix4x4 PackInstance(in Matrix4x4 renderMatrix, Platform.Color c)
    {
        var m = Matrix4x4.Transpose(renderMatrix);
        m.M41 = c.r;
        m.M42 = c.g;
        m.M43 = c.b;
        m.M44 = Math.Clamp(c.a, 0f, 1f);
        return m;
    }

    /// <summary>
    /// The ground shadow's instance matrix: a disc under the shape's centre whose strength fades
    /// as the shape rises above the ground. <paramref name="ground"/> is its centre in render space and
    /// <paramref name="reach"/> the distance from there to its corners.
    /// </summary>
    public static Matrix4x4 ShadowInstance(VisualShape s, float groundY, out Vector3 ground, out float reach)
    {
        var t = s.transform;
        var centre = t.TransformPoint(s.offset);
        var scale = t.lossyScale;
        float radius = s.shadowRadius > 0
            ? s.shadowRadius
            : 0.6f * MathF.Max(MathF.Abs(s.size.X * scale.X), MathF.Abs(s.size.Z * scale.Z));
        float bottom = centre.Y - 0.5f * MathF.Abs(s.size.Y * scale.Y) - groundY;
        float strength = 0.55f * Math.Clamp(1f - bottom / 8f, 0.2f, 1f);
        ground = SpaceMapping.ToRender(new Vector3(centre.X, groundY + 0.02f, centre.Z));
        reach = radius * MathF.Sqrt(2f);
        var m = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f) * Matrix4x4.CreateTranslation(ground));
        m.M41 = strength;
        return m;
    }
}
