using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>The hero's stats: each stat's saved level, and its value and upgrade price at that level.</summary>
public sealed class StatsContainer : Behaviour
{
    public List<StatStruct> statStructs = new();
    private readonly List<StatStruct> tempList = new();
    private int count;

    protected override void Awake()
    {
        Service<StatsContainer>.Set(this);
        OnValidate();
    }

    /// <summary>
    /// Brings the entries in line with the stat formulas: the scene data names the stats, the
    /// formulas are attached here, missing stats are added and unknown ones dropped.
    /// </summary>
    public void OnValidate()
    {
        if (statStructs.Count == 0)
        {
            InitList();
            return;
        }
        AddStatToList();
        RemoveStafromList();
    }

    public void InitList()
    {
        var formulas = GameFunction.statsUpgradable;
        for (int i = 0; i < formulas.Count; i++)
            statStructs.Add(new StatStruct { stat = formulas[i] });
    }

    public void AddStatToList()
    {
        tempList.Clear();
        var formulas = GameFunction.statsUpgradable;
        for (int i = 0; i < formulas.Count; i++)
        {
            var su = formulas[i];
            int found = IndexOfFirst(su.name);
            if (found >= 0)
            {
                var existing = statStructs[found].stat;
                existing.costFunc = su.costFunc;
                existing.valueFunc = su.valueFunc;
            }
            else
            {
                tempList.Add(new StatStruct { stat = su });
            }
        }
        statStructs.AddRange(tempList);
    }

    public void RemoveStafromList()
    {
        count = 0;
        while (count < statStructs.Count)
        {
            var stat = statStructs[count].stat;
            if (stat == null || !IsKnown(stat.name)) statStructs.RemoveAt(count);
            else count++;
        }
    }

    /// <summary>A copy of the stat's entry; the last entry of that name wins, and a name without one gets the first entry.</summary>
    public StatStruct GetStat(StatType nameStat)
    {
        var result = statStructs[0];
        for (int i = 0; i < statStructs.Count; i++)
        {
            var entry = statStructs[i];
            if (entry.stat != null && entry.stat.name == nameStat) result = entry;
        }
        return result;
    }

    public int GetLvl(StatType nameStat) => GetStat(nameStat).lvl.Value;

    public float GetValue(StatType nameStat)
    {
        var entry = GetStat(nameStat);
        return entry.stat.valueFunc!(entry.lvl.Value);
    }

    public float GetNextValue(StatType nameStat)
    {
        var entry = GetStat(nameStat);
        return entry.stat.valueFunc!(entry.lvl.Value + 1);
    }

    /// <summary>The price of going from the stat's current level to the next.</summary>
    public CostDictionary GetCost(StatType nameStat)
    {
        var entry = GetStat(nameStat);
        return entry.stat.costFunc!(entry.lvl.Value);
    }

    private int IndexOfFirst(StatType name)
    {
        for (int i = 0; i < statStructs.Count; i++)
        {
            var stat = statStructs[i].stat;
            if (stat != null && stat.name == name) return i;
        }
        return -1;
    }

    private static bool IsKnown(StatType name)
    {
        var formulas = GameFunction.statsUpgradable;
        for (int i = 0; i < formulas.Count; i++)
            if (formulas[i].name == name) return true;
        return false;
    }
}
