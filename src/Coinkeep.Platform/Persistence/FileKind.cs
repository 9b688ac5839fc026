namespace Coinkeep.Platform;

/// <summary>What stands at a path on disk, links followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    /// <summary>A pipe, a device or a socket: never read whole nor replaced by the game.</summary>
    Other,
}
