/*
 * Checks which folders the screenshot tour accepts as its output, from two sides. The refusal
 * cases start the built game on a virtual screen and compare the folder's bytes before and after
 * the run. The acceptance cases call the claim and clear steps directly in the test process, where
 * a null result means the folder was taken. All cases share a temporary root that is deleted after
 * each test, except the unwritable one, which uses a mount of its own.
 */
using Coinkeep.Desktop;
using Xunit.Abstractions;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// The tour's folder: the tour writes into a new or empty folder, or one an earlier tour marked as its own, and refuses
/// any other before it plays, touching nothing in it.
/// </summary>
public sealed class TourFolderTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string root = Path.Combine(Path.GetTempPath(), "coinkeep-tourdir-" + Guid.NewGuid().ToString("N"));
    private string dir => Path.Combine(root, "tour");

    public TourFolderTests(ITestOutputHelper output)
    {
        this.output = output;
        // Only the root is made here. The tour's folder stays missing, so the new-folder case
        // really starts without one.
        Directory.CreateDirectory(root);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [XvfbTheory]
    [InlineData("a picture of the player's")]
    [InlineData("the player's pictures, notes and save")]
    [InlineData("a folder that cannot be written")]
    public void AFolderTheTourDidNotWrite_IsRefusedBeforeItPlays_AndLeftAsItWas(string what)
    {
        TinyTmpfs? mount = null;
        string folder = dir;
        if (what == "a folder that cannot be written")
        {
            mount = TinyTmpfs.TryMount(readOnly: true, _ => { }, out string why);
            // Without the right to mount, the case ends here and counts as passed, with the reason
            // in the test output.
            if (mount == null)
            {
                output.WriteLine($"no read-only tmpfs ({why}); this case is not run here");
                return;
            }
            folder = mount.path;
        }
        // Disposing a null mount does nothing. A real one is unmounted at the end of the method,
        // after the folder has been compared.
        using var unmount = mount;
        if (what == "a picture of the player's") WriteIn(folder, "01-holiday.png", "the player's own picture");
        if (what.StartsWith("the player's", StringComparison.Ordinal))
        {
            WriteIn(folder, "03-beach.png", "a picture");
            WriteIn(folder, "notes.txt", "notes");
            WriteIn(Path.Combine(folder, "save"), "save.json", "{}");
        }
        // Taken after the case's files are written, so any difference later comes from the game.
        var before = FolderBytes.Of(folder);

        var r = DesktopRun.UnderVirtualScreen([DesktopRun.DotnetHost(), DesktopRun.AppPath(), "--tour", folder]);

        Assert.DoesNotContain("Unhandled exception", r.stderr);
        Assert.True(r.exitCode == 1, $"exit code {r.exitCode}\n{r.stderr}");
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("coinkeep: --tour: ", line);
        FolderBytes.AssertSame(before, FolderBytes.Of(folder), "the tour's folder");
    }

    private static void WriteIn(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>What the game does with the folder before the tour plays: claims it, then (holding its save) clears it.</summary>
    private static string? Prepare(Options options) => TourFolder.Claim(options) ?? TourFolder.Clear(options);

    [Theory]
    [InlineData("a new folder")]
    [InlineData("an empty folder")]
    [InlineData("an earlier tour's folder")]
    public void ANewEmptyOrEarlierTourFolder_IsTaken_AndOnlyTheTourOwnFilesGo(string what)
    {
        if (what == "an empty folder") Directory.CreateDirectory(dir);
        var options = Options.Parse(["--tour", dir], out _)!;
        if (what == "an earlier tour's folder")
        {
            // The first call leaves the mark that makes this an earlier tour's folder. It has to
            // come before the files are written, or the folder would be a stranger's.
            Assert.Null(Prepare(options));
            WriteIn(dir, "01-first-steps.png", "an earlier picture");
            WriteIn(dir, "notes.txt", "the player's notes beside them");
            WriteIn(Path.Combine(dir, "save"), "save.json", "{}");
        }

        Assert.Null(Prepare(options));

        Assert.False(File.Exists(Path.Combine(dir, "01-first-steps.png")));
        Assert.False(File.Exists(Path.Combine(dir, "save", "save.json")));
        // Only the earlier-tour case wrote notes, so they must exist there and nowhere else.
        Assert.Equal(what == "an earlier tour's folder", File.Exists(Path.Combine(dir, "notes.txt")));
        // The mark, whatever the folder was, so that the next tour knows it.
        Assert.Single(Directory.GetFiles(dir), f => Path.GetFileName(f) != "notes.txt");
        Assert.Null(Prepare(options));
    }
}
