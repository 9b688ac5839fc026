namespace Coinkeep.Game.Tests.Desktop;

/// <summary>A table of window cases that need a virtual screen; skipped with the reason where xvfb-run is missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window tests run under xvfb-run, which exists only on Linux";
        else if (!DesktopRun.HasXvfbRun()) Skip = "xvfb-run is not installed, so no virtual screen can be had (apt-get install xvfb xauth; .ci/run does this)";
    }
}
