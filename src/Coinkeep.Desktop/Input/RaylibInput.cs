using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// The platform's input read from the window once a frame: the mouse (or the first touch, where the
/// system reports one) as the pointer, and WASD, the arrow keys and a gamepad's left stick as the
/// movement axis (x right, y forward, length at most 1). A pushed movement key or stick also counts as
/// the pointer held; a short tap of them lasts long enough to step (<see cref="TapStride"/>). The gamepad's south, start and shoulder buttons, the mouse's right and middle buttons and the
/// window's loss of focus are read as keys. Where the
/// X server can be watched, a click made between two frames still counts.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private const float StickDeadZone = 0.2f;

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerPressed { get; private set; }
    public bool pointerReleased { get; private set; }
    public Vector2 moveAxis { get; private set; }
    public Vector2 scrollDelta { get; private set; }

    private static readonly KeyboardKey[] keyMap = BuildKeyMap();
    private readonly bool[] pressedThisFrame = new bool[keyMap.Length];
    /// <summary>Added to the keys' and stick's axis every frame, as if they were held (a testing aid).</summary>
    public Vector2 fedAxis;
    private readonly PointerEdges edges = new();
    private readonly TapStride stride = new();
    private readonly X11ButtonWatch? buttonWatch = X11ButtonWatch.Open();
    /// <summary>The window had the focus once and has lost it (a window that never had it has lost nothing).</summary>
    private bool focusLost, wasFocusLost, everFocused;

    public bool IsKeyDown(Key key)
    {
        int i = (int)key;
        if (i <= 0 || i >= keyMap.Length) return false;
        return key switch
        {
            Key.Shift => IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift),
            Key.Ctrl => IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl),
            Key.Alt => IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt),
            Key.GamepadSouth => IsGamepadAvailable(0) && IsGamepadButtonDown(0, GamepadButton.RightFaceDown),
            Key.GamepadStart => IsGamepadAvailable(0) && IsGamepadButtonDown(0, GamepadButton.MiddleRight),
            Key.GamepadLeftShoulder => IsGamepadAvailable(0) && IsGamepadButtonDown(0, GamepadButton.LeftTrigger1),
            Key.GamepadRightShoulder => IsGamepadAvailable(0) && IsGamepadButtonDown(0, GamepadButton.RightTrigger1),
            Key.MouseRight => IsMouseButtonDown(MouseButton.Right),
            Key.MouseMiddle => IsMouseButtonDown(MouseButton.Middle),
            Key.WindowFocusLost => focusLost,
            _ => Raylib.IsKeyDown(keyMap[i]),
        };
    }

    public bool IsKeyPressed(Key key)
    {
        int i = (int)key;
        return i > 0 && i < pressedThisFrame.Length && pressedThisFrame[i];
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        foreach (var k in keys)
        {
            map[(int)k] = k switch
            {
                >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (k - Key.Digit0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
                Key.Up => KeyboardKey.Up, Key.Down => KeyboardKey.Down, Key.Left => KeyboardKey.Left, Key.Right => KeyboardKey.Right,
                Key.Space => KeyboardKey.Space, Key.Enter => KeyboardKey.Enter, Key.Escape => KeyboardKey.Escape,
                Key.Tab => KeyboardKey.Tab, Key.Backspace => KeyboardKey.Backspace, Key.Delete => KeyboardKey.Delete,
                Key.Insert => KeyboardKey.Insert, Key.Home => KeyboardKey.Home, Key.End => KeyboardKey.End,
                Key.PageUp => KeyboardKey.PageUp, Key.PageDown => KeyboardKey.PageDown,
                Key.Shift => KeyboardKey.LeftShift, Key.Ctrl => KeyboardKey.LeftControl, Key.Alt => KeyboardKey.LeftAlt,
                Key.Minus => KeyboardKey.Minus, Key.Equals => KeyboardKey.Equal, Key.Comma => KeyboardKey.Comma,
                Key.Period => KeyboardKey.Period, Key.Slash => KeyboardKey.Slash, Key.Backquote => KeyboardKey.Grave,
                Key.NumpadPlus => KeyboardKey.KpAdd, Key.NumpadMinus => KeyboardKey.KpSubtract,
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }

    private void PollKeys()
    {
        for (int i = 1; i < keyMap.Length; i++)
        {
            var k = (Key)i;
            pressedThisFrame[i] = k switch
            {
                Key.Shift => IsKeyPressed(KeyboardKey.LeftShift) || IsKeyPressed(KeyboardKey.RightShift),
                Key.Ctrl => IsKeyPressed(KeyboardKey.LeftControl) || IsKeyPressed(KeyboardKey.RightControl),
                Key.Alt => IsKeyPressed(KeyboardKey.LeftAlt) || IsKeyPressed(KeyboardKey.RightAlt),
                Key.GamepadSouth => IsGamepadAvailable(0) && IsGamepadButtonPressed(0, GamepadButton.RightFaceDown),
                Key.GamepadStart => IsGamepadAvailable(0) && IsGamepadButtonPressed(0, GamepadButton.MiddleRight),
                Key.GamepadLeftShoulder => IsGamepadAvailable(0) && IsGamepadButtonPressed(0, GamepadButton.LeftTrigger1),
                Key.GamepadRightShoulder => IsGamepadAvailable(0) && IsGamepadButtonPressed(0, GamepadButton.RightTrigger1),
                Key.MouseRight => IsMouseButtonPressed(MouseButton.Right),
                Key.MouseMiddle => IsMouseButtonPressed(MouseButton.Middle),
                Key.WindowFocusLost => focusLost && !wasFocusLost,
                _ => keyMap[i] != KeyboardKey.Null && Raylib.IsKeyPressed(keyMap[i]),
            };
        }
    }

    private static bool IsKeyDown(KeyboardKey k) => Raylib.IsKeyDown(k);
    private static bool IsKeyPressed(KeyboardKey k) => Raylib.IsKeyPressed(k);

    /// <summary>Reads this frame's state; call once before stepping the world.</summary>
    /// <param name="frameSeconds">The real time the frame took, for a short tap's step.</param>
    public void Poll(float frameSeconds)
    {
        // The mouse button or a touch, without the movement keys.
        bool pointerDown;
        int touches = GetTouchPointCount();
        if (touches > 0)
        {
            pointerPosition = GetTouchPosition(0);
            pointerDown = true;
        }
        else
        {
            pointerPosition = GetMousePosition();
            pointerDown = IsMouseButtonDown(MouseButton.Left);
        }
        int presses = 0, releases = 0;
        buttonWatch?.Drain(out presses, out releases);
        // The watch hears every window's clicks: only those made on ours count.
        if (!IsWindowFocused() || !IsCursorOnScreen())
        {
            edges.Forget();
            presses = releases = 0;
        }
        edges.Update(pointerDown, presses, releases);
        pointerPressed = edges.pressed;
        pointerReleased = edges.released;
        scrollDelta = GetMouseWheelMoveV();
        moveAxis = stride.Next(ReadMoveAxis(fedAxis), frameSeconds);
        // The hero walks only while the pointer is held, so a pushed key or stick holds it too; it
        // presses and releases nothing, so buttons and the on-screen stick see only the mouse or touch.
        pointerHeld = pointerDown || moveAxis != Vector2.Zero;
        PollFocus();
        PollKeys();
    }

    private void PollFocus()
    {
        wasFocusLost = focusLost;
        bool focused = IsWindowFocused();
        everFocused |= focused;
        focusLost = everFocused && !focused;
    }

    private static Vector2 ReadMoveAxis(Vector2 fed)
    {
        bool right = IsKeyDown(KeyboardKey.D) || IsKeyDown(KeyboardKey.Right);
        bool left = IsKeyDown(KeyboardKey.A) || IsKeyDown(KeyboardKey.Left);
        bool forward = IsKeyDown(KeyboardKey.W) || IsKeyDown(KeyboardKey.Up);
        bool back = IsKeyDown(KeyboardKey.S) || IsKeyDown(KeyboardKey.Down);
        Vector2? stick = IsGamepadAvailable(0)
            ? new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : null;
        return MoveAxis(right, left, forward, back, stick, fed);
    }

    /// <summary>
    /// The movement axis from this frame's keys and stick: a key pushes its axis fully (opposite keys cancel), the
    /// stick adds its reading once past its dead zone (its y grows downward, forward is up), a fed axis adds on top,
    /// and the sum is kept within the unit circle, so a diagonal of keys reads 0.71 on each axis.
    /// </summary>
    /// <param name="stick">The gamepad's left stick as the pad reports it, or null without a gamepad.</param>
    public static Vector2 MoveAxis(bool right, bool left, bool forward, bool back, Vector2? stick, Vector2 fed)
    {
        float x = fed.X, y = fed.Y;
        if (right) x += 1;
        if (left) x -= 1;
        if (forward) y += 1;
        if (back) y -= 1;
        var v = new Vector2(x, y);
        if (stick is { } pad)
        {
            var up = new Vector2(pad.X, -pad.Y);
            if (up.Length() > StickDeadZone) v += up;
        }
        float len = v.Length();
        return len > 1f ? v / len : v;
    }

    public void EndFrame()
    {
        pointerPressed = false;
        pointerReleased = false;
        scrollDelta = Vector2.Zero;
        Array.Clear(pressedThisFrame);
    }

    public void Dispose() => buttonWatch?.Dispose();
}
