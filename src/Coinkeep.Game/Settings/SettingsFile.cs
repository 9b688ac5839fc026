using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The settings kept in <c>settings.json</c> beside the save, written whole through a temporary file and a rename.
/// A damaged file is moved aside and the backup or the defaults used, said in one line of the log; a single bad value
/// is refused alone, also in one line; a folder that cannot be written keeps the choices for this session only.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private readonly AtomicFile file;
    private readonly DebugLog log;
    private GameSettings written;
    private bool failing;

    /// <summary>The settings in force; change them, then call <see cref="Apply"/>.</summary>
    public GameSettings current { get; }

    /// <summary>Told after every <see cref="Apply"/> that changed something, with the settings in force.</summary>
    public event Action<GameSettings>? changed;

    private SettingsFile(AtomicFile file, DebugLog log, GameSettings loaded)
    {
        this.file = file;
        this.log = log;
        current = loaded;
        written = loaded.Copy();
    }

    /// <summary>Defaults kept in memory, for a world built without the player's settings (a scene under test).</summary>
    private SettingsFile() : this(new AtomicFile(new MemoryStorage(), FileName), new DebugLog(), new GameSettings()) { }

    public static SettingsFile Open(IStorage storage, DebugLog log)
    {
        var file = new AtomicFile(storage, FileName);
        var refused = new List<string>();
        if (!file.TryLoad(bytes => GameSettings.FromJson(bytes, refused), log, "settings", out var loaded)) loaded = new GameSettings();
        foreach (var line in refused) log.Log("settings: " + line);
        return new SettingsFile(file, log, loaded);
    }

    /// <summary>Writes the settings when they differ from the file and tells the listeners.</summary>
    public void Apply()
    {
        if (current.SameAs(written)) return;
        written = current.Copy();
        try
        {
            file.Write(current.ToJson());
            if (failing) log.Log("settings: written again");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once until a write works again, so a player clicking through volumes gets one line.
            if (!failing) log.Log($"settings: cannot write {FileName} ({e.Message}); the choices last for this session");
            failing = true;
        }
        changed?.Invoke(current);
    }
}
