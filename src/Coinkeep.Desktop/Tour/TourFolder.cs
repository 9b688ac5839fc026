using System.Text.RegularExpressions;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The tour's folder: its numbered pictures, and, unless another save folder is given, the save the tour plays on,
/// which starts fresh each time. Only files the tour or the game wrote there are removed.
/// </summary>
public static partial class TourFolder
{
    [GeneratedRegex(@"^\d\d-[a-z0-9-]+\.png$")]
    private static partial Regex PictureName();

    /// <summary>Makes the folder, clears the pictures of an earlier tour, and empties the tour's own save; null or why it cannot.</summary>
    public static string? Prepare(Options options)
    {
        string dir = options.tour!;
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var file in Directory.EnumerateFiles(dir, "*.png"))
                if (PictureName().IsMatch(Path.GetFileName(file))) File.Delete(file);
            if (!options.saveDirGiven && Directory.Exists(options.saveDir))
            {
                foreach (var file in Directory.EnumerateFiles(options.saveDir))
                {
                    string name = Path.GetFileName(file);
                    if (name.StartsWith(PersistentStore.SaveFileName, StringComparison.Ordinal) || name is GameRun.LogName or GameRun.RecordingName)
                        File.Delete(file);
                }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--tour: cannot prepare {Path.GetFullPath(dir)}: {e.Message}";
        }
    }
}
