using Coinkeep.Game.Economy;

namespace Coinkeep.Game.Guards;

/// <summary>A tower that shoots plain arrows at thieves and stationary enemies.</summary>
public sealed class SimpleGuard : GuardTower
{
    public bool isVillage;
    public StatPanel panelUpgradeSimpleGuard = null!;

    public override StatPanel upgradePanel => panelUpgradeSimpleGuard;
    protected override bool isVillageTower => isVillage;
}
