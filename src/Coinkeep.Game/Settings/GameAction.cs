namespace Coinkeep.Game.Settings;

/// <summary>What the player can do with a key of their choice; the settings keep one or two keys for each.</summary>
public enum GameAction
{
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    /// <summary>Presses the main button of the panel the hero stands in (build, buy, upgrade).</summary>
    Use,
    /// <summary>Opens and closes the pause menu (Esc always does too).</summary>
    Pause,
    /// <summary>Game speed x1, x2, x3 in a level.</summary>
    Speed,
    Mute,
    /// <summary>The camera closer to the hero (the wheel away from the player does it too).</summary>
    ZoomIn,
    /// <summary>The camera further from the hero.</summary>
    ZoomOut,
    Fullscreen,
}
