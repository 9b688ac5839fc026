using Coinkeep.Game.Economy;

namespace Coinkeep.Game.Guards;

/// <summary>A long-range tower that fires heavy bolts at thieves only; its archer snaps onto the target.</summary>
public sealed class SuperTower : GuardTower
{
    public StatPanel panelUpgradeSuperGuard = null!;
    /// <summary>A village tower never offers upgrades: nothing there keeps a tower's level.</summary>
    public bool isVillage;

    public override StatPanel upgradePanel => panelUpgradeSuperGuard;
    protected override bool isVillageTower => isVillage;
}
