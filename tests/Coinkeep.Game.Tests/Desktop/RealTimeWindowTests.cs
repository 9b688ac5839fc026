namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// The one window run on real time, as a player plays: every frame steps the game by the time the one before took,
/// capped at 60 a second. It judges only what that time cannot change: the frames run, the picture drawn, the log,
/// and the recording, whose frames keep their measured times, replaying headless to the same save.
/// </summary>
public sealed class RealTimeWindowTests
{
    [XvfbFact]
    public void ASessionOnRealTime_DrawsAGameFrame_AndReplaysHeadlessToTheSameSaveBytes()
    {
        using var run = SmokeRun.OfTheBuild();
        run.Start("--frames", "300", "--level", "1", "--walk", "0.6,0.4", "--screenshot", run.shot, "--fps");

        run.AssertShotIsAGameFrame();
        string log = run.Log();
        Assert.Contains("game started", log);
        Assert.Contains("entering level 1", log);
        Assert.Contains("ran 300 frames", log);
        Assert.Matches(@"last \d+ frames: mean", log);
        Assert.Contains("Coinkeep closing", log);

        // Without a save folder the replay keeps its save in memory and logs to standard output.
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--headless", "--replay", Path.Combine(run.save, "coinkeep.replay")],
            withoutDisplay: true);

        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\n{r.stderr}");
        Assert.Contains("played 300 frames; the save is the one the recorded session ended with", r.stdout);
    }
}
