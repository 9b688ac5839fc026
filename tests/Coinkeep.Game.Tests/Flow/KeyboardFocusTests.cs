/*
 * Plays the game's screens by key presses and checks where the focus goes. Open brings a fresh
 * game to a named screen, and Name turns the focused control into a short text that the tests
 * compare. Two theories share the Screens table: one follows Tab round the whole screen, the other
 * looks for shown buttons missing from the focus scopes. The remaining tests walk single screens
 * with the arrows, Enter and Esc, where each press starts from the focus the last one left, so
 * their order matters.
 */
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Settings;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;
using static Coinkeep.Game.Tests.Scenarios.CageLevel;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// Every screen of the booted game with the keys alone: where its focus starts, the order Tab visits its buttons in,
/// that no button it shows is out of the keys' reach, and the arrows and Enter on the screens that have a layout to them.
/// </summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// How to reach each screen, the button its focus starts on, and every button Tab then visits in turn (by the names
    /// <see cref="Name"/> gives). "levels" opens the list with level 3 the newest open one.
    /// </summary>
    public static TheoryData<string, string, string> Screens => new()
    {
        { "pause in the village", "RESUME", "RESUME SETTINGS STATISTICS QUIT" },
        { "pause in a level", "RESUME", "RESUME SETTINGS STATISTICS TO THE VILLAGE QUIT" },
        { "leave confirm", "STAY", "STAY LEAVE" },
        { "quit confirm", "KEEP PLAYING", "KEEP PLAYING QUIT" },
        { "statistics", "BACK", "BACK card 1 card 2 card 3 card 4 card 5 card 6 card 7 card 8 card 9 card 10 card 11 card 12 card 13 card 14 card 15" },
        { "settings", "OPTIONS", "OPTIONS KEYS - + - + ON OFF x1 ON OFF OFF - + ON OFF OFF - + ON BACK" },
        { "settings keys", "OPTIONS", "OPTIONS KEYS W Up S Down A Left D Right E - P - F - M - = Num + - Num - F11 - RESET KEYS BACK" },
        { "levels", "level 3", "level 3 locked 4 locked 5 locked 6 locked 7 locked 8 locked 9 locked 10 locked 11 locked 12 locked 13 locked 14 locked 15 cross level 1 level 2" },
        { "win", "OK", "OK SAVE RUN" },
        { "lose", "RESTART", "RESTART HOME" },
        { "lose after two waves", "RESTART", "RESTART HOME 1 2" },
        { "hud in the village", "PLAY", "PLAY LEVELS ENDLESS DAILY pause" },
        { "daily", "PLAY", "PLAY cross" },
        { "endless", "endless 1", "endless 1 endless 2 endless 3 endless 4 endless 5 endless 6 endless 7 endless 8 endless 9 endless 10 endless 11 endless 12 endless 13 endless 14 endless 15 cross" },
        { "hud in a level", "HOME", "HOME pause speed skip" },
        { "build panel", "build Simple", "build Simple build Frost build Splash build Super cross HOME pause speed skip" },
    };

    /// <summary>
    /// Tab runs in a ring that is entered at the first focus. The level list therefore starts at
    /// level 3, goes on to the cross, and only then comes to levels 1 and 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreen_OpensOnItsFirstFocus_AndTabVisitsEachOfItsButtonsInTurn(string screen, string first, string order)
    {
        using var f = Open(screen);
        var focus = f.world.ui.focus;
        Assert.Equal(first, Name(f, focus.focused));
        var visited = new List<string>();
        string? name = Name(f, focus.focused);
        // The first pass must run although the name still equals the start; after that, coming
        // back to the start ends the walk. The stop goes by name, so the first button's name must
        // be unique on its screen, while later repeats such as - and + do no harm. Sixty steps
        // bound a ring that never closes.
        for (int i = 0; i < 60 && (i == 0 || name != first); i++)
        {
            visited.Add(name!);
            TapKey(f, Key.Tab);
            name = Name(f, focus.focused);
        }
        // The names are joined into one text, so a missing, extra or swapped button shows up as a
        // difference in the order.
        Assert.Equal(order, string.Join(" ", visited));
        f.AssertNoFailures();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryButtonAScreenShows_IsOneItsKeysReach(string screen, string first, string order)
    {
        // The table is shared with the Tab theory, so each row brings all three values; only the
        // screen is needed here.
        _ = (first, order);
        using var f = Open(screen);
        var focus = f.world.ui.focus;
        // When a scope is active, only its canvas counts, as the screens behind it are out of
        // play. Otherwise the canvases open to browsing are searched together.
        var canvases = focus.activeScope is { } scope ? [scope.GetComponent<Canvas>()!] : BrowsedCanvases(f);
        float screenArea = f.width * f.height;
        foreach (var canvas in canvases)
        {
            // The scope's own list is compared with the buttons really found under the canvas, so
            // a button added to a screen but left out of its scope is caught.
            var items = canvas.GetComponent<FocusScope>()!.items;
            var buttons = new List<Button>();
            canvas.gameObject.GetComponentsInChildren(buttons);
            foreach (var button in buttons)
            {
                var rect = button.rectTransform.GetScreenRect();
                // A dark backdrop that closes its screen is pressed by Esc, not reached by the focus.
                if (rect.width * rect.height > 0.8f * screenArea || !focus.Reachable(button)) continue;
                Assert.True(items.Contains(button), $"{screen}: '{button.gameObject.name}' under '{button.transform.parent?.gameObject.name}' is out of the keys' reach");
            }
        }
    }

    [Fact]
    public void TheArrows_MoveAsTheLevelListAndThePauseMenuAreLaidOut_AndEnterStartsTheFocusedLevel()
    {
        // With 15 as the newest level no card is locked, so the arrows cross open levels only.
        using var f = Open("levels", newest: 15);
        var focus = f.world.ui.focus;
        Assert.Equal("level 15", Name(f, focus.focused));
        // Home goes to level 1 from the far end. The cards lie five to a row, so down from level 2
        // lands on 2 + 5 = level 7.
        TapKey(f, Key.Home);
        TapKey(f, Key.Right);
        Assert.Equal("level 2", Name(f, focus.focused));
        TapKey(f, Key.Down);
        Assert.Equal("level 7", Name(f, focus.focused));
        TapKey(f, Key.GamepadDPadLeft);
        Assert.Equal("level 6", Name(f, focus.focused));
        TapKey(f, Key.Enter);
        // Loading takes some frames, so the test steps until level 6 is there and fails with the
        // message after three seconds.
        StepUntil(f, () => f.IsLoaded(6), 3f, "Enter did not start level 6");

        f.Step(1f);
        TapKey(f, Key.Escape);
        Assert.Equal("RESUME", Name(f, focus.focused));
        // Two presses go from RESUME past SETTINGS to STATISTICS; one up returns to SETTINGS,
        // which Space then presses just as Enter would.
        TapKey(f, Key.Down);
        TapKey(f, Key.Down);
        Assert.Equal("STATISTICS", Name(f, focus.focused));
        TapKey(f, Key.Up);
        TapKey(f, Key.Space);
        var settings = f.game.pause.settingsView;
        Assert.True(settings.isOpen);
        // A button in line (the tabs' row) comes before a nearer one off it (the first line's +).
        Assert.Same(settings.tabOptions, focus.focused);
        TapKey(f, Key.Right);
        Assert.Same(settings.tabKeys, focus.focused);
        // Right only moved the focus to the tab; it takes Enter to switch the page to the keys.
        TapKey(f, Key.Enter);
        Assert.True(settings.showsKeys);
        // Down from the tab: a key of the first lines, not BACK, the one button in line far below them.
        TapKey(f, Key.Down);
        // Any slot of either row is accepted, so the test does not depend on which one is nearest.
        Assert.Contains(settings.keyRows.Where(r => r.action is GameAction.WalkForward or GameAction.Speed), r => r.slots.Contains(focus.focused));
        // Back from the settings, the menu's focus is where it was left.
        TapKey(f, Key.Escape);
        Assert.Equal("SETTINGS", Name(f, focus.focused));
        f.AssertNoFailures();
    }

    [Fact]
    public void TheStatisticsCards_AreReadWithTheArrowsAsTheyAreLaidOut_AndEnterOnOneKeepsTheScreenOpen()
    {
        using var f = Open("statistics");
        var focus = f.world.ui.focus;
        // The focus starts on BACK, below the cards.
        TapKey(f, Key.Up);
        // BACK sits under the grid's right part: up from it is a card of the last row.
        string? above = Name(f, focus.focused);
        // Any card of the last row will do, so a small shift of BACK to either side does not break
        // the test.
        Assert.Contains(above, new[] { "card 11", "card 12", "card 13", "card 14", "card 15" });
        TapKey(f, Key.Home);
        Assert.Equal("card 1", Name(f, focus.focused));
        TapKey(f, Key.Right);
        Assert.Equal("card 2", Name(f, focus.focused));
        TapKey(f, Key.Down);
        Assert.Equal("card 7", Name(f, focus.focused));
        // A card can hold the focus for reading but has nothing to press, so Enter must leave both
        // the screen and the focus as they were.
        TapKey(f, Key.Enter);
        Assert.True(f.game.pause.statisticsView.isOpen);
        Assert.Equal("card 7", Name(f, focus.focused));
        // End goes to the last button, BACK, where the same Enter does close the screen.
        TapKey(f, Key.End);
        Assert.Equal("BACK", Name(f, focus.focused));
        TapKey(f, Key.Enter);
        Assert.False(f.game.pause.statisticsView.isOpen);
        f.AssertNoFailures();
    }

    [Fact]
    public void AClosedLevelsCard_IsReachedByTheKeys_AndEnterThereShakesItAndSaysWhatOpensIt()
    {
        using var f = Open("levels");
        var focus = f.world.ui.focus;
        // The list opens on level 3, so one step right reaches the first locked card.
        TapKey(f, Key.Right);
        Assert.Equal("locked 4", Name(f, focus.focused));
        TapKey(f, Key.Enter);
        var card = f.LevelButton(4);
        Assert.True(card.shake!.isShaking);
        Assert.Equal(Coinkeep.Game.Flow.LevelListTexts.LockedLine(4), f.game.levelsView.hintTxt!.text);
        // The check waits a second, so a level that started with a delay would be noticed too.
        f.Step(1f);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        Assert.True(f.game.gameUI.panelLevels.enabled);
        f.AssertNoFailures();
    }

    [Fact]
    public void BrowsingTheHud_StopsTheHero_AndEscEndsItWithoutPausing()
    {
        using var f = Open("hud in the village");
        var before = f.HeroPosition;
        // Both ways of steering are held down from here to the end. The hero standing still and
        // later moving under the same input shows that browsing alone held him.
        f.input.moveAxis = new System.Numerics.Vector2(0f, 1f);
        f.input.pointerHeld = true;
        f.Step(0.3f);
        Assert.Equal(before, f.HeroPosition);
        TapKey(f, Key.Escape);
        // Esc is used up by ending the browsing; the same press must not open the pause as well.
        Assert.False(f.world.ui.focus.browsing);
        Assert.False(f.world.paused);
        f.Step(0.3f);
        Assert.NotEqual(before, f.HeroPosition);
    }

    // ---- the screens ---------------------------------------------------------------------------------

    private static GameFixture Open(string screen, int newest = 3)
    {
        // Screens named here start from the village, all others from a level, where newest has no
        // effect. A new row in Screens needs a case below, and a place in this list if it belongs
        // to the village.
        var f = screen is "pause in the village" or "hud in the village" or "levels" or "daily" or "endless"
            ? Village(newest)
            : InLevel();
        var pause = f.game.pause;
        var ui = f.game.gameUI;
        switch (screen)
        {
            case "pause in the village":
            case "pause in a level":
                TapKey(f, Key.Escape);
                break;
            case "leave confirm":
                // The confirm screens are reached as a player would reach them, through the pause
                // menu and then its button.
                TapKey(f, Key.Escape);
                f.Tap(pause.btnVillage);
                break;
            case "quit confirm":
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 3f);
                TapKey(f, Key.Escape);
                f.Tap(pause.btnQuit);
                break;
            case "statistics":
                TapKey(f, Key.Escape);
                f.Tap(pause.btnStatistics);
                break;
            case "settings":
            case "settings keys":
                TapKey(f, Key.Escape);
                f.Tap(pause.btnSettings);
                if (screen == "settings keys") f.Tap(pause.settingsView.tabKeys);
                break;
            case "levels":
                f.game.ShowLevelList();
                f.Frames(1);
                break;
            case "win":
                // The win is declared directly instead of played out, and the second that follows
                // gives the reward screen time to come up.
                using (f.world.Enter()) f.game.gameStateManager.WinLvl();
                f.Step(1f);
                break;
            case "lose":
                using (f.world.Enter()) ui.ShowLoseView();
                f.Frames(1);
                break;
            case "lose after two waves":
                // Getting two waves on before losing is what adds the buttons 1 and 2 to the end
                // of this screen's Tab order.
                SkipToWave(f, 2);
                using (f.world.Enter()) ui.ShowLoseView();
                f.Frames(1);
                break;
            case "daily":
                // The day is set by hand before the screen opens, so the test does not follow the
                // machine's calendar.
                f.game.runs.today = "2025-06-01";
                f.Tap(f.game.villageUI.btnDaily!);
                break;
            case "endless":
                f.Tap(f.game.villageUI.btnEndless!);
                break;
            case "hud in the village":
            case "hud in a level":
                // From play, the first Tab starts browsing the HUD and puts the focus on its first
                // button.
                TapKey(f, Key.Tab);
                break;
            case "build panel":
                var spot = f.Components<BuilderGuards>().First(s => s.gameObject.activeInHierarchy);
                // The panel opens because the hero stands at a free spot, so he is placed there
                // and given half a second. It does not shut out the HUD: Tab goes on from its
                // cross to HOME and the rest.
                f.PlaceHero(spot.transform.position);
                f.Step(0.5f);
                Assert.True(ui.panelBuildGuards.enabled);
                TapKey(f, Key.Tab);
                break;
        }
        return f;
    }

    private static GameFixture Village(int newest)
    {
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            // The value works as the newest open level: 3 leaves level 3 open and level 4 locked,
            // as the Screens table expects.
            save.maxCompletedLvl.Value = newest;
        });
        f.Step(1.1f);
        return f;
    }

    /// <summary>
    /// Only canvases that are switched on and whose scope is not modal count; a closed screen keeps
    /// its scope but not its enabled canvas.
    /// </summary>
    private static List<Canvas> BrowsedCanvases(GameFixture f) =>
        f.Components<FocusScope>().Where(s => !s.modal && s.isActiveAndEnabled && s.GetComponent<Canvas>()!.enabled).Select(s => s.GetComponent<Canvas>()!).ToList();

    /// <summary>A button as the player knows it: its caption, a level's number, or what its icon shows.</summary>
    private static string? Name(GameFixture f, Selectable? s)
    {
        // With nothing focused the name is null, which matches no expected name and so fails the
        // comparison.
        if (s == null) return null;
        var g = f.game;
        // Known controls are matched by reference before any caption is read, and the first match
        // wins. Numbers are one above the index, so index 3 gives "level 4" or "locked 4".
        for (int i = 0; i < g.levelsView.btns.Count; i++)
        {
            if (g.levelsView.btns[i].btnLevel == s) return "level " + (i + 1);
            if (g.levelsView.btns[i].lockButton == s) return "locked " + (i + 1);
        }
        var cards = g.pause.statisticsView.levelCards;
        for (int i = 0; i < cards.Length; i++)
            if (cards[i].focusTarget == s) return "card " + (i + 1);
        // Every closing cross gets the same name, since only one of them appears in any screen's
        // expected order.
        if (s == g.levelsView.closeBtnCross || s == g.buildPanel.closeBtnCross || s == g.runScreens.daily.closeBtnCross
            || s == g.runScreens.endless.closeBtnCross || s == g.runScreens.shared.closeBtnCross) return "cross";
        // A control that is not a Button becomes null in the cast and is then not found, so the
        // search gives -1 and the naming goes on.
        int endless = Array.IndexOf(g.runScreens.endless.levels, s as Button);
        if (endless >= 0) return "endless " + (endless + 1);
        if (s == g.gameUI.btnHome) return "HOME";
        if (s == g.pause.btnPause) return "pause";
        if (s == g.pause.btnSpeed) return "speed";
        if (s == g.gameUI.btnSkipWave) return "skip";
        // The first five letters are cut off the tile's name, so BuildFrost gives "build Frost"; a
        // tile's name has to keep that prefix.
        foreach (var tile in new[] { g.buildPanel.panelSimpleGuard, g.buildPanel.panelFrostGuard, g.buildPanel.panelSplashGuard, g.buildPanel.panelSuperGuard })
            if (s == tile.btnBuild) return "build " + tile.gameObject.name["Build".Length..];
        // What is left goes by its visible caption, so changing a button's text also changes the
        // Screens table. Without a caption child the object's own name is used.
        return s.transform.Find("Caption")?.GetComponent<TextLabel>()?.text ?? s.gameObject.name;
    }
}
