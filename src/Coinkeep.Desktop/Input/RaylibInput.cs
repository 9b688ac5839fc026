using System.Numerics;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// The platform's input read from the window once a frame: the mouse (or the first touch, where the system reports one)
/// as the pointer, every key and gamepad button the game knows, and as the movement axis (x right, y forward, length at
/// most 1) the walking keys the player bound, the gamepad's D-pad and its left stick. A pushed walking key or stick also
/// counts as the pointer held; a short tap of them lasts long enough to step (<see cref="TapStride"/>). Keys are taken from the window's key queue and clicks from the X server's watch where it
/// can be had, so a tap that begins and ends between two frames still counts: pressed in one frame, released in the next.
/// The mouse's right and middle buttons, the window's loss of focus, its close button and the gamepad going away are
/// read as keys too.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private const float StickDeadZone = 0.2f;
    private const int Pad = 0;

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerPressed { get; private set; }
    public bool pointerReleased { get; private set; }
    public Vector2 moveAxis { get; private set; }
    public Vector2 scrollDelta { get; private set; }

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly KeyboardKey[] keyMap = BuildKeyMap();
    private static readonly Key[] fromKeyboard = BuildReverseMap();
    private readonly InputEdges[] keys = new InputEdges[KeyCount];
    private readonly int[] queued = new int[KeyCount];
    private readonly bool[] pressedThisFrame = new bool[KeyCount];
    /// <summary>Added to the keys' and stick's axis every frame, as if they were held (a testing aid).</summary>
    public Vector2 fedAxis;
    /// <summary>The player's keys, for the walking ones; the defaults until the game's settings are given.</summary>
    public KeyBindings bindings = new();
    private readonly InputEdges pointer = new();
    private readonly TapStride stride = new();
    private readonly X11ButtonWatch? buttonWatch = X11ButtonWatch.Open();
    /// <summary>The window had the focus once and has lost it (a window that never had it has lost nothing).</summary>
    private bool focusLost, everFocused;
    private bool padWasThere, padLost, closeAsked;

    public RaylibInput()
    {
        for (int i = 0; i < keys.Length; i++) keys[i] = new InputEdges();
    }

    public bool IsKeyDown(Key key)
    {
        int i = (int)key;
        if (i <= 0 || i >= KeyCount) return false;
        return key switch
        {
            Key.WindowFocusLost => focusLost,
            Key.GamepadLost => padLost,
            Key.WindowCloseRequested => closeAsked,
            _ => keys[i].held,
        };
    }

    public bool IsKeyPressed(Key key)
    {
        int i = (int)key;
        return i > 0 && i < KeyCount && pressedThisFrame[i];
    }

    /// <summary>Reads this frame's state; call once before stepping the world.</summary>
    /// <param name="frameSeconds">The real time the frame took, for a short tap's step.</param>
    public void Poll(float frameSeconds)
    {
        PollPointer();
        PollKeys();
        PollPad();
        PollMouseButtons();
        PollWindow();
        scrollDelta = GetMouseWheelMoveV();
        moveAxis = stride.Next(MoveAxis(Walking(GameAction.WalkRight, Key.GamepadDPadRight), Walking(GameAction.WalkLeft, Key.GamepadDPadLeft),
            Walking(GameAction.WalkForward, Key.GamepadDPadUp), Walking(GameAction.WalkBack, Key.GamepadDPadDown), Stick(), fedAxis), frameSeconds);
        // The hero walks only while the pointer is held, so a pushed key or stick holds it too; it presses and releases
        // nothing, so buttons and the on-screen stick see only the mouse or touch.
        pointerHeld = pointer.held || moveAxis != Vector2.Zero;
    }

    private bool Walking(GameAction action, Key pad) => keys[(int)pad].held || bindings.HeldOnKeyboard(this, action);

    private void PollPointer()
    {
        // The mouse button or a touch, without the movement keys.
        bool pointerDown;
        if (GetTouchPointCount() > 0)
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
            pointer.Forget();
            presses = releases = 0;
        }
        pointer.Update(pointerDown, presses, releases);
        pointerPressed = pointer.pressed;
        pointerReleased = pointer.released;
    }

    /// <summary>The keyboard's keys from their held state and the window's queue of presses since the last frame.</summary>
    private void PollKeys()
    {
        Array.Clear(queued);
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            if (k > 0 && k < fromKeyboard.Length && fromKeyboard[k] != Key.None) queued[(int)fromKeyboard[k]]++;
        for (int i = 1; i < KeyCount; i++)
        {
            var key = (Key)i;
            if (!KeyKinds.IsKeyboard(key)) continue;
            keys[i].UpdateFromPresses(KeyboardDown(key), queued[i]);
            pressedThisFrame[i] = keys[i].pressed;
        }
    }

    private static bool KeyboardDown(Key key) => key switch
    {
        Key.Shift => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
        Key.Ctrl => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
        Key.Alt => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt),
        _ => keyMap[(int)key] != KeyboardKey.Null && Raylib.IsKeyDown(keyMap[(int)key]),
    };

    /// <summary>The gamepad's buttons as it reports them this frame (a pad has no queue), its stick, and its going away.</summary>
    private void PollPad()
    {
        bool there = IsGamepadAvailable(Pad);
        padLost = padWasThere && !there;
        padWasThere = there;
        pressedThisFrame[(int)Key.GamepadLost] = padLost;
        for (int i = 1; i < KeyCount; i++)
        {
            var key = (Key)i;
            if (!KeyKinds.IsGamepad(key)) continue;
            bool down = there && (key == Key.GamepadStick ? Stick() is { } stick && stick.Length() > StickDeadZone : (bool)IsGamepadButtonDown(Pad, PadButton(key)));
            keys[i].Update(down, 0, 0);
            pressedThisFrame[i] = keys[i].pressed;
        }
    }

    /// <summary>The mouse's other buttons, read as keys (the left one is the pointer).</summary>
    private void PollMouseButtons()
    {
        PollMouseButton(Key.MouseRight, MouseButton.Right);
        PollMouseButton(Key.MouseMiddle, MouseButton.Middle);
    }

    private void PollMouseButton(Key key, MouseButton button)
    {
        keys[(int)key].Update(IsMouseButtonDown(button), 0, 0);
        pressedThisFrame[(int)key] = keys[(int)key].pressed;
    }

    private void PollWindow()
    {
        bool focused = IsWindowFocused();
        everFocused |= focused;
        bool lost = everFocused && !focused;
        pressedThisFrame[(int)Key.WindowFocusLost] = lost && !focusLost;
        focusLost = lost;
        bool asked = WindowShouldClose();
        pressedThisFrame[(int)Key.WindowCloseRequested] = asked;
        closeAsked = asked;
    }

    private static Vector2? Stick() => IsGamepadAvailable(Pad)
        ? new Vector2(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), GetGamepadAxisMovement(Pad, GamepadAxis.LeftY))
        : null;

    private static GamepadButton PadButton(Key key) => key switch
    {
        Key.GamepadSouth => GamepadButton.RightFaceDown,
        Key.GamepadEast => GamepadButton.RightFaceRight,
        Key.GamepadWest => GamepadButton.RightFaceLeft,
        Key.GamepadNorth => GamepadButton.RightFaceUp,
        Key.GamepadStart => GamepadButton.MiddleRight,
        Key.GamepadSelect => GamepadButton.MiddleLeft,
        Key.GamepadLeftShoulder => GamepadButton.LeftTrigger1,
        Key.GamepadRightShoulder => GamepadButton.RightTrigger1,
        Key.GamepadDPadUp => GamepadButton.LeftFaceUp,
        Key.GamepadDPadDown => GamepadButton.LeftFaceDown,
        Key.GamepadDPadLeft => GamepadButton.LeftFaceLeft,
        Key.GamepadDPadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[KeyCount];
        foreach (var k in Enum.GetValues<Key>())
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
                Key.LeftBracket => KeyboardKey.LeftBracket, Key.RightBracket => KeyboardKey.RightBracket,
                Key.Semicolon => KeyboardKey.Semicolon, Key.Apostrophe => KeyboardKey.Apostrophe, Key.Backslash => KeyboardKey.Backslash,
                _ => KeyboardKey.Null,
            };
        }
        return map;
    }

    /// <summary>The game's key for each of the window's key codes (both sides of a modifier to one), None for the others.</summary>
    private static Key[] BuildReverseMap()
    {
        var map = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        for (int i = 1; i < keyMap.Length; i++)
            if (keyMap[i] != KeyboardKey.Null && (int)keyMap[i] < map.Length) map[(int)keyMap[i]] = (Key)i;
        map[(int)KeyboardKey.RightShift] = Key.Shift;
        map[(int)KeyboardKey.RightControl] = Key.Ctrl;
        map[(int)KeyboardKey.RightAlt] = Key.Alt;
        return map;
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
