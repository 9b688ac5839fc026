using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>The level's HUD leaves the play in view: HOME covers no tower spot, and the build panel leaves HOME and SKIP free.</summary>
public sealed class HudPlacementTests
{
    [Fact]
    public void InLevelTwo_HomeCoversNoTowerSpot_AsTheLevelOpens()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1f);
        var home = ScreenRect(f, f.game.gameUI.btnHome.rectTransform);
        foreach (var spot in f.Components<BuilderGuards>().Where(s => s.gameObject.activeInHierarchy))
        {
            var plate = PlateOnScreen(f, spot.transform.position);
            var overlap = Rect.Intersect(home, plate);
            Assert.True(overlap.width * overlap.height == 0f, $"HOME {home} covers the spot at {spot.transform.position} ({plate})");
        }
    }

    [Fact]
    public void TheBuildPanel_LeavesHomeAndSkipFree_AndHomeStillTakesATap()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1f);
        var spot = f.Components<BuilderGuards>().First(s => s.gameObject.activeInHierarchy);
        f.PlaceHero(spot.transform.position);
        f.Step(0.3f);
        var ui = f.game.gameUI;
        Assert.True(ui.panelBuildGuards.enabled);
        var card = ScreenRect(f, ui.panelBuildGuards.GetComponent<PanelBuildAllGuards>()!.panelSimpleGuard.transform.parent!.GetComponent<RectTransform>()!);
        foreach (var button in new[] { ui.btnHome, ui.btnSkipWave })
        {
            var overlap = Rect.Intersect(card, ScreenRect(f, button.rectTransform));
            Assert.True(overlap.width * overlap.height == 0f, $"the build panel {card} covers '{button.gameObject.name}'");
        }

        f.Tap(ui.btnHome);
        f.Step(1.5f);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        f.AssertNoFailures();
    }

    private static Rect ScreenRect(GameFixture f, RectTransform rt)
    {
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        return rt.GetScreenRect();
    }

    /// <summary>The screen bounds of a spot's 2.4-unit plate.</summary>
    private static Rect PlateOnScreen(GameFixture f, Vector3 at)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in new[] { new Vector3(-1.2f, 0f, -1.2f), new Vector3(1.2f, 0f, -1.2f), new Vector3(-1.2f, 0f, 1.2f), new Vector3(1.2f, 0f, 1.2f) })
        {
            var p = f.world.mainCamera.WorldToScreenPoint(at + corner);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
