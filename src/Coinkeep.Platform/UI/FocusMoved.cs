namespace Coinkeep.Platform;

/// <summary>The keyboard or gamepad focus has moved to <paramref name="button"/>.</summary>
public readonly record struct FocusMoved(Button button);
