/*
 * Checks InputTape by capturing scripted frames and comparing what ReplayInput gives back, both
 * from the tape itself and from one rebuilt by InputTape.Read. The script, frame times and Seen
 * snapshots come from SessionRecorderTests, so tapes and recordings are held to the same session.
 */
using static Coinkeep.Platform.Tests.Replay.SessionRecorderTests;

namespace Coinkeep.Platform.Tests.Replay;

/// <summary>A tape gives back every step as the world saw it, and refuses bytes that do not hold whole frames.</summary>
public class InputTapeTests
{
    /// <summary>The recorder's session of taps, drags, keys, the wheel, a resize and uneven frame times, on a tape.</summary>
    private static (InputTape tape, List<Seen> seen) Taped(int frames)
    {
        var input = new ScriptedInput();
        var screen = new Screen(1280, 720);
        var tape = new InputTape();
        var seen = new List<Seen>();
        for (int f = 0; f < frames; f++)
        {
            Play(input, screen, f);
            // The snapshot and the capture must both come before EndFrame, so that they describe
            // the same frame of input.
            seen.Add(Seen.Of(DeltaOf(f), input, screen));
            tape.Capture(DeltaOf(f), input, screen);
            input.EndFrame();
        }
        return (tape, seen);
    }

    private static List<Seen> Played(InputTape tape) => Replayed(new ReplayInput(tape));

    [Fact]
    public void ATape_GivesBackEveryStep_ReadBackFromItsBytesToo()
    {
        var (tape, seen) = Taped(300);
        Assert.Equal(300, tape.frameCount);
        Assert.Equal(seen, Played(tape));
        var read = InputTape.Read(tape.frames, tape.frameCount);
        Assert.Equal(seen, Played(read));
    }

    /// <summary>
    /// The tape under test holds 50 frames, so "none" and "many" spoil only the count passed to
    /// Read, while the other cases keep the count right and spoil the content.
    /// </summary>
    public static TheoryData<string, int, string> BadTapes => new()
    {
        { "none", 0, "claims 0 frames" },
        { "many", 1000, "more than its" },
        { "extra", 50, "bytes follow the last frame" },
        { "slow", 50, "frame 10 lasts 5 s" },
        { "noscreen", 50, "frame 1 gives a screen of 0x0" },
    };

    [Theory]
    [MemberData(nameof(BadTapes))]
    public void BytesThatDoNotHoldWholeFrames_AreRefused(string how, int count, string says)
    {
        var input = new ScriptedInput();
        var screen = new Screen(how == "noscreen" ? 0 : 800, how == "noscreen" ? 0 : 600);
        var tape = new InputTape();
        // Index 9 is the tenth frame, which the message calls frame 10.
        for (int f = 0; f < 50; f++) tape.Capture(how == "slow" && f == 9 ? 5f : 1f / 60f, input, screen);
        var bytes = how == "extra" ? [.. tape.frames, 7] : tape.frames.ToArray();
        var e = Assert.Throws<FormatException>(() => InputTape.Read(bytes, count));
        Assert.Contains(says, e.Message);
    }
}
