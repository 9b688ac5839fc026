/*
 * Checks single screens without playing a level: the lose view, the skip button's cover, the wave
 * alarm, the level buttons and the placing of the parts. Each test builds a FlowScene and calls
 * GameUI directly, then steps time where an animation has to run. Placement is judged on screen
 * rectangles by AssertApart and the small helpers under it.
 */
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

public class ScreensTests
{
    [Fact]
    public void LoseView_ShowsOnce_AndEitherWayOfHidingItRearmsIt()
    {
        using var game = new FlowScene();
        // The repeated call must leave the view up. After that each way of hiding is followed by
        // another show, which would leave the panel off if that way did not allow a new showing.
        game.ui.ShowLoseView();
        game.ui.ShowLoseView();
        Assert.True(game.ui.panelLose.enabled);
        game.ui.AllViewHide();
        Assert.False(game.ui.panelLose.enabled);
        game.ui.ShowLoseView();
        Assert.True(game.ui.panelLose.enabled);
        game.ui.HideLoseView();
        Assert.False(game.ui.panelLose.enabled);
        game.ui.ShowLoseView();
        Assert.True(game.ui.panelLose.enabled);
    }

    [Fact]
    public void SkipCover_RunsDownOverCooldown_ThenHides()
    {
        using var game = new FlowScene();
        using (game.world.Enter()) game.ui.CDbutton(5f);
        Assert.True(game.ui.blockPanel.gameObject.activeSelf);
        // Half of the 5 s leaves the cover partly filled. The next step reaches 5.1 s, just past
        // the end, where it must be hidden.
        game.Step(2.5f);
        Assert.InRange(game.ui.blockPanel.fillAmount, 0.01f, 0.99f);
        game.Step(2.6f);
        Assert.False(game.ui.blockPanel.gameObject.activeSelf);
    }

    [Fact]
    public void WaveAlarm_PulsesTwoSeconds_EndsAtRestScale()
    {
        using var game = new FlowScene();
        using (game.world.Enter()) game.ui.OnAlarmWavePanel();
        game.Step(1.0f);
        Assert.True(game.ui.alarmView.enabled);
        // The total is now 2.1 s, just past the two seconds. Scale is compared to three decimals,
        // since a pulse cut off midway would leave the panel at another size.
        game.Step(1.1f);
        Assert.False(game.ui.alarmView.enabled);
        Assert.Equal(1f, game.ui.alarmWavePanel.transform.localScale.X, 3);
    }

    /// <summary>
    /// Levels 5 and 15 are the boss rows, with a single wave and the boss colour. Rewards from a
    /// thousand up are shortened, so level 11 reads 1.00K.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "10", "3", false)]
    [InlineData(5, "5", "80", "1", true)]
    [InlineData(11, "11", "1.00K", "8", false)]
    [InlineData(15, "15", "1.60K", "1", true)]
    public void LevelButtons_ShowNumberRewardWaves_BossColour(int level, string number, string reward, string waves, bool boss)
    {
        using var game = new FlowScene();
        var btn = game.Level(level);
        Assert.Equal(number, btn.numberTxt.text);
        Assert.Equal(reward, btn.rewardTxt.text);
        Assert.Equal(waves, btn.namberWaveTxt.text);
        Assert.Equal(boss, btn.waveIcon.color == btn.colorBoss);
    }

    /// <summary>No two counters, buttons or cards of one screen overlap, at the two window sizes we ship for.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void GameScreen_PartsDoNotOverlap(int width, int height)
    {
        using var game = new FlowScene(width: width, height: height);
        // Locals are disposed in reverse order, so the scope is left before the scene and its
        // world go away.
        using var scope = game.world.Enter();
        game.world.ui.UpdateLayout();
        // The village's parts and the level's parts are never shown together.
        AssertApart(width, height, Rect(game.ui.resoursesPanel), Rect(game.villageUI.btnSelect), Rect(game.villageUI.btnLastLevel));
        // The scene is still in the village, where the level's counters are hidden, so only
        // rectangles are compared here and not visibility.
        AssertApart(width, height, Rect(game.ui.tempResoursesPanel), Rect(game.ui.wavePanel), Rect(game.ui.btnHome), Rect(game.ui.btnSkipWave));
        // The fifteen level buttons sit apart from each other.
        for (int i = 0; i < 15; i++)
            for (int j = i + 1; j < 15; j++)
                Assert.False(Overlap(Rect(game.Level(i + 1)), Rect(game.Level(j + 1))));
    }

    /// <summary>
    /// Fails on the first part outside the window or the first overlapping pair. The numbers in the
    /// message are positions in the argument list, counted from 0.
    /// </summary>
    private static void AssertApart(int width, int height, params Rect[] parts)
    {
        var screen = new Rect(0, 0, width, height);
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.True(Inside(parts[i], screen), $"part {i} leaves the screen: {parts[i]}");
            for (int j = i + 1; j < parts.Length; j++)
                Assert.False(Overlap(parts[i], parts[j]), $"parts {i} and {j} overlap");
        }
    }

    /// <summary>
    /// Shares its name with the Rect type: a plain call means this method, while new Rect means the
    /// type. The component must sit on an object with a RectTransform.
    /// </summary>
    private static Rect Rect(Component c) => c.GetComponent<RectTransform>()!.GetScreenRect();
    /// <summary>
    /// Edges count as inside, so a part may lie flush with the window's border.
    /// </summary>
    private static bool Inside(Rect a, Rect b) => a.xMin >= b.xMin && a.yMin >= b.yMin && a.xMax <= b.xMax && a.yMax <= b.yMax;
    /// <summary>
    /// Strict comparisons let neighbours touch: spans 0 to 100 and 100 to 200 do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
