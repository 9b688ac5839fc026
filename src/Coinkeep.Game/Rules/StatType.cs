/*
 * Names the hero stats; some numbers differ from positions in GameFunction.statsUpgradable, so
 * look entries up by name.
 */
namespace Coinkeep.Game.Rules;

/// <summary>The hero's upgradable stats.</summary>
public enum StatType
{
    Health = 0,
    HealthRegen = 1,
    SpeedAttack = 2,
    Damage = 3,
    SpeedMove = 4,
    DamageMineWood = 5,
    DamageMineStone = 6,
    DamageMineCoins = 7,
    CritValue = 8,
    CritChance = 9,
}
