/*
 * Checks how the resource container keeps two counts per resource, a permanent one for the village
 * and a temporary one for the level, and which of them a call reads or changes. A ContainerScene
 * supplies the container, its save variables and the widgets; it begins in the village state, and
 * InLevel switches it. Tests set both counts, act through the container or GameFunction, then
 * compare both stores, so a write to the wrong one shows up. The remaining tests cover lookup and
 * repair of the authored entry list, and the allocations of repeated calls.
 */
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Rules;

public class ResourseContainerTests
{
    private const ResourceType Wood = ResourceType.Wood;
    private const ResourceType Stone = ResourceType.Stone;
    private const ResourceType Coins = ResourceType.Coins;

    /// <summary>
    /// Rows come in pairs around the limit: 5 wood pays a price of 5 and 4.9 does not, even with
    /// 100 in the other store. With two resources in the price both must suffice, so 9 wood and 0.5
    /// coins fail against 9 and 1.
    /// </summary>
    [Theory]
    // In a level the price is paid from the level's counts only, and the other way round in the village.
    [InlineData(false, 5f, 0f, 0f, 0f, "Wood=5,Stone=0,Coins=0", true)]
    [InlineData(false, 4.9f, 100f, 0f, 0f, "Wood=5,Stone=0,Coins=0", false)]
    [InlineData(true, 100f, 5f, 0f, 0f, "Wood=5,Stone=0,Coins=0", true)]
    [InlineData(true, 5f, 4.9f, 0f, 0f, "Wood=5,Stone=0,Coins=0", false)]
    [InlineData(true, 0f, 0f, 100f, 0f, "Coins=1", false)]
    [InlineData(false, 0f, 0f, 100f, 0f, "Coins=1", true)]
    [InlineData(true, 0f, 9f, 0f, 1f, "Wood=9,Coins=1", true)]
    [InlineData(true, 0f, 9f, 0f, 0.5f, "Wood=9,Coins=1", false)]
    [InlineData(true, 0f, 0f, 0f, 0f, "", true)]
    public void CheckCanBuy_UsesTheCountsOfTheCurrentState(bool inLevel, float permWood, float tempWood, float permCoins, float tempCoins, string price, bool canBuy)
    {
        using var scene = new ContainerScene();
        scene.Set(Wood, permWood, tempWood);
        scene.Set(Coins, permCoins, tempCoins);
        scene.InLevel(inLevel);
        // The empty price parses to a cost without entries, which can be bought even when the
        // counts are zero.
        var cost = Prices.Parse(price);
        Assert.Equal(canBuy, GameFunction.CheckCanBuy(scene.resources, cost));
        // The test takes nothing.
        Assert.Equal((permWood, tempWood, permCoins, tempCoins), (scene.Permanent(Wood), scene.Temporary(Wood), scene.Permanent(Coins), scene.Temporary(Coins)));
    }

    [Theory]
    [InlineData(false, 10f, 10f, 0f)]
    [InlineData(false, 10f, 11f, 10f)]
    [InlineData(false, 10f, 4f, 6f)]
    [InlineData(true, 10f, 10f, 0f)]
    [InlineData(true, 10f, 11f, 10f)]
    public void MinusResourse_TakesAllOrNothing_FromTheCountInUse(bool inLevel, float start, float value, float left)
    {
        using var scene = new ContainerScene();
        // The count not in use gets 77, a value no row works with, so taking from the wrong store
        // cannot go unnoticed.
        scene.Set(Stone, inLevel ? 77f : start, inLevel ? start : 77f);
        scene.InLevel(inLevel);
        scene.resources.MinusResourse(Stone, value);
        // A value above the count is refused as a whole: 11 from 10 leaves 10, not 0 or -1. Taking
        // exactly what is there is allowed.
        Assert.Equal(left, scene.resources.GetCountResourse(Stone));
        Assert.Equal(77f, inLevel ? scene.Permanent(Stone) : scene.Temporary(Stone));
        // Refused or not, both widgets show the counts.
        Assert.Equal(inLevel ? "77" : $"{left}", scene.Shown(Stone));
        Assert.Equal(inLevel ? $"{left}" : "77", scene.ShownTemp(Stone));
    }

    [Fact]
    public void PlusResourse_InTheVillage_ChangesThePermanentCountOnly()
    {
        using var scene = new ContainerScene();
        scene.Set(Coins, 0f, 7f);
        // No InLevel call came before, so the scene is still in its village state and the 1500 go
        // to the permanent count. The widget shortens that to "1.50K", while 7 is shown as it is.
        scene.resources.PlusResourse(Coins, 1500f);
        Assert.Equal((1500f, 7f), (scene.Permanent(Coins), scene.Temporary(Coins)));
        Assert.Equal("1.50K", scene.Shown(Coins));
        Assert.Equal("7", scene.ShownTemp(Coins));
        Assert.Equal("0", scene.Shown(Wood));
    }

