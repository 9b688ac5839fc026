namespace Coinkeep.Platform;

/// <summary>
/// A stretch of play's input kept in memory: what the world saw in each step (its time, screen, pointer, axis, wheel and
/// keys), packed as a recording's frames are, one after another from the empty state. A level's run is one; it is
/// played back through <see cref="ReplayInput"/> and written out whole.
/// </summary>
/// <remarks>A steady frame allocates nothing here: the buffer starts large and doubles only when a long run fills it.</remarks>
public sealed class InputTape : IFrameBlocks
{
    /// <summary>The most frames a tape holds: three hours of steps at 60 a second.</summary>
    public const int MaxFrames = 3 * 3600 * 60;
    /// <summary>Room made at the start: some ten minutes of busy steps.</summary>
    private const int StartBytes = 256 * 1024;

    private readonly InputState now = new();
    private readonly InputState before = new();
    private byte[] bytes;
    private int used;

    public InputTape() => bytes = new byte[StartBytes];

    private InputTape(byte[] bytes, int used, int frames)
    {
        this.bytes = bytes;
        this.used = used;
        frameCount = frames;
    }

    /// <summary>Frames taken so far.</summary>
    public int frameCount { get; private set; }

    /// <summary>The packed frames.</summary>
    public ReadOnlySpan<byte> frames => bytes.AsSpan(0, used);

    /// <summary>True once the tape holds <see cref="MaxFrames"/>: it takes no more.</summary>
    public bool isFull => frameCount >= MaxFrames;

    /// <summary>Takes the step the world is about to run: <paramref name="deltaSeconds"/> as given to it, and the input as it stands.</summary>
    public void Capture(float deltaSeconds, IInputSource input, Screen screen)
    {
        if (isFull) return;
        now.Capture(deltaSeconds, input, screen);
        if (bytes.Length - used < FrameCodec.MaxFrameBytes) Array.Resize(ref bytes, bytes.Length * 2);
        used += FrameCodec.Encode(now, before, bytes.AsSpan(used));
        before.CopyFrom(now);
        frameCount++;
    }

    /// <summary>
    /// The tape of <paramref name="count"/> packed frames read from elsewhere (a file). Every frame is decoded once here,
    /// so that a tape that reads is whole: its times finite, from 0 to a second, and a screen the game can have in each.
    /// </summary>
    /// <exception cref="FormatException">The count is out of range, a frame is damaged, or bytes are left over.</exception>
    public static InputTape Read(ReadOnlySpan<byte> packed, int count)
    {
        if (count < 1 || count > MaxFrames) throw new FormatException($"it claims {count} frames; a run holds 1 to {MaxFrames}");
        if (count > packed.Length / FrameCodec.MinFrameBytes) throw new FormatException($"it claims {count} frames, more than its {packed.Length} bytes can hold");
        var state = new InputState();
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            try { at += FrameCodec.Decode(packed[at..], state); }
            catch (FormatException e) { throw new FormatException($"frame {i + 1}: {e.Message}"); }
            if (!(state.deltaSeconds >= 0f && state.deltaSeconds <= 1f)) throw new FormatException($"frame {i + 1} lasts {state.deltaSeconds} s, outside 0 to 1");
            if (Screen.SizeProblem(state.screenWidth, state.screenHeight) is { } size) throw new FormatException($"frame {i + 1} gives {size}");
        }
        if (at != packed.Length) throw new FormatException($"{packed.Length - at} bytes follow the last frame");
        var tape = new InputTape(new byte[Math.Max(StartBytes, packed.Length * 2)], packed.Length, count);
        packed.CopyTo(tape.bytes);
        tape.before.CopyFrom(state);
        return tape;
    }

    int IFrameBlocks.blockCount => frameCount > 0 ? 1 : 0;
    (int offset, int length, int frames) IFrameBlocks.Block(int i) => (0, used, frameCount);
    ReadOnlySpan<byte> IFrameBlocks.Bytes(int offset, int length) => bytes.AsSpan(offset, length);
}
