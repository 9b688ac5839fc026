/*
 * Measures the level's HUD as rectangles in screen pixels and compares them with each other, with
 * the screen and with the tower spots. Every test starts level 2 through GameFixture, lets frames
 * pass so that the parts are in place, and then reads positions through ScreenRect, which
 * refreshes the layout first. PlateOnScreen projects a spot from the world into the same pixels,
 * so that buttons and spots can be intersected. The last test also taps HOME, since rectangles
 * alone do not show who receives a touch.
 */
using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// The level's HUD leaves the play in view and its own parts apart: nothing of it overlaps at any interface size, the
/// corner's buttons cover no tower spot, and the build panel leaves HOME and SKIP free.
/// </summary>
public sealed class HudPlacementTests
{
    [Theory]
    [InlineData(75)]
    [InlineData(100)]
    [InlineData(150)]
    public void InACountdown_NoPartOfTheHudOverlapsAnother_AndAllStayOnTheScreen(int uiScalePercent)
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        using (f.world.Enter())
        {
            // The new scale is written and then applied inside the world's scope; the second of
            // frames after it lets the HUD settle at that size.
            f.game.settings.current.uiScalePercent = uiScalePercent;
            f.game.settings.Apply();
        }
        f.Step(1f);
        var ui = f.game.gameUI;
        var wave = ui.wavePanel;
        // The strip belongs to the countdown, so this makes sure the measurements are taken at the
        // intended moment.
        Assert.True(wave.previewRoot!.activeInHierarchy, "the next wave's strip does not show in the countdown");
        var parts = new (string name, RectTransform rt)[]
        {
            ("counters", ui.tempResoursesPanel.GetComponent<RectTransform>()!),
            ("wave panel", wave.GetComponent<RectTransform>()!),
            ("base badge", wave.transform.Find("BaseCoins")!.GetComponent<RectTransform>()!),
            ("next wave", wave.previewRoot.GetComponent<RectTransform>()!),
            ("HOME", ui.btnHome.rectTransform),
            ("pause", f.game.pause.btnPause.rectTransform),
            ("speed", f.game.pause.btnSpeed.rectTransform),
            ("skip", ui.btnSkipWave.rectTransform),
        };
        float w = f.world.screen.width, h = f.world.screen.height;
        // ToArray measures each part once, so both loops below compare the same set of rectangles.
        var rects = parts.Select(p => (p.name, rect: ScreenRect(f, p.rt), shown: p.rt.gameObject.activeInHierarchy)).ToArray();
        foreach (var (name, rect, shown) in rects)
        {
            // A hidden part would make the overlap check mean nothing, so visibility is asserted
            // for each one.
            Assert.True(shown, $"the {name} does not show");
            Assert.True(rect.xMin >= 0f && rect.yMin >= 0f && rect.xMax <= w && rect.yMax <= h, $"at {uiScalePercent} % the {name} {rect} leaves the screen");
        }
        // Starting j after i compares each pair once: eight parts give 28 pairs.
        for (int i = 0; i < rects.Length; i++)
        for (int j = i + 1; j < rects.Length; j++)
        {
            // One dimension without extent is enough to pass, so parts that share an edge count as
            // apart.
            var overlap = Rect.Intersect(rects[i].rect, rects[j].rect);
            Assert.True(overlap.width <= 0f || overlap.height <= 0f, $"at {uiScalePercent} % the {rects[i].name} {rects[i].rect} overlaps the {rects[j].name} {rects[j].rect}");
        }
    }

    [Fact]
    public void InLevelTwo_TheCornersButtonsCoverNoTowerSpot_AsTheLevelOpens()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1f);
        foreach (var button in new[] { f.game.gameUI.btnHome, f.game.pause.btnPause, f.game.pause.btnSpeed })
        {
            var rect = ScreenRect(f, button.rectTransform);
            // Inactive spots are left out, since a spot switches itself off once its tower is
            // built.
            foreach (var spot in f.Components<BuilderGuards>().Where(s => s.gameObject.activeInHierarchy))
            {
                var plate = PlateOnScreen(f, spot.transform.position);
                var overlap = Rect.Intersect(rect, plate);
                // The area must be exactly zero, so this relies on Rect.Intersect giving an empty
                // result for rectangles that lie apart.
                Assert.True(overlap.width * overlap.height == 0f, $"'{button.gameObject.name}' {rect} covers the spot at {spot.transform.position} ({plate})");
            }
        }
    }

    [Fact]
    public void TheBuildPanel_LeavesHomeAndSkipFree_AndHomeStillTakesATap()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1f);
        var spot = f.Components<BuilderGuards>().First(s => s.gameObject.activeInHierarchy);
        // Standing on the spot is what opens the build panel; the short step after it gives the
        // panel time to appear.
        f.PlaceHero(spot.transform.position);
        f.Step(0.3f);
        var ui = f.game.gameUI;
        Assert.True(ui.panelBuildGuards.enabled);
        // The card is found as the parent of the simple guard's entry, and that rectangle is
        // compared, not the one of the panel's canvas.
        var card = ScreenRect(f, ui.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!.panelSimpleGuard.transform.parent!.GetComponent<RectTransform>()!);
        foreach (var button in new[] { ui.btnHome, ui.btnSkipWave })
        {
            var overlap = Rect.Intersect(card, ScreenRect(f, button.rectTransform));
            Assert.True(overlap.width * overlap.height == 0f, $"the build panel {card} covers '{button.gameObject.name}'");
        }

        // A real tap goes through the event system, so it would also fail if something unseen on
        // the open panel took the touch in front of HOME.
        f.Tap(ui.btnHome);
        f.Step(1.5f);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        f.AssertNoFailures();
    }

    /// <summary>
    /// Refreshes the layout on every call, because a rectangle read after a change of scale or
    /// visibility could otherwise be the old one.
    /// </summary>
    private static Rect ScreenRect(GameFixture f, RectTransform rt)
    {
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        return rt.GetScreenRect();
    }

    /// <summary>The screen bounds of a spot's 2.4-unit plate.</summary>
    private static Rect PlateOnScreen(GameFixture f, Vector3 at)
    {
        // The bounds start inside out, so the first corner replaces all four values.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // Half of 2.4 is 1.2. All four corners are projected, because which of them is outermost
        // depends on the camera; the box around them is at least as large as the plate looks,
        // which makes the check stricter.
        foreach (var corner in new[] { new Vector3(-1.2f, 0f, -1.2f), new Vector3(1.2f, 0f, -1.2f), new Vector3(-1.2f, 0f, 1.2f), new Vector3(1.2f, 0f, 1.2f) })
        {
            var p = f.world.mainCamera.WorldToScreenPoint(at + corner);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
