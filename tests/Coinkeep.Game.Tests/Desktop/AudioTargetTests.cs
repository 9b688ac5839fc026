/*
 * Runs the real executable headless for 30 frames with its recording aimed at a target path, after
 * preparing what lies at that path. One test expects a refusal that leaves the folder unchanged,
 * the other a finished WAV at the target. xUnit builds the class anew for each case, so each works
 * in a temp folder of its own, removed afterwards.
 */
namespace Coinkeep.Game.Tests.Desktop;

/// <summary><c>--record-audio FILE</c> through the real executable: only a regular file, or nothing, is ever put in FILE's place.</summary>
public sealed class AudioTargetTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "coinkeep-wavtarget-" + Guid.NewGuid().ToString("N"));
    private string target => Path.Combine(root, "take.wav");

    public AudioTargetTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private DesktopRun.Result Record() => HeadlessRun.Of("--frames", "30", "--save-dir", Path.Combine(root, "save"), "--record-audio", target);

    private static void Make(string program, params string[] args)
    {
        var r = DesktopRun.Start(program, args, timeoutSeconds: 10);
        Assert.True(r.exitCode == 0, $"{program}: {r.stderr}");
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a device")]
    [InlineData("a link to /dev/null")]
    [InlineData("a folder")]
    public void ATargetThatIsNoRegularFile_IsRefusedInOneLine_AndLeftAsItWas(string what)
    {
        switch (what)
        {
            case "a pipe": Make("mkfifo", target); break;
            // A null device of the test's own, where the test may make one (root); the real /dev/null is never touched.
            case "a device" when Environment.UserName == "root": Make("mknod", target, "c", "1", "3"); break;
            // Making a device node takes root, so for other users the guarded case above does not
            // match and this one makes a pipe instead.
            case "a device": Make("mkfifo", target); break;
            case "a link to /dev/null": File.CreateSymbolicLink(target, "/dev/null"); break;
            case "a folder": Directory.CreateDirectory(Path.Combine(target, "inside")); break;
        }
        // Taken before the run, because root is also where the run's save folder would go.
        var before = FolderBytes.Of(root);

        var r = Record();

        Assert.True(r.exitCode == 1, $"exit code {r.exitCode}\n{r.stderr}");
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("coinkeep: --record-audio: ", line);
        FolderBytes.AssertSame(before, FolderBytes.Of(root), "the target's folder");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("an old take")]
    [InlineData("a link to an old take")]
    public void ANewOrRegularTarget_GetsTheWav_AndALinkStaysALink(string what)
    {
        string old = Path.Combine(root, "old.wav");
        if (what == "an old take") File.WriteAllText(target, "an older take");
        if (what == "a link to an old take")
        {
            File.WriteAllText(old, "an older take");
            File.CreateSymbolicLink(target, old);
        }

        var r = Record();

        Assert.True(r.exitCode == 0, r.stderr);
        // 30 frames at 60 a second give 0.5 s of sound, read through the link where the target is
        // one.
        Assert.Equal(0.5, WavSamples.Read(target).seconds, 3);
        // LinkTarget is null for a plain file, so this checks both ways: the link survives, and no
        // link appears in the other two cases.
        Assert.Equal(what == "a link to an old take", new FileInfo(target).LinkTarget != null);
        Assert.Empty(Directory.GetFiles(root, "*.part"));
    }
}
