using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Economy;

/// <summary>The one rule behind every price and amount row: hide all lines, then show each non-zero entry on its line.</summary>
internal static class ResourceLines
{
    internal static void Show(CostDictionary amounts, ResoursePanel wood, ResoursePanel stone, ResoursePanel coins)
    {
        wood.gameObject.SetActive(false);
        stone.gameObject.SetActive(false);
        coins.gameObject.SetActive(false);
        foreach (var (type, amount) in amounts)
        {
            var line = type switch
            {
                ResourceType.Wood => wood,
                ResourceType.Stone => stone,
                ResourceType.Coins => coins,
                _ => null,
            };
            if (line == null) continue;
            if (amount != 0f)
            {
                line.gameObject.SetActive(true);
                line.UpdatePanel(amount);
            }
            else
            {
                line.gameObject.SetActive(false);
            }
        }
    }
}
