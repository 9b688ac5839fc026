/*
 * Holds what sets one kind of guard tower apart from another, as a static table of data and
 * delegates. TowerBuilder looks up a row with Of, then calls the row's delegates as it goes:
 * platform for the body, pool for the projectiles, shot for the animation event. Once the attack
 * and the upgrade panel exist, it calls component, which leads to one of the private methods at
 * the end. Those add the kind's own guard class and return it as a GuardTower, so that the builder
 * can fill in the shared fields without knowing the kind.
 */
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The tower table: one row per kind of guard tower, in the build panel's order. A new kind is a row here.</summary>
public static class TowerKinds
{
    /// <summary>
    /// Built once, when the class is first used; naming a method here stores it without calling it.
    /// A member that a row leaves out keeps the default of TowerKindRow, so the Simple and Super
    /// rows, for instance, set no effect.
    /// </summary>
    private static readonly TowerKindRow[] rows =
    {
        new()
        {
            // The builder gives shotEvent both to the animator controller and to BindEvent, so one
            // string keeps the two in step. The shot lambda doesn't fire: it takes the tower's own
            // GuardAttack and returns its method, which the event calls later.
            kind = TowerKind.Simple, name = "Archer tower", colour = new Color(0.3f, 0.62f, 0.25f),
            platform = TowerModels.WoodenPlatform, hat = TowerModels.Cap, weapon = TowerModels.Longbow,
            shotEvent = "Shoot", shot = a => a.Shoot, pool = PoolBuilder.SimpleGuardPool,
            damage = GameFunction.GetDamageSimpleGuard, reach = GameFunction.GetDistanceAttackSimpleGuard,
            attackSpeed = GameFunction.GetSpeedAttackSimpleGuard, upgradeCost = GameFunction.GetCostUpgradeSimpleGuard,
            buildCost = GameFunction.GetCostBuildSimpleGuard,
            component = Simple,
        },
        new()
        {
            kind = TowerKind.Frost, name = "Frost tower", colour = new Color(0.35f, 0.7f, 0.98f),
            platform = TowerModels.FrostPlatform, hat = TowerModels.Hood, weapon = TowerModels.IceBow,
            shotEvent = "FrostShoot", shot = a => a.FrostShoot, pool = PoolBuilder.FrostGuardPool,
            damage = GameFunction.GetDamageFrostGuard, reach = GameFunction.GetDistanceAttackFrostGuard,
            attackSpeed = GameFunction.GetSpeedAttackFrostGuard, upgradeCost = GameFunction.GetCostUpgradeFrostGuard,
            buildCost = GameFunction.GetCostBuildFrostGuard,
            effectName = TowerCardTexts.Slow, effect = GameFunction.GetPowerFrost, effectIsShare = true,
            component = Frost,
        },
        new()
        {
            // Its heavy archer turns more slowly.
            kind = TowerKind.Splash, name = "Splash tower", colour = new Color(0.92f, 0.48f, 0.16f),
            platform = TowerModels.SplashPlatform, hat = TowerModels.Helmet, weapon = TowerModels.Mortar,
            shotEvent = "SplashShoot", shot = a => a.SplashShoot, pool = PoolBuilder.SplashGuardPool,
            damage = GameFunction.GetDamageSplashGuard, reach = GameFunction.GetDistanceAttackSplashGuard,
            attackSpeed = GameFunction.GetSpeedAttackSplashGuard, upgradeCost = GameFunction.GetCostUpgradeSplashGuard,
            buildCost = GameFunction.GetCostBuildSplashGuard, turnSpeed = 7f,
            effectName = TowerCardTexts.Blast, effect = GameFunction.GetRadiusSplashGuard,
            component = Splash,
        },
        new()
        {
            // Heavy bolts at thieves only; its archer snaps onto the target.
            kind = TowerKind.Super, name = "Super tower", colour = new Color(0.6f, 0.32f, 0.85f),
            platform = TowerModels.SuperPlatform, hat = TowerModels.Crown, weapon = TowerModels.Crossbow,
            shotEvent = "SuperShoot", shot = a => a.SuperShoot, pool = PoolBuilder.SuperTowerPool,
            damage = GameFunction.GetDamageSuperGuard, reach = GameFunction.GetDistanceAttackSuperGuard,
            attackSpeed = GameFunction.GetSpeedAttackSuperGuard, upgradeCost = GameFunction.GetCostUpgradeSuperGuard,
            buildCost = GameFunction.GetCostBuildSuperGuard, shootsStationary = false, turnSpeed = 0f,
            component = Super,
        },
    };

    /// <summary>
    /// Keeps the order of the rows above, so moving a row changes what callers see here but not
    /// what Of finds.
    /// </summary>
    public static IReadOnlyList<TowerKindRow> All => rows;

    /// <summary>The row of <paramref name="kind"/>; a kind the table has no row for is a fault of the game, named in one line.</summary>
    public static TowerKindRow Of(TowerKind kind)
    {
        // Matches on the kind field, not on the enum's number as an index; with two rows of one
        // kind, the first would win.
        foreach (var row in rows)
            if (row.kind == kind) return row;
        // A value outside the enum, such as (TowerKind)9, ends here with "no row for 9".
        // TowerBuilder has already created the tower's root node by then, so that node stays in
        // the parent.
        throw new InvalidOperationException($"the tower table has no row for {kind}");
    }

    private static GuardTower Simple(GameObject root, StatPanel panel, bool isVillage)
    {
        // Each guard class keeps the panel in a field of its own, which is why this step can't be
        // shared through GuardTower.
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
        // Repeats the name in the Frost row, which goes to the upgrade panel; a rename has to
        // change both.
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
