using System.Text.RegularExpressions;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The window's own frame: input, sound, layout and drawing around the game's step.</summary>
public sealed class WindowFrameTests
{
    /// <summary>
    /// The village walked through with the frame-time overlay on, and the last level at triple speed until its thieves
    /// are on the road: the log's count of what the window's own work allocated in steady frames must be 0.
    /// </summary>
    [XvfbFact]
    public void SteadyWindowFrames_AllocateNothing_InTheVillageAndInABusyLevel()
    {
        foreach (var (args, settings) in new[]
        {
            (new[] { "--walk", "0.3,1", "--frames", "600", "--fps" }, "{\"version\": 1}"),
            (new[] { "--level", "15", "--walk", "0,1", "--frames", "1800" }, "{\"version\": 1, \"gameSpeed\": 3}"),
        })
        {
            using var run = SmokeRun.OfTheBuild();
            Directory.CreateDirectory(run.save);
            File.WriteAllText(Path.Combine(run.save, "settings.json"), settings);
            run.Start([.. args, "--no-aa"]);

            string log = run.Log();
            var counted = Regex.Match(log, @"in (\d+) steady frames the window's own work allocated (\d+) bytes \(in (\d+) frames\)");
            Assert.True(counted.Success, log);
            Assert.True(int.Parse(counted.Groups[1].Value) > 300, $"too few steady frames to judge: {counted.Value}");
            Assert.True(counted.Groups[2].Value == "0", $"{string.Join(' ', args)}: {counted.Value}");
        }
    }
}
