/*
 * Drives the booted game to a named moment and measures what it draws there. Reach turns a
 * moment's name into a running GameFixture, which the calling test owns and must dispose. One
 * theory passes a set through Reach, Visit and Survey, which add a line to it for each label that
 * is too small, and fails if the set is not empty. The other passes null, which turns the surveys
 * off, and compares button rectangles with the window and with each other. The moments' names are
 * plain strings that must match the comparisons and cases inside Reach.
 */
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// The screens on a PC's windows: no text under 12 pixels at 100 % on 1280x720, whether on a screen or on a world panel
/// beside the hero, and 16:10 windows laid out as well as 16:9 ones: every screen's buttons on the window and apart.
/// </summary>
public sealed class ScreenSizeTests
{
    /// <summary>
    /// Window pixels, not font units: Survey converts each label's font size before it compares,
    /// and allows 0.01 of rounding.
    /// </summary>
    private const float SmallestTextPixels = 12f;

    /// <summary>The moments that show every screen and world panel the game has.</summary>
    public static TheoryData<string> Moments => new()
    {
        "village", "village panels", "village stations", "level countdown", "level battle", "tower spots", "towers", "pause", "settings", "settings keys",
        "statistics", "leave confirm", "quit confirm", "levels", "win", "lose", "first tutorial",
        "lose after waves", "daily", "endless", "shared run",
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void NoTextIsSmallerThan12Pixels_At100PercentOn1280x720(string moment)
    {
        // Filled both by Reach on its way and by the survey below. As a sorted set it folds
        // identical lines from several visits into one and lists them in a steady order.
        var small = new SortedSet<string>();
        using var f = Reach(moment, 1280, 720, small);
        // Moments without a Visit are measured only here, so this call is needed even though Reach
        // was given the set.
        Survey(f, small);
        Assert.True(small.Count == 0, $"{moment}: text under {SmallestTextPixels} px:\n" + string.Join("\n", small));
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1440, 900)]
    [InlineData(1920, 1200)]
    [InlineData(1024, 768)]
    public void WindowsOf16x10And4x3_KeepEveryScreensButtonsOnTheWindowAndApart(int width, int height)
    {
        // These moments must leave a focus scope open, since the buttons come from it.
        foreach (var moment in new[] { "pause", "settings", "settings keys", "statistics", "quit confirm", "levels", "win", "lose", "lose after waves", "daily", "endless" })
        {
            // Null for the set: this test looks at buttons, so Reach has no text to collect.
            using var f = Reach(moment, width, height, null);
            // A closed level's card is its lock's cover, laid over the card's own button: what the keys reach is what shows.
            var focus = f.world.ui.focus;
            // Reachable leaves out covered buttons, which would otherwise count as overlapping
            // their own cover.
            AssertButtonsOnTheWindowAndApart(f, moment, focus.activeScope!.items.Where(focus.Reachable).ToList());
        }
        // For the HUD the buttons are named by hand instead of being read from a focus scope; a
        // new HUD button has to be added to this list to be checked.
        using (var hud = Reach("level countdown", width, height, null))
        {
            var ui = hud.game.gameUI;
            var parts = new Selectable[] { ui.btnHome, hud.game.pause.btnPause, hud.game.pause.btnSpeed, ui.btnSkipWave };
            AssertButtonsOnTheWindowAndApart(hud, "the level's HUD", parts);
            // The two panels are no buttons, so they get their own check: the counters must end at
            // or left of the wave panel's left edge. Touching edges pass.
            var counters = ui.tempResoursesPanel.GetComponent<RectTransform>()!.GetScreenRect();
            var wave = ui.wavePanel.GetComponent<RectTransform>()!.GetScreenRect();
            Assert.True(counters.xMax <= wave.xMin, $"{width}x{height}: the counters {counters} run into the wave panel {wave}");
        }
    }

