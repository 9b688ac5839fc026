using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>
/// One file of a storage that is never left half-written: a write goes to a temporary file, is flushed to
/// disk and then renamed over the file, keeping the previous one as a backup. Reading falls back to the
/// backup, moving a damaged file aside. The save uses it; so can any other small file kept beside it.
/// </summary>
public sealed class AtomicFile
{
    private readonly IStorage storage;

    public string name { get; }
    public string backupName { get; }
    public string tempName { get; }

    /// <summary>Test hook: runs after the temporary file is on disk and before the rename; throwing here plays a crash.</summary>
    internal Action? afterTempWritten;

    public AtomicFile(IStorage storage, string name)
    {
        this.storage = storage;
        this.name = name;
        backupName = name + ".bak";
        tempName = name + ".tmp";
    }

    /// <summary>Puts <paramref name="bytes"/> in place whole, or throws and leaves the file and its backup as they were.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            storage.WriteDurable(tempName, bytes);
        }
        catch
        {
            // A part-written temporary file (a full disk) only takes the room a later try needs.
            DeleteTemp();
            throw;
        }
        afterTempWritten?.Invoke();
        try
        {
            storage.Replace(tempName, name, backupName);
        }
        catch
        {
            // The file cannot take the new one's place (a folder of its name): the temporary file would only be left over.
            DeleteTemp();
            throw;
        }
    }

    private void DeleteTemp()
    {
        try { storage.Delete(tempName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Reads the file, or else its backup, through <paramref name="parse"/>; a file it cannot read or parse is moved
    /// aside and logged with <paramref name="what"/> as the line's prefix. False when neither gave a value.
    /// </summary>
    /// <remarks><paramref name="parse"/> reports a damaged file by throwing a JSON, format, invalid-operation or I/O exception.</remarks>
    public bool TryLoad<T>(Func<byte[], T> parse, DebugLog log, string what, out T value)
    {
        if (storage.IsFolder(name))
            log.Log($"{what}: {name} in {storage.location} is a folder, not a file; it is left alone and nothing can be saved until it is moved away");
        else if (TryLoadOne(name, backupName, parse, log, what, out value)) return true;
        return TryLoadOne(backupName, null, parse, log, what, out value);
    }

    private bool TryLoadOne<T>(string file, string? fallback, Func<byte[], T> parse, DebugLog log, string what, out T value)
    {
        value = default!;
        if (storage.IsFolder(file))
        {
            if (file == backupName) log.Log($"{what}: {file} in {storage.location} is a folder, not a file; it is left alone");
            return false;
        }
        if (!storage.Exists(file))
        {
            if (fallback != null && storage.Exists(fallback)) log.Log($"{what}: {file} is missing; using the backup {fallback}");
            return false;
        }
        string reason;
        try
        {
            value = parse(WithoutByteOrderMark(storage.Read(file)));
            return true;
        }
        catch (JsonException e) { reason = "not valid JSON: " + e.Message; }
        catch (FormatException e) { reason = e.Message; }
        catch (InvalidOperationException e) { reason = e.Message; }
        catch (IOException e) { reason = "unreadable: " + e.Message; }
        catch (UnauthorizedAccessException e) { reason = "unreadable: " + e.Message; }

        string aside = MoveAside(file);
        string next = fallback != null && storage.Exists(fallback) ? $"using the backup {fallback}" : "starting from initial values";
        log.Log($"{what}: {file} is damaged ({reason}); {aside}; {next}");
        return false;
    }

    /// <summary>The bytes after a UTF-8 byte-order mark, which some editors put at the start of a file they save.</summary>
    private static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;

    private string MoveAside(string file)
    {
        for (int n = 1; n < 1000; n++)
        {
            string target = $"{file}.damaged-{n}";
            if (storage.Exists(target) || storage.IsFolder(target)) continue;
            try
            {
                storage.Move(file, target);
                return $"kept as {target}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"could not be moved aside ({e.Message})";
            }
        }
        return "could not be moved aside (too many damaged saves)";
    }
}
