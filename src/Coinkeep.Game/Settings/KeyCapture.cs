using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The settings screen waiting for a key to bind: while it waits, and in the frame it took its key, no keyboard key
/// does its action, so the key chosen for walking does not also mute the game.
/// </summary>
public sealed class KeyCapture
{
    /// <summary>The screen waits for a key.</summary>
    public bool waiting;
    /// <summary>The key just taken, swallowed for the rest of the frame it went down in.</summary>
    public Key taken;

    public bool Swallows(Key key) => KeyKinds.IsKeyboard(key) && (waiting || key == taken);
}
