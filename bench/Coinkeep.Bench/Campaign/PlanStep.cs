using Coinkeep.Game.Rules;

namespace Coinkeep.Bench.Campaign;

/// <summary>One purchase of a tower plan. Spots are numbered from 1 in the level's order; an upgrade step names the level it reaches.</summary>
public sealed record PlanStep(PlanAction action, int spot, GuardKind kind, int level, ResourceType mill)
{
    /// <summary>The wood this step costs: the build price, the price of the level below <see cref="level"/>, or a mill's price.</summary>
    public float woodPrice => action switch
    {
        PlanAction.Build => Wood(kind switch
        {
            GuardKind.Simple => GameFunction.GetCostBuildSimpleGuard(),
            GuardKind.Frost => GameFunction.GetCostBuildFrostGuard(),
            GuardKind.Splash => GameFunction.GetCostBuildSplashGuard(),
            _ => GameFunction.GetCostBuildSuperGuard(),
        }),
        PlanAction.Upgrade => Wood(kind switch
        {
            GuardKind.Simple => GameFunction.GetCostUpgradeSimpleGuard(level - 1),
            GuardKind.Frost => GameFunction.GetCostUpgradeFrostGuard(level - 1),
            GuardKind.Splash => GameFunction.GetCostUpgradeSplashGuard(level - 1),
            _ => GameFunction.GetCostUpgradeSuperGuard(level - 1),
        }),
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
