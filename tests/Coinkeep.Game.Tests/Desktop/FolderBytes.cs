using System.Security.Cryptography;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// Everything under a folder as it stands: each entry's kind, a link's target, a regular file's bytes (as a hash). Two
/// snapshots are equal only when nothing under the folder was made, removed, replaced or written. Links are not
/// followed, and pipes and devices are never opened.
/// </summary>
internal static class FolderBytes
{
    public static SortedDictionary<string, string> Of(string root)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(root)) Add(root, root, entries);
        return entries;
    }

    private static void Add(string root, string folder, SortedDictionary<string, string> entries)
    {
        foreach (var path in Directory.EnumerateFileSystemEntries(folder))
        {
            string name = Path.GetRelativePath(root, path);
            var info = new FileInfo(path);
            if (info.LinkTarget is { } target) entries[name] = "link to " + target;
            else if (Directory.Exists(path))
            {
                entries[name] = "folder";
                Add(root, path, entries);
            }
            else entries[name] = DiskFile.KindOf(path) == FileKind.Regular ? "file " + Content(path) : "special file";
        }
    }

    private static string Content(string path)
    {
        try { return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))); }
        // A file another open holds locked (a save folder's lock) is known by its size.
        catch (IOException) { return $"of {new FileInfo(path).Length} bytes, locked"; }
    }

    /// <summary>Fails with the entries that differ.</summary>
    public static void AssertSame(SortedDictionary<string, string> before, SortedDictionary<string, string> after, string what)
    {
        var changed = before.Keys.Union(after.Keys)
            .Where(k => before.GetValueOrDefault(k) != after.GetValueOrDefault(k))
            .Select(k => $"{k}: {before.GetValueOrDefault(k) ?? "(none)"} -> {after.GetValueOrDefault(k) ?? "(none)"}")
            .ToList();
        Assert.True(changed.Count == 0, $"{what} changed:\n" + string.Join("\n", changed));
    }
}
