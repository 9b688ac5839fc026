using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>The counted steps of the first tutorial show how far the player is and point at the nearest thing still to take.</summary>
public sealed class CountedStepsTests
{
    [Fact]
    public void TheCoinStep_CountsToSix_AndPointsAtTheNearestCoinLeft_EvenOneThePlayerWalkedPast()
    {
        using var f = GameFixture.Start();
        var tutor = f.game.village.tutor;
        var trail = GameFixture.Village.tutorial.coinTrail.Select(GameFixture.Ground).ToArray();
        var (counter, pointer) = PartsOf(tutor.txt_1);
        f.Step(1.1f);
        Assert.Equal("0/6", counter.text);
        Assert.Equal(trail[0], Ground(pointer.pointedAt!.position), new Near());

        for (int i = 0; i < 3; i++) f.WalkTo(trail[i], 0.6f);
        f.StepUntil(() => f.Permanent(ResourceType.Coins) == 3f, 3f, "three coins did not arrive");
        f.Frames(11);
        Assert.Equal("3/6", counter.text);
        Assert.Equal(trail[3], Ground(pointer.pointedAt!.position), new Near());

        // Off the trail toward the rock, the coins left behind are still pointed at, the nearest first.
        f.WalkTo(GameFixture.Ground(GameFixture.Village.tutorial.coinRock) + new Vector3(4f, 0f, 0f), 0.8f);
        f.Frames(11);
        var nearest = trail.Skip(3).MinBy(c => Vector3.Distance(c, f.HeroPosition));
        Assert.Equal(nearest, Ground(pointer.pointedAt!.position), new Near());
        f.AssertNoFailures();
    }

    [Fact]
    public void TheWoodStep_CountsToTwelve_AndItsPointerLeavesATreeOnceItIsChoppedDown()
    {
        using var f = GameFixture.Start();
        var tutor = f.game.village.tutor;
        f.Step(1.1f);
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Coins, 10f);
        f.StepUntil(() => tutor.partTwoUI_1.activeSelf, 2f, "the wood step did not come at ten coins");
        // Where the player stands on getting the tenth coin: by the gold rock.
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.tutorial.coinRock) + new Vector3(1.5f, 0f, 0f));
        f.Step(1f);
        var (counter, pointer) = PartsOf(tutor.txt_3);
        f.Frames(11);
        Assert.Equal("0/12", counter.text);
        var first = pointer.pointedAt!.GetComponent<ResourseSource>()!;
        // The trees stand off the screen, down to the south-west: a badge on the screen's lower left edge shows the way,
        // until they are in view.
        var edge = tutor.partTwoUI_1.GetComponent<EdgePointer>()!;
        Assert.True(edge.showing);
        var at = edge.badge.anchoredPosition;
        Assert.True(at.X < edge.canvas.rect.width * 0.5f && at.Y < edge.canvas.rect.height * 0.5f, $"the badge stands at {at}");
        Assert.True(edge.tip!.anchoredPosition.X < 0f && edge.tip.anchoredPosition.Y < 0f, $"the badge's nub faces {edge.tip.anchoredPosition}");

        f.WalkTo(first.transform.position, 1.3f);
        Assert.False(edge.showing);
        f.StepUntil(() => !first.isCanCut && f.Permanent(ResourceType.Wood) == 4f, 15f, "the tree was not chopped down");
        f.Frames(11);
        Assert.Equal("4/12", counter.text);
        var next = pointer.pointedAt!.GetComponent<ResourseSource>()!;
        Assert.NotSame(first, next);
        Assert.True(next.isCanCut);
        f.AssertNoFailures();
    }

    /// <summary>The counter on a step's banner and the pointer of the step's hint group.</summary>
    private static (TextLabel counter, NearestPointer pointer) PartsOf(TextLabel text)
    {
        var card = text.GetComponentInParent<HintCard>()!;
        return (card.GetComponent<HintCounter>()!.counter, card.hint.GetComponent<NearestPointer>()!);
    }

    private static Vector3 Ground(Vector3 p) => new(p.X, 0f, p.Z);

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.05f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
