using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The panel after a won level: shows the level's counts and plays one effect per resource won.</summary>
public sealed class PanelWin : Behaviour
{
    public void ShowPanel() { }
    public void HidePanel() { }
    public void OnPanel() { }
    public void OffPanel() { }
}
