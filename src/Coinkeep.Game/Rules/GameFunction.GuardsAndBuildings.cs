namespace Coinkeep.Game.Rules;

// The four guard tower kinds by level, their wood upgrade prices, and the build prices of towers,
// income buildings and village buildings.
public static partial class GameFunction
{
    public static float GetDistanceAttackSimpleGuard(int Lvl) => Lvl * 0.2f + 5f;

    public static float GetDistanceAttackSplashGuard(int Lvl) => Lvl * 0.2f + 5f;

    public static float GetDistanceAttackFrostGuard(int Lvl) => Lvl * 0.2f + 5f;

    public static float GetDistanceAttackSuperGuard(int Lvl) => Lvl switch
    {
        <= 1 => 10f,
        2 => 14f,
        3 => 19f,
        4 => 22f,
        _ => Pow(1.55f, Lvl) + 15f,
    };

    // Where the table gives way to the power curve the damage drops (4 at level 4, 2.49 at level 5).
    public static float GetDamageSimpleGuard(int Lvl) => Lvl switch
    {
        <= 1 => 1f,
        2 => 1.6f,
        3 => 2.3f,
        4 => 4f,
        _ => Pow(1.2f, Lvl),
    };

    public static float GetDamageSplashGuard(int Lvl) => Lvl switch
    {
        <= 0 => 1f,
        1 => 3f,
        2 => 3.5f,
        3 => 4.1f,
        4 => 4.8f,
        _ => Pow(1.15f, Lvl),
    };

    public static float GetDamageSuperGuard(int Lvl) => Lvl switch
    {
        <= 0 => 1f,
        1 => 5f,
        2 => 7f,
        3 => 10f,
        4 => 13f,
        _ => Pow(1.7f, Lvl),
    };

    // From level 9 the frost damage climbs once every three levels.
    public static float GetDamageFrostGuard(int Lvl) => Lvl switch
    {
        <= 1 => 0.5f,
        2 => 0.7f,
        3 => 0.9f,
        4 => 1.3f,
        5 => 1.6f,
        6 => 2f,
        7 => 2.4f,
        8 => 3f,
        _ => Pow(1.2f, Lvl / 3),
    };

    /// <summary>The speed factor of the guard's shooting animation.</summary>
    public static float GetSpeedAttackSimpleGuard(int Lvl) => Lvl * 0.2f + 1f;

    public static float GetSpeedAttackSplashGuard(int Lvl) => Lvl * 0.1f + 1f;

    public static float GetSpeedAttackSuperGuard(int Lvl) => Lvl * 0.1f + 0.2f;

    public static float GetSpeedAttackFrostGuard(int Lvl) => Lvl * 0.05f + 1f;

    public static float GetRadiusSplashGuard(int Lvl) => Pow(1.5f, Lvl);

    /// <summary>The slow-down a frost projectile puts on a thief.</summary>
    public static float GetPowerFrost(int Lvl) => Lvl * 0.05f + 0.3f;

    /// <summary>How long a frost projectile's slow-down lasts, in seconds.</summary>
    public static float GetTimeFrost(int Lvl) => Lvl switch
    {
        <= 1 => 1f,
        2 => 1.5f,
        _ => Lvl * 0.2f + 1f,
    };

    // The sum is taken wide so that a far level's saturated power cannot wrap to a negative price.
    public static CostDictionary GetCostUpgradeSimpleGuard(int Lvl) => WoodOnly((long)IntPow(1.7f, Lvl) + 5);

    public static CostDictionary GetCostUpgradeSplashGuard(int Lvl) => WoodOnly((long)IntPow(1.7f, Lvl) + 10);

    public static CostDictionary GetCostUpgradeSuperGuard(int Lvl) => WoodOnly((long)IntPow(1.7f, Lvl) + 15);

    public static CostDictionary GetCostUpgradeFrostGuard(int Lvl) => WoodOnly((long)IntPow(1.75f, Lvl) + 7);

    public static CostDictionary GetCostBuildSimpleGuard() => WoodPrice(5f);

    public static CostDictionary GetCostBuildFrostGuard() => WoodPrice(20f);

    public static CostDictionary GetCostBuildSplashGuard() => WoodPrice(35f);

    public static CostDictionary GetCostBuildSuperGuard() => WoodPrice(40f);

    public static CostDictionary GetCostBuildIncomeTower(ResourceType typeIncome) => WoodPrice(typeIncome switch
    {
        ResourceType.Wood or ResourceType.Stone or ResourceType.Coins => 10f,
        _ => 0f,
    });

    public static CostDictionary GetCostBuildVillageTower(TowerType type) => WoodPrice(type switch
    {
        TowerType.ArcherAcademy => 10f,
        TowerType.Hospital => 35f,
        TowerType.Gym => 20f,
        TowerType.BowMaster => 40f,
        TowerType.Dummy => 10f,
        TowerType.Forge => 25f,
        _ => 0f,
    });
}
