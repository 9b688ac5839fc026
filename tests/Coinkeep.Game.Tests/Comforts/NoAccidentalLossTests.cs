/*
 * Plays out the moments in which a player could leave or be interrupted, and checks what the pause
 * object, the result panels and the sound do. Give puts resources into the level's counts, which
 * decide whether quitting asks first. Window events, such as losing the focus, a close request or
 * a gamepad going away, arrive as keys through the same scripted input as real presses. The last
 * test covers reduced motion: shakes and pulses must run for their time without moving anything.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>
/// Nothing is lost by accident: quitting asks first where a level's gathered resources would go, a result screen never
/// opens the pause menu over itself, a gamepad going away pauses, and the window in the background can be silent.
/// </summary>
public sealed class NoAccidentalLossTests
{
    private static void Give(GameFixture f, ResourceType type, float amount)
    {
        // Changes to the game's state from outside a frame are made inside world.Enter(), here and
        // in the tests below.
        using (f.world.Enter()) f.game.player.PlusResourse(type, amount);
    }

    [Theory]
    [InlineData("village", false)]
    [InlineData("level, nothing gathered", false)]
    [InlineData("level, wood gathered", true)]
    [InlineData("level, stone gathered", true)]
    [InlineData("level, coins beyond the start's", true)]
    [InlineData("level lost", false)]
    [InlineData("level won", false)]
    public void Quit_AsksFirst_OnlyWhereALevelsGatheredResourcesWouldBeLost(string where, bool asks)
    {
        using var f = where == "village" ? GameFixture.Start(s => s.tutorComplete.Value = true) : InLevel();
        f.Step(1.1f);
        // The words of the case's name choose the setup, so rewording an InlineData string can
        // change what is tested. "level, nothing gathered" matches none of them and leaves the
        // level as it started.
        if (where.Contains("wood")) Give(f, ResourceType.Wood, 2f);
        if (where.Contains("stone")) Give(f, ResourceType.Stone, 1f);
        if (where.Contains("coins")) Give(f, ResourceType.Coins, 1f);
        // A level over keeps nothing to lose: the lost one's counts go anyway, the won one's are its reward, kept in the save.
        bool over = where.Contains("lost") || where.Contains("won");
        // Wood is handed over even in a finished level, so the missing question comes from the
        // level being over and not from empty counts.
        if (over) Give(f, ResourceType.Wood, 5f);
        using (f.world.Enter())
        {
            if (where.Contains("lost")) f.game.gameUI.ShowLoseView();
            if (where.Contains("won")) f.game.gameStateManager.WinLvl();
        }
        f.Frames(1);
        var pause = f.game.pause;
        using (f.world.Enter()) pause.Pause();
        f.Frames(1);
        f.Tap(pause.btnQuit);
        // Exactly one of the two must happen: the question opens, or the quit is requested at
        // once.
        Assert.Equal(asks, pause.confirmQuit.enabled);
        Assert.Equal(!asks, pause.quitRequested);
    }

    [Fact]
    public void TheQuitConfirm_OpensOnKeepPlaying_EscOrItPlaysOn_AndItsQuitQuits()
    {
        using var f = InLevel();
        Give(f, ResourceType.Wood, 2f);
        var pause = f.game.pause;
        var focus = f.world.ui.focus;
        // Esc, End, Enter: the menu, QUIT, the question.
        TapKey(f, Key.Escape);
        TapKey(f, Key.End);
        Assert.Same(pause.btnQuit, focus.focused);
        TapKey(f, Key.Enter);
        Assert.True(pause.confirmQuit.enabled);
        // The question opens with the focus on the harmless answer, so a repeated Enter keeps
        // playing instead of quitting.
        Assert.Same(pause.btnKeepPlaying, focus.focused);
        // One Esc closes the question and the menu together and resumes the level; it does not
        // step back to the menu.
        TapKey(f, Key.Escape);
        Assert.False(f.world.paused || pause.confirmQuit.enabled || pause.pauseMenu.enabled);

        TapKey(f, Key.Escape);
        TapKey(f, Key.End);
        TapKey(f, Key.Enter);
        // This second Enter answers the question with its focused button, which keeps playing.
        TapKey(f, Key.Enter);
        Assert.False(f.world.paused || pause.quitRequested);

        TapKey(f, Key.Escape);
        TapKey(f, Key.End);
        TapKey(f, Key.Enter);
        // Home moves the focus off the keep-playing button to the quit button, so quitting by keys
        // takes a deliberate extra press.
        TapKey(f, Key.Home);
        TapKey(f, Key.Enter);
        Assert.True(pause.quitRequested);
        f.AssertNoFailures();
    }

    [Fact]
    public void TheWindowsCloseButton_AsksOverAPausedLevel_AndAskedAgainQuits_WhileTheVillageQuitsAtOnce()
    {
        using var level = InLevel();
        Give(level, ResourceType.Wood, 2f);
        TapKey(level, Key.WindowCloseRequested);
        Assert.True(level.world.paused && level.game.pause.confirmQuit.enabled);
        Assert.False(level.game.pause.quitRequested);
        // With the question already open, a second close request counts as the answer. A player
        // who insists on closing the window is not held back.
        TapKey(level, Key.WindowCloseRequested);
        Assert.True(level.game.pause.quitRequested);

        using var village = GameFixture.Start(s => s.tutorComplete.Value = true);
        TapKey(village, Key.WindowCloseRequested);
        Assert.True(village.game.pause.quitRequested);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadStart)]
    [InlineData(Key.P)]
    [InlineData(Key.WindowFocusLost)]
    public void OnAResultScreen_EscAndItsLikes_NeverOpenThePauseMenu_AndOnAWinTakeTheReward(Key key)
    {
        using var lost = InLevel();
        using (lost.world.Enter()) lost.game.gameUI.ShowLoseView();
        // A lost level has no reward to take, so each of these keys must leave the screen as it
        // is: no pause and no menu.
        TapKey(lost, key);
        Assert.False(lost.world.paused || lost.game.pause.pauseMenu.enabled);
        Assert.True(lost.game.gameUI.panelLose.enabled, "Esc did something on the lose view, whose buttons both leave the level");

        using var won = InLevel();
        Give(won, ResourceType.Wood, 4f);
        float woodBefore = won.Permanent(ResourceType.Wood);
        using (won.world.Enter()) won.game.gameStateManager.WinLvl();
        // Only two frames after the win the key must do nothing yet, so a press meant for the
        // level does not skip the panel. A second later the same key is accepted.
        won.Frames(2);
        TapKey(won, key);
        Assert.False(won.world.paused || won.game.pause.pauseMenu.enabled);
        Assert.True(won.game.gameUI.panelWin.enabled, "the reward was taken before its panel could be read");
        won.Step(1f);
        TapKey(won, key);
        won.Step(1.2f);
        Assert.False(won.world.paused);
        // Losing the focus is not a choice of the player, so the panel stays and waits. The other
        // keys take the reward: the 4 wood given above are added to the permanent count.
        if (key == Key.WindowFocusLost) Assert.True(won.game.gameUI.panelWin.enabled);
        else Assert.Equal(woodBefore + 4f, won.Permanent(ResourceType.Wood));
    }

    [Theory]
    [InlineData(Key.GamepadSouth, true)]
    [InlineData(Key.E, false)]
    public void AGamepadThatGoesAway_PausesTheGame_WhenItWasTheOneInUse(Key usedLast, bool pauses)
    {
        using var f = InLevel();
        TapKey(f, usedLast);
        // The pause depends on the last device used: after GamepadSouth the loss pauses, after E
        // the player is on the keyboard and plays on.
        TapKey(f, Key.GamepadLost);
        Assert.Equal(pauses, f.world.paused);
    }

    [Fact]
    public void MuteInTheBackground_SilencesTheGameWhileAway_AndGivesTheSoundBackAsItWas()
    {
        using var f = GameFixture.Start();
        var sound = f.world.audio;
        // Holding this key stands for the whole time the window is away, and releasing it for the
        // return. The setting has not been turned on yet, so the sound must go on.
        f.input.HoldKey(Key.WindowFocusLost);
        f.Frames(2);
        Assert.False(sound.muted);
        f.input.ReleaseKey(Key.WindowFocusLost);
        f.Frames(1);

        using (f.world.Enter())
        {
            f.game.settings.current.muteInBackground = true;
            f.game.settings.Apply();
        }
        f.input.HoldKey(Key.WindowFocusLost);
        f.Frames(2);
        Assert.True(sound.muted);
        // Two separate values are involved: the sound's muted state follows the window, while the
        // setting holds the player's wish and must not be overwritten.
        Assert.False(f.game.settings.current.muted, "being away changed the player's own mute");
        f.input.ReleaseKey(Key.WindowFocusLost);
        f.Frames(1);
        Assert.False(sound.muted);
    }

    [Fact]
    public void ReduceMotion_StopsTheCardsShakes_AndTheAlarmsPulse_TheirTimesKept()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
        });
        using (f.world.Enter())
        {
            f.game.settings.current.reduceMotion = true;
            f.game.settings.Apply();
        }
        f.Step(1.1f);
        var site = f.game.village.buildings.sites[TowerType.ArcherAcademy];
        f.PlaceHero(site.transform.position);
        f.Step(0.8f);
        var cue = site.panelBuild.shortOfPrice;
        // The resting place is taken before the tap, so any offset the shake added would show in
        // the comparisons below.
        var rest = cue.card.localPosition;
        f.Tap(site.panelBuild.buildBtn);
        Assert.True(cue.isShaking);
        // The card is sampled ten times, two frames apart, because a moving card could pass
        // through its resting place at one single sample.
        for (int i = 0; i < 10; i++)
        {
            f.Frames(2);
            Assert.Equal(rest, cue.card.localPosition);
        }

        var ui = f.game.gameUI;
        using (f.world.Enter()) ui.OnAlarmWavePanel();
        // These 75 frames cover the time in which the panel would pulse. It must still be open
        // after them and closed 1.2 seconds later, so only the movement is gone.
        for (int i = 0; i < 15; i++)
        {
            f.Frames(5);
            Assert.Equal(System.Numerics.Vector3.One, ui.alarmWavePanel.transform.localScale);
        }
        Assert.True(ui.alarmView.enabled);
        f.Step(1.2f);
        Assert.False(ui.alarmView.enabled);

        // A closed level's card in the level list keeps still too.
        f.game.ShowLevelList();
        f.Step(0.3f);
        var locked = f.LevelButton(3);
        var at = locked.btnLevel.transform.localPosition;
        f.Tap(locked.lockButton!);
        // The shake still counts as running; only the card's position is left alone.
        Assert.True(locked.shake!.isShaking);
        for (int i = 0; i < 10; i++)
        {
            f.Frames(2);
            Assert.Equal(at, locked.btnLevel.transform.localPosition);
        }
    }
}