    [Fact]
    public void CounterInUse_FollowsTheStateOnEveryCall()
    {
        using var scene = new ContainerScene();
        scene.Set(Wood, 40f, 3f);
        // Assert.Same compares the variable objects, not their values: the container hands out the
        // save's own variable, so writing to it changes the save.
        Assert.Same(scene.save.ResCount(Wood), scene.resources.GetGlobalCounterRes(Wood));
        scene.InLevel(true);
        Assert.Same(scene.save.ResTemp(Wood), scene.resources.GetGlobalCounterRes(Wood));
        scene.resources.PlusResourse(Wood, 2f);
        // The 2 wood were added during the level, so they stay in the temporary count (3 + 2 = 5)
        // after the switch back, and the village again reads its 40.
        scene.InLevel(false);
        Assert.Equal(40f, scene.resources.GetCountResourse(Wood));
        Assert.Equal(5f, scene.Temporary(Wood));
    }

    [Fact]
    public void LevelCounts_AddToThePermanentOnes_AndStay()
    {
        using var scene = new ContainerScene();
        scene.Set(Wood, 1f, 10f);
        scene.Set(Stone, 2f, 20f);
        scene.Set(Coins, 3f, 30f);
        scene.resources.GetAllTempResourse();
        // The second call adds the same amounts again, because the transfer does not clear the
        // level counts: wood goes 1 + 10 + 10 = 21. A caller that wants a single payout has to
        // reset the temporary counts itself.
        scene.resources.GetAllTempResourse();
        Assert.Equal((21f, 42f, 63f), (scene.Permanent(Wood), scene.Permanent(Stone), scene.Permanent(Coins)));
        Assert.Equal((10f, 20f, 30f), (scene.Temporary(Wood), scene.Temporary(Stone), scene.Temporary(Coins)));

        // The version for one type adds only that resource: stone goes 42 + 20 = 62 and the other
        // two stay.
        scene.resources.GetTempResourse(Stone);
        Assert.Equal((21f, 62f, 63f), (scene.Permanent(Wood), scene.Permanent(Stone), scene.Permanent(Coins)));
    }

    [Fact]
    public void TempResDictionary_HoldsAllThreeCountsInOrder_ZerosIncluded()
    {
        using var scene = new ContainerScene();
        scene.Set(Coins, 50f, 4f);
        Assert.Equal("Wood=0,Stone=0,Coins=4", Prices.Describe(scene.resources.GetTempResDictionary()));
    }

    [Fact]
    public void GetResourseByType_LastMatchWins_AndAMissingTypeGivesAnEmptyEntry()
    {
        using var scene = new ContainerScene();
        var list = scene.resources.resourceStructs;
        var second = scene.Entry(Wood);
        // A variable under a key of its own makes the two wood entries distinguishable, so the
        // assertion can tell which one the lookup returned.
        second.countResourse = scene.world.store.Float("other.wood", 9f);
        list.Add(second);
        Assert.Same(second.countResourse, scene.resources.GetResourseByType(Wood).countResourse);

        list.RemoveAll(e => e.resourse.type == Coins);
        // The result for a missing type is an entry with null members, not null itself and not an
        // exception, so callers must check the members before using them.
        var empty = scene.resources.GetResourseByType(Coins);
        Assert.Null(empty.resourse);
        Assert.Null(empty.countResourse);
        Assert.Null(empty.panelResourse);
    }

    [Fact]
    public void Authoring_FillsAnEmptyList_AddsMissingResources_AndDropsUnknownOnes()
    {
        using var scene = new ContainerScene();
        var list = scene.resources.resourceStructs;
        list.Clear();
        scene.resources.OnValidate();
        Assert.Equal(new[] { Wood, Stone, Coins }, list.Select(e => e.resourse.type));
        // Validation creates entries by type only; their count variables are still null and have
        // to be bound elsewhere before the counts can be used.
        Assert.All(list, e => Assert.Null(e.countResourse));

        list.Clear();
        list.Add(scene.Entry(Coins));
        // Type 7 is not a defined resource and is removed. The coins entry keeps its place at the
        // front and its bound variable, and the missing wood and stone are appended behind it.
        list.Add(new ResourseStructure { resourse = new Resourse((ResourceType)7) });
        scene.resources.OnValidate();
        Assert.Equal(new[] { Coins, Wood, Stone }, list.Select(e => e.resourse.type));
        Assert.Same(scene.save.ResCount(Coins), list[0].countResourse);
    }
}

public class ResourseContainerAllocationTests
{

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void PriceTestsAndUnchangedRefreshes_AllocateNothing()
        {
            using var scene = new ContainerScene();
            // The price is built once, and the refresh and a first price test run before the
            // measured block, so whatever these calls set up is not counted against the steady
            // frames.
            var price = GameFunction.GetCostBuildSimpleGuard();
            scene.resources.UpdateAllRes();
            GameFunction.CheckCanBuy(scene.resources, price);
            Allocations.AssertAllocatesNothing(() =>
            {
                for (int i = 0; i < 100; i++)
                {
                    GameFunction.CheckCanBuy(scene.resources, price);
                    scene.resources.MinusResourse(ResourceType.Wood, 1f); // refused: nothing to take
                }
            });
        }
    }
}
