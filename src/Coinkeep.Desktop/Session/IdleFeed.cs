using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// Input for a run without a window: frames of a steady 1/60 s, nothing touched, and the movement axis held where
/// <c>--walk</c> puts it, for as long as it says and not while a menu has the keys (a pushed axis also holds the pointer, as the window's keys do).
/// </summary>
public sealed class IdleFeed : IFrameFeed
{
    private readonly ScriptedInput scripted = new();
    private readonly FedWalk? walk;

    public IdleFeed(FedWalk? walk) => this.walk = walk;

    public IInputSource input => scripted;

    public bool Next(World world, float measuredSeconds, out float deltaSeconds)
    {
        deltaSeconds = 1f / GameWindow.FrameRate;
        var axis = walk?.Next(deltaSeconds, world) ?? Vector2.Zero;
        scripted.moveAxis = axis;
        scripted.pointerHeld = axis != Vector2.Zero;
        return true;
    }
}
