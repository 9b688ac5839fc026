using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a buy button looks while it cannot be pressed: its layers turn grey and its caption dark grey, and they take their colours back once it can.</summary>
public sealed class InertButtonLook : ColourSwapLook
{
    public Button button = null!;

    protected override bool Holds() => !button.IsInteractable();

    /// <summary>Whether the button shows as inert now.</summary>
    public bool showsInert => showsState;
}
