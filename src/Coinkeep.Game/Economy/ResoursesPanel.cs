using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>A row of resource amounts (the screen's counters, the win panel's reward), one line per non-zero amount.</summary>
public sealed class ResoursesPanel : Behaviour
{
    public ResoursePanel panelCoins = null!;
    public ResoursePanel panelWood = null!;
    public ResoursePanel panelStone = null!;

    public void UpdatePanel(CostDictionary value) =>
        ResourceLines.Show(value, panelWood, panelStone, panelCoins);
}
