namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The screenshot tour in a window: a picture of each of its moments, from a fresh save of its own, in steady frames that allocate nothing.</summary>
public sealed class TourTests
{
    [XvfbFact]
    public void TheTour_PlaysFromAFreshSave_AndWritesAPictureOfEachMoment_AllDifferentAndNoneFlat_AllocatingNothingInSteadyFrames()
    {
        using var run = SmokeRun.OfTheBuild();
        string dir = Path.Combine(run.folder, "tour");
        var r = DesktopRun.UnderVirtualScreen([DesktopRun.DotnetHost(), DesktopRun.AppPath(), "--tour", dir]);

        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\n{r.stderr}");
        var pictures = Directory.GetFiles(dir, "*.png").Order(StringComparer.Ordinal).ToList();
        Assert.True(pictures.Count >= 12, $"only {pictures.Count} pictures: " + string.Join(", ", pictures.Select(Path.GetFileName)));
        Assert.All(pictures, p => Assert.Matches(@"^\d\d-[a-z0-9-]+\.png$", Path.GetFileName(p)));
        Assert.Equal(Enumerable.Range(1, pictures.Count).Select(i => $"{i:00}-"), pictures.Select(p => Path.GetFileName(p)[..3]));
        foreach (var p in pictures) SmokeRun.AssertIsAGameFrame(p);
        var alike = pictures.GroupBy(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(PngPixels.Read(p).rgba)))
            .Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(Path.GetFileName))).ToList();
        Assert.True(alike.Count == 0, "pictures alike: " + string.Join("; ", alike));
        // It played on a save of its own, under the tour's folder.
        Assert.True(File.Exists(Path.Combine(dir, "save", "save.json")));
        // Trees felled, towers built, waves fought: the window's buffers never grew in a frame that made nothing.
        SteadyFrames.AssertWindowAllocatedNothing(File.ReadAllText(Path.Combine(dir, "save", "coinkeep.log")), "the tour");
    }
}
