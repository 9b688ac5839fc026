/*
 * Checks that one step takes a new world to frame 1.
 */
namespace Coinkeep.Platform.Tests;

public class SmokeTests
{
    [Fact]
    public void World_Steps() { using var w = new World(); w.Step(0.02f); Assert.Equal(1, w.time.frameCount); }
}
