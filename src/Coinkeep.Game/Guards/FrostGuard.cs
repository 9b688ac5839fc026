/*
 * Adds level-based slow strength and duration to the base tower's stats; the inherited UpdateStats
 * runs ComputeStats, then WriteShooter, at start and after each level change.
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

    protected override void ComputeStats()
    {
        base.ComputeStats();
        // Both come from the level alone, not from the tower's row as the base stats do.
        powerFrost = GameFunction.GetPowerFrost(lvl);
        timeFrost = GameFunction.GetTimeFrost(lvl);
    }

    protected override void WriteShooter()
    {
        base.WriteShooter();
        // The shooter holds copies, so a changed field reaches it only through this method.
        guardAttack.powerFrost = powerFrost;
        guardAttack.timeFrost = timeFrost;
    }
}
