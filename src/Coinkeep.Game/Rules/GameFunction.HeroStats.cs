using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

// The hero's ten stats by level, their upgrade prices, the critical roll and the training dummy's health.
public static partial class GameFunction
{
    public static float GetHealth(int lvl) => lvl switch
    {
        <= 0 => 1.5f,
        1 => 5f,
        2 => 15f,
        3 => 22f,
        4 => 29f,
        5 => 36f,
        _ => LogBase(2f, lvl) * 17f,
    };

    public static float GetHealthRegen(int lvl) => lvl switch
    {
        <= 0 => 0f,
        1 => 0.2f,
        2 => 0.4f,
        3 => 0.5f,
        4 => 0.6f,
        5 => 0.7f,
        _ => LogBase(9f, lvl),
    };

    public static float GetDamageValue(int lvl) => lvl switch
    {
        <= 0 => 1.5f,
        1 => 2.2f,
        2 => 2.7f,
        3 => 3.5f,
        4 => 4.4f,
        5 => 5.6f,
        _ => LogBase(2f, lvl) * 2.5f,
    };

    public static float GetSpeedAttack(int lvl) => lvl switch
    {
        <= 1 => 1f,
        2 => 1.3f,
        3 => 1.5f,
        4 => 1.6f,
        _ => LogBase(2.6f, lvl),
    };

    public static float GetSpeedMove(int lvl) => lvl switch
    {
        <= 1 => 1f,
        2 => 1.2f,
        3 => 1.35f,
        4 => 1.4f,
        _ => LogBase(3f, lvl),
    };

    public static float GetDamageForWood(int lvl) => DamageForMine(lvl);

    public static float GetDamageForStone(int lvl) => DamageForMine(lvl);

    public static float GetDamageForCoins(int lvl) => DamageForMine(lvl);

    // The axe's damage is the same for trees, stones and coin rocks. Level 5 hits 78: the jumps
    // from 75 at level 4 to 81 at level 6 split evenly, so every mining upgrade still pays.
    private static float DamageForMine(int lvl) => lvl switch
    {
        <= 1 => 26f,
        2 => 50f,
        3 => 60f,
        4 => 75f,
        5 => 78f,
        _ => lvl + 75,
    };

    /// <summary>The chance of a critical arrow, in percent.</summary>
    public static float GetCritChance(int lvl) => lvl switch
    {
        <= 1 => 0f,
        2 => 10f,
        3 => 12f,
        4 => 13f,
        _ => lvl + 9,
    };

    /// <summary>The damage multiplier of a critical arrow.</summary>
    public static float GetCritValue(int lvl) => lvl switch
    {
        <= 1 => 2f,
        2 => 2.4f,
        3 => 2.7f,
        4 => 3f,
        _ => lvl * 0.2f + 3f,
    };

    public static CostDictionary GetCostHealth(int Lvl) => CoinsPrice(IntPow(1.5f, Lvl) * 8f);

    public static CostDictionary GetCostHealthRegen(int Lvl) => CoinsPrice(IntPow(1.5f, Lvl) * 8f);

    public static CostDictionary GetCostCritChance(int Lvl) => CoinsPrice(IntPow(1.5f, Lvl) * 15f);

    public static CostDictionary GetCostCritValue(int Lvl) => CoinsPrice(IntPow(1.5f, Lvl) * 14f);

    public static CostDictionary GetCostDamageForStone(int Lvl) => CoinsPrice(Lvl * 5);

    public static CostDictionary GetCostSpeedAttack(int Lvl) => CoinsPrice(EarlyThenSlow(Lvl, 7f, 15f, 23f, 31f, 12f));

    public static CostDictionary GetCostDamage(int Lvl) => CoinsPrice(EarlyThenSlow(Lvl, 5f, 12f, 20f, 32f, 10f));

    public static CostDictionary GetCostSpeedMove(int Lvl) => CoinsPrice(EarlyThenSlow(Lvl, 5f, 10f, 20f, 35f, 9f));

    public static CostDictionary GetCostDamageForWood(int Lvl) => CoinsPrice(EarlyThenSlow(Lvl, 15f, 25f, 44f, 65f, 13f));

    public static CostDictionary GetCostDamageForCoins(int Lvl) => CoinsPrice(EarlyThenSlow(Lvl, 20f, 35f, 50f, 60f, 12f));

    // Fixed prices for the first four upgrades, then a slowly rising curve that starts below the
    // level-4 price; level 0 and below cost nothing.
    private static float EarlyThenSlow(int lvl, float lvl1, float lvl2, float lvl3, float lvl4, float factor) => lvl switch
    {
        1 => lvl1,
        2 => lvl2,
        3 => lvl3,
        4 => lvl4,
        >= 5 => IntPow(1.15f, lvl) * factor,
        _ => 0f,
    };

    /// <summary>Rolls whether an arrow is critical at the given crit-chance level.</summary>
    public static bool TryCrit(int lvlCritChanceSkill) => TryCrit(lvlCritChanceSkill, World.Current!.random);

    internal static bool TryCrit(int lvlCritChanceSkill, RandomSource random)
    {
        float chance = GetCritChance(lvlCritChanceSkill);
        // Both ends are drawn, so even a chance of 0 is critical on a draw of exactly 0.
        float draw = random.Range(0f, 100f);
        return draw <= chance;
    }

    /// <summary>An arrow's damage after the critical roll.</summary>
    public static float TotalDamagePlayer(float damage, int lvlCritSkill, int lvlCritChanceSkill) =>
        TotalDamagePlayer(damage, lvlCritSkill, lvlCritChanceSkill, World.Current!.random);

    internal static float TotalDamagePlayer(float damage, int lvlCritSkill, int lvlCritChanceSkill, RandomSource random) =>
        TryCrit(lvlCritChanceSkill, random) ? GetCritValue(lvlCritSkill) * damage : damage;

    /// <summary>
    /// The training dummy's health: eight times the hero's damage times attack speed, scaled by the
    /// damage and attack-speed factors of the hero's type.
    /// </summary>
    public static float GetHPForDummy(int LvlDamagePlayer, int LvlSpeedattackPlayer, HeroType type)
    {
        float d = GetDamageValue(LvlDamagePlayer);
        float s = GetSpeedAttack(LvlSpeedattackPlayer);
        return type switch
        {
            HeroType.Simple => d * s * 8f,
            HeroType.Speed or HeroType.Power => d * s * 1.5f * 0.66f * 8f,
            HeroType.Miner => d * s * 0.8f * 0.8f * 8f,
            _ => 0f,
        };
    }
}
