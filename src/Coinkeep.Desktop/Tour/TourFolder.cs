using System.Text.RegularExpressions;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The tour's folder: its numbered pictures, and, unless another save folder is given, the save the tour plays on,
/// which starts fresh each time. The tour writes only into a new or empty folder, or one that an earlier tour marked as
/// its own, and removes only what a tour or its game wrote there.
/// </summary>
public static partial class TourFolder
{
    /// <summary>The mark of a folder the tour writes into.</summary>
    public const string MarkName = ".coinkeep-tour";
    private const string MarkText = "This folder holds the pictures of Coinkeep's screenshot tour; the next tour replaces them.\n";

    [GeneratedRegex(@"^\d\d-[a-z0-9-]+\.png$")]
    private static partial Regex PictureName();

    /// <summary>
    /// Takes the folder for the tour before it plays: a new or empty one, or an earlier tour's, is marked (which also
    /// shows that it can be written); any other is refused, and nothing in it changes. Null, or why it cannot.
    /// </summary>
    public static string? Claim(Options options)
    {
        string dir = Path.GetFullPath(options.tour!), mark = Path.Combine(dir, MarkName);
        try
        {
            if (Directory.Exists(dir) && !File.Exists(mark) && Directory.EnumerateFileSystemEntries(dir).Any())
                return $"--tour: {dir} holds files the tour did not write; give it a new or empty folder";
            Directory.CreateDirectory(dir);
            File.WriteAllText(mark, MarkText);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--tour: cannot write into {dir}: {e.Message}";
        }
    }

    /// <summary>Clears the pictures of an earlier tour and empties the tour's own save (its folder held by this game by then); null or why it cannot.</summary>
    public static string? Clear(Options options)
    {
        string dir = options.tour!;
        try
        {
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
