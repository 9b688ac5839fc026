/*
 * Pins the numbers behind guard towers and village buildings: guard stats by level, upgrade prices
 * and build prices. Stats are compared as exact floats, so even a reordered multiplication in a
 * formula can fail a case. Prices are compared through Prices.Describe, which shows the listed
 * resources, their order and their amounts in one string.
 */
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Rules;

public class GuardAndBuildingFormulaTests
{
    /// <summary>
    /// Maps a name to each formula because attribute arguments must be constants and can't hold
    /// delegates. The expected values show where tables end: DamageSimple is 4 at level 4, then
    /// 2.4883206 at level 5, which is 1.2 to the 5th power. DamageFrost climbs in steps of three
    /// levels: 9 to 11 give 1.2 cubed, about 1.728, and 12 to 14 give 1.2 to the 4th, about 2.0736.
    /// </summary>
    private static readonly Dictionary<string, Func<int, float>> Stats = new()
    {
        ["DistanceSimple"] = GameFunction.GetDistanceAttackSimpleGuard,
        ["DistanceSplash"] = GameFunction.GetDistanceAttackSplashGuard,
        ["DistanceFrost"] = GameFunction.GetDistanceAttackFrostGuard,
        ["DistanceSuper"] = GameFunction.GetDistanceAttackSuperGuard,
        ["DamageSimple"] = GameFunction.GetDamageSimpleGuard,
        ["DamageSplash"] = GameFunction.GetDamageSplashGuard,
        ["DamageSuper"] = GameFunction.GetDamageSuperGuard,
        ["DamageFrost"] = GameFunction.GetDamageFrostGuard,
        ["SpeedSimple"] = GameFunction.GetSpeedAttackSimpleGuard,
        ["SpeedSplash"] = GameFunction.GetSpeedAttackSplashGuard,
        ["SpeedSuper"] = GameFunction.GetSpeedAttackSuperGuard,
        ["SpeedFrost"] = GameFunction.GetSpeedAttackFrostGuard,
        ["RadiusSplash"] = GameFunction.GetRadiusSplashGuard,
        ["PowerFrost"] = GameFunction.GetPowerFrost,
        ["TimeFrost"] = GameFunction.GetTimeFrost,
    };

    // Expected floats are exact single-precision results.
    [Theory]
    [InlineData("DistanceSimple", 0, 5f)]
    [InlineData("DistanceSplash", 5, 6f)]
    [InlineData("DistanceFrost", 5, 6f)]
    [InlineData("DistanceSuper", -2, 10f)]
    [InlineData("DistanceSuper", 1, 10f)]
    [InlineData("DistanceSuper", 4, 22f)]
    [InlineData("DistanceSuper", 5, 23.94661f)]
    // Damage falls where the table gives way to the power curve.
    [InlineData("DamageSimple", 1, 1f)]
    [InlineData("DamageSimple", 4, 4f)]
    [InlineData("DamageSimple", 5, 2.4883206f)]
    [InlineData("DamageSplash", 0, 1f)]
    [InlineData("DamageSplash", 1, 3f)]
    [InlineData("DamageSplash", 4, 4.8f)]
    [InlineData("DamageSplash", 5, 2.011357f)]
    [InlineData("DamageSuper", 0, 1f)]
    [InlineData("DamageSuper", 4, 13f)]
    [InlineData("DamageSuper", 5, 14.198572f)]
    [InlineData("DamageFrost", 1, 0.5f)]
    [InlineData("DamageFrost", 5, 1.6f)]
    [InlineData("DamageFrost", 8, 3f)]
    [InlineData("DamageFrost", 9, 1.7280002f)]
    [InlineData("DamageFrost", 10, 1.7280002f)]
    [InlineData("DamageFrost", 11, 1.7280002f)]
    [InlineData("DamageFrost", 12, 2.0736003f)]
    [InlineData("DamageFrost", 14, 2.0736003f)]
    [InlineData("SpeedSimple", 2, 1.4f)]
    [InlineData("SpeedSplash", 3, 1.3f)]
    [InlineData("SpeedSuper", 3, 0.5f)]
    [InlineData("SpeedFrost", 4, 1.2f)]
    [InlineData("RadiusSplash", 0, 1f)]
    [InlineData("RadiusSplash", 5, 7.59375f)]
    [InlineData("PowerFrost", 2, 0.4f)]
    [InlineData("TimeFrost", 1, 1f)]
    [InlineData("TimeFrost", 2, 1.5f)]
    [InlineData("TimeFrost", 3, 1.6f)]
    public void GuardStat_ByLevel(string stat, int lvl, float expected) =>
        Assert.Equal(expected, Stats[stat](lvl));

