using System.Buffers.Binary;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>Recordings made for a test: a short idle session from a header of the test's choosing, and its bytes to damage.</summary>
internal static class CraftedRecording
{
    /// <summary>Where the first block starts: after the magic, version, dropped count, header length and header.</summary>
    public static int FirstBlockAt(byte[] file) => 22 + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(18));

    /// <summary><paramref name="frames"/> idle frames of 1/60 s; each frame's screen size comes from <paramref name="screenOf"/> (the header's when null).</summary>
    public static byte[] Make(Action<RecordingHeader>? header = null, int frames = 120, Func<int, (int width, int height)>? screenOf = null)
    {
        var h = new RecordingHeader();
        header?.Invoke(h);
        var input = new ScriptedInput();
        var screen = new Screen(h.screenWidth, h.screenHeight);
        var stream = new MemoryStream();
        using (var recorder = new SessionRecorder(h, stream, new DebugLog()))
        {
            for (int f = 0; f < frames; f++)
            {
                if (screenOf != null) (screen.width, screen.height) = screenOf(f);
                recorder.Capture(1f / 60f, input, screen);
                input.EndFrame();
            }
            recorder.Finish(null);
        }
        return stream.ToArray();
    }

    public static byte[] WithInt32(byte[] file, int at, int value)
    {
        var copy = (byte[])file.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
