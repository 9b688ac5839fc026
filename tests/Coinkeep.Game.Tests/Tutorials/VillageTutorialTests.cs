/*
 * Checks the village tutorial's rules by setting up each situation directly instead of playing
 * through to it. Each test boots its own GameFixture, changes resources, flags or the hero's
 * place, steps the game's time and then reads the state of the tutor and its battle. Give and Take
 * end with a frame, so a count is seen by the tutorial before the test goes on. The order of steps
 * matters in the battle tests, because their waits add up from the moment a group is set off.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>The village tutorials' rules on the booted game: exact counts, the battle's timers and thieves, and a finished tutorial's start.</summary>
public sealed class VillageTutorialTests
{
    /// <summary>
    /// Keeps the hero too far off to release the stopped third thief, which wakes only with the
    /// hero nearer than 12.
    /// </summary>
    private static readonly Vector3 FarFromThePath = new(-15f, 0f, -20f);

    private static void Give(GameFixture f, ResourceType type, float value)
    {
        using (f.world.Enter()) f.game.player.PlusResourse(type, value);
        f.Frames(1);
    }

    private static void Take(GameFixture f, ResourceType type, float value)
    {
        // MinusResourse takes a table of costs, so the single amount is wrapped in one.
        var cost = new CostDictionary { { type, value } };
        using (f.world.Enter()) f.game.player.MinusResourse(cost);
        f.Frames(1);
    }

    [Fact]
    public void FingerHint_GoesAtTheFirstPushOfAMovementKey_AsAtTheFirstTouch()
    {
        using var f = GameFixture.Start();
        var hint = f.game.village.tutor.tutorJoystick;
        f.Step(1.1f);
        Assert.True(hint.activeSelf);
        // No pointer is pressed here, so the hint has to go by the axis alone.
        f.input.moveAxis = new Vector2(0f, 1f);
        f.Frames(2);
        Assert.False(hint.activeSelf);
        f.AssertNoFailures();
    }

    [Fact]
    public void CountSteps_FireOnlyAtExactCounts_NotWhenAPickupJumpsPastThem()
    {
        using var f = GameFixture.Start();
        var tutor = f.game.village.tutor;
        f.Step(1.1f);

        // Coins go 0, 5, 7 and so skip 6; nothing may fire until Take brings the count back from 7
        // to exactly 6.
        Give(f, ResourceType.Coins, 5f);
        Give(f, ResourceType.Coins, 2f);
        Assert.False(tutor.partOneUi.activeSelf);
        Assert.False(tutor.resourseSourse.CompareTag("ResourseSource"));
        Take(f, ResourceType.Coins, 1f);
        Assert.True(tutor.partOneUi.activeSelf);
        Assert.True(tutor.resourseSourse.CompareTag("ResourseSource"));

        // The same for ten: 6 + 5 = 11 passes it, and taking one lands on it.
        Give(f, ResourceType.Coins, 5f);
        Assert.False(tutor.partOneComplete);
        Take(f, ResourceType.Coins, 1f);
        Assert.True(tutor.partOneComplete);
        Assert.False(tutor.partOne.activeSelf);

        // Wood jumps from 0 to 13, past the twelve that shows the sawmill's spot, then drops to
        // 12.
        Give(f, ResourceType.Wood, 13f);
        Assert.False(tutor.buildWoodMill.activeSelf);
        Take(f, ResourceType.Wood, 1f);
        Assert.True(tutor.buildWoodMill.activeSelf);
        Assert.True(tutor.partTwoUI_2.activeSelf);
        f.AssertNoFailures();
    }

    /// <summary>
    /// The two groups have separate triggers: the tower starts the second, and isPartTree starts
    /// the first. Building the tower first shows that neither waits for the other.
    /// </summary>
    [Fact]
    public void TowerBuiltBeforeTheFirstGroup_SendsTheSecondGroupOnItsOwnClock_AndNoWoodHintFollows()
    {
        using var f = GameFixture.Start();
        var tutor = f.game.village.tutor;
        var battle = tutor.tutorWithBattle;
        f.Step(1.1f);
        f.PlaceHero(FarFromThePath);
        Give(f, ResourceType.Wood, 5f);
        // Calls the builder directly, so the hero need not walk to the spot or open the build
        // panel, and can stay far from the path.
        using (f.world.Enter()) tutor.builderGuards.BuildSimpleGuard();
        f.Frames(1);
        Assert.True(battle.secondGroupUnderWay);
        Assert.False(battle.firstGroupSent);

        f.Step(2f);
        Assert.True(battle.enemy_4.gameObject.activeSelf);
        Assert.False(battle.enemy_1.gameObject.activeSelf);

        // The first group waits for the sawmill phase to end, whatever the tower did.
        tutor.isPartTree = true;
        f.Frames(1);
        Assert.True(battle.enemy_1.gameObject.activeSelf);
        // 16 s on the hero holds no wood, but with the tower standing it is not sent back to the trees.
        f.Step(16.1f);
        Assert.False(tutor.partTwoUI_3.activeSelf);
        Assert.False(battle.TargetGuard.activeSelf);
        // About 33 s have now passed since the tower was built, well beyond the 2 s to the second
        // group and the 15 s from there to the zone pointer.
        f.Step(15f);
        Assert.True(battle.targetForZone.activeSelf);
        f.AssertNoFailures();
    }

    [Fact]
    public void FirstGroup_WalksIntoTheBurrow_AndTheStoppedThirdThiefWaitsForTheTowerAndTheHero()
    {
        using var f = GameFixture.Start();
        var tutor = f.game.village.tutor;
        var battle = tutor.tutorWithBattle;
        f.Step(1.1f);
        f.PlaceHero(FarFromThePath);
        // Set by hand to end the sawmill phase, which lets the first group go on the next frame
        // without any coins, wood or mill.
        tutor.isPartTree = true;
        f.Frames(1);
        Assert.Equal(1.6f, battle.enemy_1.currentSpeed);
        // The thieves come one at a time: the second is out by 0.7 s, the third only between 0.7 s
        // and 1.4 s.
        f.Step(0.7f);
        Assert.True(battle.enemy_2.gameObject.activeSelf);
        Assert.False(battle.enemy_3.gameObject.activeSelf);
        f.Step(0.7f);
        Assert.True(battle.enemy_3.gameObject.activeSelf);

        // 19 s in the third thief stands still; the first two reach the path's end and vanish into the burrow.
        f.Step(17.7f);
        Assert.Equal(0f, battle.enemy_3.currentSpeed);
        var stoppedAt = battle.enemy_3.transform.position;
        Assert.True(Vector3.Distance(stoppedAt, GameFixture.Ground(GameFixture.Village.tutorial.guardSpot)) < 5.2f);
        f.Step(5f);
        Assert.False(battle.enemy_1.gameObject.activeSelf);
        Assert.False(battle.enemy_2.gameObject.activeSelf);
        // Exact equality is meant: at speed 0 the thief must not drift at all during the 5 s in
        // which the others finish the path.
        Assert.Equal(stoppedAt, battle.enemy_3.transform.position);

        // The tower alone does not wake it while the hero stays 12 or more away.
        Give(f, ResourceType.Wood, 5f);
        using (f.world.Enter()) tutor.builderGuards.BuildSimpleGuard();
        // A whole second, not one frame, so that a release that is merely late would still be
        // caught.
        f.Step(1f);
        Assert.False(battle.stoppedThiefReleased);
        Assert.Equal(0f, battle.enemy_3.currentSpeed);
        // 11.5 lies just inside the limit of 12, so the hero's distance is the only thing that
        // changes between the two checks.
        f.PlaceHero(stoppedAt + new Vector3(-11.5f, 0f, 0f));
        f.Frames(1);
        Assert.True(battle.stoppedThiefReleased);
        Assert.Equal(battle.enemy_3.speedRun, battle.enemy_3.currentSpeed);
        f.AssertNoFailures();
    }

    [Fact]
    public void FinishedTutorial_RestoresTheMillAndTheGuardFree_TagsTheTrees_AndSendsNoThieves()
    {
        // The save is filled in before the game boots, because the finished state is restored
        // during the start itself and is checked below without stepping a frame.
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.ResCount(ResourceType.Coins).Value = 30f;
            save.ResCount(ResourceType.Wood).Value = 3f;
        });
        var tutor = f.game.village.tutor;
        var battle = tutor.tutorWithBattle;
        var builder = tutor.builderGuards;
        Assert.True(tutor.woodMill.activeSelf);
        Assert.False(tutor.buildWoodMill.activeSelf);
        Assert.True(builder.simpleGuard.activeSelf);
        Assert.False(builder.gameObject.activeSelf);
        Assert.False(builder.effectsBuild.isPlaying);
        Assert.False(tutor.gameObject.activeSelf);
        Assert.True(tutor.resourseSourse_1.CompareTag("ResourseSource"));
        // Unchanged counts show that the mill and guard came back without being paid for, and that
        // the coins were not reset, as they are when an unfinished tutorial starts again.
        Assert.Equal(30f, f.Permanent(ResourceType.Coins));
        Assert.Equal(3f, f.Permanent(ResourceType.Wood));

        // The standing guard must not set off the battle: its second group belongs to the first start only.
        f.Step(5f);
        // 5 s is more than the 2 s after which a newly built tower brings this thief.
        Assert.False(battle.enemy_4.gameObject.activeSelf);
        Assert.False(tutor.tutorJoystick.activeInHierarchy);
        f.AssertNoFailures();
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyTutorialFrames_WithTheFingerAndPulsingMarkers_AllocateNothing()
        {
            using var f = GameFixture.Start();
            // Lets the start-up work finish before counting. The check that follows makes sure the
            // finger is still on screen, or the measured frames would not include it.
            f.Step(1.5f);
            Assert.True(f.game.village.tutor.tutorJoystick.activeSelf);
            Allocations.AssertAllocatesNothing(() => f.Frames(240));
        }
    }
}
