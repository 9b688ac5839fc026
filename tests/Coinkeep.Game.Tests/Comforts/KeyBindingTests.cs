/*
 * Drives the booted game with scripted key presses and taps, and checks that three things agree:
 * the binding in settings.current.keys, the caption on its button, and what the key then does in a
 * level. OnTheKeysPage leads from a running level through the pause menu to the keys page, and Row
 * finds the line of an action there. A test then taps a slot, which starts a wait, and the next
 * key press ends it. The walking keys are checked on KeyBindings alone, with no game booted. The
 * last tests cover the key names in prompts and the look of the switches.
 */
using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Settings;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>The keys page of the settings: choosing, clearing and resetting keys, a key used twice, and the gamepad's buttons.</summary>
public sealed class KeyBindingTests
{
    /// <summary>Level 2, paused, on the settings' keys page.</summary>
    private static GameFixture OnTheKeysPage(out SettingsView view)
    {
        // The order matters: Esc pauses and opens the menu that holds the settings button, and the
        // tab can be tapped only once the settings are open. The caller gets the fixture alive and
        // must dispose it.
        var f = InLevel();
        view = f.game.pause.settingsView;
        TapKey(f, Key.Escape);
        f.Tap(f.game.pause.btnSettings);
        f.Tap(view.tabKeys);
        Assert.True(view.showsKeys);
        return f;
    }

    /// <summary>
    /// Single throws when an action has no line or has two, so a page that lacks an action fails
    /// here and not in a later assert.
    /// </summary>
    private static KeyRow Row(SettingsView view, GameAction action) => view.keyRows.Single(r => r.action == action);

    [Fact]
    public void AKeyChosenForAnAction_DoesIt_TheOldOneNoLonger_AndAKeyAlreadyUsed_IsWarnedOf()
    {
        using var f = OnTheKeysPage(out var view);
        var speed = Row(view, GameAction.Speed);
        f.Tap(speed.slots[0]);
        Assert.True(view.waitingForKey);
        // The slot shows "..." only between the tap and the key press; the caption must turn into
        // the key's name once the wait is over.
        Assert.Equal("...", speed.captions[0].text);
        TapKey(f, Key.G);
        Assert.False(view.waitingForKey);
        Assert.Equal("G", speed.captions[0].text);

        // M is the mute key: chosen for the speed's second key, it is warned of, shown red on both lines, and the press
        // that chose it did not mute.
        f.Tap(speed.slots[1]);
        TapKey(f, Key.M);
        Assert.False(f.world.audio.muted);
        Assert.Equal(Key.M, f.game.settings.current.keys[GameAction.Speed, 1]);
        Assert.Equal("M is also Mute: it does both", view.keysNote.text);
        // The warning colour belongs to a key and not to a whole line: the speed's M and the
        // mute's M share it, while the speed's G, used once, must look different.
        var shared = speed.paints[1].face.color;
        Assert.Equal(shared, Row(view, GameAction.Mute).paints[0].face.color);
        Assert.NotEqual(shared, speed.paints[0].face.color);
        // The file form is checked too: key names as strings under the action's name, in slot
        // order.
        using (var written = System.Text.Json.JsonDocument.Parse(f.game.settings.current.ToJson()))
            Assert.Equal(["G", "M"], written.RootElement.GetProperty("keys").GetProperty("speed").EnumerateArray().Select(k => k.GetString()));

        // The first Esc closes the settings and the second resumes the level, so that the presses
        // below reach a game that is running.
        TapKey(f, Key.Escape);
        TapKey(f, Key.Escape);
        Assert.False(f.world.paused);
        // The speed counts the presses that worked: F, the replaced default, leaves it at 1, G
        // takes it to 2, and M takes it to 3 while it also mutes.
        TapKey(f, Key.F);
        Assert.Equal(1, f.game.settings.current.gameSpeed);
        TapKey(f, Key.G);
        Assert.Equal(2, f.game.settings.current.gameSpeed);
        // The key used twice does both.
        TapKey(f, Key.M);
        Assert.Equal(3, f.game.settings.current.gameSpeed);
        Assert.True(f.world.audio.muted);
        f.AssertNoFailures();
    }

