/*
 * Gives the base tower the arrow tower's stats, upgrade price and target rule, with the numbers
 * looked up by level in GameFunction.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Guards;

/// <summary>A tower that shoots plain arrows at thieves and stationary enemies.</summary>
public sealed class SimpleGuard : GuardTower
{
    public bool isVillage;
    public StatPanel panelUpgradeSimpleGuard = null!;

    public override StatPanel upgradePanel => panelUpgradeSimpleGuard;
    protected override bool isVillageTower => isVillage;

    /// <summary>
    /// Answers for the level passed in, not for lvl, so RangeRings can ask for level 1 before
    /// building or lvl + 1 before an upgrade.
    /// </summary>
    public override float ReachAt(int level) => GameFunction.GetDistanceAttackSimpleGuard(level);

    protected override void ComputeStats()
    {
        damage = GameFunction.GetDamageSimpleGuard(lvl);
        distanceAttack = GameFunction.GetDistanceAttackSimpleGuard(lvl);
        speedAttack = GameFunction.GetSpeedAttackSimpleGuard(lvl);
    }

    /// <summary>
    /// Copies the field, so ComputeStats must have run first.
    /// </summary>
    protected override void WriteShooter() => guardAttack.damage = damage;

    protected override CostDictionary UpgradeCost(int level) => GameFunction.GetCostUpgradeSimpleGuard(level);

    protected override bool IsTargetTag(string tag) => tag == Tags.EnemyTheif || tag == Tags.Enemy;
}
