using System.Text.Json;

namespace Coinkeep.Game.Content;

/// <summary>Reads the content files of a folder into typed records and checks them; anything wrong ends in one
/// <see cref="ContentException"/> line that names the file, the entry and the reason.</summary>
public static class ContentLoader
{
    public const string LevelsFile = "levels.json";
    public const string VillageFile = "village.json";
    public const string ThievesFile = "thieves.json";
    /// <summary>The largest content file read; the shipped ones are a few kilobytes.</summary>
    public const int MaxFileBytes = 16 << 20;

    public static GameContent Load(string folder)
    {
        var content = Read(folder);
        var problems = ContentCheck.Problems(content, folder);
        if (problems.Count > 0) throw new ContentException(problems[0]);
        return content;
    }

    /// <summary>Reads the files without the checks of <see cref="ContentCheck"/>, for the content lint that lists them all.</summary>
    public static GameContent Read(string folder)
    {
        var kinds = Parse(folder, ThievesFile, ThiefKindsReader.Read);
        var levels = Parse(folder, LevelsFile, root => LevelsReader.Read(root, kinds));
        var village = Parse(folder, VillageFile, root => VillageReader.Read(root, kinds));
        return new GameContent(levels, village, kinds);
    }

    private static T Parse<T>(string folder, string name, Func<ContentNode, T> read)
    {
        string path = Path.Combine(folder, name);
        byte[] bytes;
        try
        {
            bytes = Platform.DiskFile.ReadAll(path, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"content file {path} is missing", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"content file {path} cannot be read: {e.Message}", e);
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException($"content file {path} is not valid JSON: {e.Message}", e);
        }
        using (doc) return read(new ContentNode(doc.RootElement, path, ""));
    }
}
