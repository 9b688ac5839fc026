/*
 * Plays the main loop from outside: village, level choice, loading, win or return home, and the
 * next load. Each test builds its own FlowScene, waits 1.1 s so that the start-up second is over,
 * then opens the level panel and taps a level. Delays are pinned by checking just before and just
 * after the moment something is due. Calls made directly on game objects are wrapped in
 * world.Enter, while taps enter the world themselves.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

public class GameFlowTests
{
    /// <summary>
    /// The rows are StartSpawn for a closed zone and CenterSpawn for an open one. They are spelled
    /// out as numbers because attribute arguments must be constants, which a Vector3 is not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, -20)]
    [InlineData(true, 0, 0, 5)]
    public void StartUp_InVillageAtSpawn_ArmedOneSecondLater(bool zoneOpen, float x, float y, float z)
    {
        using var game = new FlowScene(zoneOpen: zoneOpen);
        Assert.False(game.state.CheckStateIsGame());
        Assert.Equal(new System.Numerics.Vector3(x, y, z), game.HeroPosition);
        Assert.True(game.village.activeSelf);
        Assert.True(game.ui.gameView.enabled);
        Assert.True(game.ui.resoursesPanel.gameObject.activeSelf);
        Assert.False(game.ui.tempResoursesPanel.gameObject.activeSelf);
        Assert.False(game.player.moveController.isActive);

        // With the constructor's frame this is 0.92 s, still short of the second; the next step
        // brings it to 1.12 s.
        game.Step(0.9f);
        Assert.False(game.player.moveController.isActive);
        game.Step(0.2f);
        Assert.True(game.player.moveController.isActive);
        Assert.True(game.gate.isActive);
    }

    [Fact]
    public void LevelButton_LoadsBehindLoadingScreen_AndPlacesHeroAtSpawner()
    {
        using var game = new FlowScene(maxCompletedLvl: 3);
        game.Step(1.1f);
        game.Tap(game.villageUI.btnSelect);
        Assert.True(game.ui.panelLevels.enabled);

        // The two frames of the tap are enough for the state to change, the village to go and the
        // loading screen to cover the view.
        game.Tap(game.Level(2).btnLevel);
        Assert.True(game.state.CheckStateIsGame());
        Assert.False(game.village.activeSelf);
        Assert.True(game.ui.loadScreenCanvas.enabled);
        Assert.False(game.ui.panelLevels.enabled);
        // Only the chosen button stays open until the player comes home.
        Assert.True(game.Level(1).blockPanel.activeSelf);
        Assert.False(game.Level(2).blockPanel.activeSelf);

        // The wait ends at 90 % progress or after 50 frames, one second, so a stuck load fails the
        // later checks and does not hang the run.
        var bar = game.ui.loadScreen.progressBar;
        int frames = 0;
        while (bar.value < 0.9f && frames++ < 50) game.Step(0.02f);
        Assert.True(game.ui.loadScreenCanvas.enabled);
        // A bar near its end does not lift the screen yet: it is still up 0.9 s later and gone
        // after 1.1 s.
        game.Step(0.9f);
        Assert.True(game.ui.loadScreenCanvas.enabled);
        game.Step(0.2f);
        Assert.Equal(1f, bar.value);
        Assert.False(game.ui.loadScreenCanvas.enabled);
        // The hero is checked a little after the screen lifts, which leaves a few frames for
        // placing him at the spawner.
        game.Step(0.1f);
        Assert.Equal(FlowScene.LevelSpawn(2), game.HeroPosition);
        Assert.Equal(2, game.loader.currentNumberlevel);
    }

    [Fact]
    public void LockedLevel_CoverTakesTheTouch()
    {
        // With only level 1 open, the tap on level 2 has to end at its cover. The later tap on
        // level 1 shows that the panel did take touches, so the first refusal was the cover's
        // doing.
        using var game = new FlowScene(maxCompletedLvl: 1);
        game.Step(1.1f);
        game.Tap(game.villageUI.btnSelect);
        game.Tap(game.Level(2).btnLevel);
        Assert.False(game.state.CheckStateIsGame());
        Assert.True(game.ui.panelLevels.enabled);
        game.Tap(game.Level(1).btnLevel);
        Assert.True(game.state.CheckStateIsGame());
    }

    [Fact]
    public void HomeButton_DropsLevelCounts_KeepsPermanent()
    {
        using var game = new FlowScene();
        // Sets the permanent count directly, to have something that must survive the trip home.
        game.save.ResCount(ResourceType.Coins).Value = 100;
        game.Step(1.1f);
        game.Tap(game.villageUI.btnSelect);
        game.Tap(game.Level(1).btnLevel);
        game.Step(1.5f);
        // Inside a level the same call fills the temporary count, which the next line confirms.
        using (game.world.Enter()) game.resources.PlusResourse(ResourceType.Wood, 7);
        Assert.Equal(7f, game.save.ResTemp(ResourceType.Wood).Value);

        game.Tap(game.ui.btnHome);
        Assert.False(game.state.CheckStateIsGame());
        Assert.True(game.village.activeSelf);
        // Coins keep their 100 and permanent wood stays 0, so the 7 gathered were dropped and not
        // paid into the permanent count.
        Assert.Equal(100f, game.save.ResCount(ResourceType.Coins).Value);
        Assert.Equal(0f, game.save.ResCount(ResourceType.Wood).Value);
    }

    /// <summary>
    /// Winning the highest open level 3 opens 4, replaying 2 leaves 3 as it is, and level 15 has no
    /// next one to open.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 2, 3)]
    [InlineData(15, 15, 15)]
    public void WinLvl_OpensNextOnlyFromHighest_AndPaysOutAfterConfirm(int maxOpen, int played, int expectedMax)
    {
        using var game = new FlowScene(maxCompletedLvl: maxOpen);
        game.Step(1.1f);
        game.Tap(game.villageUI.btnSelect);
        game.Tap(game.Level(played).btnLevel);
        game.Step(1.5f);
        using (game.world.Enter())
        {
            // Coins and win come in one go with no frame between them, so nothing else can be
            // collected and the payout must be exactly 25.
            game.resources.PlusResourse(ResourceType.Coins, 25);
            game.state.WinLvl();
        }
        Assert.False(game.state.CheckStateIsGame());
        Assert.Equal(expectedMax, game.save.maxCompletedLvl.Value);
        Assert.False(game.Level(expectedMax).blockPanel.activeSelf);
        // Level 15 has the last button, so asking for the one after it would run past the list.
        if (expectedMax < 15) Assert.True(game.Level(expectedMax + 1).blockPanel.activeSelf);

        // The win panel waits about a second and a half: still closed at 1.4 s, open at 1.6 s.
        game.Step(1.4f);
        Assert.False(game.ui.panelWin.enabled);
        game.Step(0.2f);
        Assert.True(game.ui.panelWin.enabled);
        Assert.Equal("25", game.ui.panelWinLvl.resoursesPanel.panelCoins.txtCountResourse.text);
        Assert.False(game.ui.panelWinLvl.resoursesPanel.panelWood.gameObject.activeSelf);
        game.Step(0.8f);   // the fade-in ends and the confirm button takes touches

        // Confirming does not pay at once. Permanent coins are 0 right after the tap and still 0
        // at 0.9 s more, then 25 after a further 0.2 s.
        game.Tap(game.ui.panelWinLvl.btnОк);
        Assert.Equal(0f, game.save.ResCount(ResourceType.Coins).Value);
        game.Step(0.9f);
        Assert.Equal(0f, game.save.ResCount(ResourceType.Coins).Value);
        game.Step(0.2f);
        Assert.Equal(25f, game.save.ResCount(ResourceType.Coins).Value);
        Assert.False(game.ui.panelWin.enabled);
    }

    [Fact]
    public void OnMainMenu_KeepsLevelNumber_SoLoadLvlReplaysIt()
    {
        using var game = new FlowScene(maxCompletedLvl: 3);
        game.Step(1.1f);
        game.Tap(game.villageUI.btnSelect);
        game.Tap(game.Level(3).btnLevel);
        game.Step(1.5f);
        // Going home swaps scene 3 for scene 0 but leaves currentNumberlevel at 3. LoadLvl takes
        // no argument and relies on that number, so clearing it on the way home would break the
        // replay.
        game.Tap(game.ui.btnHome);
        game.Step(1.5f);
        Assert.Equal(3, game.loader.currentNumberlevel);
        Assert.NotNull(game.world.scenes.GetSceneByBuildIndex(0));
        Assert.Null(game.world.scenes.GetSceneByBuildIndex(3));
        using (game.world.Enter()) game.loader.LoadLvl();
        game.Step(1.5f);
        Assert.NotNull(game.world.scenes.GetSceneByBuildIndex(3));
        Assert.Null(game.world.scenes.GetSceneByBuildIndex(0));
    }
}
