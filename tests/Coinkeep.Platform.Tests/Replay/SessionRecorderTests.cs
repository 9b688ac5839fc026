/*
 * Records scripted sessions with SessionRecorder, reads the bytes back with SessionRecording.Read
 * and compares the replay frame by frame with what was seen live. Play and DeltaOf define the
 * session from the frame number alone, Seen is the snapshot compared, and Record and Replayed
 * produce the live and replayed lists; InputTapeTests uses these helpers too. Live snapshots are
 * taken before the frame is captured and ended, and replayed ones between ApplyScreen and
 * EndFrame.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Replay;

/// <summary>A recording gives back every frame the world saw, survives being cut short, stays within an hour, and costs a steady frame nothing.</summary>
public class SessionRecorderTests
{
    /// <summary>What the world saw in one frame, for comparing a replay with its session.</summary>
    internal readonly record struct Seen(float dt, int w, int h, Vector2 pointer, bool held, bool pressed, bool released,
        Vector2 axis, Vector2 scroll, string keysDown, string keysPressed)
    {
        /// <summary>
        /// Takes any IInputSource, so live input and a ReplayInput go through the same code and can
        /// be compared as values.
        /// </summary>
        public static Seen Of(float dt, IInputSource input, Screen screen) => new(dt, screen.width, screen.height,
            input.pointerPosition, input.pointerHeld, input.pointerPressed, input.pointerReleased, input.moveAxis, input.scrollDelta,
            Keys(input.IsKeyDown), Keys(input.IsKeyPressed));

        /// <summary>
        /// Keys are joined into text in enum order because strings compare by content, while arrays
        /// inside a record would compare by reference.
        /// </summary>
        private static string Keys(Func<Key, bool> test) => string.Join(",", Enum.GetValues<Key>().Where(test));
    }

    /// <summary>A session of taps, drags, keys, the wheel, a resize and uneven frame times, over several blocks.</summary>
    internal static void Play(ScriptedInput input, Screen screen, int frame)
    {
        if (frame == 10) input.PressPointer(new Vector2(640, 600));
        if (frame > 10 && frame < 40) input.MovePointer(new Vector2(640 + frame, 600 - frame * 0.5f));
        if (frame == 40) input.ReleasePointer();
        if (frame == 50) input.HoldKey(Key.W);
        if (frame == 52) input.HoldKey(Key.Escape);
        if (frame == 53) input.ReleaseKey(Key.Escape);
        if (frame == 90) input.ReleaseKey(Key.W);
        if (frame == 60) input.scrollDelta = new Vector2(0, 1.5f);
        // Set on every frame, so the axis falls back to zero by itself outside frames 101 to 179.
        input.moveAxis = frame is > 100 and < 180 ? new Vector2(MathF.Sin(frame * 0.1f), 1f) : Vector2.Zero;
        if (frame == 150) { screen.width = 1600; screen.height = 900; }
        if (frame == 200) { input.PressPointer(new Vector2(10, 10)); input.ReleasePointer(); } // pressed and released in one frame
    }

    /// <summary>
    /// Frame 0 and each seventh after it last 0.05 s; the others grow by a microsecond per frame
    /// (frame 1 lasts about 0.016668 s), so a dropped or swapped frame shows up in the comparison.
    /// </summary>
    internal static float DeltaOf(int frame) => frame % 7 == 0 ? 0.05f : 1f / 60f + frame * 1e-6f;

    private static (byte[] file, List<Seen> seen) Record(int frames, RecordingHeader? header = null)
    {
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { input = input });
        var stream = new MemoryStream();
        var seen = new List<Seen>();
        // The recorder must be disposed before the stream's bytes are taken, so that the file is
        // complete.
        using (var recorder = new SessionRecorder(header ?? new RecordingHeader { seed = 7 }, stream, world.engineLog))
        {
            // From here world.Step hands each frame to the recorder, so this path tests the
            // world's own wiring instead of calling Capture directly.
            world.recorder = recorder;
            for (int f = 0; f < frames; f++)
            {
                Play(input, world.screen, f);
                seen.Add(Seen.Of(DeltaOf(f), input, world.screen));
                world.Step(DeltaOf(f));
            }
            recorder.Finish([1, 2, 3]);
        }
        // A recorder that runs into trouble logs it, so an empty log shows that the recording ran
        // to its end.
        Assert.Empty(world.engineLog.entries);
        return (stream.ToArray(), seen);
    }

    private static List<Seen> Replay(SessionRecording recording) => Replayed(new ReplayInput(recording));

    /// <summary>Every frame <paramref name="replay"/> gives, as the world would see it.</summary>
    internal static List<Seen> Replayed(ReplayInput replay)
    {
        // Starts at 0x0, so a right size in the result can only have come from the recording.
        var screen = new Screen(0, 0);
        var seen = new List<Seen>();
        while (replay.NextFrame(out float dt))
        {
            replay.ApplyScreen(screen);
            seen.Add(Seen.Of(dt, replay, screen));
            replay.EndFrame();
        }
        return seen;
    }

    [Fact]
    public void AReplay_GivesBackEveryFrameAsTheWorldSawIt()
    {
        var header = new RecordingHeader { seed = 99, screenWidth = 1280, screenHeight = 720, startLevel = 3, startScreen = "levels", build = "test", date = "2025-06-01" };
        header.startFiles["save.json"] = [1, 2, 3, 4];
        var (file, seen) = Record(400, header);

        var recording = SessionRecording.Read(file);

        Assert.Equal(seen, Replay(recording));
        Assert.Equal((99, 3, "levels", "test", "2025-06-01"),
            (recording.header.seed, recording.header.startLevel, recording.header.startScreen, recording.header.build, recording.header.date));
        Assert.Equal([1, 2, 3, 4], recording.header.startFiles["save.json"]);
        // These are the bytes Record passes to Finish; a shorter prefix of them must not match.
        Assert.True(recording.EndsWith([1, 2, 3]));
        Assert.False(recording.EndsWith([1, 2]));
        Assert.Null(recording.cutShort);
        // Idle frames take a few bytes: 400 frames of this session fit in well under 10 bytes a frame.
        Assert.True(file.Length < 400 * 10 + 200, $"{file.Length} bytes");
    }

    [Theory]
    [InlineData("\"2025-02-30\"")]
    [InlineData("\"tomorrow\"")]
    [InlineData("20250601")]
    public void AHeaderWhoseDateIsNoDate_IsRefused(string date)
    {
        // The date is inserted with its own quotes or none, so the third case is a JSON number.
        // The first has the right form but names a day February does not have.
        var json = "{\"seed\": 1, \"screenWidth\": 800, \"screenHeight\": 600, \"startLevel\": 0, \"date\": " + date + "}";
        var e = Assert.Throws<FormatException>(() => RecordingHeader.FromJson(System.Text.Encoding.UTF8.GetBytes(json)));
        Assert.Contains("is not a date written YYYY-MM-DD", e.Message);
    }

    [Fact]
    public void ACrash_LosesOnlyTheBlockBeingWritten()
    {
        // 600 frames come to about 13 s: 86 of 0.05 s and 514 of about 1/60 s.
        var (file, seen) = Record(600);
        var whole = SessionRecording.Read(file);
        // Cut inside the last frames block, as a kill in the middle of a write would.
        var cut = file[..(file.Length - 60)];

        var recording = SessionRecording.Read(cut);

        Assert.NotNull(recording.cutShort);
        // The end of the file is gone, and the hash of the final save with it.
        Assert.Null(recording.finalSaveHash);
        var replayed = Replay(recording);
        Assert.Equal(seen.Take(replayed.Count), replayed);
        float lostSeconds = seen.Skip(replayed.Count).Sum(s => s.dt);
        // The shortest frame is about 0.0167 s, so the lower bound demands that at least one frame
        // was lost. The extra 0.1 s above leaves room for a block that ends a frame or so late.
        Assert.InRange(lostSeconds, 0.01f, SessionRecorder.BlockSeconds + 0.1f);
        // Shows that the uncut file held all the frames, so the loss comes from the cut alone.
        Assert.True(whole.frameCount == 600);
    }

    [Fact]
    public void ALongSession_KeepsTheLastHour_AndItsFramesStillReplay()
    {
        var input = new ScriptedInput();
        var screen = new Screen(1280, 720);
        var stream = new MemoryStream();
        var log = new DebugLog();
        const float dt = 0.25f;
        // 75 * 60 / 0.25 = 18000 frames.
        const int frames = (int)(75 * 60 / dt); // 75 minutes
        var seen = new List<Seen>(frames);
        using (var recorder = new SessionRecorder(new RecordingHeader(), stream, log))
        {
            for (int f = 0; f < frames; f++)
            {
                // The axis repeats only after 17 frames, so a replay shifted by fewer than that
                // fails the comparison.
                input.moveAxis = new Vector2((f % 17) / 17f, 0f);
                seen.Add(Seen.Of(dt, input, screen));
                recorder.Capture(dt, input, screen);
                input.EndFrame();
            }
            recorder.Finish(null);
        }

        var recording = SessionRecording.Read(stream.ToArray());

        float keptSeconds = recording.frameCount * dt;
        // Old frames go in whole pieces, so somewhat more than the kept time may remain. With 3600
        // s kept, the range is 14400 to 17040 frames, and at least 960 must have been dropped.
        Assert.InRange(keptSeconds, SessionRecorder.KeptSeconds, SessionRecorder.KeptSeconds + 11 * 60);
        Assert.Equal(frames, recording.droppedFrames + recording.frameCount);
        // The first frame kept must be readable without the dropped ones before it, or the lists
        // would differ from the start.
        Assert.Equal(seen.Skip((int)recording.droppedFrames), Replay(recording));
    }

    [Theory]
    [InlineData("not a recording at all")]
    [InlineData("CKREPLAY\u0002\u0000")]
    public void AFileThatIsNoRecordingOfThisVersion_IsRefused(string text)
    {
        // Both cases become 40 bytes long, so they differ in content and not in length.
        var bytes = System.Text.Encoding.ASCII.GetBytes(text.PadRight(40, '\0'));
        Assert.Throws<FormatException>(() => SessionRecording.Read(bytes));
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyFrames_AllocateNothing()
        {
            var input = new ScriptedInput();
            var screen = new Screen(1280, 720);
            using var recorder = new SessionRecorder(new RecordingHeader(), new MemoryStream(), new DebugLog());
            void Play(int frames)
            {
                for (int f = 0; f < frames; f++)
                {
                    input.moveAxis = new Vector2(f % 3 - 1, 0);
                    input.pointerPosition = new Vector2(f % 640, 300);
                    recorder.Capture(1f / 60f, input, screen);
                    // Real frames come 1/60 s apart, so the writer is done with a block long before the next one:
                    // a loop that outruns it would only measure the spare blocks made for a stalled disk.
                    if (f % 60 == 0) recorder.WaitIdle();
                }
            }
            // A first run lets one-time allocations, such as buffers and compiled code, happen
            // before counting starts.
            Play(2000);

            Allocations.AssertAllocatesNothing(() => Play(20000));
        }
    }
}
