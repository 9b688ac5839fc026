using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>Shows a price as one line per resource with a non-zero amount.</summary>
public sealed class PanelCost : Behaviour
{
    public ResoursePanel woodPanel = null!;
    public ResoursePanel stonePanel = null!;
    public ResoursePanel coinsPanel = null!;

    /// <summary>The price the lines show now (null before the first one).</summary>
    public CostDictionary? shownCost { get; private set; }

    public void UpdateCost(CostDictionary cost)
    {
        shownCost = cost;
        ResourceLines.Show(cost, woodPanel, stonePanel, coinsPanel);
    }
}
