/*
 * Checks what the game leaves in its save folder when the save is damaged, when writing fails, and
 * when a recorded session is played again. The tests prepare a folder, run the real executable
 * through Headless, and then compare the exit code, log and save files. Where no small file system
 * can be mounted, the write failure is tried inside the test process on a storage in memory. The
 * order matters in the replay test, since the first run produces the recording that the later ones
 * read.
 */
using System.Text;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using Xunit.Abstractions;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The desktop's save folder and recordings, through the real executable run headless: damaged, unwritable and full folders, and replays.</summary>
public sealed class DesktopSaveAndReplayTests : IDisposable
{
    /// <summary>
    /// The save and its backup differ in their coins, 50 against 40, so a check can tell which of
    /// the two it is looking at.
    /// </summary>
    private const string Save = """{"version": 1, "values": {"res.Coins.count": {"type": "float", "value": 50}}}""";
    private const string Backup = """{"version": 1, "values": {"res.Coins.count": {"type": "float", "value": 40}}}""";

    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a folder of its
    /// own, created in the constructor and removed in Dispose.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "coinkeep-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopSaveAndReplayTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Leaves the exit code to the caller, because the replay test also needs a run that is
    /// refused; the runs that must succeed are passed to Ok.
    /// </summary>
    private static DesktopRun.Result Headless(params string[] args)
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--headless", .. args], withoutDisplay: true);
        Assert.DoesNotContain("Unhandled exception", r.stderr);
        return r;
    }

    private static void Ok(DesktopRun.Result r) =>
        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");

    [Fact]
    public void ADamagedSave_IsReportedInTheLogFile()
    {
        string save = Path.Combine(dir, "save");
        Directory.CreateDirectory(save);
        // The text is no valid JSON, while the backup beside it is good, so the game has something
        // to fall back on.
        File.WriteAllText(Path.Combine(save, "save.json"), "{ damaged");
        File.WriteAllText(Path.Combine(save, "save.json.bak"), Backup);

        Ok(Headless("--frames", "5", "--save-dir", save));

        string log = File.ReadAllText(Path.Combine(save, "coinkeep.log"));
        Assert.Contains("[engine] save: save.json is damaged", log);
        Assert.Contains("using the backup save.json.bak", log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadOnlyOrFullSaveFolder_KeepsTheGameRunning_AndTheLastGoodSave(bool readOnly)
    {
        using var mount = TinyTmpfs.TryMount(readOnly, d =>
        {
            File.WriteAllText(Path.Combine(d, "save.json"), Save);
            File.WriteAllText(Path.Combine(d, "save.json.bak"), Backup);
        }, out string why);
        // Mounting can be refused on a machine, so the test then takes the route through memory
        // with the matching failure text, and the output says which of the two was run.
        if (mount == null)
        {
            output.WriteLine($"no tmpfs ({why}); ran the game on a stand-in storage whose writes fail");
            StandInStorageKeepsTheGameRunning(readOnly ? "Read-only file system" : "No space left on device");
            return;
        }
        output.WriteLine($"ran the game on a {(readOnly ? "read-only" : "full")} 64 KiB tmpfs at {mount.path}");

        // Entering a level changes the save (the level's start coins), and 400 frames span a few tries.
        var r = Headless("--frames", "400", "--level", "1", "--save-dir", mount.path);

        Ok(r);
        // The log file lives in the same folder and can't be written either, so the first line on
        // standard error has to say so and the log goes there instead.
        Assert.Contains("coinkeep.log", r.stderr.Split('\n')[0]);
        Assert.Contains("logging to standard error", r.stderr);
        Assert.Contains($"Coinkeep {DesktopRun.StampedVersion} started", r.stderr);
        Assert.Contains("ran 400 frames headless", r.stderr);
        // Several writes fail during the run, but the failure may be reported only once; a line
        // for each try would flood the log.
        Assert.Single(r.stderr.Split('\n'), l => l.Contains("writing save.json in " + mount.path + " failed"));
        Assert.Equal(Save, File.ReadAllText(Path.Combine(mount.path, "save.json")));
        Assert.Equal(Backup, File.ReadAllText(Path.Combine(mount.path, "save.json.bak")));
        // A temporary file left behind would mean that a failed write had not been cleaned up.
        Assert.False(File.Exists(Path.Combine(mount.path, "save.json.tmp")));
    }

    private static void StandInStorageKeepsTheGameRunning(string failure)
    {
        var storage = new MemoryStorage { location = "/stand-in", writeFailure = failure };
        storage.SetBytes("save.json", Encoding.UTF8.GetBytes(Save));
        storage.SetBytes("save.json.bak", Encoding.UTF8.GetBytes(Backup));
        using var f = GameFixture.InLevel(1, storage: storage);
        // Eight steps of one game second, each followed by a flush, give the store repeated
        // chances to write and fail.
        for (int second = 0; second < 8; second++) { f.Step(1f); f.world.store.Flush(); }

        Assert.True(f.world.FindFirstObjectOfType<SaveNotice>()!.wasShown);
        Assert.Equal(Save, Encoding.UTF8.GetString(storage.GetBytes("save.json")!));
        Assert.Equal(Backup, Encoding.UTF8.GetString(storage.GetBytes("save.json.bak")!));
        f.AssertNoFailures();
    }

    [Fact]
    public void AHeadlessSession_ReplaysHeadlessToTheSameSaveBytes()
    {
        string played = Path.Combine(dir, "played"), replayed = Path.Combine(dir, "replayed");
        Directory.CreateDirectory(played);
        File.WriteAllText(Path.Combine(played, "save.json"), Save);
        Ok(Headless("--frames", "900", "--level", "2", "--walk", "0.7,0.5", "--seed", "99", "--save-dir", played));
        string recording = Path.Combine(played, "coinkeep.replay");
        // If the session had left the save as it was, the comparison after the replay would prove
        // little.
        Assert.NotEqual(Save, File.ReadAllText(Path.Combine(played, "save.json")));

        // The replay's folder is given no save, so the coins it starts from have to come out of
        // the recording.
        var r = Headless("--replay", recording, "--save-dir", replayed);

        Ok(r);
        Assert.Equal(File.ReadAllBytes(Path.Combine(played, "save.json")), File.ReadAllBytes(Path.Combine(replayed, "save.json")));
        string log = File.ReadAllText(Path.Combine(replayed, "coinkeep.log"));
        Assert.Contains("seed 99", log);
        Assert.Contains("entering level 2", log);
        Assert.Contains("played 900 frames; the save is the one the recorded session ended with", log);

        // A folder that holds a save is never overwritten by a replay.
        var refused = Headless("--replay", recording, "--save-dir", played);
        Assert.Equal(1, refused.exitCode);
        Assert.Contains("already holds save.json", refused.stderr);
    }
}
