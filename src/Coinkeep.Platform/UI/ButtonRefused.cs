namespace Coinkeep.Platform;

/// <summary>A button that cannot be pressed now was tapped (or its key pressed).</summary>
public readonly record struct ButtonRefused(Button button);
