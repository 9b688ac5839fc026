using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// One stay in a level, from entering it to going back to the village: the level's own store of wood, stone and coins,
/// apart from the village's. The level loader starts and ends it and hands it on: while it runs the resource container
/// spends and gathers from its store; the level's base, piles, spawner and coin badge read and take its coins; the coins
/// of a thief shot dead come back to it; and a won level's store is the reward.
/// </summary>
public sealed class LevelSession
{
    private readonly World world;
    private readonly ResourseContainer container;
    private readonly EventListener<CoinsReturned> onReturned;

    internal LevelSession(World world, ResourseContainer container)
    {
        this.world = world;
        this.container = container;
        onReturned = (in CoinsReturned e) => store.Add(ResourceType.Coins, e.amount);
        container.inUse = store;
        world.events.Listen(onReturned);
    }

    /// <summary>The level's counts.</summary>
    public ResourceStore store => container.level;

    /// <summary>The level's coins: what the base's piles hold and the thieves steal.</summary>
    public float coins => store.Count(ResourceType.Coins);

    /// <summary>The coins the level gave at its start.</summary>
    public float startCoins { get; private set; }

    /// <summary>The level holds what the player gathered in it: wood, stone, or more coins than it started with.</summary>
    public bool holdsGathered =>
        store.Count(ResourceType.Wood) > 0f || store.Count(ResourceType.Stone) > 0f || store.Count(ResourceType.Coins) > startCoins;

    /// <summary>A level starts from nothing but its start coins.</summary>
    public void GiveStartCoins(float startCoins)
    {
        this.startCoins = startCoins;
        store.Clear();
        store.Add(ResourceType.Coins, startCoins);
    }

    /// <summary>A thief at the base takes <paramref name="amount"/>, when the level has that many.</summary>
    public void TakeCoins(float amount) => store.Take(ResourceType.Coins, amount);

    /// <summary>Back to the village: the village's store is in use again.</summary>
    internal void End()
    {
        container.inUse = container.village;
        world.events.StopListening(onReturned);
    }
}
