using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Audio;

/// <summary>The streaks of the game's sounds: a quick run of one sound climbs, a pause starts it again; and the cues of
/// the base's alert, focus moves and zoom steps.</summary>
public sealed class SoundCuesTests
{
    /// <summary>Every sound the world raises from now on, in order.</summary>
    internal static List<SoundEvent> Heard(World world)
    {
        var heard = new List<SoundEvent>();
        world.events.Listen((in SoundEvent e) => heard.Add(e));
        return heard;
    }

    [Fact]
    public void SoundsOfOneKindInQuickSuccession_ClimbAStreak_ThatAPauseResets()
    {
        using var world = new World();
        _ = new SoundCues(world);
        var heard = Heard(world);
        // Frames of 0.3 s: coins in four frames running (a stone among them does not break the streak), then after a
        // pause of 1.2 s two more.
        foreach (var frame in "C,S,C,C,-,-,-,C,C".Split(','))
        {
            world.Step(0.3f);
            if (frame == "S") world.events.Raise(new SourceStruck(ResourceType.Stone, Vector3.One));
            if (frame is "C" or "S") world.events.Raise(new ResourceGathered(ResourceType.Coins, 1f, false, Vector3.One));
        }

        Assert.Equal([0, 1, 2, 3, 0, 1], heard.Where(e => e.kind == SoundKind.CoinPickup).Select(e => e.streak));
        Assert.Equal(0, heard.Single(e => e.kind == SoundKind.StoneHit).streak);
        Assert.All(heard, e => Assert.True(e.hasPosition));
    }

    [Theory]
    [InlineData("base under attack", SoundKind.BaseAlert, true)]
    [InlineData("focus moved", SoundKind.FocusMove, false)]
    [InlineData("zoomed in", SoundKind.ZoomIn, false)]
    [InlineData("zoomed out", SoundKind.ZoomOut, false)]
    public void EachNewMoment_RaisesItsOwnSound_PlacedWhereItHasAPlace(string moment, SoundKind kind, bool placed)
    {
        using var world = new World();
        _ = new SoundCues(world);
        var heard = Heard(world);
        var at = new Vector3(30f, 0f, -12f);
        world.Step(0.1f);
        using (world.Enter())
        {
            switch (moment)
            {
                case "base under attack": world.events.Raise(new BaseRobbedOutOfSight(5f, at)); break;
                case "focus moved": world.events.Raise(new FocusMoved(new GameObject(world, "button").AddComponent<Button>())); break;
                default: world.events.Raise(new ViewZoomed(1, 3, outward: moment == "zoomed out")); break;
            }
        }

        var e = Assert.Single(heard);
        Assert.Equal((kind, placed), (e.kind, e.hasPosition));
        if (placed) Assert.Equal(at, e.position);
    }

    [Fact]
    public void TheBasesAlert_RaisedOverAndOver_RingsOnceInEachPause()
    {
        using var world = new World();
        _ = new SoundCues(world);
        var heard = Heard(world);
        // Ten seconds of thieves at the base, raised every quarter second: the alert at once, 4 and 8 s on, none between.
        for (int frame = 0; frame < 40; frame++)
        {
            world.Step(0.25f);
            world.events.Raise(new BaseRobbedOutOfSight(1f, Vector3.Zero));
        }
        Assert.Equal(3, heard.Count(e => e.kind == SoundKind.BaseAlert));
    }
}
