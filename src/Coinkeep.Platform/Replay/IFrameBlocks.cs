namespace Coinkeep.Platform;

/// <summary>Packed frames in blocks, each starting from the empty state: a session's recording, or a tape held in memory.</summary>
internal interface IFrameBlocks
{
    int blockCount { get; }

    /// <summary>Where block <paramref name="i"/>'s frames lie and how many it holds.</summary>
    (int offset, int length, int frames) Block(int i);

    ReadOnlySpan<byte> Bytes(int offset, int length);
}
