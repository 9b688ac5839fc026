using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// How the game asks for an action's keys: by the player's bindings and the gamepad's buttons, quiet while the settings
/// screen waits for a key to bind. Every part of the game that acts on a key asks here, never for the key itself.
/// </summary>
public static class GameKeys
{
    /// <summary>A key or button of <paramref name="action"/> went down this frame.</summary>
    public static bool Pressed(World world, GameAction action) => Bindings().Pressed(world.input, action, Service<KeyCapture>.Get(false));

    /// <summary>A key or button of <paramref name="action"/> is held.</summary>
    public static bool Held(World world, GameAction action) => Bindings().Held(world.input, action, Service<KeyCapture>.Get(false));

    public static KeyBindings Bindings() => Service<SettingsFile>.Get(true)!.current.keys;
}
