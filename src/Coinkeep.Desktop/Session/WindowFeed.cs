using Coinkeep.Platform;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>The player at the window: its mouse, keys and gamepad, its size, and the real time of each frame.</summary>
public sealed class WindowFeed : IFrameFeed, IDisposable
{
    private readonly RaylibInput devices = new();

    public IInputSource input => devices;

    /// <summary>Added to the keys' and stick's axis every frame (a testing aid).</summary>
    public System.Numerics.Vector2 fedAxis { set => devices.fedAxis = value; }

    public bool Next(World world, float measuredSeconds, out float deltaSeconds)
    {
        GameWindow.HandleFullscreenKeys();
        // A minimised window reports no size on some systems: the game, and its recording, keep the last one it had.
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (Screen.SizeProblem(width, height) == null) (world.screen.width, world.screen.height) = (width, height);
        devices.Poll(measuredSeconds);
        deltaSeconds = measuredSeconds;
        return true;
    }

    public void Dispose() => devices.Dispose();
}
