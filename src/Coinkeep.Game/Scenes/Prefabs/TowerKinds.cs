using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// The four tower kinds side by side: each one's look, the animation event of its shot and the shot it fires, its own
/// projectile pool, and the tower component it adds with its upgrade panel. The tower builder and the build panel read
/// everything a kind changes from here.
/// </summary>
internal static class TowerKinds
{
    /// <summary>One kind's entry; <see cref="component"/> adds the tower with its panel and village flag.</summary>
    internal sealed record Entry(
        TowerKindLook look,
        string shotEvent,
        Func<GuardAttack, Action> shot,
        Func<Transform, PoolBullet> pool,
        Func<GameObject, StatPanel, bool, GuardTower> component);

    private static readonly Entry[] entries =
    {
        new(new TowerKindLook("Archer tower", new Color(0.3f, 0.62f, 0.25f), TowerModels.WoodenPlatform, TowerModels.Cap, TowerModels.Longbow),
            "Shoot", a => a.Shoot, PoolBuilder.SimpleGuardPool, Simple),
        new(new TowerKindLook("Frost tower", new Color(0.35f, 0.7f, 0.98f), TowerModels.FrostPlatform, TowerModels.Hood, TowerModels.IceBow),
            "FrostShoot", a => a.FrostShoot, PoolBuilder.FrostGuardPool, Frost),
        new(new TowerKindLook("Splash tower", new Color(0.92f, 0.48f, 0.16f), TowerModels.SplashPlatform, TowerModels.Helmet, TowerModels.Mortar),
            "SplashShoot", a => a.SplashShoot, PoolBuilder.SplashGuardPool, Splash),
        new(new TowerKindLook("Super tower", new Color(0.6f, 0.32f, 0.85f), TowerModels.SuperPlatform, TowerModels.Crown, TowerModels.Crossbow),
            "SuperShoot", a => a.SuperShoot, PoolBuilder.SuperTowerPool, Super),
    };

    public static Entry Of(TowerKind kind) => entries[(int)kind];

    private static GuardTower Simple(GameObject root, StatPanel panel, bool isVillage)
    {
        var tower = root.AddComponent<SimpleGuard>();
        tower.panelUpgradeSimpleGuard = panel;
        tower.isVillage = isVillage;
        return tower;
    }

    private static GuardTower Frost(GameObject root, StatPanel panel, bool isVillage)
    {
        var tower = root.AddComponent<FrostGuard>();
        tower.panelUpgradeFrostGuard = panel;
        tower.isVillage = isVillage;
        tower.icon = "tower-frost";
        tower.nameTower = "Frost tower";
        tower.aboutTower = "Slows the thief it hits";
        return tower;
    }

    private static GuardTower Splash(GameObject root, StatPanel panel, bool isVillage)
    {
        var tower = root.AddComponent<SplashGuard>();
        tower.panelUpgradeSplashGuard = panel;
        tower.isVillage = isVillage;
        return tower;
    }

    private static GuardTower Super(GameObject root, StatPanel panel, bool isVillage)
    {
        var tower = root.AddComponent<SuperTower>();
        tower.panelUpgradeSuperGuard = panel;
        tower.isVillage = isVillage;
        return tower;
    }
}
