using System.Numerics;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Village;

/// <summary>The square's well is solid: a hero walking straight at it goes round it, never through the basin.</summary>
public sealed class SquareWellTests
{
    [Fact]
    public void AHeroWalkingAtTheWell_NeverStandsInItsBasin()
    {
        using var f = GameFixture.Start(s =>
        {
            s.tutorComplete.Value = true;
            s.zone_1.Value = true;
        });
        f.Step(1.5f);
        var well = VillageLooks.WellAt;
        f.PlaceHero(well + new Vector3(0.3f, 0f, -4f));
        f.Frames(2);
        f.input.moveAxis = new Vector2(0f, 1f);
        f.input.pointerHeld = true;
        float nearest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            f.Frames(1);
            var d = f.HeroPosition - well;
            nearest = MathF.Min(nearest, new Vector2(d.X, d.Z).Length());
        }
        Assert.True(nearest >= VillageLooks.WellRadius, $"the hero came within {nearest:0.00} of the well's middle");
        // It slid round the well and went on north.
        Assert.True(f.HeroPosition.Z > well.Z + 1f, $"the hero stuck at {f.HeroPosition}");
        f.AssertNoFailures();
    }
}
