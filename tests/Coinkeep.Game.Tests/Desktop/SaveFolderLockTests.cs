using System.Text.Json;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// One save folder, one game: a second game on a folder in use says so in one line and touches nothing, and a game
/// killed outright leaves a whole save and no lock behind.
/// </summary>
public sealed class SaveFolderLockTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "coinkeep-lock-" + Guid.NewGuid().ToString("N"));
    private string save => Path.Combine(root, "save");

    public SaveFolderLockTests() => Directory.CreateDirectory(save);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static void AssertRefusedAsInUse(DesktopRun.Result r, string folder)
    {
        Assert.True(r.exitCode == 6, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"coinkeep: the save folder {folder} is in use by another Coinkeep; close that game first", line);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("replay")]
    public void AFolderInUse_IsRefusedInOneLine_AndNoFileInItChanges(string how)
    {
        // The folder of a game that is running: its log and recording, and its save unless it is a replay's.
        File.WriteAllText(Path.Combine(save, "coinkeep.log"), "the running game's log\n");
        File.WriteAllBytes(Path.Combine(save, "coinkeep.replay"), CraftedRecording.Make());
        if (how == "play") File.WriteAllText(Path.Combine(save, "save.json"), """{"version": 1, "values": {"res.Coins.count": {"type": "float", "value": 50}}}""");
        string recording = Path.Combine(root, "other.replay");
        File.WriteAllBytes(recording, CraftedRecording.Make());
        using var held = new FileStream(Path.Combine(save, "coinkeep.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        var before = FolderBytes.Of(root);

        var r = how == "play" ? HeadlessRun.Of("--frames", "30", "--level", "1", "--save-dir", save) : HeadlessRun.Of("--replay", recording, "--save-dir", save);

        AssertRefusedAsInUse(r, save);
        FolderBytes.AssertSame(before, FolderBytes.Of(root), "the folder in use");
    }

    [Fact]
    public void ARunningGame_KeepsASecondOneOut_AndKilledOutright_LeavesAWholeSaveAndLetsTheNextIn()
    {
        string log = Path.Combine(save, "coinkeep.log");
        using (var first = new RunningGame(save, "--level", "1", "--walk", "0.3,0.6"))
        {
            first.WaitForLogLine("scene loaded: level_01");
            // The level's start coins are saved within a second of game time; headless, that passes in a blink.
            Thread.Sleep(300);

            AssertRefusedAsInUse(HeadlessRun.Of("--frames", "5", "--save-dir", save), save);
            Assert.StartsWith("Coinkeep ", RunningGame.Read(log));
            first.Kill();
        }

        using (var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(save, "save.json"))))
            Assert.True(doc.RootElement.GetProperty("values").TryGetProperty("res.Coins.temp", out _), "the level's start is not in the save");
        HeadlessRun.Ok("--frames", "5", "--save-dir", save);
        string after = File.ReadAllText(log);
        Assert.DoesNotContain("damaged", after);
        Assert.Contains("ran 5 frames headless", after);
    }
}
