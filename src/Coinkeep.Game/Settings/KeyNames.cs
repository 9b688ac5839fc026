using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>How a key or a gamepad button is written on the screen: on a key cap, in a prompt, in the settings.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        Key.None => "",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backquote => "`",
        Key.NumpadPlus => "Num +",
        Key.NumpadMinus => "Num -",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Backslash => "\\",
        Key.Backspace => "Backspace",
        Key.GamepadSouth => "A",
        Key.GamepadEast => "B",
        Key.GamepadWest => "X",
        Key.GamepadNorth => "Y",
        Key.GamepadStart => "Start",
        Key.GamepadSelect => "Back",
        Key.GamepadLeftShoulder => "LB",
        Key.GamepadRightShoulder => "RB",
        _ => key.ToString(),
    };

    /// <summary>An action's prompt for the device in use: its first key on the keyboard (or the pointer), its button on a pad; "" when it has none there.</summary>
    public static string Prompt(KeyBindings bindings, GameAction action, InputDevice device)
    {
        if (device == InputDevice.Gamepad) return Of(KeyBindings.PadButton(action));
        var first = bindings[action, 0];
        return Of(first != Key.None ? first : bindings[action, 1]);
    }

    /// <summary>What an action is called on the settings screen and in warnings.</summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.WalkForward => "Walk forward",
        GameAction.WalkBack => "Walk back",
        GameAction.WalkLeft => "Walk left",
        GameAction.WalkRight => "Walk right",
        GameAction.Use => "Build, buy, upgrade",
        GameAction.Pause => "Pause",
        GameAction.Speed => "Game speed",
        GameAction.Mute => "Mute",
        GameAction.ZoomIn => "Zoom in",
        GameAction.ZoomOut => "Zoom out",
        GameAction.Fullscreen => "Fullscreen",
        _ => action.ToString(),
    };
}
