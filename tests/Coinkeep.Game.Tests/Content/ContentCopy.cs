using Coinkeep.Game.Content;

namespace Coinkeep.Game.Tests.Content;

/// <summary>A copy of the shipped content files in a folder of its own, to damage in a test; deleted afterwards.</summary>
internal sealed class ContentCopy : IDisposable
{
    public readonly string folder = Path.Combine(Path.GetTempPath(), "coinkeep-content-" + Guid.NewGuid().ToString("N"));

    public ContentCopy()
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(GameContent.ShippedFolder, "*.json"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    /// <summary>Replaces the first occurrence of <paramref name="find"/> in <paramref name="file"/>, which must be there.</summary>
    public void Edit(string file, string find, string replace)
    {
        string path = Path.Combine(folder, file);
        string text = File.ReadAllText(path);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"'{find}' is not in {file}");
        File.WriteAllText(path, string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + find.Length)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