    /// <summary>
    /// The position in each array is the level, and levels 0 and 1 cost the same. Splash is the
    /// Simple price plus 5 and Super is it plus 10 at each level shown, such as 46, 51 and 56 at
    /// level 7, while Frost has its own row.
    /// </summary>
    [Theory]
    [InlineData("Simple", new[] { 6, 6, 7, 9, 13, 19, 29, 46 })]
    [InlineData("Splash", new[] { 11, 11, 12, 14, 18, 24, 34, 51 })]
    [InlineData("Super", new[] { 16, 16, 17, 19, 23, 29, 39, 56 })]
    [InlineData("Frost", new[] { 8, 8, 10, 12, 16, 23, 35, 57 })]
    public void UpgradePrice_IsWoodOnly_ForLevels0To7(string kind, int[] woodByLevel)
    {
        // Any other name falls through to Frost, so a new kind needs its own arm here.
        Func<int, CostDictionary> price = kind switch
        {
            "Simple" => GameFunction.GetCostUpgradeSimpleGuard,
            "Splash" => GameFunction.GetCostUpgradeSplashGuard,
            "Super" => GameFunction.GetCostUpgradeSuperGuard,
            _ => GameFunction.GetCostUpgradeFrostGuard,
        };
        var shown = Enumerable.Range(0, 8).Select(l => Prices.Describe(price(l)));
        // Comparing the whole text also proves that Stone and Coins are absent, not merely zero.
        Assert.Equal(woodByLevel.Select(w => $"Wood={w}"), shown);
    }

    /// <summary>
    /// The bound lies just under the int maximum of 2147483647, so a price that wrapped round to a
    /// negative number would fail.
    /// </summary>
    [Fact]
    public void UpgradePrice_StaysPositive_FarBeyondTheIntRange() =>
        Assert.True(GameFunction.GetCostUpgradeSuperGuard(60)[ResourceType.Wood] > 2e9f);

    /// <summary>
    /// The formulas run again each time this property is read. The casts (ResourceType)9 and
    /// (TowerType)6 cover values with no building of their own, which must give a price of zero
    /// wood rather than throw.
    /// </summary>
    public static TheoryData<string, CostDictionary, int> BuildPrices => new()
    {
        { "simple guard", GameFunction.GetCostBuildSimpleGuard(), 5 },
        { "frost guard", GameFunction.GetCostBuildFrostGuard(), 20 },
        { "splash guard", GameFunction.GetCostBuildSplashGuard(), 35 },
        { "super guard", GameFunction.GetCostBuildSuperGuard(), 40 },
        { "wood mill", GameFunction.GetCostBuildIncomeTower(ResourceType.Wood), 10 },
        { "stone mill", GameFunction.GetCostBuildIncomeTower(ResourceType.Stone), 10 },
        { "coin mill", GameFunction.GetCostBuildIncomeTower(ResourceType.Coins), 10 },
        { "no mill", GameFunction.GetCostBuildIncomeTower((ResourceType)9), 0 },
        { "ArcherAcademy", GameFunction.GetCostBuildVillageTower(TowerType.ArcherAcademy), 10 },
        { "Hospital", GameFunction.GetCostBuildVillageTower(TowerType.Hospital), 35 },
        { "Gym", GameFunction.GetCostBuildVillageTower(TowerType.Gym), 20 },
        { "BowMaster", GameFunction.GetCostBuildVillageTower(TowerType.BowMaster), 40 },
        { "Dummy", GameFunction.GetCostBuildVillageTower(TowerType.Dummy), 10 },
        { "Forge", GameFunction.GetCostBuildVillageTower(TowerType.Forge), 25 },
        { "no building", GameFunction.GetCostBuildVillageTower((TowerType)6), 0 },
    };

    [Theory]
    [MemberData(nameof(BuildPrices))]
    public void BuildPrice_IsWood_WithStoneAndCoinsListedAtZero(string what, CostDictionary price, int wood)
    {
        // The name only labels the case in the test report.
        _ = what;
        // Build prices list all three resources even at zero, unlike upgrade prices, which hold
        // Wood alone.
        Assert.Equal($"Wood={wood},Stone=0,Coins=0", Prices.Describe(price));
    }
}
