/*
 * Builds a recording at one fixed path in a temporary folder, runs the built game on it with
 * `--replay`, and judges the run by its exit code, its output and what is left on disk. The tests
 * that expect a refusal write the input first, take a `FolderBytes` snapshot, run the game, then
 * compare with a second snapshot, so the input itself never counts as a change. Damage to the
 * start data must end in exit code 1 with one line on stderr, while damage in a later frame must
 * end in exit code 0 with a message on stdout. The last test repeats the screen size cases in a
 * window on a virtual display.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// Recordings a hostile or unlucky user hands to <c>--replay</c>, through the real executable: names that lead out of the
/// save folder, lengths and counts that do not fit, a pipe or a device in place of a file, and screen sizes no window
/// can take. Each is refused in one line (or stops the replay at the damaged frame) and no file changes.
/// </summary>
public sealed class HostileRecordingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder and the
    /// fixed file names below cannot collide.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "coinkeep-hostile-" + Guid.NewGuid().ToString("N"));
    private string recording => Path.Combine(root, "session.replay");
    /// <summary>
    /// The tests never create this folder, so a run that made it before refusing would show up as a
    /// new entry in the snapshot.
    /// </summary>
    private string replayed => Path.Combine(root, "replayed");

    public HostileRecordingTests() => Directory.CreateDirectory(root);

    /// <summary>
    /// The recursive delete removes a link itself, not its target, so the case that links to
    /// /dev/zero cleans up like the others.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    private static void AssertRefusedInOneLine(DesktopRun.Result r, string message)
    {
        Assert.True(r.exitCode == 1, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
        // Empty entries are dropped so that the final newline is not taken for a second line; no
        // output at all fails here too.
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("coinkeep: --replay: ", line);
        Assert.Contains(message, line);
    }

    [Theory]
    [InlineData("../victim/save.json")]
    [InlineData("{root}/victim/save.json")]
    [InlineData("save.json/../../victim/save.json")]
    [InlineData("notes.txt")]
    public void AStartFileNamedOutsideTheSaveList_IsRefused_AndNoFileIsWritten(string name)
    {
        Directory.CreateDirectory(Path.Combine(root, "victim"));
        // The file has to exist before the snapshot, so that overwriting it shows as a changed
        // hash and not only as a new entry.
        File.WriteAllText(Path.Combine(root, "victim", "save.json"), "the player's own save");
        // Attribute arguments must be constants, so `{root}` stands in the test data and becomes
        // the real folder here, which gives an absolute path.
        File.WriteAllBytes(recording, CraftedRecording.Make(h => h.startFiles[name.Replace("{root}", root)] = "{\"version\": 1, \"values\": {}}"u8.ToArray()));
        var before = FolderBytes.Of(root);

        var r = HeadlessRun.Of("--replay", recording, "--save-dir", replayed);

        AssertRefusedInOneLine(r, "is not one of save.json, save.json.bak, settings.json");
        FolderBytes.AssertSame(before, FolderBytes.Of(root), "the test's folder");
    }

    /// <summary>
    /// Each text is a key into both switches of `Put`. One that the first switch and the pipe and
    /// link checks don't know becomes the oversized file, so a new case needs its own arm there.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "header length near 2^31", "block length near 2^31", "frame count below zero", "more frames than the block holds",
        "dropped frames below zero", "start level past the last", "start level below 0", "unknown start screen",
        "screen width 0", "screen height -5", "screen width 30000", "a pipe", "a link to /dev/zero", "past the size limit",
    };

    /// <summary>Puts the damaged recording (or what stands in its place) at <see cref="recording"/>; returns what the refusal says.</summary>
    private string Put(string damage)
    {
        var good = CraftedRecording.Make();
        // The block's length is patched one byte past this offset and its frame count four bytes
        // after that.
        int block = CraftedRecording.FirstBlockAt(good);
        // Null means that the case is not a matter of changed bytes and is set up below. The
        // lengths sit just under int.MaxValue, so adding even a small offset to one in 32 bits
        // would overflow.
        byte[]? bytes = damage switch
        {
            "header length near 2^31" => CraftedRecording.WithInt32(good, 18, int.MaxValue - 10),
            "block length near 2^31" => CraftedRecording.WithInt32(good, block + 1, int.MaxValue - 2),
            "frame count below zero" => CraftedRecording.WithInt32(good, block + 5, -5),
            "more frames than the block holds" => CraftedRecording.WithInt32(good, block + 5, 1_000_000),
            "dropped frames below zero" => WithInt64(good, 10, -1),
            "start level past the last" => CraftedRecording.Make(h => h.startLevel = 16),
            "start level below 0" => CraftedRecording.Make(h => h.startLevel = -3),
            "unknown start screen" => CraftedRecording.Make(h => h.startScreen = "shop"),
            "screen width 0" => CraftedRecording.Make(h => h.screenWidth = 0),
            "screen height -5" => CraftedRecording.Make(h => h.screenHeight = -5),
            "screen width 30000" => CraftedRecording.Make(h => h.screenWidth = 30000),
            _ => null,
        };
        if (bytes != null) File.WriteAllBytes(recording, bytes);
        else if (damage == "a pipe") Run("mkfifo", recording);
        else if (damage == "a link to /dev/zero") File.CreateSymbolicLink(recording, "/dev/zero");
        else
        {
            // A sparse file: its size is what counts, and it takes no room on the disk.
            using var big = new FileStream(recording, FileMode.Create);
            big.Write(good);
            // 300 * 1,048,576 is 314,572,800 bytes; the good recording stays at the start and the
            // rest reads as zeros.
            big.SetLength(300L << 20);
        }
        // The guarded arm takes the three cases that begin with "screen"; the last arm takes the
        // bad block length and both bad frame counts, which share one message.
        return damage switch
        {
            "a pipe" or "a link to /dev/zero" => "not a regular file",
            "past the size limit" => "larger than",
            "start level past the last" or "start level below 0" => "startLevel",
            "unknown start screen" => "startScreen",
            "dropped frames below zero" => "dropped",
            _ when damage.StartsWith("screen", StringComparison.Ordinal) => "screen",
            "header length near 2^31" => "the header is cut short",
            _ => "it holds no frame to play",
        };
    }

    private static byte[] WithInt64(byte[] file, int at, long value)
    {
        var copy = (byte[])file.Clone();
        // Eight bytes are written, so a value at offset 10 ends at 17, just before the header
        // length at 18.
        BinaryPrimitives.WriteInt64LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    private static void Run(string program, params string[] args)
    {
        var r = DesktopRun.Start(program, args, timeoutSeconds: 10);
        Assert.True(r.exitCode == 0, $"{program}: {r.stderr}");
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedRecording_IsRefusedInOneLine_WithoutAHangOrAStackTrace_AndNoFileIsWritten(string damage)
    {
        string says = Put(damage);
        // The snapshot notes a pipe or a link without opening it, so it cannot hang on these
        // inputs.
        var before = FolderBytes.Of(root);
        var clock = Stopwatch.StartNew();

        var r = HeadlessRun.Of("--replay", recording, "--save-dir", replayed);

        AssertRefusedInOneLine(r, says);
        // The run itself may take 60 seconds before its timeout, so this stricter bound also fails
        // one that ends late.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"took {clock.Elapsed}");
        FolderBytes.AssertSame(before, FolderBytes.Of(root), "the test's folder");
    }

    /// <summary>A recording whose frames from the 61st on claim a screen of <paramref name="width"/> x 720.</summary>
    private static byte[] ResizedAtFrame61(int width) => CraftedRecording.Make(screenOf: f => f < 60 ? (1280, 720) : (width, 720));

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(30000)]
    public void AFrameWithAScreenSizeNoWindowTakes_StopsTheReplayThere(int width)
    {
        // Frame indexes 0 to 59 keep 1280 x 720 and index 60 is the first bad one, which the game,
        // counting from one, reports as frame 61.
        File.WriteAllBytes(recording, ResizedAtFrame61(width));

        var r = HeadlessRun.Of("--replay", recording);

        Assert.True(r.exitCode == 0, r.stderr);
        Assert.Contains("replay: frame 61 is damaged (", r.stdout);
        // The reason must stand on the same line as the frame number, and that line may appear
        // only once.
        Assert.Contains("screen", r.stdout.Split('\n').Single(l => l.Contains("frame 61 is damaged")));
    }

    [XvfbTheory]
    [InlineData("header", 0)]
    [InlineData("header", -5)]
    [InlineData("header", 30000)]
    [InlineData("frame", 0)]
    [InlineData("frame", -5)]
    [InlineData("frame", 30000)]
    public void InTheWindow_ARecordedScreenSizeOutOfBounds_NeverReachesTheWindow(string where, int width)
    {
        File.WriteAllBytes(recording, where == "header" ? CraftedRecording.Make(h => h.screenWidth = width) : ResizedAtFrame61(width));

        var r = DesktopRun.UnderVirtualScreen([DesktopRun.DotnetHost(), DesktopRun.AppPath(), "--replay", recording, "--no-aa"]);

        Assert.DoesNotContain("Unhandled exception", r.stderr);
        // The header's size is refused before any frame plays, whereas the frame case first plays
        // 60 good frames and then ends normally.
        if (where == "header")
        {
            Assert.True(r.exitCode == 1, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
            Assert.Contains("screen", Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        else
        {
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
            Assert.Contains("replay: frame 61 is damaged (", r.stdout);
        }
    }
}
