using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>Keeps a won run as a file of its own in the save folder, under a new name, for the player to share.</summary>
public static class RunSharing
{
    private const int MaxNumber = 9999;

    /// <summary>
    /// Writes <paramref name="run"/> as "run-level-NN-K.ckrun" with the first K no file or folder has; never over
    /// anything. Returns the name, or null with the reason in <paramref name="problem"/>.
    /// </summary>
    public static string? SaveInFolder(IStorage files, LevelRun run, out string? problem)
    {
        problem = null;
        for (int k = 1; k <= MaxNumber; k++)
        {
            string name = $"run-level-{run.start.level:00}-{k}{RunFile.Extension}";
            if (files.Exists(name) || files.IsFolder(name) || Taken(files, name)) continue;
            try
            {
                new AtomicFile(files, name).Write(RunFile.Write(run));
                return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return null;
            }
        }
        problem = $"the save folder already holds {MaxNumber} runs of level {run.start.level}";
        return null;
    }

    /// <summary>Something stands at the name in a folder on disk: anything at all, a link that leads nowhere included.</summary>
    private static bool Taken(IStorage files, string name)
    {
        if (files is not FileStorage folder) return false;
        string path = Path.Combine(folder.directory, name);
        return DiskFile.KindOf(path) != FileKind.Missing || new FileInfo(path).LinkTarget != null;
    }
}
