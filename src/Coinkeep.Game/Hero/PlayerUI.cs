using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The small canvas over the hero's head: the health bar and the popups of gathered resources.</summary>
public sealed class PlayerUI : Behaviour
{
    public void ShowHealthBar() { }
    public void HideHealthBar() { }
}
