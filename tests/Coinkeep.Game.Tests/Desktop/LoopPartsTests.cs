using Coinkeep.Desktop;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>How the main loop's parts decide together: when the run ends, which frames are drawn, and its exit code.</summary>
public sealed class LoopPartsTests
{
    private sealed class Part(string name, List<string> heard, bool draws = true, int presentedCode = 0, int endCode = 0) : LoopPart
    {
        public override bool wantsDraw => draws;

        public override int Presented(int frame, bool lastFrame)
        {
            heard.Add(name + " presented");
            return presentedCode;
        }

        public override int RunEnded(int frames)
        {
            heard.Add(name + " ended");
            return endCode;
        }
    }

    [Fact]
    public void TheRunEndsWithTheLimitsFrame_AFrameIsDrawnOnlyWhenEveryPartWantsIt_AndTheFirstCodeWins()
    {
        var heard = new List<string>();
        var parts = new LoopParts(new FrameLimit(3), new Part("shot", heard, presentedCode: 3), new Part("tour", heard, draws: false, endCode: 5),
            new Part("late", heard, endCode: 1));

        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(parts.EndsRunWith));
        Assert.False(parts.wantsDraw);
        // A picture that cannot be written stops the frame there: the parts after it are not asked.
        Assert.Equal(3, parts.Presented(2, lastFrame: true));
        // Every part has its last word; the first code given is the run's.
        Assert.Equal(5, parts.RunEnded(3));
        Assert.Equal(["shot presented", "shot ended", "tour ended", "late ended"], heard);
        Assert.False(new LoopParts(new FrameLimit(0)).EndsRunWith(100_000));
    }
}
