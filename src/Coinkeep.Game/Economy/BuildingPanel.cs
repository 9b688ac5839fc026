using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>A world-space panel with a price and one build button; dims and goes inert while the price cannot be paid.</summary>
public sealed class BuildingPanel : Behaviour
{
    public PanelCost panelCost = null!;
    public Button buildBtn = null!;
    public Canvas canvas = null!;
    public PanelGroup canvasGroup = null!;
    /// <summary>Shakes the card and flashes the price lines short of the hero's counts, when a buy here cannot be paid for.</summary>
    public ShortOfPriceCue shortOfPrice = null!;

    /// <summary>Shows the panel turned to face the screen.</summary>
    public void OnCanvas()
    {
        canvas.enabled = true;
        canvas.transform.eulerAngles = world.mainCamera.eulerAngles;
    }

    public void OffCanvas() => canvas.enabled = false;

    public void UpdatePanel(CostDictionary cost, bool isCanBuild)
    {
        panelCost.UpdateCost(cost);
        CanBuild(isCanBuild);
    }

    public float GetAlpha(bool canBuild) => canBuild ? 1f : 0.6f;

    public void CanBuild(bool flag)
    {
        canvasGroup.interactable = flag;
        canvasGroup.alpha = GetAlpha(flag);
    }
}
