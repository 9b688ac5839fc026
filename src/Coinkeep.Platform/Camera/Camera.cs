namespace Coinkeep.Platform;

/// <summary>The main camera model. (Stub: filled in by the camera work.)</summary>
public sealed class Camera
{
    private readonly World world;

    public Camera(World world) => this.world = world;
}
