using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// The UI font: a TTF with Latin and Cyrillic glyphs found through fontconfig, or raylib's built-in
/// font when none can be loaded (then Cyrillic letters are drawn as their Latin look-alikes).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int AtlasSize = 48;

    public Font font { get; }
    public bool hasCyrillic { get; }
    public bool isFallback { get; }
    public string source { get; }

    /// <param name="found">The font file's search, when it was started earlier (it asks fontconfig, a process of its own,
    /// which can run while the window opens); else the search runs here.</param>
    public FontLibrary(Action<string>? log = null, Task<string?>? found = null)
    {
        string? file = found != null ? found.Result : FindFontFile();
        Font f = default;
        if (file != null)
        {
            int[] cps = Codepoints();
            f = LoadFontEx(file, AtlasSize, cps, cps.Length);
        }
        if (file != null && IsFontValid(f) && f.GlyphCount > 0)
        {
            font = f;
            source = file;
            var tex = f.Texture;
            GenTextureMipmaps(ref tex);
            SetTextureFilter(tex, TextureFilter.Trilinear);
            font = f with { Texture = tex };
        }
        else
        {
            font = GetFontDefault();
            isFallback = true;
            source = "built-in";
            log?.Invoke(file == null ? "no TTF font found through fontconfig; using the built-in font" : $"could not load {file}; using the built-in font");
        }
        hasCyrillic = GetGlyphInfo(font, 0x0422).Value == 0x0422;
    }

    /// <summary>The file of a sans-serif font with Cyrillic: fontconfig first, then well-known paths.</summary>
    public static string? FindFontFile()
    {
        string? env = Environment.GetEnvironmentVariable("COINKEEP_FONT");
        // Once set, the variable settles the search: a path that does not exist gives null, and so
        // the built-in font, without asking fontconfig.
        if (!string.IsNullOrEmpty(env)) return File.Exists(env) ? env : null;
        foreach (var pattern in (string[])["DejaVu Sans:style=Book", "sans-serif:lang=ru"])
        {
            string? f = FcMatch(pattern);
            if (f != null) return f;
        }
        foreach (var p in (string[])[
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            @"C:\Windows\Fonts\segoeui.ttf",
            @"C:\Windows\Fonts\arial.ttf",
            "/System/Library/Fonts/Supplemental/Arial.ttf"])
        {
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            // fc-match names its nearest font even when nothing fits the pattern, so the answer is
            // checked here; a .ttc collection, for example, gives null and the caller moves on.
            bool usable = p.ExitCode == 0 && output.Length > 0 && File.Exists(output)
                && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? output : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this system
        }
    }

    private static int[] Codepoints()
    {
        var cps = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) cps.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) cps.Add(c);
        for (int c = 0x0410; c <= 0x044F; c++) cps.Add(c);
        cps.AddRange([0x0401, 0x0451, 0x2014, 0x2013, 0x2026, 0x2116, 0x00D7, 0x2022, 0x221E, 0x2192]);
        return cps.ToArray();
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib, so only a font loaded here is unloaded.
        if (!isFallback) UnloadFont(font);
    }
}
