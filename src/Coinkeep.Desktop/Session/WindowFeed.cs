using Coinkeep.Platform;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>The player at the window: its mouse, keys and gamepad, its size, and the real time of each frame.</summary>
public sealed class WindowFeed : IFrameFeed, IDisposable
{
    private readonly RaylibInput devices = new();

    public IInputSource input => devices;

    /// <summary>Added to the keys' and stick's axis (a testing aid), except while a menu has the keys.</summary>
    public FedWalk? walk;

    /// <summary>The player's keys, for the walking ones.</summary>
    public Coinkeep.Game.Settings.KeyBindings bindings { set => devices.bindings = value; }

    public bool Next(World world, float measuredSeconds, out float deltaSeconds)
    {
        // A minimised window reports no size on some systems: the game, and its recording, keep the last one it had.
        int width = GetScreenWidth(), height = GetScreenHeight();
        if (Screen.SizeProblem(width, height) == null) (world.screen.width, world.screen.height) = (width, height);
        if (walk != null) devices.fedAxis = walk.Next(measuredSeconds, world);
        devices.Poll(measuredSeconds);
        deltaSeconds = measuredSeconds;
        return true;
    }

    public void Dispose() => devices.Dispose();
}
