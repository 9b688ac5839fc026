using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Tutorials;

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

        // Wave 1 comes at 3 s and the wait for wave 2 is 1000 s; 25 s later the short-of-wood hero sees the tree pointer.
        f.StepUntil(() => spawner.numberWaveForView == 1, 4f, "wave 1 did not come");
        Assert.Equal("", ui.wavePanel.numberWaveTxt.text);
        f.Step(24.8f);
        Assert.False(lesson.partOneShown);
        f.Step(0.4f);
        Assert.True(lesson.partOne.activeSelf);

        GiveWood(f, 5f);
        Assert.True(lesson.partTwo.activeSelf);
        Assert.True(lesson.buildGuard.activeSelf);
        f.Step(2.1f);
        Assert.Equal(0f, lesson.onePartTxt.alpha);
        Assert.True(lesson.partOne.activeSelf);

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
        // The tower took the wood, so with the countdown low the tree pointer comes after all.
        Assert.True(lesson.partOne.activeSelf);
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