    [Fact]
    public void AWaitingKeysButton_EscKeepsItsKey_BackspaceOrAnotherPressClearsIt_AndResetBringsBackEveryDefault()
    {
        using var f = OnTheKeysPage(out var view);
        // This reference is read after every change below, the reset included, so the test also
        // relies on the bindings being altered in place and not swapped for a new object.
        var keys = f.game.settings.current.keys;
        var use = Row(view, GameAction.Use);
        var walk = Row(view, GameAction.WalkForward);

        f.Tap(use.slots[0]);
        TapKey(f, Key.Escape);
        Assert.False(view.waitingForKey);
        Assert.True(view.isOpen && f.world.paused, "Esc gave up the wait, not the screen");
        Assert.Equal(Key.E, keys[GameAction.Use, 0]);

        f.Tap(use.slots[0]);
        TapKey(f, Key.Backspace);
        Assert.Equal(Key.None, keys[GameAction.Use, 0]);
        Assert.Equal("-", use.captions[0].text);

        // The second tap lands on the button that is already waiting. That clears the slot, which
        // held Up by default, as Backspace did for the other one.
        f.Tap(walk.slots[1]);
        f.Tap(walk.slots[1]);
        Assert.False(view.waitingForKey);
        Assert.Equal(Key.None, keys[GameAction.WalkForward, 1]);

        // Both cleared slots must come back, E in a first slot and Up in a second, and the caption
        // must follow without the page being reopened.
        f.Tap(view.btnResetKeys);
        Assert.Equal((Key.E, Key.Up), (keys[GameAction.Use, 0], keys[GameAction.WalkForward, 1]));
        Assert.Equal("E", use.captions[0].text);
    }

    [Fact]
    public void WhileAKeyIsAwaited_TheArrowsAndEnterAreKeysToChoose_NotTheFocusesOrTheMenus()
    {
        using var f = OnTheKeysPage(out var view);
        var keys = f.game.settings.current.keys;
        var focus = f.world.ui.focus;
        var zoomIn = Row(view, GameAction.ZoomIn);
        // Reached with the keys: Tab to the zoom line's first key, Enter to wait on it.
        for (int i = 0; i < 60 && focus.focused != zoomIn.slots[0]; i++) TapKey(f, Key.Tab);
        // The loop above gives up after 60 tabs, so a focus that never arrives makes the asserts
        // fail instead of hanging the test.
        TapKey(f, Key.Enter);
        Assert.True(view.waitingForKey);
        // Down would move the focus at other times. While a key is awaited it is bound instead,
        // and the focus must stay on the same slot.
        TapKey(f, Key.Down);
        Assert.Equal(Key.Down, keys[GameAction.ZoomIn, 0]);
        Assert.Same(zoomIn.slots[0], focus.focused);
        // The first Enter presses the focused slot and starts the wait; the second is the key
        // being chosen, and must not press the slot again.
        TapKey(f, Key.Enter);
        TapKey(f, Key.Enter);
        Assert.Equal(Key.Enter, keys[GameAction.ZoomIn, 0]);
        Assert.True(view.isOpen);
    }

    [Fact]
    public void TheWalkingKeys_AreTheOnesChosen()
    {
        var input = new ScriptedInput();
        var keys = new KeyBindings();
        // W stays held to the end of the test. The action going quiet after Set therefore shows
        // that W was replaced, not that it was let go.
        input.HoldKey(Key.W);
        Assert.True(keys.HeldOnKeyboard(input, GameAction.WalkForward));
        keys.Set(GameAction.WalkForward, 0, Key.I);
        Assert.False(keys.HeldOnKeyboard(input, GameAction.WalkForward));
        input.HoldKey(Key.I);
        Assert.True(keys.HeldOnKeyboard(input, GameAction.WalkForward));
        // Set answers false for a key that may not be bound: Esc and the gamepad's buttons are
        // refused, here for the second slot.
        Assert.False(keys.Set(GameAction.WalkForward, 1, Key.Escape));
        Assert.False(keys.Set(GameAction.WalkForward, 1, Key.GamepadSouth));
    }

    // The gamepad's buttons are fixed: what each does in a level of the booted game.
    [Theory]
    [InlineData(Key.GamepadStart, "paused")]
    [InlineData(Key.GamepadEast, "playing")]       // back, with nothing to go back from: the menu does not open
    [InlineData(Key.GamepadNorth, "speed x2")]
    [InlineData(Key.GamepadSouth, "build refused")] // at a tower spot with too few coins
    [InlineData(Key.GamepadRightShoulder, "zoom in")]
    [InlineData(Key.GamepadLeftShoulder, "zoom out")]
    public void TheGamepadsButtons_DoTheirActions(Key button, string expected)
    {
        using var f = InLevel();
        // The hero waits at an active tower spot for every button, so that GamepadSouth has a
        // build to ask for; the other buttons must do their own work there all the same.
        var spot = f.Components<BuilderGuards>().First(s => s.gameObject.activeInHierarchy);
        f.PlaceHero(spot.transform.position);
        f.Step(0.5f);
        int refused = 0;
        f.world.events.Listen((in ButtonRefused e) => refused++);
        bool zoomIn = false, zoomOut = false;
        // The button is held and released by hand because zooming is read as a held key: it has to
        // be sampled after a frame has run and before the release.
        f.input.HoldKey(button);
        f.world.StepFrame(GameFixture.Frame);
        using (f.world.Enter())
        {
            zoomIn = GameKeys.Held(f.world, GameAction.ZoomIn);
            zoomOut = GameKeys.Held(f.world, GameAction.ZoomOut);
        }
        f.input.ReleaseKey(button);
        f.world.StepFrame(GameFixture.Frame);
        // The first match wins, and "playing" means that none of the effects was seen, which is
        // what GamepadEast must give.
        string seen = f.world.paused ? "paused"
            : f.game.settings.current.gameSpeed == 2 ? "speed x2"
            : refused > 0 ? "build refused"
            : zoomIn ? "zoom in" : zoomOut ? "zoom out" : "playing";
        Assert.Equal(expected, seen);
        Assert.Equal(InputDevice.Gamepad, f.world.ui.focus.device);
    }

