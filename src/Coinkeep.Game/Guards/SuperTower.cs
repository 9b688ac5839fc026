using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Guards;

/// <summary>A long-range tower that fires heavy bolts at thieves only; its archer snaps onto the target.</summary>
public sealed class SuperTower : GuardTower
{
    public StatPanel panelUpgradeSuperGuard = null!;
    /// <summary>A village tower never offers upgrades: nothing there keeps a tower's level.</summary>
    public bool isVillage;

    public override StatPanel upgradePanel => panelUpgradeSuperGuard;
    protected override bool isVillageTower => isVillage;
    protected override float turnSpeed => 0f;

    public override float ReachAt(int level) => GameFunction.GetDistanceAttackSuperGuard(level);

    protected override void ComputeStats()
    {
        damage = GameFunction.GetDamageSuperGuard(lvl);
        distanceAttack = GameFunction.GetDistanceAttackSuperGuard(lvl);
        speedAttack = GameFunction.GetSpeedAttackSuperGuard(lvl);
    }

    protected override void WriteShooter() => guardAttack.damage = damage;

    protected override CostDictionary UpgradeCost(int level) => GameFunction.GetCostUpgradeSuperGuard(level);

    protected override bool IsTargetTag(string tag) => tag == Tags.EnemyTheif;
}
