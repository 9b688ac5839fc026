using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Holds the camera that follows the hero and eases its field of view between a resting and a walking value.</summary>
public sealed class CameraManager : Behaviour
{
    public FollowCamera cameraPlayer = null!;
    public float normalZoom;
    public float movingZoom;
    public float timeZoom;
    public bool flagZoomMoving;
    private readonly Action<float> setFieldOfView;
    private Tween zoom;

    // The zoom's setter is made with the component, not at each press of the stick.
    public CameraManager() => setFieldOfView = SetFieldOfView;

    protected override void Awake()
    {
        Service<CameraManager>.Set(this);
    }

    public void OnZoom()
    {
        if (flagZoomMoving) return;
        flagZoomMoving = true;
        Zooming(movingZoom);
    }

    public void OffZoom()
    {
        if (!flagZoomMoving) return;
        flagZoomMoving = false;
        Zooming(normalZoom);
    }

    public void Zooming(float value)
    {
        // Each call starts a fresh tween from the current view, so a reversal mid-zoom carries on smoothly.
        zoom = world.tweens.Value(cameraPlayer.fieldOfView, value, timeZoom, setFieldOfView);
    }

    /// <summary>A run of a level starts from the resting zoom, with no zoom under way.</summary>
    public void SettleForRun()
    {
        zoom.Kill();
        flagZoomMoving = false;
        cameraPlayer.fieldOfView = normalZoom;
    }

    private void SetFieldOfView(float value) => cameraPlayer.fieldOfView = value;
}