    [Fact]
    public void Prompts_NameTheKeyOfTheDeviceInUse_AndFollowAKeyChosen()
    {
        using var f = InLevel();
        var speedCap = f.game.pause.btnSpeed.transform.Find("Key")!.GetComponent<TextLabel>()!;
        var view = f.game.pause.settingsView;
        Assert.Equal("F", speedCap.text);
        // Any press tells the game which device is in use, even one of a button that is not the
        // speed's: the caption turns to the gamepad's Y, and Q turns it back to F.
        TapKey(f, Key.GamepadWest);
        Assert.Equal("Y", speedCap.text);
        TapKey(f, Key.Q);
        Assert.Equal("F", speedCap.text);
        // The binding is set directly, without the keys page, so the caption has to pick up the
        // change by itself within one frame.
        using (f.world.Enter()) f.game.settings.current.keys.Set(GameAction.Speed, 0, Key.Digit3);
        f.Frames(1);
        Assert.Equal("3", speedCap.text);

        TapKey(f, Key.Escape);
        f.Tap(f.game.pause.btnSettings);
        Assert.Equal("Game speed (3)", view.speed.name!.text);
        TapKey(f, Key.GamepadDPadDown);
        Assert.Equal("Game speed (Y)", view.speed.name!.text);
        // GamepadEast goes back from the settings to the pause menu, whose hint must then name the
        // gamepad's button too.
        TapKey(f, Key.GamepadEast);
        Assert.Equal("B to resume", f.game.pause.menuCard.transform.Find("Hint")!.GetComponent<TextLabel>()!.text);
        f.AssertNoFailures();
    }

    [Fact]
    public void OnAndOff_ReadAtAGlance_AndTheMinusAndPlusKeepTheirPlacesAsTheInterfaceSizeChanges()
    {
        using var f = GameFixture.Start();
        var view = f.game.pause.settingsView;
        f.Tap(f.game.pause.btnPause);
        f.Tap(f.game.pause.btnSettings);
        var on = view.focusPause.paint!.face.color;
        var off = view.frameTime.paint!.face.color;
        Assert.Equal(("ON", "OFF"), (view.focusPause.value.text, view.frameTime.value.text));
        // Colours are compared by margins, not exact values: green must lead red and blue by more
        // than 0.2. OFF needs its channels within 0.05 of each other and a green more than 0.2
        // below ON's, so with ON at 0.8 it must stay under 0.6.
        Assert.True(on.g > on.r + 0.2f && on.g > on.b + 0.2f, $"ON {on} is not green");
        Assert.True(MathF.Abs(off.r - off.g) < 0.05f && MathF.Abs(off.g - off.b) < 0.05f && off.g < on.g - 0.2f, $"OFF {off} is not a grey darker than ON");
        f.Tap(view.frameTime.more);
        Assert.Equal(on, view.frameTime.paint!.face.color);

        var plus = view.uiScale.more;
        // Both buttons' places are taken before the first press. If the open page were laid out
        // anew at each step, the second tap could miss the button under the pointer.
        var before = (plus.rectTransform.GetScreenRect(), view.uiScale.less!.rectTransform.GetScreenRect());
        f.Tap(plus);
        f.Tap(plus);
        // Two presses reach 150, the top of the range, so the size did change while the buttons
        // stayed where they were.
        Assert.Equal(150, f.game.settings.current.uiScalePercent);
        Assert.Equal(before, (plus.rectTransform.GetScreenRect(), view.uiScale.less!.rectTransform.GetScreenRect()));
        // The rest of the game took the new size at once; the settings take it when they open again.
        f.Tap(view.btnBack);
        f.Tap(f.game.pause.btnSettings);
        Assert.NotEqual(before.Item1, plus.rectTransform.GetScreenRect());
    }
}
