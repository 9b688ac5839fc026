using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// Each level's records, kept in the save under keys of their own: its best won run (the most coins kept, then the
/// shortest time; whether it was a retry from a wave) with that run's file beside the save for its ghost, and the
/// furthest wave an endless run of it reached.
/// </summary>
public sealed class RunRecords
{
    private readonly IStorage files;
    /// <summary>Where a file that cannot be kept or read is said; the game's log once the game is built.</summary>
    public DebugLog log = new();
    private readonly PersistentFloat[] bestCoins;
    private readonly PersistentFloat[] bestSeconds;
    private readonly PersistentInt[] bestRetryWave;
    private readonly PersistentInt[] endlessBest;

    public RunRecords(PersistentStore store, int levelCount)
    {
        files = store.storage;
        bestCoins = new PersistentFloat[levelCount + 1];
        bestSeconds = new PersistentFloat[levelCount + 1];
        bestRetryWave = new PersistentInt[levelCount + 1];
        endlessBest = new PersistentInt[levelCount + 1];
        for (int n = 1; n <= levelCount; n++)
        {
            bestCoins[n] = store.Float($"runs.level.{n}.bestCoins", 0f, minimum: 0f);
            // 0 while no run of the level has been won.
            bestSeconds[n] = store.Float($"runs.level.{n}.bestSeconds", 0f, minimum: 0f);
            bestRetryWave[n] = store.Int($"runs.level.{n}.bestRetryWave", 0, minimum: 0);
            endlessBest[n] = store.Int($"runs.level.{n}.endlessBest", 0, minimum: 0);
        }
    }

    public int levelCount => bestCoins.Length - 1;

    private bool IsLevel(int n) => n >= 1 && n <= levelCount;

    /// <summary>True once a run of level <paramref name="n"/> has been won.</summary>
    public bool HasBest(int n) => IsLevel(n) && bestSeconds[n].Value > 0f;

    public float BestCoins(int n) => IsLevel(n) ? bestCoins[n].Value : 0f;

    public float BestSeconds(int n) => IsLevel(n) ? bestSeconds[n].Value : 0f;

    /// <summary>The wave the best run was retried from, 0 when it was played from the start.</summary>
    public int BestRetryWave(int n) => IsLevel(n) ? bestRetryWave[n].Value : 0;

    /// <summary>The furthest wave an endless run of level <paramref name="n"/> reached (0: none played).</summary>
    public int EndlessBest(int n) => IsLevel(n) ? endlessBest[n].Value : 0;

    /// <summary>The file of level <paramref name="n"/>'s best run in the save folder.</summary>
    public static string BestFileName(int n) => $"best-level-{n:00}{RunFile.Extension}";

    /// <summary>Keeps <paramref name="run"/>, a won run of its level, when it beats the level's best; true when it did.</summary>
    public bool OfferWin(LevelRun run)
    {
        int n = run.start.level;
        if (!IsLevel(n) || run.outcome is not { end: RunEnd.Won } o) return false;
        bool better = !HasBest(n) || o.coinsKept > bestCoins[n].Value || (o.coinsKept == bestCoins[n].Value && o.seconds < bestSeconds[n].Value);
        if (!better) return false;
        bestCoins[n].Value = o.coinsKept;
        bestSeconds[n].Value = MathF.Max((float)o.seconds, 0.001f);
        bestRetryWave[n].Value = run.retryFromWave;
        try
        {
            // Only a regular file (or nothing) is ever replaced: a pipe or a device in its place is left alone.
            if (files is FileStorage folder && DiskFile.ReplaceProblem(Path.Combine(folder.directory, BestFileName(n))) is { } problem)
                throw new IOException(problem);
            new AtomicFile(files, BestFileName(n)).Write(RunFile.Write(run));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"runs: cannot keep level {n}'s best run as {BestFileName(n)} ({e.Message}); its ghost will not play");
        }
        return true;
    }

    /// <summary>Level <paramref name="n"/>'s best run as its file holds it, or null (none, or a file that does not read: one log line).</summary>
    public LevelRun? Best(int n, int levelCount)
    {
        if (!HasBest(n)) return null;
        string name = BestFileName(n);
        try
        {
            if (!files.Exists(name)) return null;
            var run = RunFile.Read(files.Read(name), levelCount);
            if (run.start.level != n || run.outcome?.end != RunEnd.Won) throw new FormatException($"it is not a won run of level {n}");
            return run;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Log($"runs: {name} cannot be read ({e.Message}); level {n}'s ghost will not play");
            return null;
        }
    }

    /// <summary>Keeps <paramref name="wave"/> as level <paramref name="n"/>'s furthest endless wave when it is further; true when it was.</summary>
    public bool OfferEndlessWave(int n, int wave)
    {
        if (!IsLevel(n) || wave <= endlessBest[n].Value) return false;
        endlessBest[n].Value = wave;
        return true;
    }
}
