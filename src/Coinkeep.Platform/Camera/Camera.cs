using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// The main camera: pose and lens, and the mapping between the world and the screen.
/// Camera space is the game's left-handed one: x right, y up, the camera looks along +z.
/// Matrices use the row-vector order of System.Numerics (<c>Vector4.Transform(p, view * projection)</c>).
/// Screen pixels start at the top-left corner with y growing downward.
/// </summary>
public sealed class Camera
{
    private readonly World world;

    public Camera(World world) => this.world = world;

    public Vector3 position = new(0, 10, -10);
    public Quaternion rotation = Mathx.Euler(45, 0, 0);
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 500f;

    private Quaternion eulerOf = new(float.NaN, 0f, 0f, 0f);
    private Vector3 eulerCached;

    /// <summary>The rotation's Euler angles; worked out once for each rotation, as every overlay copies them each frame.</summary>
    public Vector3 eulerAngles
    {
        get
        {
            if (!Mathx.SameBits(rotation, eulerOf))
            {
                eulerOf = rotation;
                eulerCached = Mathx.EulerAngles(rotation);
            }
            return eulerCached;
        }
    }
    public Vector3 forward => Vector3.Transform(Mathx.Forward, rotation);
    public Vector3 right => Vector3.Transform(Mathx.Right, rotation);
    public Vector3 up => Vector3.Transform(Mathx.Up, rotation);

    /// <summary>Width over height of the screen (1 while the screen has no size).</summary>
    public float aspect
    {
        get
        {
            var s = world.screen;
            return s.width > 0 && s.height > 0 ? (float)s.width / s.height : 1f;
        }
    }

    /// <summary>World to camera space: x right, y up, z = distance along <see cref="forward"/>.</summary>
    public Matrix4x4 viewMatrix =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>
    /// Camera space to clip space, left-handed: w = camera z, and after the divide x and y run from -1
    /// (left, bottom) to 1 (right, top) and depth from 0 at the near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float ys = 1f / MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
            float xs = ys / aspect;
            float n = nearClipPlane, f = farClipPlane;
            float q = f / (f - n);
            return new Matrix4x4(
                xs, 0, 0, 0,
                0, ys, 0, 0,
                0, 0, q, 1,
                0, 0, -q * n, 0);
        }
    }

    /// <summary>
    /// Pixel position of a world point (x from the left edge, y from the top edge) and, in z, its distance
    /// along the camera's forward axis. A negative z means the point is behind the camera and x, y are
    /// then mirrored through the centre and not to be drawn.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 v = Vector3.Transform(worldPoint - position, Quaternion.Conjugate(Quaternion.Normalize(rotation)));
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        float z = MathF.Abs(v.Z) < 1e-6f ? (v.Z < 0f ? -1e-6f : 1e-6f) : v.Z;
        float ndcX = v.X / (z * tanHalf * aspect);
        float ndcY = v.Y / (z * tanHalf);
        var s = world.screen;
        return new Vector3((ndcX + 1f) * 0.5f * s.width, (1f - ndcY) * 0.5f * s.height, v.Z);
    }

    /// <summary>The ray from the near plane through a pixel (top-left origin, y down).</summary>
    public Ray ScreenPointToRay(Vector2 pixels)
    {
        var s = world.screen;
        float w = s.width > 0 ? s.width : 1, h = s.height > 0 ? s.height : 1;
        float ndcX = pixels.X / w * 2f - 1f;
        float ndcY = 1f - pixels.Y / h * 2f;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        Quaternion r = Quaternion.Normalize(rotation);
        return new Ray(position + Vector3.Transform(local * nearClipPlane, r), Vector3.Transform(local, r));
    }
}
