namespace Coinkeep.Platform;

/// <summary>A button was pressed and fires its listeners (a tap, or the game pressing it for a key).</summary>
public readonly record struct ButtonClicked(Button button);
