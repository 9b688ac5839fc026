/*
 * Checks that pausing and game speed change when a level is played, but not what happens in it.
 * Two tests run twin levels with the same input and compare their State texts: one twin is paused
 * for a while, or is played faster in fewer frames. This works only if a level behaves the same
 * each time it is given the same input and the same simulated time. The other tests follow Esc
 * through the open dialogs, the speed through level and village, and the pause on losing the
 * focus.
 */
using System.Numerics;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>Esc, the pause menu and the game speed in a level of the booted game.</summary>
public sealed class PauseAndSpeedInALevelTests
{
    [Fact]
    public void Esc_FreezesTheLevelWithTheHeroWalking_AndEscAgainContinuesExactlyAsAGameNeverPaused()
    {
        using var paused = InLevel();
        using var straight = InLevel();
        // Both levels get the same input for the same 300 frames, so any later difference comes
        // from the pause alone.
        foreach (var f in new[] { paused, straight })
        {
            f.input.moveAxis = new Vector2(0.6f, 0.8f);
            f.input.pointerHeld = true;
            f.Frames(300);
        }

        TapKey(paused, Key.Escape);
        Assert.True(paused.world.paused);
        Assert.True(paused.game.pause.pauseMenu.enabled);
        string frozen = State(paused);
        paused.Frames(200);
        Assert.Equal(frozen, State(paused));

        TapKey(paused, Key.Escape);
        Assert.False(paused.world.paused);
        Assert.False(paused.game.pause.pauseMenu.enabled);
        straight.Frames(2);   // the frame Esc paused in and the frame after the resume
        paused.Frames(250);
        straight.Frames(250);
        Assert.Equal(State(straight), State(paused));
        // Guards against an empty success: the level must have moved on since the pause, or two
        // stuck games would also be equal.
        Assert.NotEqual(frozen, State(paused));
    }

    [Fact]
    public void Esc_ClosesTheOpenDialogFirst_ThenResumes_AndLeavingAsksFirst()
    {
        using var f = InLevel();
        var pause = f.game.pause;
        f.Tap(pause.btnPause);
        Assert.True(f.world.paused);
        f.Tap(pause.btnSettings);
        Assert.True(pause.settingsView.isOpen);
        // Esc closes only the topmost thing: the settings go, while the pause under them stays.
        TapKey(f, Key.Escape);
        Assert.False(pause.settingsView.isOpen);
        Assert.True(f.world.paused);

        f.Tap(pause.btnVillage);
        Assert.True(pause.confirmVillage.enabled);
        TapKey(f, Key.Escape);
        Assert.False(pause.confirmVillage.enabled);
        // The question has to be opened again, since Esc answered it with no. Confirming also ends
        // the pause, and the level is unloaded within the two seconds that follow.
        f.Tap(pause.btnVillage);
        f.Tap(pause.btnConfirmVillage);
        Assert.False(f.world.paused);
        f.Step(2f);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        Assert.False(f.IsLoaded(Level));

        f.game.ShowLevelList();
        TapKey(f, Key.Escape);
        Assert.False(f.game.gameUI.panelLevels.enabled);
        Assert.False(f.world.paused);
        f.AssertNoFailures();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void AFasterSpeed_PlaysTheSameLevelInFewerFrames(int speed)
    {
        using var normal = InLevel();
        using var fast = InLevel();
        foreach (var f in new[] { normal, fast })
        {
            f.input.moveAxis = new Vector2(-0.5f, 0.7f);
            f.input.pointerHeld = true;
        }
        fast.game.settings.current.gameSpeed = speed;
        // One frame each lets the new speed reach the world, and both games take it so that
        // neither gets ahead by a frame of its own.
        fast.Frames(1);
        normal.Frames(1);
        Assert.Equal(speed, fast.world.gameSpeed);

        // 1500 divides evenly by both speeds, giving 750 frames at 2 and 500 at 3. A speed that
        // leaves a remainder would play less time and the states would differ.
        int frames = 1500;
        for (int i = 0; i < frames; i++) normal.world.StepFrame(GameFixture.Frame);
        for (int i = 0; i < frames / speed; i++) fast.world.StepFrame(GameFixture.Frame);
        Assert.Equal(State(normal), State(fast));
        // Enemies must be on the field, so the comparison covers more than an empty level.
        Assert.NotEmpty(Spawner(fast).enemies);
    }

    [Fact]
    public void TheSpeedKey_CyclesTheSpeedInALevel_AndTheVillageAlwaysPlaysAtOne()
    {
        using var f = InLevel();
        TapKey(f, Key.F);
        Assert.Equal(2, f.world.gameSpeed);
        Assert.Equal("x2", f.game.pause.speedLabel.text);
        f.Tap(f.game.pause.btnSpeed);
        Assert.Equal(3, f.world.gameSpeed);
        f.Tap(f.game.gameUI.btnHome);
        f.Frames(2);
        // The village runs at 1, but the chosen 3 stays in the settings and is not lost by leaving
        // the level.
        Assert.Equal(1, f.world.gameSpeed);
        Assert.Equal(3, f.game.settings.current.gameSpeed);
    }

    [Fact]
    public void LosingTheWindowsFocus_Pauses_UnlessTheSettingIsOff()
    {
        using var f = InLevel();
        TapKey(f, Key.WindowFocusLost);
        Assert.True(f.world.paused);
        // Esc resumes first; otherwise the level would still be paused from the first loss and the
        // last assert could not hold.
        TapKey(f, Key.Escape);
        f.game.settings.current.pauseOnFocusLoss = false;
        TapKey(f, Key.WindowFocusLost);
        Assert.False(f.world.paused);
    }
}
