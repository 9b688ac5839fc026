using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Thieves;

/// <summary>Markers at the screen's edge for thieves out of sight, and the alert for a base robbed out of sight.</summary>
public sealed class EdgeMarkerTests
{
    private static readonly Rect Area = Rect.MinMax(64f, 122f, 1216f, 655f);
    private static readonly Vector2 Middle = new(640f, 360f);

    [Theory]
    [InlineData(1500f, 300f, 1f, 1216f, 300f)]        // off to the right: the right edge, at its height
    [InlineData(-400f, 500f, 1f, 64f, 500f)]          // off to the left
    [InlineData(900f, 60f, 1f, 900f, 122f)]           // on the screen but under the HUD's band: the band's lower edge
    [InlineData(2000f, -900f, 1f, 1216f, 122f)]       // far up to the right: the corner
    [InlineData(100f, 360f, -1f, 1216f, 360f)]        // behind the camera, its projection mirrored to the left: the right
    [InlineData(640f, 200f, -1f, 640f, 655f)]         // behind the camera, mirrored upward: the bottom
    public void AMarker_StandsOnTheEdgeNearestTheThief(float x, float y, float z, float edgeX, float edgeY)
    {
        Assert.True(ViewFit.EdgePoint(new Vector3(x, y, z), Area, Middle, out var edge, out var toward));
        Assert.Equal(edgeX, edge.X, 2);
        Assert.Equal(edgeY, edge.Y, 2);
        Assert.Equal(1f, toward.Length(), 3);
    }

    [Fact]
    public void AThiefInSight_HasNoMarker()
    {
        Assert.False(ViewFit.EdgePoint(new Vector3(640f, 360f, 5f), Area, Middle, out _, out _));
        Assert.False(ViewFit.EdgePoint(new Vector3(Area.xMax, Area.yMax, 5f), Area, Middle, out _, out _));
    }

    /// <summary>Wherever a thief stands off the screen's right side, in front of the camera, its marker is on the right edge
    /// inside the area's height, with its arrow pointing right.</summary>
    [Fact]
    public void EveryCarrierOffToTheRight_HasItsMarkerOnTheRightEdge()
    {
        var wrong = new List<string>();
        for (float x = 1281f; x < 20000f; x *= 1.37f)
            for (float y = -3000f; y <= 4000f; y += 97f)
            {
                bool off = ViewFit.EdgePoint(new Vector3(x, y, 3f), Area, Middle, out var edge, out var toward);
                if (!off || edge.X != Area.xMax || edge.Y < Area.yMin || edge.Y > Area.yMax || toward.X <= 0f)
                    wrong.Add($"({x:0}, {y:0}) -> {edge} toward {toward}");
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(10)));
    }

    private static EdgeMarkers Markers(GameFixture f) => f.world.GetSlot<EdgeMarkers>() ?? f.Components<EdgeMarkers>().Single();

    private static EnemyThief FirstThief(GameFixture f)
    {
        var spawner = f.Components<SpawnerEnemy>().Single();
        WaveBattleTests.BowDown(f);
        WaveBattleTests.Skip(f);
        WaveBattleTests.StepUntil(f, () => spawner.enemies.Count > 0, 20f, "no thief came");
        f.Frames(2);
        return spawner.enemies[0];
    }

    private static Vector2 ScreenMiddleOf(EdgeMarker marker)
    {
        var r = marker.rect.GetScreenRect();
        return r.center;
    }

    [Fact]
    public void ACarrierOutOfSight_HasAMarkerAtTheEdgeWithItsCoins_AndLosesItInSight()
    {
        using var f = WaveBattleTests.InLevel(2);
        var thief = FirstThief(f);
        var markers = Markers(f);
        using (f.world.Enter()) thief.UpdateSackValue(7f);
        Assert.Equal(0, markers.shown);

        // Off to the right of the view, at the hero's depth.
        using (f.world.Enter()) thief.transform.position = f.HeroPosition + new Vector3(30f, 0f, 0f);
        f.Frames(1);
        Assert.Equal(1, markers.shown);
        var marker = markers.markers[0];
        f.world.ui.UpdateLayout();
        var at = ScreenMiddleOf(marker);
        Assert.Equal(markers.Area().xMax, at.X, 0);
        Assert.Equal("7", marker.coins.text);
        Assert.Equal("arrow-e", marker.arrow.spriteId);

        using (f.world.Enter()) thief.transform.position = f.HeroPosition + new Vector3(2f, 0f, 0f);
        f.Frames(1);
        Assert.Equal(0, markers.shown);
        Assert.False(marker.gameObject.activeSelf);
        f.AssertNoFailures();
    }

    [Fact]
    public void AThiefWithoutCoins_HasNoMarker_UnlessItIsAtTheBase()
    {
        using var f = WaveBattleTests.InLevel(15);
        var thief = FirstThief(f);
        var markers = Markers(f);
        var spawner = f.Components<SpawnerEnemy>().Single();
        Assert.False(spawner.kinds[thief.type].isBoss);
        using (f.world.Enter()) thief.transform.position = f.HeroPosition + new Vector3(40f, 0f, 0f);
        f.Frames(1);
        Assert.Equal(0, markers.shown);
    }

    [Fact]
    public void TheBaseRobbedOutOfSight_RaisesAShortAlertTowardTheBase()
    {
        using var f = WaveBattleTests.InLevel(15);
        var thief = FirstThief(f);
        var markers = Markers(f);
        var heard = new List<BaseRobbedOutOfSight>();
        f.world.events.Listen((in BaseRobbedOutOfSight e) => heard.Add(e));
        var baza = f.Components<Baza>().Single();
        // The hero far up to the right of the base: the base lies down to the left, out of sight.
        f.PlaceHero(baza.transform.position + new Vector3(30f, 0f, 35f));
        f.Step(1.5f);
        using (f.world.Enter()) thief.transform.position = baza.transform.position;
        f.Frames(3);

        Assert.True(markers.alertShown);
        var e = Assert.Single(heard);
        Assert.True(e.amount > 0f);
        f.world.ui.UpdateLayout();
        var at = ScreenMiddleOf(markers.alert);
        Assert.True(at.X < f.width / 2f && at.Y > f.height / 2f, $"the alert stands at {at}");
        Assert.Equal("-" + e.amount, markers.alert.coins.text);
        // The thief robbing the base needs no marker of its own: the alert points at it.
        Assert.Equal(0, markers.shown);

        f.Step(EdgeMarkers.AlertSeconds + 0.2f);
        Assert.False(markers.alertShown);
        Assert.False(markers.alert.gameObject.activeSelf);
        f.AssertNoFailures();
    }
}
