namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// The published Linux package as a player gets it: the folder's files, and the game playing a level
/// with no .NET installation to lean on.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PublishedGameTests
{
    private static string Folder => PublishedFactAttribute.Folder!;
    private static string Executable => Path.Combine(Folder, "coinkeep");

    [PublishedFact]
    public void TheFolderHoldsOneExecutableWithRaylibTheDesktopEntryAndTheIcon()
    {
        Assert.True(File.Exists(Executable), $"no coinkeep executable in {Folder}");
        Assert.True(File.GetUnixFileMode(Executable).HasFlag(UnixFileMode.OtherExecute), "coinkeep is not executable by everyone");
        Assert.True(File.Exists(Path.Combine(Folder, "libraylib.so")), "the native raylib library is not beside the game");
        Assert.False(File.Exists(Path.Combine(Folder, "coinkeep.dll")), "the game was published as loose assemblies, not one file");

        string entry = File.ReadAllText(Path.Combine(Folder, "coinkeep.desktop"));
        Assert.Contains("Exec=coinkeep", entry);
        Assert.Contains("Icon=coinkeep", entry);
        DesktopRun.AssertIsTheIcon(Path.Combine(Folder, "coinkeep.png"));
    }

    [PublishedFact]
    public void TheFolderCarriesEveryFileTheBuildCopiesBesideTheGame()
    {
        // Content files, sounds and the like sit in folders beside the built assemblies; the package needs them all.
        string build = Path.GetDirectoryName(DesktopRun.AppPath())!;
        foreach (var dir in Directory.GetDirectories(build))
        {
            string name = Path.GetFileName(dir);
            if (name == "runtimes" || name.Contains('-')) continue; // native libraries per runtime, and runtime-specific builds
            foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(build, file);
                Assert.True(File.Exists(Path.Combine(Folder, relative)), $"{relative} is copied beside the built game but is not in {Folder}");
            }
        }
    }

    [PublishedFact]
    public void PlaysALevelWithoutADotnetInstallation()
    {
        string[] game = WithoutDotnet(Executable);
        var version = DesktopRun.Start(game[0], [.. game[1..], "--version"], withoutDisplay: true);
        Assert.True(version.exitCode == 0, version.stderr);
        Assert.Equal("coinkeep " + DesktopRun.StampedVersion, version.stdout.TrimEnd());

        using var run = SmokeRun.OfCommand(game);
        run.Start("--level", "2", "--frames", "600", "--walk", "0.5,1", "--fixed-step", "--screenshot", run.shot);

        run.AssertShotIsAGameFrame();
        string log = run.Log();
        Assert.StartsWith($"Coinkeep {DesktopRun.StampedVersion} started", log);
        Assert.Matches(@"scene loaded: .*\(2\)", log);
        Assert.Contains("ran 600 frames", log);
        // A member the trimmer dropped shows up as an exception the world catches and logs.
        Assert.DoesNotContain("[engine] exception", log);
    }

    /// <summary>
    /// The command that starts <paramref name="executable"/> with DOTNET_ROOT unset and no dotnet on the
    /// PATH; where the machine allows it (root, with unshare), the dotnet installation itself is hidden
    /// too, under an empty folder mounted over it for that process alone, since a framework-dependent
    /// build would still find it in its default place.
    /// </summary>
    private static string[] WithoutDotnet(string executable)
    {
        string[] command = ["env", "-u", "DOTNET_ROOT", "-u", "DOTNET_HOST_PATH", "PATH=" + PathWithoutDotnet(), executable];
        string? installation = DotnetInstallation();
        if (installation == null || DesktopRun.Start("unshare", ["-m", "true"], timeoutSeconds: 30).exitCode != 0) return command;
        return ["unshare", "-m", "sh", "-c", "mount -t tmpfs none \"$0\" && exec \"$@\"", installation, .. command];
    }

    /// <summary>The test's PATH less every folder that holds a dotnet command.</summary>
    private static string PathWithoutDotnet()
    {
        var kept = new List<string>();
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && !File.Exists(Path.Combine(dir, "dotnet"))) kept.Add(dir);
        return string.Join(Path.PathSeparator, kept);
    }

    /// <summary>The folder of the dotnet command these tests run under (links followed), or null.</summary>
    private static string? DotnetInstallation()
    {
        string? dotnet = DesktopRun.FindOnPath("dotnet");
        if (dotnet == null || DesktopRun.FindOnPath("unshare") == null) return null;
        var target = new FileInfo(dotnet).ResolveLinkTarget(returnFinalTarget: true) ?? new FileInfo(dotnet);
        return Path.GetDirectoryName(target.FullName);
    }
}

/// <summary>
/// A test of the published Linux folder named by COINKEEP_PUBLISHED (tools/publish.sh linux-x64 makes
/// it; .ci/run sets the variable); skipped with the reason when it is not set or there is no virtual screen.
/// </summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public static string? Folder => Environment.GetEnvironmentVariable("COINKEEP_PUBLISHED") is { Length: > 0 } f ? Path.GetFullPath(f) : null;

    public PublishedFactAttribute()
    {
        if (Folder == null) Skip = "COINKEEP_PUBLISHED is not set: run tools/publish.sh linux-x64 and set it to the folder it prints (.ci/run does)";
        else if (!OperatingSystem.IsLinux()) Skip = "the published Linux folder runs only on Linux";
        else if (!DesktopRun.HasXvfbRun()) Skip = "xvfb-run is not installed, so no virtual screen can be had (apt-get install xvfb xauth; .ci/run does this)";
    }
}
