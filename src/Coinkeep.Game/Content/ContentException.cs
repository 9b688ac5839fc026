namespace Coinkeep.Game.Content;

/// <summary>A content file that is missing or says something the game cannot use; the message is one line that names
/// the file, the entry and the reason.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message, Exception? inner = null) : base(message, inner) { }

    public static ContentException At(string file, string where, string reason) =>
        new(where.Length == 0 ? $"content file {file}: {reason}" : $"content file {file}: {where}: {reason}");
}
