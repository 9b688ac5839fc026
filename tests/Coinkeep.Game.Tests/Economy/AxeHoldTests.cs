using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Hero;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>The search pass keeps the source the hero is gathering.</summary>
public sealed class AxeHoldTests
{
    [Fact]
    public void StandingByATree_TheHeroKeepsItAndTheAxeInHand_ThroughEverySearchPass()
    {
        ResourseSource tree = null!;
        using var scene = new HeroScene(level => tree = ResourceSourceBuilder.Tree(level, new Vector3(1.2f, 0f, 0f), 1000f, 2.6f, 1f));
        var finder = scene.player.finderResourse;
        scene.StepSeconds(1.1f);
        Assert.Same(tree, finder.currentResourseSource);
        // Several passes, 0.3 s apart; the tree is never let go to regrow and the axe never leaves the hand.
        for (int i = 0; i < 100; i++)
        {
            scene.Step(1);
            Assert.True(finder.axe.activeSelf, $"the axe was hidden {i} frames on");
            Assert.Same(tree, finder.currentResourseSource);
            Assert.False(tree.isCanGrow);
        }
    }
}
