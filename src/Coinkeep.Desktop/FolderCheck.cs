namespace Coinkeep.Desktop;

/// <summary>
/// Tells a folder that can never work (no name, a file, or under a file) from one that merely cannot be
/// written now: for the save folder the first is a mistake on the command line, the second leaves the game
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
        if (File.Exists(full)) return $"'{full}' is a file, not a folder";
        for (var up = Path.GetDirectoryName(full); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"'{full}' cannot be a folder: '{up}' is a file";
            if (Directory.Exists(up)) break;
        }
        return null;
    }
}
