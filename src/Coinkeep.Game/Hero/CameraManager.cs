using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Holds the camera that follows the hero and eases its field of view between a resting and a walking value.</summary>
public sealed class CameraManager : Behaviour
{
    public float normalZoom;
    public float movingZoom;
    public float timeZoom;
    public bool flagZoomMoving;

    public void OnZoom() { }
    public void OffZoom() { }
}
