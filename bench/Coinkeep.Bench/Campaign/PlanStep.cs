using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;

namespace Coinkeep.Bench.Campaign;

/// <summary>One purchase of a tower plan. Spots are numbered from 1 in the level's order; an upgrade step names the level it reaches.</summary>
public sealed record PlanStep(PlanAction action, int spot, TowerKind kind, int level, ResourceType mill)
{
    /// <summary>The wood this step costs: the build price, the price of the level below <see cref="level"/>, or a mill's price.</summary>
    public float woodPrice => action switch
    {
        PlanAction.Build => Wood(TowerKinds.Of(kind).buildCost()),
        PlanAction.Upgrade => Wood(TowerKinds.Of(kind).upgradeCost(level - 1)),
        _ => Wood(GameFunction.GetCostBuildIncomeTower(mill)),
    };

    private static float Wood(CostDictionary price)
    {
        foreach (var (type, amount) in price)
            if (type == ResourceType.Wood) return amount;
        return 0f;
    }

    public override string ToString() => action switch
    {
        PlanAction.Build => $"{TowerPlan.Code(kind)}@{spot}",
        PlanAction.Upgrade => $"{TowerPlan.Code(kind)}@{spot}>{level}",
        _ => $"mill:{mill}",
    };
}
