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

    protected override void ComputeStats()
    {
        base.ComputeStats();
        radiusSplash = GameFunction.GetRadiusSplashGuard(lvl);
    }

    protected override void WriteShooter()
    {
        base.WriteShooter();
        guardAttack.radiusSplash = radiusSplash;
    }
}
