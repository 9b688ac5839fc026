/*
 * Checks that a run can be written to a file of its own, read back, verified and raced. One test
 * calls the saving code on a real temporary folder, where odd entries can block the first names.
 * The other two boot the whole game with a strong hero and drive it through a RunPlayer. One of
 * these wins level 2 and taps the win panel's save button, the other opens run bytes in the
 * shared-run view. Disposing the fixture also fails a test if a component threw.
 */
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Tests.Desktop;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>A won run kept as a file of its own in the save folder, never over anything; a shared run checked, then raced.</summary>
public sealed class SharingTests
{
    [Fact]
    public void SavingARun_TakesTheFirstFreeName_PassingOverAnythingThere_AndReadsBackAsTheRun()
    {
        var folder = Directory.CreateTempSubdirectory("coinkeep-share-").FullName;
        try
        {
            var files = new FileStorage(folder);
            var run = RecordedRuns.Level2Win;
            // A folder, a pipe and a link that leads nowhere stand at the first three names; none is touched.
            Directory.CreateDirectory(Path.Combine(folder, "run-level-02-1.ckrun"));
            // Needs a system with the mkfifo command; the exit code is asserted so that the second
            // name is surely taken before saving starts.
            Assert.Equal(0, DesktopRun.Start("mkfifo", [Path.Combine(folder, "run-level-02-2.ckrun")], timeoutSeconds: 10).exitCode);
            File.CreateSymbolicLink(Path.Combine(folder, "run-level-02-3.ckrun"), Path.Combine(folder, "nowhere"));

            Assert.Equal("run-level-02-4.ckrun", RunSharing.SaveInFolder(files, run, out var problem));
            Assert.Null(problem);
            // The first save now holds number 4 itself, so saving the same run again moves on to 5
            // instead of replacing it.
            Assert.Equal("run-level-02-5.ckrun", RunSharing.SaveInFolder(files, run, out _));
            var read = RunFile.Read(File.ReadAllBytes(Path.Combine(folder, "run-level-02-4.ckrun")), GameContent.Shipped.levelCount);
            Assert.Equal(run.outcome, read.outcome);
            Assert.True(Directory.Exists(Path.Combine(folder, "run-level-02-1.ckrun")));
            Assert.Equal(FileKind.Other, DiskFile.KindOf(Path.Combine(folder, "run-level-02-2.ckrun")));
            // Writing through the dangling link would have created its target, so a missing target
            // shows the link was not followed.
            Assert.False(File.Exists(Path.Combine(folder, "nowhere")));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AWinsSaveRunButton_KeepsThatRun_OnceAWin()
    {
        using var f = RunPlayer.StrongHero();
        var p = new RunPlayer(f);
        f.Step(1.1f);
        f.game.EnterLevel(2);
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        // Returns on any outcome or after 400 seconds without asserting a win; the wait for the
        // win view below is what demands one.
        p.HoldTheLevel(GameContent.Shipped.Level(2));
        var panel = f.game.gameUI.panelWin.gameObject.GetComponentInChildren<SaveRunPanel>()!;
        p.Until(() => f.game.gameUI.panelWinLvl.canvasGroup.interactable, 5f, "the win view did not come");
        Assert.True(panel.btnSave.interactable);
        p.Tap(panel.btnSave);
        Assert.Equal("run-level-02-1.ckrun", panel.savedAs);
        Assert.Contains("run-level-02-1.ckrun", panel.note.text);
        Assert.False(panel.btnSave.interactable);
        var kept = RunFile.Read(f.storage.Read("run-level-02-1.ckrun"), GameContent.Shipped.levelCount);
        Assert.Equal(p.runs.last!.outcome, kept.outcome);
    }

    [Fact]
    public void ASharedRun_IsCheckedThenRaced_AndAFileThatIsNoRunIsSaidToBeOne()
    {
        using var f = RunPlayer.StrongHero();
        var p = new RunPlayer(f);
        f.Step(1.1f);
        var view = f.game.runScreens.shared;
        using (f.world.Enter()) view.Open(RunFile.Write(RecordedRuns.Level2Win), "friend.ckrun");
        Assert.True(view.canvas.enabled);
        // The claim is readable as soon as the view opens, before the check has given its verdict.
        Assert.StartsWith("It claims: won, 20 coins kept in 1:", view.claimTxt.text);
        view.WaitForCheck();
        p.Frame();
        Assert.True(view.isVerified);
        Assert.StartsWith("The result is real", view.statusTxt.text);

        p.Tap(view.btnRace);
        Assert.False(view.canvas.enabled);
        p.Until(() => p.runs.current is { start.level: 2 }, 10f, "the race did not start");
        // Compares references: the racer must hold the very run object the view read.
        Assert.Same(view.shared, p.runs.racer.racing?.run);

        p.Tap(f.game.gameUI.btnHome);
        p.Frames(60);
        // The leading letters alone do not make a run: the bytes after them are refused with a
        // message about the version.
        using (f.world.Enter()) view.Open("CKRUN not a run at all"u8.ToArray(), "junk.ckrun");
        Assert.Null(view.shared);
        Assert.StartsWith("This file is not a run: run file version", view.statusTxt.text);
        Assert.False(view.btnRace.interactable);
        f.AssertNoFailures();
    }
}
