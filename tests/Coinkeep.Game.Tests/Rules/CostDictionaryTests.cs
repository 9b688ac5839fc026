/*
 * Checks that CostDictionary keeps its entries in insertion order, which Prices.Describe and KeyAt
 * expose, and how it answers missing or duplicate keys.
 */
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Rules;

public class CostDictionaryTests
{
    [Fact]
    public void Entries_KeepInsertionOrder_ThroughUpdatesAndRemovals()
    {
        var cost = new CostDictionary { { ResourceType.Coins, 3 }, { ResourceType.Wood, 0 } };
        cost[ResourceType.Stone] = 2;   // a new key goes to the end
        cost[ResourceType.Coins] = 4;   // an existing key keeps its place
        Assert.Equal("Coins=4,Wood=0,Stone=2", Prices.Describe(cost));
        Assert.Equal(3, cost.Count);    // the zero entry counts

        Assert.True(cost.Remove(ResourceType.Coins));
        // Removing and adding again moves Coins to the end, unlike the update above, which kept
        // its place.
        cost.Add(ResourceType.Coins, 1);
        Assert.Equal("Wood=0,Stone=2,Coins=1", Prices.Describe(cost));
        Assert.Equal(ResourceType.Stone, cost.KeyAt(1));
    }

    [Fact]
    public void MissingAndDuplicateKeys_AreRefused()
    {
        var cost = new CostDictionary { { ResourceType.Wood, 5 } };
        Assert.Throws<ArgumentException>(() => cost.Add(ResourceType.Wood, 1));
        // Reading a missing key throws, while TryGetValue and Remove just return false.
        Assert.Throws<KeyNotFoundException>(() => cost[ResourceType.Coins]);
        Assert.False(cost.TryGetValue(ResourceType.Coins, out _));
        Assert.False(cost.Remove(ResourceType.Coins));
    }
}
