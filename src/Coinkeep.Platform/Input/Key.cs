namespace Coinkeep.Platform;

/// <summary>
/// Keyboard keys the game and its debug tools can ask about, and the gamepad's buttons, the mouse's other buttons and the
/// window events the game reads as keys, so that they reach it through the same input source and recording. Modifier keys
/// stand for either side. A recording names keys by their number: new ones go at the end.
/// </summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Shift, Ctrl, Alt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Backquote,
    /// <summary>The gamepad's lower face button (A on most pads).</summary>
    GamepadSouth,
    /// <summary>The gamepad's start (menu) button.</summary>
    GamepadStart,
    /// <summary>Not a key: pressed in the frame the window lost the focus, held while it stays without it.</summary>
    WindowFocusLost,
    /// <summary>The gamepad's left shoulder button (LB).</summary>
    GamepadLeftShoulder,
    /// <summary>The gamepad's right shoulder button (RB).</summary>
    GamepadRightShoulder,
    /// <summary>The mouse's right button, read as a key: the primary pointer is the left one.</summary>
    MouseRight,
    /// <summary>The mouse's middle button (the wheel pressed).</summary>
    MouseMiddle,
    NumpadPlus,
    NumpadMinus,
    /// <summary>The gamepad's right face button (B on most pads).</summary>
    GamepadEast,
    /// <summary>The gamepad's left face button (X on most pads).</summary>
    GamepadWest,
    /// <summary>The gamepad's upper face button (Y on most pads).</summary>
    GamepadNorth,
    /// <summary>The gamepad's select (back, view) button.</summary>
    GamepadSelect,
    GamepadDPadUp,
    GamepadDPadDown,
    GamepadDPadLeft,
    GamepadDPadRight,
    /// <summary>Not a key: held while the gamepad's left stick is pushed past its dead zone.</summary>
    GamepadStick,
    /// <summary>Not a key: pressed in the frame the gamepad went away (unplugged, out of battery).</summary>
    GamepadLost,
    /// <summary>Not a key: pressed in the frame the player asked the window to close (its close button, Alt+F4).</summary>
    WindowCloseRequested,
    LeftBracket, RightBracket, Semicolon, Apostrophe, Backslash,
}
