using System.Diagnostics;
using System.Globalization;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>A headless game left running in the background, watched through its log, until the test signals or kills it.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stderr;
    private readonly string log;

    /// <summary>Starts a game that would run for hours on <paramref name="saveDir"/>, with the extra <paramref name="args"/>.</summary>
    public RunningGame(string saveDir, params string[] args)
    {
        log = Path.Combine(saveDir, "coinkeep.log");
        var psi = new ProcessStartInfo(DesktopRun.DotnetHost()) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in (string[])[DesktopRun.AppPath(), "--headless", "--frames", "100000000", "--save-dir", saveDir, .. args]) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        process = Process.Start(psi)!;
        stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
    }

    public int exitCode => process.ExitCode;
    public string errors => stderr.Result;

    /// <summary>The log as it stands, read beside the game that writes it.</summary>
    public static string Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    public void WaitForLogLine(string line)
    {
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(log) && Read(log).Contains(line)))
        {
            if (process.HasExited) Assert.Fail("the game ended early: " + errors);
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no '{line}' in the game's log");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends SIG<paramref name="signal"/> (TERM, HUP, INT) and waits for the game to end.</summary>
    public void Signal(string signal)
    {
        var r = DesktopRun.Start("kill", ["-" + signal, process.Id.ToString(CultureInfo.InvariantCulture)], timeoutSeconds: 10);
        Assert.True(r.exitCode == 0, r.stderr);
        Assert.True(process.WaitForExit(30_000), $"the game did not end on SIG{signal}");
    }

    /// <summary>SIGKILL: no closing save, no end of the recording, nothing the game can do.</summary>
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
