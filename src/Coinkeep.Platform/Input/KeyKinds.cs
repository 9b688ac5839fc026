namespace Coinkeep.Platform;

/// <summary>Which device a <see cref="Key"/> belongs to: the keyboard, the gamepad, or neither (a window's or a pad's event).</summary>
public static class KeyKinds
{
    public static bool IsKeyboard(Key key) =>
        key is >= Key.A and <= Key.Backquote or Key.NumpadPlus or Key.NumpadMinus or >= Key.LeftBracket and <= Key.Backslash;

    /// <summary>A button of the gamepad, or its pushed stick.</summary>
    public static bool IsGamepad(Key key) =>
        key is Key.GamepadSouth or Key.GamepadStart or Key.GamepadLeftShoulder or Key.GamepadRightShoulder
            or >= Key.GamepadEast and <= Key.GamepadStick;
}
