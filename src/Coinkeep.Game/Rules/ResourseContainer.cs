using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>
/// The player's wood, stone and coins. Each resource has a permanent count, spent in the village, and a count of the
/// level being played: two stores. Prices, purchases and gathering use the store in use, the village's unless a
/// level session has handed over the level's.
/// </summary>
public sealed class ResourseContainer : Behaviour
{
    public List<ResourseStructure> resourceStructs = new();
    private readonly List<ResourseStructure> tempList = new();
    private int count;
    private ResourceStore? villageStore;
    private ResourceStore? levelStore;
    private ResourceStore? current;

    /// <summary>The permanent counts, spent in the village.</summary>
    public ResourceStore village => villageStore ??= new ResourceStore(this, levelCounts: false);

    /// <summary>The counts of the level being played (and, after a win, the reward waiting to be paid).</summary>
    public ResourceStore level => levelStore ??= new ResourceStore(this, levelCounts: true);

    /// <summary>The store reads, writes and purchase tests use: the village's, or the level's while a level session runs.</summary>
    public ResourceStore inUse
    {
        get => current ?? village;
        set => current = value;
    }

    public void PlusResourse(ResourceType type, float value) => inUse.Add(type, value);

    /// <summary>Takes <paramref name="value"/> only when the count in use covers it; there is no partial payment.</summary>
    public void MinusResourse(ResourceType type, float value) => inUse.Take(type, value);

    /// <summary>The counter in use: the level's count while a level session runs, else the permanent count.</summary>
    public PersistentFloat GetGlobalCounterRes(ResourceType resourceType) => inUse.Counter(resourceType);

    public float GetCountResourse(ResourceType type) => GetGlobalCounterRes(type).Value;

    /// <summary>A copy of the type's entry (the last one wins), or an empty entry when there is none.</summary>
    public ResourseStructure GetResourseByType(ResourceType type)
    {
        var result = default(ResourseStructure);
        for (int i = 0; i < resourceStructs.Count; i++)
        {
            var entry = resourceStructs[i];
            if (entry.resourse != null && entry.resourse.type == type) result = entry;
        }
        return result;
    }

    /// <summary>Adds every level count to its permanent count; clearing the level counts is the caller's step.</summary>
    public void GetAllTempResourse()
    {
        for (int i = 0; i < resourceStructs.Count; i++)
        {
            var entry = resourceStructs[i];
            entry.countResourse.Value += entry.tempCountResourse.Value;
        }
    }

    public void GetTempResourse(ResourceType resourceType)
    {
        var entry = GetResourseByType(resourceType);
        entry.countResourse.Value += entry.tempCountResourse.Value;
    }

    /// <summary>The level's three counts, zeros included.</summary>
    public CostDictionary GetTempResDictionary() => new()
    {
        { ResourceType.Wood, GetResourseByType(ResourceType.Wood).tempCountResourse.Value },
        { ResourceType.Stone, GetResourseByType(ResourceType.Stone).tempCountResourse.Value },
        { ResourceType.Coins, GetResourseByType(ResourceType.Coins).tempCountResourse.Value },
    };

    /// <summary>Refreshes both widgets of every resource, whatever the game state.</summary>
    public void UpdateAllRes()
    {
        for (int i = 0; i < resourceStructs.Count; i++)
        {
            var entry = resourceStructs[i];
            entry.panelResourse.UpdatePanel(entry.countResourse.Value);
            entry.tempPanelResourse.UpdatePanel(entry.tempCountResourse.Value);
        }
    }

    /// <summary>
    /// Brings the entries in line with the game's resources when the scene is authored: missing
    /// resources get an entry holding only their descriptor, unknown ones are dropped.
    /// </summary>
    public void OnValidate()
    {
        if (resourceStructs.Count == 0)
        {
            InitResourse();
            return;
        }
        AddResToList();
        RemoveResfromList();
    }

    public void InitResourse()
    {
        var all = GameFunction.resourses;
        for (int i = 0; i < all.Count; i++)
            resourceStructs.Add(new ResourseStructure { resourse = all[i] });
    }

    public void AddResToList()
    {
        tempList.Clear();
        var all = GameFunction.resourses;
        for (int i = 0; i < all.Count; i++)
        {
            if (!HasEntry(all[i].type)) tempList.Add(new ResourseStructure { resourse = all[i] });
        }
        resourceStructs.AddRange(tempList);
    }

    public void RemoveResfromList()
    {
        count = 0;
        while (count < resourceStructs.Count)
        {
            var resourse = resourceStructs[count].resourse;
            if (resourse == null || !IsKnown(resourse.type)) resourceStructs.RemoveAt(count);
            else count++;
        }
    }

    private bool HasEntry(ResourceType type)
    {
        for (int i = 0; i < resourceStructs.Count; i++)
        {
            var resourse = resourceStructs[i].resourse;
            if (resourse != null && resourse.type == type) return true;
        }
        return false;
    }

    private static bool IsKnown(ResourceType type)
    {
        var all = GameFunction.resourses;
        for (int i = 0; i < all.Count; i++)
            if (all[i].type == type) return true;
        return false;
    }
}
