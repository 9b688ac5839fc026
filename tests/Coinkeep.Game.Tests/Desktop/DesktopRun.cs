using System.Diagnostics;
using System.Reflection;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>Runs the built desktop executable and captures what it printed.</summary>
internal static class DesktopRun
{
    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>The coinkeep app built beside these tests (same configuration).</summary>
    public static string AppPath()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = baseDir.Name;
        string configuration = baseDir.Parent!.Name;
        var root = baseDir;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Coinkeep.slnx"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("cannot find the repository root from " + AppContext.BaseDirectory);
        string app = Path.Combine(root.FullName, "src", "Coinkeep.Desktop", "bin", configuration, tfm, "coinkeep.dll");
        if (!File.Exists(app)) throw new FileNotFoundException("the desktop app was not built", app);
        return app;
    }

    /// <summary>The version of the repository's build settings, which the game's assembly carries too.</summary>
    public static string StampedVersion =>
        typeof(DesktopRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>The packaged icon: 256 pixels square, clear at the corners, the gold coin opaque in the middle.</summary>
    public static void AssertIsTheIcon(string png)
    {
        var (width, height, rgba) = PngPixels.Read(png);
        Assert.Equal((256, 256), (width, height));
        int Pixel(int x, int y) => (y * width + x) * 4;
        foreach (var (x, y) in new[] { (0, 0), (255, 0), (0, 255), (255, 255) })
            Assert.True(rgba[Pixel(x, y) + 3] == 0, $"corner ({x},{y}) is not transparent");
        int centre = Pixel(128, 128);
        Assert.Equal(255, rgba[centre + 3]);
        Assert.True(rgba[centre] > 200 && rgba[centre + 1] > 150 && rgba[centre + 2] < 160, "the centre is not gold");
    }

    public static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static bool HasXvfbRun() => FindOnPath("xvfb-run") != null;

    /// <summary>
    /// Runs <paramref name="command"/> under xvfb-run on a 1280x720 virtual screen. xvfb-run is handed an
    /// authority file of ours: left to make its own temporary folder, it sometimes fails to remove it under load
    /// and then exits 5 in place of the game's own exit code.
    /// </summary>
    public static Result UnderVirtualScreen(IEnumerable<string> command, IReadOnlyDictionary<string, string>? environment = null)
    {
        string auth = Path.Combine(Path.GetTempPath(), "coinkeep-xauth-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(auth, []);
        try
        {
            return Start("xvfb-run", ["-a", "-f", auth, "-s", "-screen 0 1280x720x24", .. command], timeoutSeconds: WindowTimeoutSeconds, environment: environment);
        }
        finally { File.Delete(auth); }
    }

    /// <summary>How long a window session may take: minutes on a machine busy with other work, seconds on a quiet one.</summary>
    private const int WindowTimeoutSeconds = 600;

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Runs <paramref name="program"/> with the arguments; <paramref name="withoutDisplay"/> hides every display.</summary>
    public static Result Start(string program, IEnumerable<string> args, bool withoutDisplay = false, int timeoutSeconds = 180,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        if (withoutDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}

/// <summary>A test that needs a virtual screen; skipped with the reason where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window smoke test runs under xvfb-run, which exists only on Linux";
        else if (!DesktopRun.HasXvfbRun()) Skip = "xvfb-run is not installed, so no virtual screen can be had (apt-get install xvfb xauth; .ci/run does this)";
    }

    /// <summary>Programs the test also needs on the path, separated by spaces, such as xdotool to press keys in the window.</summary>
    public string? needs
    {
        get => neededTool;
        set
        {
            neededTool = value;
            foreach (var tool in (value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (Skip == null && DesktopRun.FindOnPath(tool) == null)
                    Skip = $"{tool} is not installed (apt-get install {PackageOf(tool)}; .ci/run does this)";
        }
    }

    private static string PackageOf(string tool) => tool == "xwd" ? "x11-apps" : tool;

    private string? neededTool;
}
