namespace Coinkeep.Platform;

/// <summary>The player moved the keys' focus to another button (an arrow, the D-pad, the stick, Tab, Home or End).</summary>
public readonly record struct FocusMoved(Selectable to);
