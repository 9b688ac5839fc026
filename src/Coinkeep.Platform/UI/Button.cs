namespace Coinkeep.Platform;

/// <summary>
/// A button: fires <see cref="onClick"/> when the pointer is released over it after pressing it, while
/// interactable. Touches on graphics below it in the hierarchy (its label, its icon) reach it; a cover
/// meant to block it must be drawn over it from outside its branch (a later sibling, for instance).
/// </summary>
public sealed class Button : Selectable
{
    public readonly UiEvent onClick = new();

    /// <summary>
    /// Fires instead of <see cref="onClick"/> when the pointer presses and releases over the button while it is
    /// not interactable, so that the game can say why nothing happened (a price that cannot be paid).
    /// </summary>
    public readonly UiEvent onClickRefused = new();

    /// <summary>Taps the button through the same checks as the pointer (covers, groups, canvas); true when it fired.</summary>
    public bool Click() => world.ui.Click(this);
}
