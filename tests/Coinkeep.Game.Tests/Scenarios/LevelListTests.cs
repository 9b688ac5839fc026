/*
 * Drives the level list through a booted game: each test seeds the save, steps past the start,
 * then taps buttons or calls the game directly and checks the state, scenes or marks that result.
 * Disposing the fixture also fails a test if a component threw along the way.
 */
namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>The level list in the booted game: a locked level's cover takes the tap, and going home keeps the level
/// number for a replay.</summary>
public sealed class LevelListTests
{
    [Fact]
    public void LockedLevel_CoverTakesTheTouch_AndAnOpenOneStarts()
    {
        using var f = GameFixture.Start(save => save.tutorComplete.Value = true);
        f.Step(1.1f);
        f.Tap(f.game.villageUI.btnSelect);
        // The locked level goes first because the list must still be open for the second tap to
        // reach level 1.
        f.Tap(f.LevelButton(2).btnLevel);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        Assert.True(f.game.gameUI.panelLevels.enabled);
        f.Tap(f.LevelButton(1).btnLevel);
        Assert.True(f.game.gameStateManager.CheckStateIsGame());
    }

    [Fact]
    public void GoingHome_LoadsTheHomeScene_AndKeepsTheLevelNumber_SoLoadLvlReplaysIt()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 3;
        });
        var g = f.game;
        f.Step(1.1f);
        f.Tap(g.villageUI.btnSelect);
        f.Tap(f.LevelButton(3).btnLevel);
        f.Step(1.5f);
        f.Tap(g.gameUI.btnHome);
        f.Step(1.5f);
        Assert.Equal(3, g.lvlLoader.currentNumberlevel);
        Assert.True(f.IsLoaded(0));
        Assert.False(f.IsLoaded(3));
        // LoadLvl takes no number, so level 3 can come back here only from the one the loader
        // kept.
        using (f.world.Enter()) g.lvlLoader.LoadLvl();
        f.Step(1.5f);
        Assert.True(f.IsLoaded(3));
        Assert.False(f.IsLoaded(0));
    }

    [Fact]
    public void WonLevels_AreMarked_AndTheNextWinMarksItsLevelToo()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            // This is the highest open level, not the highest won: with 3, levels 1 and 2 carry
            // the mark and level 3 does not until it is won.
            save.maxCompletedLvl.Value = 3;
        });
        var g = f.game;
        f.Step(1.1f);
        Assert.Equal([true, true, false, false], Enumerable.Range(1, 4).Select(n => f.LevelButton(n).doneMark.activeSelf));

        f.EnterLevel(3);
        // The win is declared directly, with no fight, and the mark must show shortly after,
        // without going home first.
        using (f.world.Enter()) g.gameStateManager.WinLvl();
        f.Step(0.1f);
        Assert.Equal([true, true, true, false], Enumerable.Range(1, 4).Select(n => f.LevelButton(n).doneMark.activeSelf));
    }
}
