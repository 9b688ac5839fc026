using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>One row of the build panel: a tower kind's first-level numbers, its price and its build button.</summary>
public sealed class PanelBuildOneGuard : Behaviour
{
    /// <summary>What the tile shows of the tower it builds, at the level it starts at.</summary>
    public TowerReadout readout;
    /// <summary>The tile's number lines: damage per second, reach and the kind's effect.</summary>
    public TextLabel[] statLines = Array.Empty<TextLabel>();
    public PanelCost panelCost = null!;
    public Button btnBuild = null!;
    /// <summary>Shakes the card and flashes the price lines short of the hero's counts, when a buy here cannot be paid for.</summary>
    public ShortOfPriceCue shortOfPrice = null!;

    /// <summary>Points the button at <paramref name="funcBulid"/> alone, shows the price and sets whether it can be pressed.</summary>
    public void UpdateStatPanel(Action funcBulid, CostDictionary cost, bool isCanBuild)
    {
        btnBuild.onClick.RemoveAllListeners();
        panelCost.UpdateCost(cost);
        btnBuild.onClick.AddListener(funcBulid);
        CanBuild(isCanBuild);
    }

    public void CanBuild(bool flag) => btnBuild.interactable = flag;
}
