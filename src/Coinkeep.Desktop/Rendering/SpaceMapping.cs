using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>
/// The one place where the game's left-handed space (y up, forward +z) meets the renderer's
/// right-handed one: z is mirrored. Nothing converted here flows back into the game.
/// </summary>
public static class SpaceMapping
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRender(Vector3 g) => new(g.X, g.Y, -g.Z);

    public static Quaternion ToRender(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>A game-space matrix (row vectors) as the matching render-space matrix.</summary>
    public static Matrix4x4 ToRender(in Matrix4x4 m) => MirrorZ * m * MirrorZ;

    /// <summary>OpenGL-style perspective (depth −1..1), row-vector convention, looking along −z.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }
}
