/*
 * Converts between a CostDictionary and its text form, so that theory rows can state prices as
 * strings; numbers use the invariant culture both ways, which keeps the decimal point the same on
 * every machine.
 */
using System.Globalization;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Rules;

/// <summary>Prices written as "Wood=5,Stone=0,Coins=0", in enumeration order, for readable table rows.</summary>
internal static class Prices
{
    public static string Describe(CostDictionary? cost)
    {
        // A missing price stays distinct from an empty one, which gives "".
        if (cost == null) return "none";
        var parts = new List<string>();
        foreach (var entry in cost) parts.Add($"{entry.Key}={entry.Value.ToString(CultureInfo.InvariantCulture)}");
        return string.Join(",", parts);
    }

    public static CostDictionary Parse(string text)
    {
        var cost = new CostDictionary();
        // Splitting "" would still yield one empty part, and Enum.Parse would throw on it.
        if (text.Length == 0) return cost;
        foreach (var part in text.Split(','))
        {
            var kv = part.Split('=');
            cost.Add(Enum.Parse<ResourceType>(kv[0]), float.Parse(kv[1], CultureInfo.InvariantCulture));
        }
        return cost;
    }
}
