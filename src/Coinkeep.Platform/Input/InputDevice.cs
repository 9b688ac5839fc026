namespace Coinkeep.Platform;

/// <summary>What the player used last: the keyboard, a gamepad, or the pointer (mouse or touch).</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
    Pointer,
}
