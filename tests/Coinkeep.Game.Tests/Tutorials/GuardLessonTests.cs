using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>The first level's guard lesson: hidden buttons and wave number, the two pointers, the early wave and the win.</summary>
public sealed class GuardLessonTests
{
    private static GameFixture InLevelOne()
    {
        var f = GameFixture.Start(save => save.tutorComplete.Value = true);
        f.Step(1.1f);
        f.game.EnterLevel(1);
        f.StepUntil(() => f.Components<Tutor_3>().Count == 1, 4f, "level 1 did not load");
        f.Frames(2);
        return f;
    }

    private static void GiveWood(GameFixture f, float value)
    {
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, value);
        f.Frames(1);
    }

    /// <summary>The hint's banner lies whole on the screen and clear of the wave panel.</summary>
    private static void AssertBannerOnScreen(GameFixture f, GameObject hint, RectTransform wavePanel)
    {
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        var card = hint.GetComponentInChildren<HintCard>()!.transform.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(card.xMin >= 0f && card.yMin >= 0f && card.xMax <= f.width && card.yMax <= f.height, $"the banner {card} leaves the screen");
        var overlap = Rect.Intersect(card, wavePanel.GetScreenRect());
        Assert.True(overlap.width * overlap.height == 0f, $"the banner {card} lies under the wave panel");
    }

    private static void BuildSimpleTower(GameFixture f, Tutor_3 lesson)
    {
        f.PlaceHero(lesson.buildGuard.transform.position);
        f.Step(0.2f);
        var panel = f.game.gameUI.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!;
        f.Tap(panel.panelSimpleGuard.btnBuild);
        Assert.True(lesson.guard_1.activeSelf);
    }

    [Fact]
    public void Lesson_PointsToTheTrees_ThenTheSpot_ReleasesWaveTwoAtTheTower_AndGivesTheButtonsBackAtTheWin()
    {
        using var f = InLevelOne();
        var ui = f.game.gameUI;
        var lesson = Assert.Single(f.Components<Tutor_3>());
        var spawner = lesson.spawnerEnemy;
        Assert.False(ui.btnHome.gameObject.activeSelf);
        Assert.False(ui.btnSkipWave.gameObject.activeSelf);
        Assert.Equal("", ui.wavePanel.numberWaveTxt.text);
        Assert.False(lesson.buildGuard.activeSelf);
        var watch = BannerWatch.On(f.world);

        // Wave 1 comes at 3 s and the wait for wave 2 falls below the lesson's gate 9 s later, once wave 1 has sent all
        // its thieves: the short-of-wood hero sees the tree pointer long before the first thief reaches the base.
        f.StepUntil(() => spawner.numberWaveForView == 1, 4f, "wave 1 did not come");
        Assert.Equal("", ui.wavePanel.numberWaveTxt.text);
        // The skip button's cool-down cover runs with the button hidden, and is hidden with it.
        Assert.True(ui.blockPanel.gameObject.activeSelf);
        Assert.False(ui.blockPanel.gameObject.activeInHierarchy);
        f.Step(8.8f);
        Assert.False(lesson.partOneShown);
        f.Step(0.4f);
        Assert.True(lesson.partOne.activeSelf);
        Assert.All(spawner.enemies, t => Assert.Equal(0f, t.sackCurrenSize));
        Assert.Equal(GameFunction.StartPackCoins(1), f.Temporary(ResourceType.Coins));
        AssertBannerOnScreen(f, lesson.partOne, ui.wavePanel.GetComponent<RectTransform>()!);
        // The trees stand off the screen to the west: the badge at the edge that shows the way keeps clear of the HUD's
        // counters and of the banner.
        var edge = lesson.partOne.GetComponent<EdgePointer>()!;
        Assert.True(edge.showing);
        var badge = edge.badge.GetScreenRect();
        Assert.True(badge.center.X < f.width * 0.5f, $"the badge {badge} does not stand toward the trees");
        foreach (var hud in new[] { ui.tempResoursesPanel.GetComponent<RectTransform>()!, lesson.partOne.GetComponentInChildren<HintCard>()!.transform.GetComponent<RectTransform>()! })
        {
            var overlap = Rect.Intersect(badge, hud.GetScreenRect());
            Assert.True(overlap.width <= 0f || overlap.height <= 0f, $"the badge {badge} lies over '{hud.gameObject.name}'");
        }

        GiveWood(f, 5f);
        Assert.True(lesson.partTwo.activeSelf);
        Assert.True(lesson.buildGuard.activeSelf);
        AssertBannerOnScreen(f, lesson.partTwo, ui.wavePanel.GetComponent<RectTransform>()!);
        f.Step(2.1f);
        Assert.Equal(0f, lesson.onePartTxt.alpha);
        // The faded step's pointer and card go whole.
        Assert.False(lesson.partOne.activeSelf);

        BuildSimpleTower(f, lesson);
        Assert.True(lesson.waveReleased);
        f.Step(0.6f);
        Assert.Equal(2, spawner.numberWaveForView);
        Assert.Equal("", ui.wavePanel.numberWaveTxt.text);

        // Every thief dies as it comes; the spawner's win gives the buttons back, the number stays blank.
        f.StepUntil(() =>
        {
            using (f.world.Enter())
                foreach (var t in spawner.enemies) if (!t.isDeath) t.GetDamage(t.currentHealth + 1000f);
            return spawner.isComplete;
        }, 80f, "the level was not won");
        f.Frames(1);
        Assert.True(ui.btnHome.gameObject.activeSelf);
        Assert.True(ui.btnSkipWave.gameObject.activeSelf);
        Assert.Equal("", ui.wavePanel.numberWaveTxt.text);
        // No banner lay over the band, the trees it pointed at or the spot "here" stands for.
        // Standing aside is the last resort, for the moments when nowhere is clear.
        Assert.True(watch.framesBannerAside * 10 < watch.framesBannerInView, $"banners stood aside {watch.framesBannerAside} frames, in view {watch.framesBannerInView}");
        Assert.True(watch.hudOverlaps.Count == 0, string.Join("\n", watch.hudOverlaps.Take(10)));
        Assert.True(watch.targetOverlaps.Count == 0, string.Join("\n", watch.targetOverlaps.Take(10)));
        Assert.True(watch.framesWithTarget > 50, $"only {watch.framesWithTarget} frames showed a banner's target");
        f.AssertNoFailures();
    }

    [Fact]
    public void TowerBuiltWhileTheWaitIsStillLong_HoldsTheEarlyWaveUntilTheCountdownFallsBelow975()
    {
        using var f = InLevelOne();
        var lesson = Assert.Single(f.Components<Tutor_3>());
        var spawner = lesson.spawnerEnemy;
        f.StepUntil(() => spawner.numberWaveForView == 1, 4f, "wave 1 did not come");

        // With 5 wood already, the spot comes first and the tree pointer never did.
        GiveWood(f, 5f);
        Assert.True(lesson.partTwoShown);
        Assert.False(lesson.partOneShown);
        BuildSimpleTower(f, lesson);
        f.Step(1f);
        Assert.False(lesson.waveReleased);
        Assert.True(spawner.timer > 975f);

        f.StepUntil(() => lesson.waveReleased, 26f, "the early wave never came");
        Assert.Equal(0.5f, spawner.timer, 2);
        // The tower took the wood, so with the countdown low the tree pointer's step comes after all; its text faded with
        // the step it belonged to, so it hides at once instead of showing an empty card.
        Assert.True(lesson.partOneShown);
        f.Frames(1);
        Assert.False(lesson.partOne.activeSelf);
        f.Step(0.6f);
        Assert.Equal(2, spawner.numberWaveForView);
        f.AssertNoFailures();
    }

    [Theory]
    [InlineData("splash")]
    [InlineData("super")]
    public void AnyTowerOnTheSpot_ReleasesTheWaitingWave_SoAHoarderIsNotLeftWithoutButtons(string kind)
    {
        using var f = InLevelOne();
        var lesson = Assert.Single(f.Components<Tutor_3>());
        var spawner = lesson.spawnerEnemy;
        f.StepUntil(() => spawner.numberWaveForView == 1 && spawner.timer < 975f, 30f, "wave 1 did not come");
        GiveWood(f, 40f);
        f.PlaceHero(lesson.buildGuard.transform.position);
        f.Step(0.2f);
        var panel = f.game.gameUI.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!;
        f.Tap(kind == "splash" ? panel.panelSplashGuard.btnBuild : panel.panelSuperGuard.btnBuild);
        Assert.False(lesson.guard_1.activeSelf || lesson.guard_2.activeSelf);
        Assert.True(lesson.waveReleased);
        f.Step(0.6f);
        Assert.Equal(2, spawner.numberWaveForView);
        f.AssertNoFailures();
    }
}
