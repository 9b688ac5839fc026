using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The joystick's pointer-down and pointer-up bindings: widen the view while the player steers, narrow it after.</summary>
public sealed class JoystickZoomBinding : Behaviour
{
    public FloatingJoystick joystick = null!;
    public CameraManager cameraManager = null!;
    private bool wasHeld;

    protected override void Update()
    {
        bool held = joystick.isHeld;
        if (held == wasHeld) return;
        wasHeld = held;
        if (held) cameraManager.OnZoom();
        else cameraManager.OffZoom();
    }

    /// <summary>A run of a level starts as if the stick had been let go, with the resting zoom.</summary>
    public void SettleForRun() => wasHeld = false;
}
