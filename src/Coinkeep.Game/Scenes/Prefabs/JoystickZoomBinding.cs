using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The joystick's press and release bindings: widen the view once the player has steered for a moment, narrow it
/// after. A short tap never starts the widening, so the step it takes is not lost in the view drawing back and in again.</summary>
public sealed class JoystickZoomBinding : Behaviour
{
    public const float SteerSecondsBeforeZoom = 0.3f;

    public FloatingJoystick joystick = null!;
    public CameraManager cameraManager = null!;
    private float heldSeconds;

    protected override void Update()
    {
        if (joystick.isHeld)
        {
            heldSeconds += Time.deltaTime;
            if (heldSeconds >= SteerSecondsBeforeZoom) cameraManager.OnZoom();
            return;
        }
        heldSeconds = 0f;
        cameraManager.OffZoom();
    }

    /// <summary>A run of a level starts as if the stick had been let go, with the resting zoom.</summary>
    public void SettleForRun() => heldSeconds = 0f;
}
