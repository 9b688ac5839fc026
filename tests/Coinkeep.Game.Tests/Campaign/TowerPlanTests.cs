using Coinkeep.Bench.Campaign;

namespace Coinkeep.Game.Tests.Campaign;

/// <summary>Tower plans as the profiles write them: upgrades spelled out level by level, caps, and words that make no plan.</summary>
public sealed class TowerPlanTests
{
    [Fact]
    public void Parse_SpellsOutEachUpgrade_AndCappingDropsTheLevelsAbove()
    {
        var plan = TowerPlan.Parse("si@1 mill:w si@1>3 su@2 su@2>4");
        Assert.Equal("si@1 mill:Wood si@1>2 si@1>3 su@2 su@2>2 su@2>3 su@2>4", plan.ToString());
        Assert.Equal("si@1 mill:Wood si@1>2 su@2 su@2>2", plan.CappedAt(2).ToString());
        // 5 + 10 for the tower and the mill, 6 + 7 for the simple tower's levels, 40 + 16 + 17 + 19 for the super tower.
        Assert.Equal(120f, plan.totalWood);
    }

    [Theory]
    [InlineData("si@1>2")]        // an upgrade of a tower never built
    [InlineData("si@1 fr@1>2")]   // an upgrade of another kind than the one standing
    [InlineData("si@1 si@1")]     // the same spot built twice
    [InlineData("xx@1")]          // no such tower kind
    [InlineData("mill:q")]        // no such mill
    [InlineData("si1")]           // no spot
    public void Parse_RefusesWordsThatMakeNoPlan(string text) => Assert.Throws<FormatException>(() => TowerPlan.Parse(text));
}
