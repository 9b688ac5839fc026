namespace Coinkeep.Platform;

/// <summary>
/// Where the game keeps its save, log and settings on each desktop system: the folder the system
/// sets aside for an application's own data.
/// </summary>
public static class SaveFolder
{
    /// <summary>The desktop systems the game ships for.</summary>
    public enum Os { Linux, Windows, MacOS }

    /// <summary>
    /// The folder on <paramref name="os"/> given its environment (<paramref name="variable"/> returns
    /// null for an unset variable): <c>$XDG_DATA_HOME/coinkeep</c> or <c>~/.local/share/coinkeep</c> on
    /// Linux, <c>%APPDATA%\Coinkeep</c> on Windows, <c>~/Library/Application Support/Coinkeep</c> on
    /// macOS. Relative values are ignored, as the XDG rules ask; null when no variable gives a base.
    /// </summary>
    public static string? For(Os os, Func<string, string?> variable)
    {
        switch (os)
        {
            case Os.Windows:
                string? appData = Rooted(os, variable("APPDATA"));
                if (appData != null) return Join(os, appData, "Coinkeep");
                string? profile = Rooted(os, variable("USERPROFILE"));
                return profile == null ? null : Join(os, profile, "AppData", "Roaming", "Coinkeep");
            case Os.MacOS:
                string? macHome = Rooted(os, variable("HOME"));
                return macHome == null ? null : Join(os, macHome, "Library", "Application Support", "Coinkeep");
            default:
                string? dataHome = Rooted(os, variable("XDG_DATA_HOME"));
                if (dataHome != null) return Join(os, dataHome, "coinkeep");
                string? home = Rooted(os, variable("HOME"));
                return home == null ? null : Join(os, home, ".local", "share", "coinkeep");
        }
    }

    /// <summary>The folder on the running system; a folder in the temporary files when the environment names no home.</summary>
    public static string ForThisMachine()
    {
        var os = OperatingSystem.IsWindows() ? Os.Windows : OperatingSystem.IsMacOS() ? Os.MacOS : Os.Linux;
        return For(os, Lookup) ?? Path.Combine(Path.GetTempPath(), "coinkeep");
    }

    // The variables first; where one is unset the system's own record of the user's folders stands in.
    private static string? Lookup(string name)
    {
        string? value = Environment.GetEnvironmentVariable(name);
        if (!string.IsNullOrEmpty(value)) return value;
        string known = name switch
        {
            "HOME" or "USERPROFILE" => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            "APPDATA" => Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            _ => "",
        };
        return known.Length > 0 ? known : null;
    }

    private static string? Rooted(Os os, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        bool rooted = os == Os.Windows
            ? path.StartsWith(@"\\", StringComparison.Ordinal)
                || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
            : path[0] == '/';
        return rooted ? path : null;
    }

    private static string Join(Os os, string root, params string[] parts)
    {
        char separator = os == Os.Windows ? '\\' : '/';
        string path = root.TrimEnd('/', separator);
        foreach (var p in parts) path += separator + p;
        return path;
    }
}
