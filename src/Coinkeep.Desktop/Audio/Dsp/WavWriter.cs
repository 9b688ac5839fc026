using System.Buffers.Binary;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// Writes 16-bit PCM stereo to a WAV file as it is rendered. The file grows under a temporary name and takes its
/// real name, with the sizes in its header filled in, only when closed: an interrupted run leaves no broken WAV. A name
/// that is a link stays one: the file it leads to gets the recording.
/// A disk that fills up or goes away during the run stops the recording, never the game: see <see cref="failure"/>.
/// </summary>
public sealed class WavWriter : IDisposable
{
    public const int Channels = 2;
    private const int HeaderBytes = 44;

    private readonly string path;
    private readonly string partPath;
    private readonly FileStream file;
    private readonly int sampleRate;
    private readonly byte[] bytes;
    private long dataBytes;
    private bool closed;

    /// <param name="blockFrames">The most frames one <see cref="Write"/> takes; its byte buffer is made once here.</param>
    public WavWriter(string path, int sampleRate, int blockFrames = 4096)
    {
        this.path = Coinkeep.Platform.DiskFile.FinalTarget(path);
        this.sampleRate = sampleRate;
        string? dir = Path.GetDirectoryName(this.path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        partPath = this.path + ".part";
        file = new FileStream(partPath, FileMode.Create, FileAccess.ReadWrite, FileShare.None, 1 << 16);
        bytes = new byte[blockFrames * Channels * 2];
        file.Write(Header(0));
    }

    public string fullPath => path;

    /// <summary>Why the recording stopped short (null while it goes well); the unfinished file is then removed.</summary>
    public string? failure { get; private set; }

    /// <summary>Frames written so far.</summary>
    public long frames => dataBytes / (Channels * 2);

    /// <summary>Appends interleaved stereo samples from -1 to 1; louder ones are clipped to full scale.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        if (closed || failure != null) return;
        while (interleaved.Length > 0)
        {
            int n = Math.Min(interleaved.Length, bytes.Length / 2) & ~1;
            // A lone sample left over is half a frame: not written.
            if (n == 0) return;
            for (int i = 0; i < n; i++)
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), ToPcm(interleaved[i]));
            try { file.Write(bytes, 0, n * 2); }
            catch (IOException e)
            {
                failure = e.Message;
                return;
            }
            dataBytes += n * 2;
            interleaved = interleaved[n..];
        }
    }

    public static short ToPcm(float x)
    {
        float s = MathF.Round(x * 32767f);
        return (short)Math.Clamp(s, -32767f, 32767f);
    }

    /// <summary>Fills in the header and gives the file its name; after a failure, removes what was written.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        try
        {
            if (failure == null)
            {
                file.Position = 0;
                file.Write(Header(dataBytes));
                file.Flush();
            }
        }
        catch (IOException e) { failure = e.Message; }
        // Closing flushes what is still buffered, which a full disk refuses too.
        try { file.Dispose(); }
        catch (IOException e) { failure ??= e.Message; }
        try
        {
            if (failure == null) File.Move(partPath, path, overwrite: true);
            else File.Delete(partPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failure ??= e.Message; }
    }

    private byte[] Header(long data)
    {
        var h = new byte[HeaderBytes];
        uint size = (uint)Math.Min(data, uint.MaxValue - 36);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), 36 + size);
        "WAVE"u8.CopyTo(h.AsSpan(8));
        "fmt "u8.CopyTo(h.AsSpan(12));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(22), Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(24), (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(28), (uint)(sampleRate * Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(32), Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(34), 16);
        "data"u8.CopyTo(h.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(40), size);
        return h;
    }
}
