using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Coinkeep.Platform;

/// <summary>
/// Records what the world saw of the player each frame (the frame's time, screen, pointer, movement axis, wheel
/// and keys) so that the session can be played again from the same start. Frames are packed into preallocated
/// blocks of at most two seconds, which a background writer appends to the file: a crash loses at most the
/// block being filled. The file keeps the last hour; older blocks are dropped from its front.
/// </summary>
/// <remarks>A steady frame allocates nothing here. The world calls <see cref="Capture"/> at the start of every step.</remarks>
public sealed class SessionRecorder : IDisposable
{
    public const float BlockSeconds = 2f;
    public const float KeptSeconds = 3600f;
    /// <summary>How far past an hour the file grows before its front is dropped, so that it is moved rarely.</summary>
    private const float TrimSlackSeconds = 600f;
    private const int BlockBytes = 16 * 1024;
    private const int PreallocatedBlocks = 4;

    private readonly Stream output;
    private readonly DebugLog log;
    private readonly InputState now = new();
    private readonly InputState before = new();
    private byte[] block;
    private int used;
    private int framesInBlock;
    private float secondsInBlock;
    private bool closed;

    // Shared with the writer.
    private readonly object gate = new();
    private readonly Queue<Pending> queue = new(16);
    private readonly Stack<byte[]> free = new();
    private readonly Thread writer;
    /// <summary>The writer holds a block it has taken from the queue.</summary>
    private bool writing;
    private bool stopping;
    private string? failure;
    private volatile bool failed;
    private volatile bool failureLogged;

    // The writer's own.
    private readonly List<WrittenBlock> written = new();
    private readonly long headEnd;
    /// <summary>How long the file is when only this recorder writes it; any other length means another program wrote it too.</summary>
    private long fileLength;
    private long droppedFrames;
    private double writtenSeconds;

    private readonly record struct Pending(byte[] bytes, int length, int frames, float seconds, bool pooled);
    private record struct WrittenBlock(long offset, int frames, float seconds);

