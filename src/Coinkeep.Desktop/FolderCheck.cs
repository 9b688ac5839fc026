using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// Tells a folder that can never work (no name, a file, under a file, or a link that leads nowhere) from one that merely
/// cannot be written now: for the save folder the first is a mistake on the command line, the second leaves the game
/// playing unsaved.
/// </summary>
public static class FolderCheck
{
    /// <summary>Why <paramref name="dir"/> can never be a folder, or null when it can.</summary>
    public static string? Problem(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) return "needs a folder name";
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{dir}' is not a usable folder name ({e.Message})";
        }
        if (BrokenLink(full) is { } broken) return broken;
        if (File.Exists(full)) return $"'{full}' is a file, not a folder";
        for (var up = Path.GetDirectoryName(full); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (BrokenLink(up) is { } brokenAbove) return brokenAbove;
            if (File.Exists(up)) return $"'{full}' cannot be a folder: '{up}' is a file";
            if (Directory.Exists(up)) break;
        }
        return null;
    }

    /// <summary>Why the link at <paramref name="path"/> leads nowhere (round in a loop, or to nothing), or null when it is no link or a sound one.</summary>
    private static string? BrokenLink(string path)
    {
        string? target = new FileInfo(path).LinkTarget;
        if (target == null) return null;
        try
        {
            string final = DiskFile.FinalTarget(path);
            return File.Exists(final) || Directory.Exists(final) ? null : $"'{path}' is a link to '{target}', which does not exist";
        }
        catch (IOException e) { return e.Message; }
    }
}
