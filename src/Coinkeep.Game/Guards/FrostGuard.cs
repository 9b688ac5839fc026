/*
 * Supplies the frost-specific answers that GuardTower's update and upgrade steps ask for:
 * UpdateStats first calls ComputeStats to derive the stats from lvl, then WriteShooter to hand
 * them to the shooter, so lvl must change before either runs.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Guards;

/// <summary>A tower whose arrows slow the thief they hit for a while.</summary>
public sealed class FrostGuard : GuardTower
{
    public string icon = "";
    public string nameTower = "";
    public string aboutTower = "";
    public float powerFrost;
    public float timeFrost;
    public bool isVillage;
    public StatPanel panelUpgradeFrostGuard = null!;

    public override StatPanel upgradePanel => panelUpgradeFrostGuard;
    protected override bool isVillageTower => isVillage;

    public override float ReachAt(int level) => GameFunction.GetDistanceAttackFrostGuard(level);

    protected override void ComputeStats()
    {
        damage = GameFunction.GetDamageFrostGuard(lvl);
        distanceAttack = GameFunction.GetDistanceAttackFrostGuard(lvl);
        speedAttack = GameFunction.GetSpeedAttackFrostGuard(lvl);
        powerFrost = GameFunction.GetPowerFrost(lvl);
        timeFrost = GameFunction.GetTimeFrost(lvl);
    }

    protected override void WriteShooter()
    {
        // Reach and attack speed are not copied here, because GuardTower uses them itself for
        // targeting and for the animator.
        guardAttack.damage = damage;
        guardAttack.powerFrost = powerFrost;
        guardAttack.timeFrost = timeFrost;
    }

    /// <summary>
    /// GuardTower caches this price per level, so a price depending on anything else would go
    /// stale.
    /// </summary>
    protected override CostDictionary UpgradeCost(int level) => GameFunction.GetCostUpgradeFrostGuard(level);

    protected override bool IsTargetTag(string tag) => tag == Tags.EnemyTheif || tag == Tags.Enemy;
}
