using Coinkeep.Game.Sound;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The frame's sounds in a fixed buffer that the desktop drains after each step; it hears the world's sound events.
/// Hearing allocates nothing;
/// sounds past the capacity in one frame are dropped and counted (a crowd that loud is limited anyway).
/// </summary>
public sealed class SoundQueue
{
    public const int DefaultCapacity = 256;

    private readonly SoundEvent[] buffer;
    private int count;

    public SoundQueue(int capacity = DefaultCapacity) => buffer = new SoundEvent[capacity];

    /// <summary>Sounds dropped because the buffer was full, since the queue was made.</summary>
    public int dropped { get; private set; }

    /// <summary>The sounds raised since the last <see cref="Clear"/>, in order.</summary>
    public ReadOnlySpan<SoundEvent> pending => buffer.AsSpan(0, count);

    public void Add(in SoundEvent e)
    {
        if (count == buffer.Length)
        {
            dropped++;
            return;
        }
        buffer[count++] = e;
    }

    public void Clear() => count = 0;
}
