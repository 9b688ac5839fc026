using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>
/// One store of the player's wood, stone and coins: the village's permanent counts, or the counts of the level being
/// played. Both live in the resource container's entries, saved; each store holds its own counter of an entry, and a
/// change through a store refreshes the container's widgets.
/// </summary>
public sealed class ResourceStore
{
    private readonly ResourseContainer container;
    private readonly bool levelCounts;

    internal ResourceStore(ResourseContainer container, bool levelCounts)
    {
        this.container = container;
        this.levelCounts = levelCounts;
    }

    /// <summary>The saved counter of <paramref name="type"/> in this store.</summary>
    public PersistentFloat Counter(ResourceType type)
    {
        var entry = container.GetResourseByType(type);
        return levelCounts ? entry.tempCountResourse : entry.countResourse;
    }

    public float Count(ResourceType type) => Counter(type).Value;

    public void Add(ResourceType type, float value)
    {
        Counter(type).Value += value;
        container.UpdateAllRes();
    }

    /// <summary>Takes <paramref name="value"/> only when the count covers it; there is no partial payment.</summary>
    public void Take(ResourceType type, float value)
    {
        if (value <= Count(type)) Counter(type).Value -= value;
        container.UpdateAllRes();
    }

    /// <summary>Sets the three counts to 0, wood first; the widgets keep showing the old counts until the next change.</summary>
    public void Clear()
    {
        Counter(ResourceType.Wood).Value = 0f;
        Counter(ResourceType.Stone).Value = 0f;
        Counter(ResourceType.Coins).Value = 0f;
    }
}