    /// <summary>Starts a recording on <paramref name="output"/>, which the recorder owns from now on; write failures go to <paramref name="log"/>.</summary>
    public SessionRecorder(RecordingHeader header, Stream output, DebugLog log)
    {
        this.output = output;
        this.log = log;
        for (int i = 0; i < PreallocatedBlocks; i++) free.Push(new byte[BlockBytes]);
        block = free.Pop();
        var head = RecordingFormat.FileHead(header.ToJson());
        try
        {
            output.Write(head);
            output.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e);
        }
        headEnd = head.Length;
        fileLength = output.CanSeek ? output.Position : 0;
        // A thread of its own: handing it a block is a signal, with nothing allocated and no pool to wait for.
        writer = new Thread(WriteBlocks) { IsBackground = true, Name = "replay writer" };
        writer.Start();
    }

    /// <summary>Takes the frame the world is about to step: <paramref name="deltaSeconds"/> as given to the step, and the input as it stands.</summary>
    public void Capture(float deltaSeconds, IInputSource input, Screen screen)
    {
        if (closed) return;
        if (failed)
        {
            if (!failureLogged) LogFailure();
            return;
        }
        now.Capture(deltaSeconds, input, screen);
        if (BlockBytes - used < FrameCodec.MaxFrameBytes) Seal();
        if (used == 0)
        {
            // Every block starts from the empty state, so the front of the file can be dropped block by block.
            before.Reset();
            used = RecordingFormat.FramesHeadBytes;
        }
        used += FrameCodec.Encode(now, before, block.AsSpan(used));
        before.CopyFrom(now);
        framesInBlock++;
        secondsInBlock += deltaSeconds;
        if (secondsInBlock >= BlockSeconds) Seal();
    }

    /// <summary>
    /// Ends the recording: the last frames go out, then (when known; empty for no save file) the fingerprint of the
    /// save as the session left it, so a replay can tell whether it reached the same state. Waits until all is written.
    /// </summary>
    public void Finish(byte[]? finalSave)
    {
        if (closed) return;
        if (used > 0) Seal();
        if (finalSave != null)
        {
            var end = new byte[RecordingFormat.BlockHeadBytes + SHA256.HashSizeInBytes];
            end[0] = RecordingFormat.EndBlock;
            BinaryPrimitives.WriteInt32LittleEndian(end.AsSpan(1), SHA256.HashSizeInBytes);
            SHA256.HashData(finalSave, end.AsSpan(RecordingFormat.BlockHeadBytes));
            Enqueue(new Pending(end, end.Length, 0, 0f, pooled: false));
        }
        closed = true;
        WaitIdle();
        if (failed && !failureLogged) LogFailure();
    }

    public void Dispose()
    {
        Finish(null);
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
        // Whatever the stream still buffers is lost on a full disk; that must not stop the game's exit.
        try { output.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void Seal()
    {
        block[0] = RecordingFormat.FramesBlock;
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(1), used - RecordingFormat.BlockHeadBytes);
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(RecordingFormat.BlockHeadBytes), framesInBlock);
        Enqueue(new Pending(block, used, framesInBlock, secondsInBlock, pooled: true));
        lock (gate) block = free.Count > 0 ? free.Pop() : new byte[BlockBytes]; // a new one only when the writer lags
        used = 0;
        framesInBlock = 0;
        secondsInBlock = 0f;
    }

    private void Enqueue(Pending pending)
    {
        lock (gate)
        {
            queue.Enqueue(pending);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until the writer has written every block handed to it.</summary>
    internal void WaitIdle()
    {
        lock (gate)
        {
            while (queue.Count > 0 || writing) Monitor.Wait(gate);
        }
    }

    private void WriteBlocks()
    {
        while (true)
        {
            Pending next;
            lock (gate)
            {
                while (queue.Count == 0)
                {
                    if (stopping) return;
                    Monitor.Wait(gate);
                }
                next = queue.Dequeue();
                writing = true;
            }
            if (!failed) Write(next);
            lock (gate)
            {
                if (next.pooled) free.Push(next.bytes);
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Write(Pending p)
    {
        try
        {
            CheckWrittenAlone();
            long offset = fileLength;
            output.Write(p.bytes, 0, p.length);
            output.Flush();
            fileLength += p.length;
            if (p.frames == 0 || !output.CanSeek) return;
            written.Add(new WrittenBlock(offset, p.frames, p.seconds));
            writtenSeconds += p.seconds;
            if (writtenSeconds > KeptSeconds + TrimSlackSeconds) DropFront();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e);
        }
    }

    /// <summary>Throws when the file is not as this recorder left it: moving its blocks then would mix two sessions.</summary>
    private void CheckWrittenAlone()
    {
        if (output.CanSeek && output.Length != fileLength)
            throw new IOException("another program wrote to the file too (a second game on the same save folder?)");
    }

    /// <summary>Drops the oldest blocks until an hour is left, moving the rest down behind the header.</summary>
    private void DropFront()
    {
        CheckWrittenAlone();
        int drop = 0;
        long frames = 0;
        while (drop < written.Count - 1 && writtenSeconds > KeptSeconds)
        {
            writtenSeconds -= written[drop].seconds;
            frames += written[drop].frames;
            drop++;
        }
        long from = written[drop].offset, to = headEnd, end = fileLength;
        var buffer = new byte[64 * 1024];
        for (long at = from; at < end;)
        {
            output.Position = at;
            int n = output.Read(buffer, 0, (int)Math.Min(buffer.Length, end - at));
            if (n <= 0) break;
            output.Position = to + (at - from);
            output.Write(buffer, 0, n);
            at += n;
        }
        output.SetLength(to + (end - from));
        fileLength = to + (end - from);
        droppedFrames += frames;
        Span<byte> count = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(count, droppedFrames);
        output.Position = RecordingFormat.DroppedFramesAt;
        output.Write(count);
        output.Position = output.Length;
        output.Flush();
        long shift = from - to;
        written.RemoveRange(0, drop);
        for (int i = 0; i < written.Count; i++) written[i] = written[i] with { offset = written[i].offset - shift };
    }

    private void Fail(Exception e)
    {
        lock (gate)
        {
            failure ??= $"replay recording stopped: {e.GetType().Name}: {e.Message}";
            failed = true;
        }
    }

    private void LogFailure()
    {
        string? f;
        lock (gate) f = failure;
        failureLogged = true;
        if (f != null) log.Log(f);
    }
}
