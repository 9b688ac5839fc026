/*
 * Exercises the focus that keys, gamepad and movement axis move over a screen's buttons. Menu
 * builds a canvas with a FocusScope and six buttons; the tests press keys on the fixture's
 * scripted input, step the world and read the result from world.ui.focus. Input takes effect only
 * when a step runs, so every press and release is followed by one. A modal scope has the focus at
 * once, while a scope that is not modal has it only while browsed.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

/// <summary>The keyboard's and the gamepad's focus over a screen's buttons: moving, stepping, pressing, and which screen has it.</summary>
public sealed class FocusTests
{
    /// <summary>A modal menu of two rows of three buttons ("r0c0" ... "r1c2"), in that order, 300 apart across and 200 down.</summary>
    private sealed class Menu : IDisposable
    {
        public readonly UiFixture f = new();
        public readonly Canvas canvas;
        public readonly FocusScope scope;
        public readonly Dictionary<string, Button> buttons = new();

        public Menu(bool modal = true, int sortOrder = 0, string name = "Menu")
        {
            canvas = f.ScreenCanvas(name, sortOrder);
            scope = canvas.gameObject.AddComponent<FocusScope>();
            scope.modal = modal;
            for (int r = 0; r < 2; r++)
                for (int c = 0; c < 3; c++)
                {
                    // Offsets count from the screen's centre with y upwards: r0c0 lies at (-300,
                    // 100) and r1c2 at (300, -100). The 200 by 100 buttons leave gaps between
                    // them, so none covers another.
                    var b = f.ButtonAt($"r{r}c{c}", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 100), new Vector2((c - 1) * 300, (1 - r) * 200 - 100));
                    buttons[b.gameObject.name] = b;
                    scope.items.Add(b);
                }
            // The focus is given out during a step; without this one, focused would still be null
            // when a test first reads it.
            f.Step();
        }

        public string? focused => f.world.ui.focus.focused?.gameObject.name;

        /// <summary>
        /// Takes two steps, one with the key down and one with it up, so that a second tap of the
        /// same key counts as a new press. A held modifier goes down first, so it is already there
        /// when the key is seen.
        /// </summary>
        public void Tap(Key key, Key held = Key.None)
        {
            if (held != Key.None) f.input.HoldKey(held);
            f.input.HoldKey(key);
            f.Step();
            f.input.ReleaseKey(key);
            if (held != Key.None) f.input.ReleaseKey(held);
            f.Step();
        }

        public void Dispose() => f.Dispose();
    }

    [Theory]
    [InlineData("Right", "r0c1", 1)]
    [InlineData("Right Right Right", "r0c2", 2)]            // nothing further right: it stays
    [InlineData("Down", "r1c0", 1)]
    [InlineData("Right Down Right Up", "r0c2", 4)]
    [InlineData("DPadRight DPadDown", "r1c1", 2)]
    [InlineData("Left Up", "r0c0", 0)]
    public void TheArrowsAndTheDPad_MoveToTheNearestButtonInTheirDirection_AndTheGameHearsEachMove(string keys, string expected, int moved)
    {
        using var m = new Menu();
        var moves = new List<string>();
        m.f.world.events.Listen((in FocusMoved e) => moves.Add(e.to.gameObject.name));
        Assert.Equal("r0c0", m.focused);
        // The cases write DPadRight for short; the prefix makes it GamepadDPadRight, the name in
        // Key.
        foreach (var k in keys.Split(' ')) m.Tap(Enum.Parse<Key>(k.StartsWith("DPad") ? "Gamepad" + k : k));
        Assert.Equal(expected, m.focused);
        // The game hears each move (for its sound), and nothing of a key that moved nothing.
        Assert.Equal(moved, moves.Count);
        // A case that moves nothing, such as "Left Up" from the top left corner, leaves the list
        // empty, and its last entry could not be read.
        if (moved > 0) Assert.Equal(expected, moves[^1]);
    }

    [Fact]
    public void TabStepsThroughTheOrderAndGoesRound_HomeAndEndJump_AndACoveredButtonIsNeverFocused()
    {
        using var m = new Menu();
        // A cover over r0c1, later in the hierarchy, takes its touches: the keys cannot reach it either.
        m.f.ImageAt("Cover", m.canvas, new Vector2(0.5f, 0.5f), new Vector2(220, 120), new Vector2(0, 100));
        // The cover is 220 by 120 around r0c1's own centre, so it hides the button whole; the step
        // lets the layout take it in before the first key.
        m.f.Step();
        m.Tap(Key.Tab);
        Assert.Equal("r0c2", m.focused);
        m.Tap(Key.End);
        Assert.Equal("r1c2", m.focused);
        // r1c2 is the last in the order, so Tab wraps to the first, and Shift+Tab then wraps back
        // the other way.
        m.Tap(Key.Tab);
        Assert.Equal("r0c0", m.focused);
        m.Tap(Key.Tab, held: Key.Shift);
        Assert.Equal("r1c2", m.focused);
        m.Tap(Key.Home);
        Assert.Equal("r0c0", m.focused);
        // The arrows skip the covered r0c1 as Tab did, going from r0c0 straight to r0c2.
        m.Tap(Key.Right);
        Assert.Equal("r0c2", m.focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.GamepadSouth)]
    public void TheConfirmKeys_PressTheFocusedButton_AndAButtonThatCannotAct_SaysSo(Key key)
    {
        using var m = new Menu();
        var b = m.buttons["r0c0"];
        int clicks = 0, refusals = 0;
        b.onClick.AddListener(() => clicks++);
        b.onClickRefused.AddListener(() => refusals++);
        m.Tap(key);
        Assert.Equal((1, 0), (clicks, refusals));
        b.interactable = false;
        // The button keeps the focus while it cannot act, so the key still reaches it and raises
        // onClickRefused in place of onClick.
        m.Tap(key);
        Assert.Equal((1, 1), (clicks, refusals));
        // Alt+Enter belongs to the window (fullscreen), not to the focused button.
        b.interactable = true;
        m.Tap(Key.Enter, held: Key.Alt);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheTopModalScreenHasTheFocus_AndTheScreenUnderIt_GetsItsButtonBackWhenItCloses()
    {
        using var m = new Menu();
        // Moves the menu off its first button, so that getting r1c0 back later can only come from
        // a remembered focus.
        m.Tap(Key.Down);
        var dialog = m.f.ScreenCanvas("Dialog", sortOrder: 5);
        var scope = dialog.gameObject.AddComponent<FocusScope>();
        var no = m.f.ButtonAt("no", dialog, new Vector2(0.5f, 0.5f), new Vector2(200, 100), new Vector2(-150, -300));
        var yes = m.f.ButtonAt("yes", dialog, new Vector2(0.5f, 0.5f), new Vector2(200, 100), new Vector2(150, -300));
        scope.items.AddRange([no, yes]);
        // Names the second item on purpose: the menu, which sets no firstFocus, starts on its
        // first item, and here that would be "no".
        scope.firstFocus = () => yes;
        m.f.Step();
        Assert.Equal("yes", m.focused);
        m.Tap(Key.Left);
        Assert.Equal("no", m.focused);

        dialog.enabled = false;
        m.f.Step();
        Assert.Equal("r1c0", m.focused);
        // Opened again, the dialog starts from its first focus, not where it was left.
        dialog.enabled = true;
        m.f.Step();
        Assert.Equal("yes", m.focused);
    }

    [Fact]
    public void AHeldDirection_RepeatsAfterAPause_AndTheMovementAxis_MovesLikeTheArrows()
    {
        using var m = new Menu();
        m.f.input.HoldKey(Key.Right);
        m.f.Step();
        Assert.Equal("r0c1", m.focused);
        // With N the pause in steps of 0.02 s, this stops N - 2 steps after the press, still
        // inside the pause; the three steps below reach N + 1, just past it. The margin on both
        // sides absorbs rounding.
        m.f.Step((int)(UiFocus.FirstRepeatSeconds / 0.02f) - 2);
        Assert.Equal("r0c1", m.focused);
        m.f.Step(3);
        Assert.Equal("r0c2", m.focused);
        m.f.input.ReleaseKey(Key.Right);
        m.f.Step();

        // The stick (or the walking keys) leaning down past the threshold, then back.
        m.f.input.moveAxis = new Vector2(0.2f, -0.7f);
        // The axis leans mostly down (-0.7 against 0.2 to the right), so the larger part decides
        // and r0c2 gives way to r1c2.
        m.f.Step();
        Assert.Equal("r1c2", m.focused);
        // Neither part leans far enough to count, otherwise the focus would go left to r1c1 or up
        // to r0c2.
        m.f.input.moveAxis = new Vector2(-0.3f, 0.2f);
        m.f.Step(3);
        Assert.Equal("r1c2", m.focused);
    }

    [Fact]
    public void TheHud_TakesTheKeysOnlyWhileBrowsed_AndTheJoystickLeavesTheAxisToItMeanwhile()
    {
        using var m = new Menu(modal: false, name: "Hud");
        var stick = m.f.Element("Stick", m.f.ScreenCanvas("Sticks", -1), new Vector2(0.5f, 0.5f), new Vector2(400, 400), new Vector2(0, -300))
            .gameObject.AddComponent<FloatingJoystick>();
        m.f.input.moveAxis = new Vector2(1f, 0f);
        m.f.Step();
        var focus = m.f.world.ui.focus;
        Assert.Null(m.focused);
        Assert.True(stick.Horizontal > 0f, "the hero does not walk while the HUD is not browsed");

        // The first Tab only starts the browsing, on the first button, and does not step past it.
        // The axis still leans right, yet the focus stays there and the joystick reads zero.
        m.Tap(Key.Tab);
        Assert.True(focus.browsing);
        Assert.Equal("r0c0", m.focused);
        Assert.Equal(0f, stick.Horizontal);

        // The pointer ends the browsing; the gamepad's select button starts and ends it.
        m.f.input.PressPointer(new Vector2(5, 5));
        m.f.Step();
        m.f.input.ReleasePointer();
        m.f.Step();
        Assert.False(focus.browsing);
        m.Tap(Key.GamepadSelect);
        Assert.True(focus.browsing);
        m.Tap(Key.GamepadSelect);
        Assert.False(focus.browsing);
        // The axis has been held at 1 throughout, so the joystick picks it up again as soon as
        // browsing ends.
        Assert.True(stick.Horizontal > 0f);
    }

    [Theory]
    [InlineData("", InputDevice.Keyboard)]
    [InlineData("GamepadSouth", InputDevice.Gamepad)]
    [InlineData("GamepadSouth E", InputDevice.Keyboard)]
    [InlineData("E pointer", InputDevice.Pointer)]
    [InlineData("pointer GamepadStick", InputDevice.Gamepad)]
    public void TheDeviceInUse_IsTheOneUsedLast(string used, InputDevice expected)
    {
        using var m = new Menu();
        // The empty case gives no entries and so checks the state before any input: the keybord
        // counts as the device in use.
        foreach (var u in used.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (u == "pointer")
            {
                m.f.input.PressPointer(new Vector2(5, 5));
                m.f.Step();
                m.f.input.ReleasePointer();
                m.f.Step();
            }
            else m.Tap(Enum.Parse<Key>(u));
        }
        Assert.Equal(expected, m.f.world.ui.focus.device);
        // The focus ring is hidden only for the pointer, which shows by itself where it is.
        Assert.Equal(expected != InputDevice.Pointer, m.f.world.ui.focus.ringVisible);
    }

    [Fact]
    public void WhileSuspended_NoKeyMovesOrPressesTheFocus()
    {
        using var m = new Menu();
        int clicks = 0;
        m.buttons["r0c0"].onClick.AddListener(() => clicks++);
        m.f.world.ui.focus.suspended = true;
        m.Tap(Key.Right);
        m.Tap(Key.Enter);
        // The focus is kept, not cleared. Had Right got through it would be on r0c1, and had Enter
        // got through there would be a click.
        Assert.Equal(("r0c0", 0), (m.focused, clicks));
    }
}
