namespace Coinkeep.Game.Tests.Desktop;

/// <summary>One headless run of the built game, with no display in reach, which must end without a stack trace.</summary>
internal static class HeadlessRun
{
    public static DesktopRun.Result Of(params string[] args)
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--headless", .. args], withoutDisplay: true, timeoutSeconds: 60);
        Assert.DoesNotContain("Unhandled exception", r.stderr);
        return r;
    }

    /// <summary>A run that must end with exit code 0.</summary>
    public static DesktopRun.Result Ok(params string[] args)
    {
        var r = Of(args);
        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\nstdout:\n{r.stdout}\nstderr:\n{r.stderr}");
        return r;
    }
}
