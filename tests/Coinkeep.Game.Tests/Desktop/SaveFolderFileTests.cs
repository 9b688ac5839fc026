/*
 * Prepares a save folder in an awkward state, runs the real game on it and then reads what the
 * game left: log, save, settings and recording. Every test works under a root folder of its own,
 * where save is the game's folder and its neighbours hold link targets and recorded sound. Files
 * are inspected only after the process has ended, because closing is what writes the final save
 * and ends the recording. Most tests run headless to a frame limit, while the signal tests start a
 * game far longer than needed and end it from outside.
 */
using System.Text;
using System.Text.Json;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// The files of the save folder as a player's system may hold them, through the real executable: a byte-order mark, a
/// save that is a link or a pipe, a settings file with one bad value, folder names that are broken links, and a game
/// asked to end by a signal, which still closes as the window's close button does.
/// </summary>
public sealed class SaveFolderFileTests : IDisposable
{
    // Past the first tutorial, whose start would set the coins afresh.
    private const string Save = """{"version": 1, "values": {"tutor.complete": {"type": "bool", "value": true}, "res.Coins.count": {"type": "float", "value": 50}}}""";
    /// <summary>
    /// Holds 40 coins against the save's 50, so the count after a run tells which of the two files
    /// was loaded.
    /// </summary>
    private const string Backup = """{"version": 1, "values": {"tutor.complete": {"type": "bool", "value": true}, "res.Coins.count": {"type": "float", "value": 40}}}""";

    private readonly string root = Path.Combine(Path.GetTempPath(), "coinkeep-files-" + Guid.NewGuid().ToString("N"));
    private string save => Path.Combine(root, "save");
    private string log => Path.Combine(save, "coinkeep.log");

    /// <summary>
    /// Creating save also creates root above it, which the tests rely on when they put links and
    /// recordings there.
    /// </summary>
    public SaveFolderFileTests() => Directory.CreateDirectory(save);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Parsing raw bytes does not skip a byte-order mark, so this also fails if the game writes its
    /// save back with one. A missing key throws, which fails the test too.
    /// </summary>
    private static float CoinsIn(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        return doc.RootElement.GetProperty("values").GetProperty("res.Coins.count").GetProperty("value").GetSingle();
    }

    [Theory]
    [InlineData("a save and backup with a byte-order mark")]
    [InlineData("a save that is a link")]
    [InlineData("a save that is a pipe")]
    public void TheSave_IsReadAsItStands_AndALinkStaysALink(string what)
    {
        // The link's target lies outside the save folder, as with a synced folder, so a write
        // through the link can be told from one that replaces it.
        string saveFile = Path.Combine(save, "save.json"), elsewhere = Path.Combine(root, "synced", "my-save.json");
        byte[] bom = [0xEF, 0xBB, 0xBF];
        switch (what)
        {
            case "a save and backup with a byte-order mark":
                // Both files get the mark: if the game refused the save, it could not quietly pass
                // by way of a clean backup, and a backup it did load would show 40.
                File.WriteAllBytes(saveFile, [.. bom, .. Encoding.UTF8.GetBytes(Save)]);
                File.WriteAllBytes(saveFile + ".bak", [.. bom, .. Encoding.UTF8.GetBytes(Backup)]);
                break;
            case "a save that is a link":
                Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
                File.WriteAllText(elsewhere, Save);
                File.CreateSymbolicLink(saveFile, elsewhere);
                break;
            case "a save that is a pipe":
                // Opening a pipe for reading waits for a writer, and none ever comes here, so a
                // game that simply opened save.json would hang. The backup is the only readable
                // source of coins.
                var mkfifo = DesktopRun.Start("mkfifo", [saveFile], timeoutSeconds: 10);
                Assert.True(mkfifo.exitCode == 0, mkfifo.stderr);
                File.WriteAllText(saveFile + ".bak", Backup);
                break;
        }

        HeadlessRun.Ok("--frames", "60", "--save-dir", save);

        string lines = File.ReadAllText(log);
        if (what == "a save that is a pipe")
        {
            Assert.Contains("save: save.json is damaged (unreadable: it is not a regular file", lines);
            // The 40 comes from the backup. Reading it from save.json also shows that the pipe has
            // given way to an ordinary file, since a pipe would block this read.
            Assert.Equal(40f, CoinsIn(saveFile));
            return;
        }
        Assert.DoesNotContain("damaged", lines);
        Assert.Empty(Directory.GetFiles(save, "*damaged*"));
        Assert.Equal(50f, CoinsIn(saveFile));
        if (what == "a save that is a link")
        {
            // LinkTarget is null for an ordinary file, so this fails if the save was written by
            // moving a new file over the link.
            Assert.Equal(elsewhere, new FileInfo(saveFile).LinkTarget);
            // The play time written at the close went to the file the link leads to.
            Assert.Contains("stats.playSeconds", File.ReadAllText(elsewhere));
            // No half-finished temporary file may be left beside the target either.
            Assert.False(File.Exists(elsewhere + ".tmp"));
        }
    }

