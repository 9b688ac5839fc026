using System.Globalization;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// Logs the longest of the frames that follow a scene's coming or going, the moment a player feels a hitch most:
/// "frames after a scene change: longest 31.2 ms of 60".
/// </summary>
public sealed class SceneChangeFrames(DebugLog log)
{
    /// <summary>The second after the change, which the count of steady frames leaves out too, so the line said at its end allocates in no steady frame.</summary>
    public const int Watched = SteadyAllocations.WarmFrames;

    private int left;
    private double longest;

    /// <summary>Starts (or starts again) watching, from the frame in which the scene changed.</summary>
    public void SceneChanged()
    {
        left = Watched;
        longest = 0;
    }

    /// <summary>Takes a frame's time; once the watched frames are over, says the longest in the log.</summary>
    public void Add(double frameMs)
    {
        if (left == 0) return;
        longest = Math.Max(longest, frameMs);
        if (--left == 0) log.Log(string.Create(CultureInfo.InvariantCulture, $"frames after a scene change: longest {longest:0.0} ms of {Watched}"));
    }
}
