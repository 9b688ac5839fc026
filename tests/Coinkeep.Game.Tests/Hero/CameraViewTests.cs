using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Hero;

/// <summary>The camera keeps the hero in view: walked to any edge of the start area, the village or a level, the hero stays
/// in the screen's safe middle, clear of the HUD at the top and the buttons at the bottom.</summary>
public sealed class CameraViewTests
{
    /// <summary>The safe middle of a 1280 x 720 screen, as shares of its width and height, for the hero's chest.</summary>
    private const float Left = 0.2f, Right = 0.8f, Top = 0.3f, Bottom = 0.8f;

    public static TheoryData<string> Areas()
    {
        var areas = new TheoryData<string> { "start area", "square", "all zones" };
        for (int n = 1; n <= GameContent.Shipped.levelCount; n++) areas.Add("level " + n);
        return areas;
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void TheHeroStaysInTheSafeMiddle_WalkedToEveryEdge(string area)
    {
        using var f = area switch
        {
            "start area" => GameFixture.Start(),
            "square" => GameFixture.Start(s => { s.tutorComplete.Value = true; s.zone_1.Value = true; }),
            "all zones" => GameFixture.Start(s => { s.tutorComplete.Value = true; s.zone_1.Value = true; s.zone_2.Value = true; s.zone_3.Value = true; }),
            _ => GameFixture.InLevel(int.Parse(area["level ".Length..]), s => s.tutorComplete.Value = true),
        };
        f.Step(1.5f);
        // The walk goes past the level gate, which would start a level.
        f.game.village.levelsTarget.isActive = false;
        var start = f.HeroPosition;
        var outside = new List<string>();
        foreach (var way in new[] { new Vector2(0f, 1f), new Vector2(0f, -1f), new Vector2(1f, 0f), new Vector2(-1f, 0f), new Vector2(1f, 1f), new Vector2(-1f, 1f) })
        {
            f.PlaceHero(start);
            f.Step(0.5f);
            WalkUntilStopped(f, Vector2.Normalize(way));
            // The camera settles once the hero stands.
            f.Step(1.5f);
            var chest = f.world.mainCamera.WorldToScreenPoint(f.HeroPosition + new Vector3(0f, 1f, 0f));
            if (chest.X < Left * f.width || chest.X > Right * f.width || chest.Y < Top * f.height || chest.Y > Bottom * f.height)
                outside.Add($"toward {way} the hero at {f.HeroPosition} stands at ({chest.X:0}, {chest.Y:0}) on the screen");
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
        f.AssertNoFailures();
    }

    /// <summary>Holds the movement axis (as the keys do) until the hero has not moved for half a second.</summary>
    private static void WalkUntilStopped(GameFixture f, Vector2 way)
    {
        f.input.moveAxis = way;
        f.input.pointerHeld = true;
        var last = f.HeroPosition;
        int still = 0;
        for (int i = 0; i < 1500 && still < 30; i++)
        {
            f.Frames(1);
            still = Vector3.Distance(last, f.HeroPosition) < 0.01f ? still + 1 : 0;
            last = f.HeroPosition;
        }
        f.input.moveAxis = Vector2.Zero;
        f.input.pointerHeld = false;
    }
}
