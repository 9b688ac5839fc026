using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>The first minutes of a fresh save, played through with the joystick and taps.</summary>
public sealed class FirstMinutesTests
{
    [Fact]
    public void FreshSave_FromTheFingerHint_ThroughCoinsWoodMillAndBattle_ToTheOpenSquare()
    {
        // A save with coins left from an earlier, unfinished start: the tutorial begins again from nothing.
        using var f = GameFixture.Start(save => save.ResCount(ResourceType.Coins).Value = 30f);
        var g = f.game;
        var tutor = g.village.tutor;
        var battle = tutor.tutorWithBattle;
        var economy = g.village.economy;
        Assert.Equal(0f, f.Permanent(ResourceType.Coins));
        Assert.True(tutor.tutorJoystick.activeInHierarchy);
        Assert.False(tutor.resourseSourse.CompareTag("ResourseSource"));
        Assert.False(tutor.resourseSourse_1.CompareTag("ResourseSource"));
        Assert.False(tutor.buildWoodMill.activeSelf);
        var watch = BannerWatch.On(f.world);

        // The finger goes round its loop until the first touch.
        var finger = tutor.tutorJoystick.GetComponent<Coinkeep.Game.Tutorials.TutorJoystic>()!;
        f.Step(1.1f);
        Assert.NotEqual(0, finger.currentPoint);
        f.WalkTo(GameFixture.Ground(GameFixture.Village.tutorial.coinTrail[0]), 0.6f);
        Assert.False(tutor.tutorJoystick.activeSelf);

        // Six coins along the trail, then the rock, which gives exactly four more.
        foreach (var coin in GameFixture.Village.tutorial.coinTrail) f.WalkTo(GameFixture.Ground(coin), 0.6f);
        f.StepUntil(() => f.Permanent(ResourceType.Coins) == 6f, 3f, "the six coins did not all arrive");
        Assert.True(tutor.partOneUi.activeSelf);
        Assert.True(tutor.resourseSourse.CompareTag("ResourseSource"));
        Assert.False(tutor.partTwoUI_1.activeSelf);
        f.WalkTo(GameFixture.Ground(GameFixture.Village.tutorial.coinRock), 1.5f);
        f.StepUntil(() => tutor.partOneComplete, 10f, "the rock did not give ten coins");
        Assert.Equal(10f, f.Permanent(ResourceType.Coins));
        Assert.False(tutor.partOne.activeSelf);
        // The coin step's banner went whole once its text had faded, not just its text.
        Assert.False(HintOf(tutor.txt_1).activeInHierarchy);
        f.Frames(1);
        Assert.True(tutor.partTwoUI_1.activeSelf);
        Assert.True(tutor.resourseSourse_2.CompareTag("ResourseSource"));

        // Three trees make exactly twelve wood, which shows the sawmill's spot.
        foreach (var tree in GameFixture.Village.tutorial.trees)
        {
            float before = f.Permanent(ResourceType.Wood);
            f.WalkTo(GameFixture.Ground(tree), 1.3f);
            f.StepUntil(() => f.Permanent(ResourceType.Wood) == before + 4f, 10f, $"the tree at {tree} did not give four wood");
        }
        f.Frames(1);
        Assert.True(tutor.buildWoodMill.activeSelf);
        Assert.True(tutor.partTwoUI_2.activeSelf);
        Assert.False(tutor.partOneUi.activeSelf);

        f.WalkTo(economy.woodMillSpot.transform.position, 2.5f);
        f.Step(0.6f);
        f.Tap(economy.woodMillSpot.panel.buildBtn);
        Assert.True(tutor.woodMill.activeSelf);
        Assert.Equal(2f, f.Permanent(ResourceType.Wood));
        f.Step(2.1f);
        Assert.False(tutor.partTwoUI_2.activeSelf);
        Assert.False(tutor.partTwoUI_1.activeSelf);
        Assert.False(tutor.isPartTree);
        f.Step(2f);
        Assert.True(tutor.isPartTree);

        // The first group comes down the path; 16 s on, the hero is short of wood and is sent back to the trees.
        f.Frames(1);
        Assert.True(battle.firstGroupSent);
        Assert.True(battle.enemy_1.gameObject.activeSelf);
        Assert.Same(battle.way, battle.enemy_1.wayPoints);
        Assert.False(battle.enemy_4.gameObject.activeSelf);
        f.Step(16.1f);
        Assert.True(tutor.partTwoUI_3.activeSelf);
        Assert.False(battle.partFourUi_1.activeSelf);
        f.WalkTo(GameFixture.Ground(GameFixture.Village.tutorial.trees[0]), 1.3f);
        f.StepUntil(() => f.Permanent(ResourceType.Wood) >= 5f, 60f, "no more wood came from the regrown tree");
        f.Frames(1);
        Assert.True(battle.partFourUi_1.activeSelf);
        Assert.True(battle.TargetGuard.activeSelf);
        f.Step(2.1f);
        Assert.False(tutor.partTwoUI_3.activeSelf);

        // The tower: the second group comes 2 s after it stands, the zone pointer 15 s after that.
        f.WalkTo(GameFixture.Ground(GameFixture.Village.tutorial.guardSpot), 0.5f);
        f.Step(0.2f);
        var panel = g.gameUI.panelBuildGuards.GetComponent<Coinkeep.Game.Guards.PanelBuildAllGuards>()!;
        f.Tap(panel.panelSimpleGuard.btnBuild);
        Assert.True(battle.guard.activeSelf);
        f.Frames(1);
        Assert.True(battle.secondGroupUnderWay);
        Assert.True(battle.stoppedThiefReleased);
        f.Step(1.9f);
        Assert.False(battle.enemy_4.gameObject.activeSelf);
        f.Step(0.1f);
        Assert.True(battle.enemy_4.gameObject.activeSelf);
        Assert.True(g.gameUI.alarmView.enabled);
        Assert.False(battle.targetForZone.activeSelf);
        f.Step(15.1f);
        // The tower hint and its arrow over the spot went whole with the hint's text.
        Assert.False(battle.partFourUi_1.activeSelf);
        Assert.False(battle.TargetGuard.activeInHierarchy);
        Assert.True(battle.targetForZone.activeSelf);
        f.Step(0.6f);
        Assert.Equal(0f, battle.targetForZone.transform.localPosition.Y, 3);
        Assert.True(battle.imageUi_3.gameObject.activeSelf);

        // The square's spot takes the ten coins, opens the square and ends the tutorial for good.
        f.WalkTo(economy.zone1Spot.transform.position, 1.5f);
        f.Step(0.6f);
        f.Tap(economy.zone1Spot.simplePanel.buildBtn);
        Assert.Equal(0f, f.Permanent(ResourceType.Coins));
        Assert.True(g.save.zone_1.Value);
        Assert.True(g.save.tutorComplete.Value);
        f.Step(2.5f);
        Assert.False(g.village.zone_1.colliderWall.activeSelf);
        Assert.Equal(GameFixture.Village.squareCamera.max.Y, g.cameraManager.cameraPlayer.boundingVolume!.Value.max.Z, 3);
        AssertNothingOfTheTutorialShows(f);
        // No banner lay over a panel the player was using on any frame, and there were panels to lie over.
        Assert.True(watch.overlaps.Count == 0, string.Join("\n", watch.overlaps.Take(10)));
        Assert.True(watch.framesWithPanel > 100, $"only {watch.framesWithPanel} frames showed a panel");
        // Nor over the band along the top, nor over what its own pointer shows: the coins, the rock, the trees, the spots.
        // Standing aside is the last resort, for the moments when nowhere is clear.
        Assert.True(watch.framesBannerAside * 10 < watch.framesBannerInView, $"banners stood aside {watch.framesBannerAside} frames, in view {watch.framesBannerInView}");
        Assert.True(watch.hudOverlaps.Count == 0, string.Join("\n", watch.hudOverlaps.Take(10)));
        Assert.True(watch.targetOverlaps.Count == 0, watch.targetOverlaps.Count + " frames:\n" + string.Join("\n", watch.targetOverlaps.Take(30)));
        Assert.True(watch.framesWithTarget > 100, $"only {watch.framesWithTarget} frames showed a banner's target");
        f.AssertNoFailures();

        using var later = f.Restart();
        later.Step(1.1f);
        AssertNothingOfTheTutorialShows(later);
    }

    /// <summary>The hint group a banner's text belongs to.</summary>
    private static GameObject HintOf(TextLabel text) => text.GetComponentInParent<HintCard>()!.hint;

    /// <summary>No card, banner, arrow or pointer of the tutorial is drawn: every hint canvas is off the screen and every arrow hidden.</summary>
    private static void AssertNothingOfTheTutorialShows(GameFixture f)
    {
        Assert.False(f.game.village.tutor.gameObject.activeInHierarchy);
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        var canvases = f.world.ui.drawCanvases;
        for (int i = 0; i < canvases.Count; i++)
            Assert.False(canvases[i].sortOrder == ScreenOrder.Hints, $"the hint canvas '{canvases[i].gameObject.name}' is still drawn");
        Assert.DoesNotContain(f.Components<JumpArrow>(), a => a.gameObject.activeInHierarchy);
        Assert.DoesNotContain(f.Components<NearestPointer>(), p => p.gameObject.activeInHierarchy);
    }
}
