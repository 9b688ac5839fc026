namespace Coinkeep.Bench.Campaign;

/// <summary>What one step of a tower plan buys: a tower on an empty spot, one more level of a standing tower, or a mill.</summary>
public enum PlanAction
{
    Build,
    Upgrade,
    Mill,
}
