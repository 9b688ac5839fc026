using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// The platform's input read from the window once a frame: the mouse (or the first touch, where the
/// system reports one) as the pointer, and WASD, the arrow keys and a gamepad's left stick as the
/// movement axis (x right, y forward, length at most 1).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private const float StickDeadZone = 0.2f;

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerPressed { get; private set; }
    public bool pointerReleased { get; private set; }
    public Vector2 moveAxis { get; private set; }
    public float scrollDelta { get; private set; }

    /// <summary>Reads this frame's state; call once before stepping the world.</summary>
    public void Poll()
    {
        bool wasHeld = pointerHeld;
        int touches = GetTouchPointCount();
        if (touches > 0)
        {
            pointerPosition = GetTouchPosition(0);
            pointerHeld = true;
        }
        else
        {
            pointerPosition = GetMousePosition();
            pointerHeld = IsMouseButtonDown(MouseButton.Left);
        }
        // Pressed and released come from the held edge, so a press and release inside one frame
        // is never reported as both, and a touch reads like a click.
        pointerPressed = pointerHeld && !wasHeld;
        pointerReleased = !pointerHeld && wasHeld;
        scrollDelta = GetMouseWheelMove();
        moveAxis = ReadMoveAxis();
    }

    private static Vector2 ReadMoveAxis()
    {
        float x = 0, y = 0;
        if (IsKeyDown(KeyboardKey.D) || IsKeyDown(KeyboardKey.Right)) x += 1;
        if (IsKeyDown(KeyboardKey.A) || IsKeyDown(KeyboardKey.Left)) x -= 1;
        if (IsKeyDown(KeyboardKey.W) || IsKeyDown(KeyboardKey.Up)) y += 1;
        if (IsKeyDown(KeyboardKey.S) || IsKeyDown(KeyboardKey.Down)) y -= 1;
        var v = new Vector2(x, y);
        if (IsGamepadAvailable(0))
        {
            // The stick's y grows downward; forward is up.
            var stick = new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (stick.Length() > StickDeadZone) v += stick;
        }
        float len = v.Length();
        return len > 1f ? v / len : v;
    }

    public void EndFrame()
    {
        pointerPressed = false;
        pointerReleased = false;
        scrollDelta = 0;
    }
}
