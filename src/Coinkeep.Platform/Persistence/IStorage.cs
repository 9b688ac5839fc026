namespace Coinkeep.Platform;

/// <summary>Where the save lives: a folder on disk, or memory in tests. Names are plain file names.</summary>
/// <remarks>Called from the save writer's thread as well as the main thread.</remarks>
public interface IStorage
{
    /// <summary>Where the files are, as the player would look for them (a folder's full path).</summary>
    string location { get; }

    /// <summary>True when <paramref name="name"/> is a file.</summary>
    bool Exists(string name);

    /// <summary>True when a folder stands where the file <paramref name="name"/> would be.</summary>
    bool IsFolder(string name);

    /// <summary>The whole content of <paramref name="name"/>; throws when it is missing or cannot be read.</summary>
    byte[] Read(string name);

    /// <summary>Writes <paramref name="name"/> whole (replacing it) and makes sure it reached the disk.</summary>
    void WriteDurable(string name, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Puts <paramref name="source"/> in the place of <paramref name="destination"/> in one step, keeping the
    /// previous destination (when there was one) as <paramref name="backup"/>; <paramref name="source"/> is gone after.
    /// </summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames <paramref name="source"/> to <paramref name="destination"/>, which must not exist.</summary>
    void Move(string source, string destination);

    /// <summary>Removes <paramref name="name"/> when it is there.</summary>
    void Delete(string name);
}
