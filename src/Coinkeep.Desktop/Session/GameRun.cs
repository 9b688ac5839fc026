using System.Reflection;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// One run of the game: its log, save folder (held against other games), world, input feed and recording, made from the
/// command line and closed in order (save flushed, recording finished, a replay's result logged). A save folder that
/// cannot be written never stops it: the log goes to standard error and the game plays on unsaved.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const string LogName = "coinkeep.log";
    public const string RecordingName = "coinkeep.replay";
    /// <summary>Start files larger than the save folder's files may be are left out of a recording's header.</summary>
    private const int MaxStartFileBytes = FileStorage.MaxFileBytes;
    /// <summary>The files a session starts from, kept in its recording: the save, its backup and the settings (the game speed and pausing on focus loss change what is played).</summary>
    private static readonly string[] SaveFiles = [PersistentStore.SaveFileName, PersistentStore.BackupFileName, SettingsFile.FileName];

    public readonly World world;
    public readonly IFrameFeed feed;
    /// <summary>The axis <c>--walk</c> holds, or null.</summary>
    public readonly FedWalk? walk;
    public readonly RecordingHeader header;
    /// <summary>The player's settings beside the save (a replay's come from its recording).</summary>
    public readonly SettingsFile settings;
    private readonly LogFile log;
    private readonly IStorage storage;
    private readonly SessionRecorder? recorder;
    private readonly SessionRecording? recording;
    private readonly int frameLimit;
    private readonly SaveFolderLock? folderLock;

    private GameRun(Options options, LogFile log, IStorage storage, RecordingHeader header, SessionRecording? recording, SaveFolderLock? folderLock)
    {
        this.log = log;
        this.folderLock = folderLock;
        this.storage = storage;
        this.header = header;
        this.recording = recording;
        frameLimit = options.frames;
        walk = recording == null ? FedWalk.Of(options) : null;
        feed = recording != null ? new ReplayFeed(recording)
            : options.tour != null ? new TourFeed()
            : options.headless ? new IdleFeed(walk)
            : new WindowFeed();
        world = new World(new WorldOptions
        {
            seed = header.seed, input = feed.input, storage = storage,
            screenWidth = header.screenWidth, screenHeight = header.screenHeight,
        });
        world.log.verbose = options.verbose;
        // Lines logged while the world was built (a damaged save) reach the file too.
        world.log.Connect(log.WriteLine);
        world.engineLog.Connect(line => log.WriteLine("[engine] " + line));
        settings = SettingsFile.Open(storage, world.log);
        if (recording == null && !options.showcase) recorder = OpenRecorder(options.saveDir);
        world.recorder = recorder;
    }

    public bool isReplay => recording != null;

    /// <summary>Frames in the recording being replayed (0 when playing live).</summary>
    public long recordedFrames => recording?.frameCount ?? 0;

    /// <summary>
    /// Sets up a run; null, with the line to show in <paramref name="error"/> and the exit code, when the recording cannot
    /// be played, the tour's folder cannot be made ready, or another game holds the save folder.
    /// </summary>
    public static GameRun? Start(Options options, out string? error, out int exitCode)
    {
        exitCode = 1;
        SessionRecording? recording = null;
        if (options.replay != null && (recording = ReadRecording(options.replay, out error)) == null) return null;
        // The folder is held before anything in it is read or written: the log, the recording and the save.
        SaveFolderLock? folderLock = null;
        if (recording == null || options.saveDirGiven)
        {
            folderLock = SaveFolderLock.Take(options.saveDir, out error);
            if (folderLock == null)
            {
                exitCode = FolderInUseExitCode;
                return null;
            }
        }
        var run = Start(options, recording, folderLock, out error);
        if (run == null) folderLock?.Dispose();
        return run;
    }

    /// <summary>The exit code of a game whose save folder another game holds.</summary>
    public const int FolderInUseExitCode = 6;

    private static GameRun? Start(Options options, SessionRecording? recording, SaveFolderLock? folderLock, out string? error)
    {
        error = null;
        if (recording == null)
        {
            if (options.tour != null && (error = TourFolder.Clear(options)) != null) return null;
            var storage = new FileStorage(options.saveDir);
            var log = LogFile.Open(Path.Combine(storage.directory, LogName), Console.Error);
            return new GameRun(options, log, storage, LiveHeader(options, storage), null, folderLock);
        }
        var replayStorage = ReplayStorage(options, recording.header, out error);
        if (replayStorage == null) return null;
        var replayLog = replayStorage is FileStorage fs
            ? LogFile.Open(Path.Combine(fs.directory, LogName), Console.Error)
            : LogFile.To(Console.Out);
        var run = new GameRun(options, replayLog, replayStorage, recording.header, recording, folderLock);
        run.LogReplayStart(options.replay!);
        return run;
    }

    /// <summary>The recording at <paramref name="path"/>, read whole (a regular file within the size limit) and checked; null with the reason when it cannot be played.</summary>
    private static SessionRecording? ReadRecording(string path, out string? error)
    {
        error = null;
        try
        {
            var recording = SessionRecording.Read(DiskFile.ReadAll(path, SessionRecording.MaxFileBytes));
            if (HeaderProblem(recording.header) is { } problem) throw new FormatException(problem);
            return recording;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error = $"--replay: cannot play '{path}': {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// What a replay of this game cannot start from: a start file that is not one of the save folder's own (its name goes
    /// into a path, so "../" or an absolute name would write elsewhere), or a level or screen the game does not have.
    /// </summary>
    private static string? HeaderProblem(RecordingHeader h)
    {
        foreach (var name in h.startFiles.Keys)
            if (Array.IndexOf(SaveFiles, name) < 0) return $"the header's start file '{name}' is not one of {string.Join(", ", SaveFiles)}";
        if (h.startLevel > Options.MaxLevel) return $"the header's startLevel {h.startLevel} is past the last level, {Options.MaxLevel}";
        if (h.startScreen != null && Array.IndexOf(Options.Screens, h.startScreen) < 0)
            return $"the header's startScreen '{h.startScreen}' is not one of {string.Join(", ", Options.Screens)}";
        return null;
    }

    /// <summary>
    /// The save a replay starts from: the recording's start files, in memory, or in the folder given by
    /// <c>--save-dir</c>, which must hold no save so that a replay never overwrites one.
    /// </summary>
    private static IStorage? ReplayStorage(Options options, RecordingHeader header, out string? error)
    {
        error = null;
        if (!options.saveDirGiven)
        {
            var memory = new MemoryStorage();
            foreach (var pair in header.startFiles) memory.SetBytes(pair.Key, pair.Value);
            return memory;
        }
        var storage = new FileStorage(options.saveDir);
        foreach (var name in SaveFiles)
        {
            if (storage.Exists(name) || storage.IsFolder(name))
            {
                error = $"--replay: {storage.directory} already holds {name}; give a new or empty folder so the replay cannot overwrite a save";
                return null;
            }
        }
        try
        {
            foreach (var pair in header.startFiles) storage.WriteDurable(pair.Key, pair.Value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--replay: cannot put the recording's start save into {storage.directory}: {e.Message}";
            return null;
        }
        return storage;
    }

    private static RecordingHeader LiveHeader(Options options, IStorage storage)
    {
        var header = new RecordingHeader
        {
            seed = options.seed, screenWidth = options.width, screenHeight = options.height,
            startLevel = options.level, startScreen = options.show,
            // The daily challenge is the date's: the computer's own, or the testing aid's.
            date = options.date ?? DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
            build = typeof(GameRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "",
        };
        // The files as found, damaged or not, so that a replay loads exactly what this session loaded.
        foreach (var name in SaveFiles)
        {
            try
            {
                if (!storage.Exists(name)) continue;
                var bytes = storage.Read(name);
                if (bytes.Length <= MaxStartFileBytes) header.startFiles[name] = bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return header;
    }

    private SessionRecorder? OpenRecorder(string saveDir)
    {
        string path = Path.Combine(Path.GetFullPath(saveDir), RecordingName);
        try
        {
            // A pipe in its place would hold the game at its start; a device would take the recording into nothing.
            if (DiskFile.ReplaceProblem(path) is { } problem) throw new IOException(problem);
            // Unbuffered: each block reaches the file as the writer hands it over.
            var stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            return new SessionRecorder(header, stream, world.engineLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.engineLog.Log($"replay recording: cannot write {path} ({e.Message}); this session is not recorded");
            return null;
        }
    }

    /// <summary>Frames to run before quitting: the command line's limit, else none (0).</summary>
    public int frames => frameLimit;

    private void LogReplayStart(string path)
    {
        var r = recording!;
        world.log.Log($"replay: playing {Path.GetFullPath(path)}: {r.frameCount} frames, seed {header.seed}, recorded by build '{header.build}'");
        if (r.cutShort != null) world.log.Log($"replay: the recording ends early ({r.cutShort}); its session did not close normally");
        if (r.droppedFrames > 0)
            world.log.Log($"replay: the recording lost its first {r.droppedFrames} frames to stay within an hour; the replay starts from the session's start and will not reach the same state");
    }

    /// <summary>Saves what is left, finishes the recording with the save's fingerprint, and says how a replay ended.</summary>
    public void Close()
    {
        world.store.Flush();
        byte[]? save = world.store.cannotSave ? null : ReadSave();
        recorder?.Finish(save);
        if (recording != null) LogReplayEnd(save);
    }

    private byte[]? ReadSave()
    {
        try { return storage.Exists(PersistentStore.SaveFileName) ? storage.Read(PersistentStore.SaveFileName) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private void LogReplayEnd(byte[]? save)
    {
        var r = recording!;
        var played = ((ReplayFeed)feed).framesPlayed;
        if (((ReplayFeed)feed).damage is { } damage) world.log.Log($"replay: frame {played + 1} is damaged ({damage}); stopped there");
        else if (played < r.frameCount) world.log.Log($"replay: stopped after {played} of {r.frameCount} frames");
        else if (save == null) world.log.Log($"replay: played {played} frames; the save could not be read back to compare");
        else
        {
            world.log.Log(r.EndsWith(save) switch
            {
                true => $"replay: played {played} frames; the save is the one the recorded session ended with",
                false => $"replay: played {played} frames; the save DIFFERS from the one the recorded session ended with",
                null => $"replay: played {played} frames; the recording does not say which save its session ended with",
            });
        }
    }

    public void Dispose()
    {
        world.Dispose();
        (feed as IDisposable)?.Dispose();
        recorder?.Dispose();
        log.Dispose();
        folderLock?.Dispose();
    }
}
