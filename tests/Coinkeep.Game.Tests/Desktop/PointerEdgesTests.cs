using Coinkeep.Desktop;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The pointer's edges from the window's held button and the device watch's counts, frame by frame.</summary>
public sealed class PointerEdgesTests
{
    // Each frame is "held presses releases => edges": held as the window reports it (1 down), the watch's counts
    // since the frame before, and the edges the game sees (P pressed, R released, - neither).
    [Theory]
    [InlineData("a click held for frames", "1 1 0 P", "1 0 0 -", "0 0 1 R", "0 0 0 -")]
    [InlineData("a click inside one frame", "0 1 1 PR", "0 0 0 -")]
    [InlineData("two clicks inside one frame each", "0 1 1 PR", "0 0 0 -", "0 1 1 PR")]
    [InlineData("no watch: edges come from the held state alone", "1 0 0 P", "0 0 0 R", "0 0 0 -")]
    [InlineData("the watch hears the press a frame early", "0 1 0 -", "1 0 0 P", "0 0 1 R", "0 0 0 -")]
    [InlineData("the press early, then the window misses both", "0 1 0 -", "0 0 1 PR", "0 0 0 -")]
    [InlineData("the watch hears the release a frame early", "1 1 0 P", "1 0 1 -", "0 0 0 R", "0 0 0 -")]
    [InlineData("a release and press while held change nothing", "1 1 0 P", "1 1 1 -", "0 0 0 R", "0 0 0 -")]
    public void EveryClickMakesOnePressAndOneRelease(string what, params string[] frames)
    {
        var edges = new PointerEdges();
        for (int i = 0; i < frames.Length; i++)
        {
            var parts = frames[i].Split(' ');
            edges.Update(parts[0] == "1", int.Parse(parts[1]), int.Parse(parts[2]));
            string seen = (edges.pressed ? "P" : "") + (edges.released ? "R" : "");
            Assert.True((seen.Length == 0 ? "-" : seen) == parts[3], $"{what}: frame {i + 1} ({frames[i]}) gave '{seen}'");
        }
    }

    [Fact]
    public void ClicksCountedForAnotherWindow_AreForgotten()
    {
        var edges = new PointerEdges();
        edges.Update(false, 1, 0);
        edges.Forget();
        edges.Update(false, 0, 1);

        Assert.False(edges.pressed || edges.released);
    }
}
