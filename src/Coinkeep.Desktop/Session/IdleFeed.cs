using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// Input for a run without a window: frames of a steady 1/60 s, nothing touched, and the movement axis held where
/// <c>--walk</c> puts it (a pushed axis also holds the pointer, as the window's keys do).
/// </summary>
public sealed class IdleFeed : IFrameFeed
{
    private readonly ScriptedInput scripted = new();
    private readonly Vector2 walk;

    public IdleFeed(Vector2 walk) => this.walk = walk;

    public IInputSource input => scripted;

    public bool Next(World world, float measuredSeconds, out float deltaSeconds)
    {
        scripted.moveAxis = walk;
        scripted.pointerHeld = walk != Vector2.Zero;
        deltaSeconds = 1f / GameWindow.FrameRate;
        return true;
    }
}
