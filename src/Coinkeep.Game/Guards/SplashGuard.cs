/*
 * Gives the base tower the splash tower's level-based stats, upgrade price, turn speed and target
 * rule, and passes a blast radius to the shooter besides the damage.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Guards;

/// <summary>A tower whose shells also hurt the thieves around the one they hit; its heavy archer turns more slowly.</summary>
public sealed class SplashGuard : GuardTower
{
    public float radiusSplash;
    public bool isVillage;
    public StatPanel panelUpgradeSplashGuard = null!;

    public override StatPanel upgradePanel => panelUpgradeSplashGuard;
    protected override bool isVillageTower => isVillage;
    protected override float turnSpeed => 7f;

    /// <summary>
    /// Uses the same formula as distanceAttack in ComputeStats; if the two differed, the ring
    /// previewing an upgrade would not match the reach gained.
    /// </summary>
    public override float ReachAt(int level) => GameFunction.GetDistanceAttackSplashGuard(level);

    protected override void ComputeStats()
    {
        radiusSplash = GameFunction.GetRadiusSplashGuard(lvl);
        damage = GameFunction.GetDamageSplashGuard(lvl);
        distanceAttack = GameFunction.GetDistanceAttackSplashGuard(lvl);
        speedAttack = GameFunction.GetSpeedAttackSplashGuard(lvl);
    }

    /// <summary>
    /// Both values are copies of fields set by ComputeStats, so a new level reaches the shooter
    /// only when this runs after it.
    /// </summary>
    protected override void WriteShooter()
    {
        guardAttack.damage = damage;
        guardAttack.radiusSplash = radiusSplash;
    }

    protected override CostDictionary UpgradeCost(int level) => GameFunction.GetCostUpgradeSplashGuard(level);

    protected override bool IsTargetTag(string tag) => tag == Tags.EnemyTheif || tag == Tags.Enemy;
}
