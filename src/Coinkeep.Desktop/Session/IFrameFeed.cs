using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>Where each frame's input, screen size and time come from: the window's devices and clock, a fixed idle pace, or a recording.</summary>
public interface IFrameFeed
{
    IInputSource input { get; }

    /// <summary>
    /// Puts the coming frame's input and screen size in place; <paramref name="measuredSeconds"/> is the real time of
    /// the frame before. False when there are no more frames (a recording's end).
    /// </summary>
    bool Next(World world, float measuredSeconds, out float deltaSeconds);
}