    /// <summary>
    /// Takes the rectangles in window pixels and tests them first against the window, then pair by
    /// pair. An empty list would pass without checking anything.
    /// </summary>
    private static void AssertButtonsOnTheWindowAndApart(GameFixture f, string what, IReadOnlyList<Selectable> buttons)
    {
        // Disabled or hidden buttons are dropped first, because they may share a place with one
        // that shows.
        var shown = buttons.Where(b => b.isActiveAndEnabled).Select(b => (b.gameObject.name, rect: b.rectTransform.GetScreenRect())).ToList();
        foreach (var (name, r) in shown)
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= f.width && r.yMax <= f.height, $"{f.width}x{f.height} {what}: '{name}' {r} leaves the window");
        // Starting j after i compares each pair once and never a button with itself.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                // Two buttons overlap only if their common part has both width and height. One
                // spanning x 0 to 100 beside one spanning 100 to 200 shares a width of 0 and
                // passes.
                var o = Rect.Intersect(shown[i].rect, shown[j].rect);
                Assert.True(o.width <= 0 || o.height <= 0, $"{f.width}x{f.height} {what}: '{shown[i].name}' overlaps '{shown[j].name}'");
            }
    }

    // ---- the moments -------------------------------------------------------------------------------

    /// <summary>Plays to <paramref name="moment"/>; where the hero walks past several panels, each is surveyed on the way.</summary>
    private static GameFixture Reach(string moment, int width, int height, SortedSet<string>? small)
    {
        // The one moment that starts from an unprepared save, so it returns before the shared
        // setup below marks the tutorial complete.
        if (moment == "first tutorial")
        {
            var fresh = GameFixture.Start(width: width, height: height);
            fresh.Step(2f);
            return fresh;
        }
        // Names listed here start in the village and all others start inside a level. The leave
        // and quit confirmations are therefore opened from a level, while the pause screen and its
        // settings are opened from the village.
        bool village = moment is "village" or "village panels" or "village stations" or "pause" or "settings" or "settings keys" or "statistics" or "levels"
            or "daily" or "endless" or "shared run";
        // The save is prepared in the callback handed to the start, not changed afterwards. Only
        // "village stations" marks every tower type as built there, which sets it apart from
        // "village panels" although both walk the same route below.
        var f = village
            ? GameFixture.Start(s =>
            {
                s.tutorComplete.Value = true;
                s.zone_1.Value = s.zone_2.Value = s.zone_3.Value = true;
                if (moment == "village stations")
                    foreach (var tower in Enum.GetValues<TowerType>()) s.VillageBuilt(tower).Value = true;
            }, width, height)
            : GameFixture.InLevel(Level, s => { s.tutorComplete.Value = true; s.maxCompletedLvl.Value = 15; }, width: width, height: height);
        f.Step(1.1f);
        var pause = f.game.pause;
        // The frame after each tap lets the game act on it before the next tap, which matters in
        // chains such as pause, settings, keys.
        void Open(Button b)
        {
            f.Tap(b);
            f.Frames(1);
        }
        // There is no default case. "village" and "level countdown" need nothing beyond the shared
        // start, but a misspelt name would also pass silently as a plain level.
        switch (moment)
        {
            case "village panels":
            case "village stations":
                // Panels beside the hero show only when he is near, so each site and station is
                // visited and surveyed in turn; the caller's final survey sees just the last one.
                foreach (var site in f.game.village.buildings.sites.Values) Visit(f, site.transform.position, small);
                foreach (var station in f.game.village.buildings.stations) Visit(f, station.transform.position, small);
                break;
            case "level battle":
                SkipToWave(f, 1);
                f.Step(12f);
                break;
            case "tower spots":
            case "towers":
                // Copied to a list before the loop, so that building on a spot cannot disturb the
                // search it came from.
                foreach (var spot in f.Components<BuilderGuards>().Where(s => s.gameObject.activeInHierarchy).ToList())
                {
                    // A built tower's spot shows its upgrade panel instead of the build panel.
                    if (moment == "towers") using (f.world.Enter()) spot.StateIsBuild(spot.simpleGuard);
                    Visit(f, spot.transform.position, small);
                }
                break;
            case "pause": Open(pause.btnPause); break;
            case "settings": Open(pause.btnPause); Open(pause.btnSettings); break;
            case "settings keys": Open(pause.btnPause); Open(pause.btnSettings); Open(pause.settingsView.tabKeys); break;
            case "statistics": Open(pause.btnPause); Open(pause.btnStatistics); break;
            case "leave confirm": Open(pause.btnPause); Open(pause.btnVillage); break;
            case "quit confirm":
                using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 2f);
                Open(pause.btnPause);
                Open(pause.btnQuit);
                break;
            case "levels": f.game.ShowLevelList(); f.Frames(1); break;
            case "win":
                using (f.world.Enter()) f.game.gameStateManager.WinLvl();
                f.Step(1f);
                break;
            case "lose":
                using (f.world.Enter()) f.game.gameUI.ShowLoseView();
                f.Frames(1);
                break;
            case "lose after waves":
                // The retry row with a button for each of the level's four waves.
                SkipToWave(f, 4);
                using (f.world.Enter()) f.game.gameUI.ShowLoseView();
                f.Frames(1);
                break;
            case "daily":
                // Set before the button is tapped, so the screen opens on a fixed day and not on
                // the day the test runs.
                f.game.runs.today = "2025-06-01";
                Open(f.game.villageUI.btnDaily!);
                break;
            case "endless": Open(f.game.villageUI.btnEndless!); break;
            case "shared run":
                using (f.world.Enter()) f.game.runScreens.shared.Open(Coinkeep.Game.Runs.RunFile.Write(Runs.RecordedRuns.Level2Win), "run-level-02-1.ckrun");
                f.Frames(1);
                break;
        }
        return f;
    }

    /// <summary>Puts the hero at a panel's place, lets its panel fade in and the camera follow, and surveys what shows.</summary>
    private static void Visit(GameFixture f, System.Numerics.Vector3 at, SortedSet<string>? small)
    {
        f.PlaceHero(at);
        f.Step(1.5f);
        if (small != null) Survey(f, small);
    }

    /// <summary>Every label drawn this frame, on a screen or in the world, whose letters are under the smallest size.</summary>
    private static void Survey(GameFixture f, SortedSet<string> small)
    {
        // Reads the draw lists of the current frame, so a label counts only if its canvas is being
        // drawn. Nothing is asserted here; findings go into the set.
        using var scope = f.world.Enter();
        var ui = f.world.ui;
        // Brings the layout up to date before any rectangle is read.
        ui.UpdateLayout();
        for (int c = 0; c < ui.drawCanvases.Count; c++)
        {
            var canvas = ui.drawCanvases[c];
            foreach (var item in canvas.drawItems)
            {
                // Blank labels and those faded below 5 % opacity cannot be read by the player, so
                // their size does not matter.
                if (item.graphic is not TextLabel label || label.visibleText.Trim().Length == 0 || item.drawColor.a < 0.05f) continue;
                var rt = label.rectTransform;
                float pixelsPerUnit;
                // A world panel has no fixed scale, as its size on the window depends on the
                // camera. The scale is taken from the label itself: a height of 2 canvas units
                // that covers 60 pixels gives 30 pixels per unit.
                if (canvas.isWorldSpace)
                {
                    var onScreen = rt.GetScreenRect();
                    var inCanvas = rt.GetCanvasRect();
                    // Behind the camera or off the window: not seen.
                    if (onScreen.height <= 0 || inCanvas.height <= 0 || onScreen.xMax < 0 || onScreen.xMin > f.width || onScreen.yMax < 0 || onScreen.yMin > f.height) continue;
                    pixelsPerUnit = onScreen.height / inCanvas.height;
                }
                else pixelsPerUnit = canvas.scaleFactor;
                // The label's own scale inside its canvas counts too: size 20 at 0.75 pixels per
                // unit is 15 pixels, but with a canvas scale of 0.7 it is 10.5 and gets reported.
                float pixels = label.fontSize * pixelsPerUnit * rt.canvasScale.Y;
                if (pixels < SmallestTextPixels - 0.01f)
                    small.Add($"{canvas.gameObject.name}/{label.transform.parent?.gameObject.name}/{label.gameObject.name} '{label.visibleText}' {pixels:0.0} px");
            }
        }
    }
}
