/*
 * Plays a hero beside a tree in a small scene, frame by frame, and checks gathering from the first
 * strike to the counted drops. The tests differ in one condition each: which store is in use,
 * whether the hero walks off, and whether the tree is tagged. Each tree stands 1.2 units along X
 * from the origin.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Hero;

namespace Coinkeep.Game.Tests.Economy;

public sealed class GatheringTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StandingHero_CutsATreeDown_AndItsFourDropsAreCountedInTheStoreOfTheState(bool inLevel)
    {
        ResourseSource tree = null!;
        using var scene = new HeroScene(level => tree = ResourceSourceBuilder.Tree(level, new Vector3(1.2f, 0f, 0f), 104f, 2.6f, 1f));
        // Only the store in use matters here: the level's while a level session runs.
        if (inLevel) scene.player.resourseContainer.inUse = scene.player.resourseContainer.level;

        // First search after 1 s, then a strike every 0.8 s: a level-1 axe (26) takes one quarter of 104 per strike.
        var pieces = new[] { tree.part_1, tree.part_2, tree.part_3, tree.part_4 };
        // Zero means the piece still stands. Time is advanced before the check, so a recorded
        // moment is never zero.
        var goneAt = new float[4];
        float time = 0f;
        while (time < 6f && pieces[3].activeSelf)
        {
            scene.Step(1);
            time += HeroScene.Frame;
            for (int i = 0; i < 4; i++)
                if (goneAt[i] == 0f && !pieces[i].activeSelf) goneAt[i] = time;
        }
        Assert.All(goneAt, t => Assert.True(t > 0f));
        // Compared to one decimal, which leaves room for strikes landing on whole frames.
        for (int i = 1; i < 4; i++) Assert.Equal(0.8f, goneAt[i] - goneAt[i - 1], 1);
        Assert.False(tree.isCanCut);

        // Gives the drops time to reach the store before they are counted.
        scene.StepSeconds(2f);
        var counted = inLevel ? scene.save.ResTemp(ResourceType.Wood) : scene.save.ResCount(ResourceType.Wood);
        var untouched = inLevel ? scene.save.ResCount(ResourceType.Wood) : scene.save.ResTemp(ResourceType.Wood);
        Assert.Equal(4f, counted.Value);
        Assert.Equal(0f, untouched.Value);
        Assert.Equal(4, scene.player.playerUI.index);
    }

    [Fact]
    public void HeroWhoWalksAway_LetsTheSourceRegrow_AndItsPiecesComeBackAtFullHealth()
    {
        ResourseSource tree = null!;
        using var scene = new HeroScene(level => tree = ResourceSourceBuilder.Tree(level, new Vector3(1.2f, 0f, 0f), 104f, 20f, 1f));
        scene.StepSeconds(2.3f);
        // A piece must be missing here, or its return below would prove nothing.
        Assert.False(tree.part_1.activeSelf);

        // Negative X leads away from the tree.
        scene.DragJoystick(-1f, 0f);
        scene.StepSeconds(1f);
        Assert.Null(scene.player.finderResourse.currentResourseSource);
        Assert.True(tree.isCanGrow);

        scene.Release();
        scene.StepSeconds(6f);
        Assert.True(tree.part_1.activeSelf);
        Assert.Equal(tree.hpMax, tree.hpCurrent);
    }

    [Fact]
    public void SourceWithoutTheTag_IsNeverStruck()
    {
        ResourseSource tree = null!;
        using var scene = new HeroScene(level => tree = ResourceSourceBuilder.Tree(level, new Vector3(1.2f, 0f, 0f), 104f, 2.6f, 1f, tagged: false));
        // Longer than the 2.3 s in which the tagged tree above loses its first piece.
        scene.StepSeconds(3f);

        Assert.Equal(tree.hpMax, tree.hpCurrent);
        Assert.True(tree.part_1.activeSelf);
    }
}
