using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Coinkeep.Platform;

/// <summary>
/// Single files on disk as the game reads and replaces them: what stands at a path, and a whole read that is bounded
/// and refuses anything but a regular file. A pipe would block the game forever and a device like /dev/zero never
/// ends, so neither is ever opened.
/// </summary>
public static class DiskFile
{
    private const int FileTypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    /// <summary>What stands at <paramref name="path"/>, following links; a link that leads nowhere is missing.</summary>
    public static FileKind KindOf(string path)
    {
        if (Directory.Exists(path)) return FileKind.Folder;
        if (!File.Exists(path)) return FileKind.Missing;
        int type = FileType(path);
        return type switch
        {
            -1 => FileKind.Missing,
            RegularType => FileKind.Regular,
            FolderType => FileKind.Folder,
            _ => FileKind.Other,
        };
    }

    /// <summary>The whole content of the regular file at <paramref name="path"/>, of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="IOException">It is not a regular file, it is larger, or it cannot be read.</exception>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        switch (KindOf(path))
        {
            case FileKind.Missing: throw new FileNotFoundException($"there is no file '{path}'", path);
            case FileKind.Folder: throw new IOException("it is a folder, not a file");
            case FileKind.Other: throw new IOException("it is not a regular file (a pipe, a device or a socket)");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        if (stream.Length > maxBytes) throw new IOException($"it is larger than the {SizeText(maxBytes)} the game reads");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        // A file that grew while it was read (another program writing it) is taken as it was when opened.
        return bytes;
    }

    /// <summary>Why the game may not put a file of its own in the place of <paramref name="path"/>, or null when nothing or a regular file is there.</summary>
    public static string? ReplaceProblem(string path) => KindOf(path) switch
    {
        FileKind.Folder => $"'{path}' is a folder",
        FileKind.Other => $"'{path}' is not a regular file (a pipe, a device or a socket), which the game never replaces",
        _ => null,
    };

    /// <summary>Where the links starting at <paramref name="path"/> lead (the path itself when it is no link); the end may not exist.</summary>
    /// <exception cref="IOException">The links lead round in a loop.</exception>
    public static string FinalTarget(string path)
    {
        string at = Path.GetFullPath(path);
        for (int hop = 0; hop < MaxLinkHops; hop++)
        {
            string? target = new FileInfo(at).LinkTarget;
            if (target == null) return at;
            at = Path.GetFullPath(target, Path.GetDirectoryName(at) ?? "/");
        }
        throw new IOException($"'{path}' is a link that leads round in a loop");
    }

    /// <summary>As many links in a row as the system follows before it calls them a loop.</summary>
    private const int MaxLinkHops = 40;

    public static string SizeText(long bytes) => bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    /// <summary>The type bits of the file's mode (links followed), -1 when it cannot be asked; a system without a way to ask counts every file as regular.</summary>
    private static int FileType(string path)
    {
        var status = new byte[256];
        try
        {
            if (OperatingSystem.IsLinux())
            {
                if (Native.statx(AtCurrentFolder, path, 0, StatxType, status) != 0) return -1;
                return BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(28)) & FileTypeMask;
            }
            if (OperatingSystem.IsMacOS())
            {
                if (Native.stat(path, status) != 0) return -1;
                return BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(4)) & FileTypeMask;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return RegularType;
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;

    private static class Native
    {
        // statx's layout is the same on every Linux architecture: the mode is the 16 bits at offset 28.
        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
        public static extern int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] status);

        // macOS's 64-bit-inode stat: the mode is the 16 bits at offset 4.
        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
        public static extern int stat(string path, [Out] byte[] status);
    }
}
