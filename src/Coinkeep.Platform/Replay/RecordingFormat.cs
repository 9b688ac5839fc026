using System.Buffers.Binary;

namespace Coinkeep.Platform;

/// <summary>
/// The layout of a recording file: the magic "CKREPLAY", the format version (2 bytes), the number of frames
/// dropped from the front to keep the file within an hour (8 bytes), the header's length (4 bytes) and its JSON,
/// then blocks of [kind (1 byte), length (4 bytes), content]. A frames block holds its frame count (4 bytes)
/// and its frames; the end block holds the SHA-256 of the save as the session left it. Numbers are little-endian.
/// </summary>
internal static class RecordingFormat
{
    public static ReadOnlySpan<byte> Magic => "CKREPLAY"u8;
    public const ushort Version = 1;
    public const int VersionAt = 8;
    public const int DroppedFramesAt = 10;
    public const int HeaderLengthAt = 18;
    public const int HeaderAt = 22;

    public const byte FramesBlock = 1;
    public const byte EndBlock = 2;
    /// <summary>Kind and length.</summary>
    public const int BlockHeadBytes = 5;
    /// <summary>Kind, length and frame count.</summary>
    public const int FramesHeadBytes = 9;

    public static byte[] FileHead(byte[] headerJson)
    {
        var head = new byte[HeaderAt + headerJson.Length];
        Magic.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(VersionAt), Version);
        BinaryPrimitives.WriteInt64LittleEndian(head.AsSpan(DroppedFramesAt), 0);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(HeaderLengthAt), headerJson.Length);
        headerJson.CopyTo(head.AsSpan(HeaderAt));
        return head;
    }
}
