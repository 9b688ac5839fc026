using System.Text.RegularExpressions;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The line a window run logs at its end about what its steady frames allocated, and the runs that judge it.</summary>
internal static class SteadyFrames
{
    /// <summary>
    /// Plays <paramref name="session"/> on fixed steps without anti-aliasing, the player's settings being
    /// <paramref name="settings"/>, and fails unless its steady frames allocated nothing.
    /// </summary>
    public static void AssertNoneAllocate(SmokeRun session, string[] args, string settings)
    {
        using var run = session;
        Directory.CreateDirectory(run.save);
        run.environment["SETTINGS"] = Path.Combine(run.save, "settings.json");
        File.WriteAllText(Path.Combine(run.save, "settings.json"), settings);
        run.Start([.. args, "--fixed-step", "--no-aa"]);

        AssertWindowAllocatedNothing(run.Log(), string.Join(' ', args));
    }

    /// <summary>Fails unless the log says the window's own work allocated 0 bytes in more than 300 steady frames.</summary>
    public static void AssertWindowAllocatedNothing(string log, string what)
    {
        var counted = Regex.Match(log, @"in (\d+) steady frames the window's own work allocated (\d+) bytes \(in (\d+) frames\)");
        Assert.True(counted.Success, log);
        Assert.True(int.Parse(counted.Groups[1].Value) > 300, $"{what}: too few steady frames to judge: {counted.Value}");
        Assert.True(counted.Groups[2].Value == "0", $"{what}: {counted.Value}");
    }
}
