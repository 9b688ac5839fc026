/*
 * Checks which folder SaveFolder.For picks for a given operating system and set of environment
 * variables. The variables reach it through a lookup function built from a text row, so the rules
 * of each system can be tested on whatever machine runs the tests. The rows show that a relative
 * or empty base counts as not set, and the next candidate is then tried.
 */
namespace Coinkeep.Platform.Tests.Persistence;

public class SaveFolderTests
{
    // Environment rows are "NAME=value" pairs separated by ';'.
    [Theory]
    [InlineData(SaveFolder.Os.Linux, "HOME=/home/ann", "/home/ann/.local/share/coinkeep")]
    [InlineData(SaveFolder.Os.Linux, "HOME=/home/ann;XDG_DATA_HOME=/data/ann", "/data/ann/coinkeep")]
    [InlineData(SaveFolder.Os.Linux, "HOME=/home/ann;XDG_DATA_HOME=/data/ann/", "/data/ann/coinkeep")]
    [InlineData(SaveFolder.Os.Linux, "HOME=/home/ann;XDG_DATA_HOME=relative/dir", "/home/ann/.local/share/coinkeep")]
    [InlineData(SaveFolder.Os.Linux, "HOME=/home/ann;XDG_DATA_HOME=", "/home/ann/.local/share/coinkeep")]
    [InlineData(SaveFolder.Os.Linux, "HOME=/", "/.local/share/coinkeep")]
    [InlineData(SaveFolder.Os.Windows, @"APPDATA=C:\Users\Ann\AppData\Roaming;HOME=/home/ann", @"C:\Users\Ann\AppData\Roaming\Coinkeep")]
    [InlineData(SaveFolder.Os.Windows, @"APPDATA=\\server\profiles\ann", @"\\server\profiles\ann\Coinkeep")]
    [InlineData(SaveFolder.Os.Windows, @"USERPROFILE=D:\Ann", @"D:\Ann\AppData\Roaming\Coinkeep")]
    [InlineData(SaveFolder.Os.Windows, @"APPDATA=Roaming;USERPROFILE=D:\Ann", @"D:\Ann\AppData\Roaming\Coinkeep")]
    [InlineData(SaveFolder.Os.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/data/ann", "/Users/ann/Library/Application Support/Coinkeep")]
    public void EachSystem_KeepsTheSaveInItsOwnApplicationDataFolder(SaveFolder.Os os, string environment, string expected)
    {
        Assert.Equal(expected, SaveFolder.For(os, Environment(environment)));
    }

    /// <summary>
    /// A relative path and a bare "~" are not absolute, and HOME is not consulted on Windows, so
    /// each row runs out of candidates and gives null.
    /// </summary>
    [Theory]
    [InlineData(SaveFolder.Os.Linux, "XDG_DATA_HOME=data")]
    [InlineData(SaveFolder.Os.Windows, "HOME=/home/ann")]
    [InlineData(SaveFolder.Os.MacOS, "HOME=~")]
    public void NoUsableBase_GivesNoFolder_SoTheCallerPicksItsFallback(SaveFolder.Os os, string environment)
    {
        Assert.Null(SaveFolder.For(os, Environment(environment)));
    }

    /// <summary>
    /// Splits each row at its first '=', so a value may itself contain one. "XDG_DATA_HOME=" yields
    /// an empty text, while a name that is not listed yields null. A row without '=' makes the
    /// slice throw.
    /// </summary>
    private static Func<string, string?> Environment(string rows)
    {
        var values = new Dictionary<string, string>();
        foreach (var row in rows.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = row.IndexOf('=');
            values[row[..eq]] = row[(eq + 1)..];
        }
        return name => values.GetValueOrDefault(name);
    }
}
