using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>The small label above a carrying thief with the number of coins in its sack.</summary>
public sealed class PanelTheif : Behaviour
{
    public TextLabel valueCoinsTxt = null!;

    public void UpdateCoinsValue(float value) => valueCoinsTxt.text = BigNumber.GetStringNumber(value);
}
