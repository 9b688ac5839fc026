using Coinkeep.Platform;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>Writes the window's picture as a PNG; a file that cannot be written is said in one line on standard error.</summary>
public static class Screenshot
{
    public static bool Write(string path, World world)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = (dir != null ? FolderCheck.Problem(dir) : null) ?? $"its folder cannot be made ({e.Message})";
            Console.Error.WriteLine($"coinkeep: could not write the screenshot {full}: {why}");
            return false;
        }
        var img = LoadImageFromScreen();
        bool ok = ExportImage(img, full);
        UnloadImage(img);
        if (!ok) Console.Error.WriteLine($"coinkeep: could not write the screenshot {full}");
        else world.log.Log($"screenshot written to {full}");
        return ok;
    }
}
