/*
 * Runs the built game as a separate process with no display and judges the run-file options by
 * exit code, standard output, standard error and the log. Write puts each input into a temporary
 * folder and hands back its path for the command line, and Run starts the process and waits for
 * it. xUnit makes a new instance for every test case, so each case has its own folder and nothing
 * carries over.
 */
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Tests.Runs;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The command line's run files: --verify says in one line whether a run's claim holds, --run opens one; a bad file gets one line.</summary>
public sealed class RunFileCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coinkeep-runs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// An unhandled exception would also end the process with a nonzero code, so it is ruled out
    /// here, before the callers take exit code 1 to mean a tidy refusal.
    /// </summary>
    private static DesktopRun.Result Run(params string[] args)
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), .. args], withoutDisplay: true, timeoutSeconds: 120);
        Assert.DoesNotContain("Unhandled exception", r.stderr);
        return r;
    }

    [Fact]
    public void Verify_SaysVerifiedForARealRun_AndNotForAChangedClaim()
    {
        var real = Write("real.ckrun", RunFile.Write(RecordedRuns.Level2Win));
        var r = Run("--verify", real);
        Assert.True(r.exitCode == 0, r.stdout + r.stderr);
        // Dropping empty entries removes the piece after the final newline, so Assert.Single fails
        // on any second line of output.
        var line = Assert.Single(r.stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^level 2, won, \d+ coins kept in \d+:\d\d, 4 waves: verified$", line);

        // Going through bytes and back gives a separate run to alter, leaving
        // RecordedRuns.Level2Win as it was. Only the claimed waves change, from 4 to 3, so playing
        // it again still wins and disagrees with the claim.
        var copy = RunFile.Read(RunFile.Write(RecordedRuns.Level2Win), GameContent.Shipped.levelCount);
        copy.outcome = copy.outcome!.Value with { wavesReached = 3 };
        var claimed = Write("claimed.ckrun", RunFile.Write(copy));
        r = Run("--verify", claimed);
        Assert.Equal(1, r.exitCode);
        Assert.Contains(", 3 waves: NOT verified (played again it won", Assert.Single(r.stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("--verify")]
    [InlineData("--run")]
    public void ABadRunFile_IsRefusedInOneLine(string option)
    {
        // The byte 9 straight after the letters CKRUN is what the expected message reports as
        // version 9.
        var bad = Write("bad.ckrun", "CKRUN\u0009\u0000 not a run"u8.ToArray());
        // The frame limit matters if --run wrongly accepts the file: the game then stops after 2
        // frames instead of running into the timeout.
        var r = Run(option, bad, "--headless", "--frames", "2");
        Assert.Equal(1, r.exitCode);
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"coinkeep: {option}: cannot read '{bad}': run file version 9; this game reads 1", line);
    }

    [Theory]
    [InlineData(new[] { "--date", "2025-02-30" }, "--date: '2025-02-30' is not a date written YYYY-MM-DD")]
    [InlineData(new[] { "--date" }, "--date needs a value")]
    [InlineData(new[] { "--verify", "{folder}/none.ckrun" }, "--verify: there is no file")]
    [InlineData(new[] { "--run", "{folder}/none.ckrun" }, "--run: there is no file")]
    [InlineData(new[] { "--run", "{folder}", "--level", "2" }, "--run opens its own screen at start-up")]
    public void RunOptionsMistakes_GetOneLine(string[] args, string message)
    {
        // Attribute arguments must be constants, so the folder is filled in here. In the last case
        // it is an existing folder, not a run file, yet the clash with --level is what must be
        // reported.
        var r = Run([.. args.Select(a => a.Replace("{folder}", folder))]);
        Assert.Equal(1, r.exitCode);
        Assert.Contains(message, Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Run_OpensTheSharedRunAtStartUp()
    {
        var real = Write("real.ckrun", RunFile.Write(RecordedRuns.Level2Win));
        // The test does not create this folder; the game has to, or reading the log below fails.
        string save = Path.Combine(folder, "save");
        var r = Run("--run", real, "--headless", "--frames", "3", "--save-dir", save, "--date", "2025-06-01");
        Assert.True(r.exitCode == 0, r.stderr);
        Assert.Contains($"shared run {real} opened", File.ReadAllText(Path.Combine(save, "coinkeep.log")));
    }
}