    [Fact]
    public void ASettingsFileWithOneBadValue_KeepsTheRest_AndIsNotMovedAside()
    {
        string settings = Path.Combine(save, "settings.json"), wav = Path.Combine(root, "take.wav");
        // One value has the wrong type and one is out of range, but the text is valid JSON and
        // muted is good, so only the two bad values may fall back to defaults.
        File.WriteAllText(settings, """{"version": 1, "muted": true, "effectsVolume": "loud", "musicVolume": 7}""");
        var before = File.ReadAllBytes(settings);

        // The recording makes muted observable: had it been dropped with the bad values, both
        // volumes would stand at 0.8 and the level's sound could reach the file.
        HeadlessRun.Ok("--frames", "120", "--level", "1", "--save-dir", save, "--record-audio", wav);

        Assert.Equal(before, File.ReadAllBytes(settings));
        Assert.Empty(Directory.GetFiles(save, "*damaged*"));
        string lines = File.ReadAllText(log);
        Assert.Contains("settings: 'effectsVolume' holds \"loud\", not a number; using its default 0.8", lines);
        Assert.Contains("settings: 'musicVolume' holds 7, outside 0 to 1; using its default 0.8", lines);
        // Still muted: the rest of the file was kept.
        Assert.True(WavSamples.Read(wav).Rms() < 1e-4);
    }

    [Theory]
    [InlineData("--save-dir", "{loop}", "'{loop}' is a link that leads round in a loop")]
    [InlineData("--tour", "{loop}", "'{loop}' is a link that leads round in a loop")]
    [InlineData("--save-dir", "{dangling}", "'{dangling}' is a link to '{root}/gone', which does not exist")]
    [InlineData("--record-audio", "{loop}/take.wav", "'{loop}' is a link that leads round in a loop")]
    public void AFolderNameThatIsABrokenLink_IsRefusedForWhatItIs(string option, string value, string message)
    {
        string loop = Path.Combine(root, "loop"), dangling = Path.Combine(root, "dangling");
        // This link points at itself, while the next one points at a name that is never created.
        File.CreateSymbolicLink(loop, loop);
        File.CreateSymbolicLink(dangling, Path.Combine(root, "gone"));
        // Fills both the option's value and the expected message. For {loop}/take.wav the value is
        // a path below the link, but the message must name the link itself.
        string Fill(string s) => s.Replace("{loop}", loop).Replace("{dangling}", dangling).Replace("{root}", root);

        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--headless", "--frames", "5", option, Fill(value)],
            withoutDisplay: true, timeoutSeconds: 60);

        Assert.Equal(1, r.exitCode);
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"coinkeep: {option}: {Fill(message)} (see coinkeep --help)", line);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void ASignalToEnd_ClosesTheGameAsItsCloseButtonWould(string signal)
    {
        using var game = new RunningGame(save, "--level", "1");
        // Waiting for the scene makes the signal reach a game in play rather than one still
        // starting up.
        game.WaitForLogLine("scene loaded: level_01");

        game.Signal(signal);

        Assert.True(game.exitCode == 0, $"exit code {game.exitCode}: {game.errors}");
        AssertClosedNormally($"SIG{signal}");
    }

    [XvfbFact]
    public void ATermSignalToTheWindow_ClosesTheGameAsItsCloseButtonWould()
    {
        // The word game after the script becomes $0, so "$@" starts at the dotnet host. The loop
        // polls the log up to 300 times, 0.2 s apart, about 60 s in all. The signal goes to the
        // game's own process, not to the virtual screen's wrapper, and the final wait makes the
        // game's exit code the script's.
        string script = "\"$@\" & game=$!; for i in $(seq 300); do grep -qs 'scene loaded: level_01' \"$GAME_LOG\" && break; sleep 0.2; done; "
            + "sleep 1; kill -TERM $game; wait $game";
        var r = DesktopRun.UnderVirtualScreen(["bash", "-c", script, "game", DesktopRun.DotnetHost(), DesktopRun.AppPath(),
            "--level", "1", "--frames", "100000", "--no-aa", "--save-dir", save], new Dictionary<string, string> { ["GAME_LOG"] = log });

        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\n{r.stderr}");
        AssertClosedNormally("SIGTERM");
    }

    /// <summary>The closing path ran: the play time saved, the recording ended with the save's fingerprint, the log's last line.</summary>
    private void AssertClosedNormally(string signal)
    {
        string lines = File.ReadAllText(log);
        // The log must name the signal, so a game that merely reached its frame limit does not
        // pass.
        Assert.Contains($"closing on {signal}", lines);
        Assert.EndsWith("Coinkeep closing\n", lines);
        var saved = File.ReadAllBytes(Path.Combine(save, "save.json"));
        Assert.Contains("stats.playSeconds", Encoding.UTF8.GetString(saved));
        // The recording is checked against the save's bytes on disk, so it has to be ended from
        // the final save; writing the save again afterwards with other contents would break the
        // match.
        var recording = SessionRecording.Read(File.ReadAllBytes(Path.Combine(save, "coinkeep.replay")));
        Assert.True(recording.EndsWith(saved), "the recording does not end with the save's fingerprint");
    }
}
