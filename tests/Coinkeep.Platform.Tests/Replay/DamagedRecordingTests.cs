/*
 * Feeds the recording reader and the recorder bad conditions and checks that they fail only in the
 * agreed way. Session makes one sound recording in memory; the first test damages copies of it,
 * reads each with SessionRecording.Read and plays it through ReplayInput, where FormatException is
 * the one exception accepted. The second test lets two SessionRecorders overwrite each other in
 * one real file and expects a log line instead of a throw.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Replay;

/// <summary>Damaged recordings read back: refused or played up to the damage, never an exception of another kind, and never a screen no window can take.</summary>
public class DamagedRecordingTests
{
    private static byte[] Session()
    {
        var input = new ScriptedInput();
        var screen = new Screen(1280, 720);
        var stream = new MemoryStream();
        using (var recorder = new SessionRecorder(new RecordingHeader { startLevel = 2 }, stream, new DebugLog()))
        {
            for (int f = 0; f < 400; f++)
            {
                if (f % 40 == 5) input.PressPointer(new Vector2(600 + f, 500));
                if (f % 40 == 20) input.ReleasePointer();
                if (f % 50 == 7) input.HoldKey(Key.W);
                if (f % 50 == 30) input.ReleaseKey(Key.W);
                input.moveAxis = new Vector2(MathF.Sin(f * 0.1f), 0.5f);
                if (f % 90 == 0) input.scrollDelta = new Vector2(0, 1);
                // Two resizes happen in 400 frames: frame 100 gives 1024x602 (100 % 7 = 2) and
                // frame 250 gives 1280x605 (250 % 7 = 5).
                if (f % 150 == 100) (screen.width, screen.height) = (screen.width == 1280 ? 1024 : 1280, 600 + f % 7);
                recorder.Capture(1f / 60f + (f % 5) * 0.01f, input, screen);
                input.EndFrame();
            }
            recorder.Finish([7]);
        }
        // The recorder is disposed by now, so the last block is in the stream; ToArray works even
        // on a closed MemoryStream.
        return stream.ToArray();
    }

    [Fact]
    public void RandomDamage_IsRefusedOrPlaysToTheDamagedFrame_WithEveryScreenSizeInBounds()
    {
        var good = Session();
        for (int seed = 0; seed < 300; seed++)
        {
            // Seeding with the loop number makes a failure repeatable from the seed in its
            // message.
            var random = new Random(seed);
            var bytes = (byte[])good.Clone();
            int hits = 1 + seed % 6;
            for (int i = 0; i < hits; i++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Some damage also cuts the file short.
            if (seed % 5 == 0) bytes = bytes[..random.Next(bytes.Length)];

            SessionRecording recording;
            // Refusal at reading ends this seed. Any other exception type escapes the loop and
            // fails the test.
            try { recording = SessionRecording.Read(bytes); }
            catch (FormatException) { continue; }
            var replay = new ReplayInput(recording);
            var screen = new Screen(0, 0);
            try
            {
                while (replay.NextFrame(out _))
                {
                    replay.ApplyScreen(screen);
                    Assert.True(screen.width is >= 1 and <= Screen.MaxSide && screen.height is >= 1 and <= Screen.MaxSide,
                        $"seed {seed}: frame {replay.framesPlayed} has a screen of {screen.width}x{screen.height}");
                    replay.EndFrame();
                }
            }
            catch (FormatException) { }
        }
    }

    [Fact]
    public void ARecordingFileThatAnotherGameWritesToo_StopsARecording_NeverTheProcess()
    {
        // Two sessions on one file, as two games on one save folder had; frames of 100 s soon pass the kept hour,
        // so both drop blocks from a front the other has moved.
        string path = Path.Combine(Path.GetTempPath(), "coinkeep-shared-" + Guid.NewGuid().ToString("N") + ".replay");
        try
        {
            var input = new ScriptedInput();
            var screen = new Screen(1280, 720);
            var logs = new[] { new DebugLog(), new DebugLog() };
            var recorders = new SessionRecorder[2];
            // Both handles share the file for reading and writing, and a buffer size of 0 sends
            // each write straight to it, so the recorders really see each other's changes.
            for (int i = 0; i < 2; i++)
                recorders[i] = new SessionRecorder(new RecordingHeader(), new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, 0), logs[i]);
            for (int f = 0; f < 200; f++)
            {
                // Recorder 0 gets 67 of the 200 frames (6700 s) and recorder 1 gets 133 (13300 s),
                // so both go past 3600 s.
                var recorder = recorders[f % 3 == 0 ? 0 : 1];
                recorder.Capture(100f, input, screen);
                // Waiting after each frame keeps the two writers taking turns in a fixed order.
                recorder.WaitIdle();
            }
            foreach (var r in recorders) r.Dispose();
            Assert.Contains(logs.SelectMany(l => l.entries), e => e.StartsWith("replay recording stopped", StringComparison.Ordinal));
        }
        finally { File.Delete(path); }
    }
}
