using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>A world-space upgrade panel: level, value, title, price and buy button; dims and goes inert while the price cannot be paid.</summary>
public sealed class StatPanel : Behaviour
{
    public StatType nameStat;
    public TextLabel lvlStatTxt = null!;
    public TextLabel valueStat = null!;
    public TextLabel title = null!;
    public PanelCost panelCost = null!;
    public Button buyBtn = null!;
    public Image icon = null!;
    public Image label = null!;
    public Canvas canvas = null!;
    public PanelGroup canvasGroup = null!;
    /// <summary>Shakes the card and flashes the price lines short of the hero's counts, when a buy here cannot be paid for.</summary>
    public ShortOfPriceCue shortOfPrice = null!;
    /// <summary>The card's number lines (a tower's damage, reach and effect, now and next); empty on a card without them.</summary>
    public TextLabel[] statLines = Array.Empty<TextLabel>();

    public void OnCanvas()
    {
        canvas.enabled = true;
        canvas.transform.eulerAngles = world.mainCamera.eulerAngles;
    }

    public void OffCanvas() => canvas.enabled = false;

    public void UpdateLvl(int Lvl) => valueStat.text = "LVL " + Lvl.ToString(CultureInfo.InvariantCulture);

    public void UpdateCost(CostDictionary costUp) => panelCost.UpdateCost(costUp);

    public float GetAlpha(bool canUp) => canUp ? 1f : 0.6f;

    public void UpdateBtn(bool canUp)
    {
        canvasGroup.interactable = canUp;
        canvasGroup.alpha = GetAlpha(canUp);
    }

    public void StateCanBuy() => UpdateBtn(true);

    public void StateNoMoney() => UpdateBtn(false);
}
