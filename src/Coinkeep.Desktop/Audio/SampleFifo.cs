namespace Coinkeep.Desktop.Audio;

/// <summary>A fixed ring of interleaved stereo samples between the mixer, which renders on game time, and the sound card,
/// which takes whole buffers on its own clock.</summary>
public sealed class SampleFifo
{
    private readonly float[] ring;
    private int read;
    private int count;

    public SampleFifo(int capacityFrames) => ring = new float[capacityFrames * 2];

    /// <summary>Frames waiting.</summary>
    public int frames => count / 2;

    public int capacityFrames => ring.Length / 2;

    /// <summary>Appends samples; when full, the oldest give way (the card has fallen far behind, and late sound is no use).</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        if (interleaved.Length > ring.Length) interleaved = interleaved[^ring.Length..];
        int overflow = count + interleaved.Length - ring.Length;
        if (overflow > 0) Drop(overflow / 2);
        int write = (read + count) % ring.Length;
        int first = Math.Min(interleaved.Length, ring.Length - write);
        interleaved[..first].CopyTo(ring.AsSpan(write));
        interleaved[first..].CopyTo(ring);
        count += interleaved.Length;
    }

    /// <summary>Takes up to the destination's length; what is missing is left silent. Returns the frames taken.</summary>
    public int Read(Span<float> interleaved)
    {
        int n = Math.Min(interleaved.Length, count);
        int first = Math.Min(n, ring.Length - read);
        ring.AsSpan(read, first).CopyTo(interleaved);
        ring.AsSpan(0, n - first).CopyTo(interleaved[first..]);
        interleaved[n..].Clear();
        read = (read + n) % ring.Length;
        count -= n;
        return n / 2;
    }

    /// <summary>Forgets the oldest frames.</summary>
    public void Drop(int frameCount)
    {
        int n = Math.Min(frameCount * 2, count);
        read = (read + n) % ring.Length;
        count -= n;
    }
}
