using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>A mill's stack slots stay with their piles while the hero takes others.</summary>
public sealed class MillSlotTests
{
    [Fact]
    public void TakingAPile_FreesOnlyItsOwnSlot_SoPilesStillLandingKeepTheirs()
    {
        using var s = new MillScene();
        // About seven piles a second: whenever one is taken, others are in their landing jump.
        var mill = s.Mill(ResourceType.Coins, 10, 1, village: false);
        s.f.PlaceHero(MillScene.FrontOfStack);
        for (int frame = 0; frame < 150; frame++)
        {
            s.f.Frames(1);
            var waiting = s.Piles(mill).Where(p => !p.isMove).ToList();
            foreach (var pile in waiting)
                Assert.True(mill.stack.Count(slot => slot.resourse == pile) == 1, $"frame {frame}: a pile on its way to the stack holds no slot");
            Assert.Equal(mill.currentStack, mill.stack.Count(slot => !slot.isFree));
        }

        // Left alone, ten piles fill ten different slots and only then is the mill full.
        s.f.PlaceHero(MillScene.Away);
        s.f.Step(2f);
        Assert.True(mill.fullShown);
        Assert.Equal(10, s.Piles(mill).Select(p => p.transform.position).Distinct().Count());
        s.f.AssertNoFailures();
    }
}
