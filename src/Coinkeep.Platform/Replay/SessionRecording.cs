using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Coinkeep.Platform;

/// <summary>
/// A recording read back: its header, its frames block by block, and the fingerprint of the save the session
/// ended with (when it ended normally). A block cut short by a crash ends the recording there.
/// </summary>
public sealed class SessionRecording : IFrameBlocks
{
    private readonly byte[] bytes;
    private readonly List<(int offset, int length, int frames)> blocks = new();

    public RecordingHeader header { get; }
    /// <summary>Frames dropped from the front to keep the file within an hour; a replay of such a file starts mid-session.</summary>
    public long droppedFrames { get; }
    public long frameCount { get; private init; }
    /// <summary>SHA-256 of the save when the session ended, or null when it did not end normally.</summary>
    public byte[]? finalSaveHash { get; }
    /// <summary>Why the recording ends before its last bytes (a crash cut it short), or null.</summary>
    public string? cutShort { get; }

    private SessionRecording(byte[] bytes, RecordingHeader header, long droppedFrames, byte[]? finalSaveHash, string? cutShort)
    {
        this.bytes = bytes;
        this.header = header;
        this.droppedFrames = droppedFrames;
        this.finalSaveHash = finalSaveHash;
        this.cutShort = cutShort;
    }

    /// <summary>The largest recording read: an hour of busy frames and its start files fit many times over.</summary>
    public const int MaxFileBytes = 256 << 20;

    /// <exception cref="FormatException">
    /// Not a recording of this game, of a format version it does not read, with a header or a count that does not fit, or
    /// without a single frame to play.
    /// </exception>
    public static SessionRecording Read(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < RecordingFormat.HeaderAt || !span[..RecordingFormat.Magic.Length].SequenceEqual(RecordingFormat.Magic))
            throw new FormatException("not a replay recording");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(span[RecordingFormat.VersionAt..]);
        if (version != RecordingFormat.Version)
            throw new FormatException($"recording format version {version}; this game reads {RecordingFormat.Version}");
        long dropped = BinaryPrimitives.ReadInt64LittleEndian(span[RecordingFormat.DroppedFramesAt..]);
        if (dropped < 0) throw new FormatException($"the count of frames dropped from its front is {dropped}, below zero");
        int headerLength = BinaryPrimitives.ReadInt32LittleEndian(span[RecordingFormat.HeaderLengthAt..]);
        // Lengths are compared with what is left, never added to an offset, so that no length near 2^31 wraps round.
        if (headerLength < 0 || headerLength > span.Length - RecordingFormat.HeaderAt) throw new FormatException("the header is cut short");
        RecordingHeader header;
        try { header = RecordingHeader.FromJson(span.Slice(RecordingFormat.HeaderAt, headerLength)); }
        catch (System.Text.Json.JsonException e) { throw new FormatException("the header is not valid JSON: " + e.Message); }

        var blocks = new List<(int, int, int)>();
        byte[]? hash = null;
        string? cut = null;
        long frames = 0;
        int at = RecordingFormat.HeaderAt + headerLength;
        while (at < span.Length)
        {
            if (span.Length - at < RecordingFormat.BlockHeadBytes) { cut = "the last block is cut short"; break; }
            byte kind = span[at];
            int length = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 1)..]);
            int content = at + RecordingFormat.BlockHeadBytes;
            if (length < 0 || length > span.Length - content) { cut = "the last block is cut short"; break; }
            if (kind == RecordingFormat.FramesBlock && length >= 4)
            {
                int n = BinaryPrimitives.ReadInt32LittleEndian(span[content..]);
                // Every frame takes at least its flags and its time.
                if (n < 0 || n > (length - 4) / FrameCodec.MinFrameBytes) { cut = $"block {blocks.Count + 1} claims {n} frames, more than it can hold"; break; }
                blocks.Add((content + 4, length - 4, n));
                frames += n;
            }
            else if (kind == RecordingFormat.EndBlock && length == SHA256.HashSizeInBytes) hash = span.Slice(content, length).ToArray();
            else { cut = $"an unknown block (kind {kind})"; break; }
            at = content + length;
        }
        if (frames == 0) throw new FormatException(cut == null ? "it holds no frame to play" : $"it holds no frame to play ({cut})");
        var recording = new SessionRecording(bytes, header, dropped, hash, cut) { frameCount = frames };
        recording.blocks.AddRange(blocks);
        return recording;
    }

    /// <summary>True when <paramref name="save"/> is the save this session ended with; null when the recording does not know.</summary>
    public bool? EndsWith(ReadOnlySpan<byte> save) =>
        finalSaveHash == null ? null : SHA256.HashData(save).AsSpan().SequenceEqual(finalSaveHash);

    int IFrameBlocks.blockCount => blocks.Count;
    (int offset, int length, int frames) IFrameBlocks.Block(int i) => blocks[i];
    ReadOnlySpan<byte> IFrameBlocks.Bytes(int offset, int length) => bytes.AsSpan(offset, length);
}
