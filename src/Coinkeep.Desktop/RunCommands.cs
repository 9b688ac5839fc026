using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>The command line's run files: <c>--verify</c> checks one and says so in a line, <c>--run</c> reads one to open in the game.</summary>
public static class RunCommands
{
    /// <summary>
    /// Reads the run at <paramref name="path"/>, plays it again headless and prints one line (level, result, coins kept,
    /// verified or not): 0 when its claim holds, 1 when it does not or the file is not a run (its line on standard error).
    /// </summary>
    public static int Verify(string path, GameContent content, TextWriter output, TextWriter errors)
    {
        var run = Read(path, content, out _, out string? error);
        if (run == null)
        {
            errors.WriteLine($"coinkeep: --verify: {error}");
            return 1;
        }
        var (verified, line) = RunCheck.Verify(run, content);
        output.WriteLine(line);
        return verified ? 0 : 1;
    }

    /// <summary>The bytes of the run at <paramref name="path"/>, once they read as a run; null with the reason when they do not.</summary>
    public static byte[]? ReadShared(string path, GameContent content, out string? error) =>
        Read(path, content, out var bytes, out error) != null ? bytes : null;

    private static LevelRun? Read(string path, GameContent content, out byte[]? bytes, out string? error)
    {
        error = null;
        bytes = null;
        try
        {
            bytes = DiskFile.ReadAll(path, RunFile.MaxBytes);
            return RunFile.Read(bytes, content.levelCount);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error = $"cannot read '{path}': {e.Message}";
            return null;
        }
    }
}
