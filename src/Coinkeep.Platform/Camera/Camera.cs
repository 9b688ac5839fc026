using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>The main camera model: pose and lens. (Partly a stub: matrices and screen mapping are filled in by the camera work.)</summary>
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

    public Vector3 eulerAngles => Mathx.EulerAngles(rotation);
    public Vector3 forward => Vector3.Transform(Mathx.Forward, rotation);
}
