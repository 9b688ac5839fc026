using Coinkeep.Desktop;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>A button's or key's edges from the window's held state and the counts of its event queue, frame by frame.</summary>
public sealed class InputEdgesTests
{
    // Each frame is "held presses releases => edges": held as the window reports it (1 down), the counts since the frame
    // before, and the edges the game sees (P pressed, R released, - neither; a tap's press is also held).
    [Theory]
    [InlineData("a click held for frames", "1 1 0 P", "1 0 0 -", "0 0 1 R", "0 0 0 -")]
    [InlineData("a click inside one frame: pressed, released in the next", "0 1 1 P", "0 0 0 R", "0 0 0 -")]
    [InlineData("two clicks inside one frame each", "0 1 1 P", "0 0 0 R", "0 1 1 P", "0 0 0 R")]
    [InlineData("a second tap while the first's release is due waits its turn", "0 1 1 P", "0 1 1 R", "0 0 0 P", "0 0 0 R")]
    [InlineData("a tap, then a press held: released, then pressed again", "0 1 1 P", "1 1 0 R", "1 0 0 P", "0 0 1 R")]
    [InlineData("no counts: edges come from the held state alone", "1 0 0 P", "0 0 0 R", "0 0 0 -")]
    [InlineData("the count hears the press a frame early", "0 1 0 -", "1 0 0 P", "0 0 1 R", "0 0 0 -")]
    [InlineData("the press early, then the window misses both", "0 1 0 -", "0 0 1 P", "0 0 0 R")]
    [InlineData("the count hears the release a frame early", "1 1 0 P", "1 0 1 -", "0 0 0 R", "0 0 0 -")]
    [InlineData("a release and press while held change nothing", "1 1 0 P", "1 1 1 -", "0 0 0 R", "0 0 0 -")]
    public void EveryTapMakesOnePressAndOneRelease_InFramesOfTheirOwn(string what, params string[] frames)
    {
        var edges = new InputEdges();
        for (int i = 0; i < frames.Length; i++)
        {
            var parts = frames[i].Split(' ');
            edges.Update(parts[0] == "1", int.Parse(parts[1]), int.Parse(parts[2]));
            AssertEdges(edges, parts[3], $"{what}: frame {i + 1} ({frames[i]})");
        }
    }

    // A key's queue counts presses only: "held presses => edges".
    [Theory]
    [InlineData("an instant tap (xdotool key)", "0 1 P", "0 0 R", "0 0 -")]
    [InlineData("a key held for frames", "1 1 P", "1 0 -", "0 0 R")]
    [InlineData("two taps between two frames: each its own press", "0 2 P", "0 0 R", "0 0 P", "0 0 R", "0 0 -")]
    [InlineData("released and pressed again between frames: held on", "1 1 P", "1 1 -", "0 0 R")]
    public void AKeysQueuedPresses_BecomeTaps(string what, params string[] frames)
    {
        var edges = new InputEdges();
        for (int i = 0; i < frames.Length; i++)
        {
            var parts = frames[i].Split(' ');
            edges.UpdateFromPresses(parts[0] == "1", int.Parse(parts[1]));
            AssertEdges(edges, parts[2], $"{what}: frame {i + 1} ({frames[i]})");
        }
    }

    private static void AssertEdges(InputEdges edges, string expected, string where)
    {
        string seen = (edges.pressed ? "P" : "") + (edges.released ? "R" : "");
        Assert.True((seen.Length == 0 ? "-" : seen) == expected, $"{where} gave '{seen}'");
        if (edges.pressed) Assert.True(edges.held, $"{where}: pressed but not held");
        if (edges.released) Assert.False(edges.held, $"{where}: released but still held");
    }

    [Fact]
    public void ClicksCountedForAnotherWindow_AreForgotten()
    {
        var edges = new InputEdges();
        edges.Update(false, 1, 0);
        edges.Forget();
        edges.Update(false, 0, 1);

        Assert.False(edges.pressed || edges.released);
    }
}
