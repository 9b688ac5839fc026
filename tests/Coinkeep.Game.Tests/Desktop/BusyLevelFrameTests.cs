namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The window's own frame in the busiest level, on fixed steps: the last level at triple speed until its thieves are on the road.</summary>
public sealed class BusyLevelFrameTests
{
    [XvfbFact]
    public void SteadyWindowFrames_AllocateNothing_InTheLastLevelAtTripleSpeed() =>
        SteadyFrames.AssertNoneAllocate(SmokeRun.OfTheBuild(), ["--level", "15", "--walk", "0,1", "--frames", "1800"], "{\"version\": 1, \"gameSpeed\": 3}");
}
