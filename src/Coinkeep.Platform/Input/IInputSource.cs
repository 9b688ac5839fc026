using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Where the world reads the player's pointer, keys and movement axis each frame. (Stub.)</summary>
public interface IInputSource
{
    /// <summary>Primary pointer in window pixels, origin top-left, y down.</summary>
    Vector2 pointerPosition { get; }
    bool pointerHeld { get; }
    bool pointerPressed { get; }
    bool pointerReleased { get; }

    /// <summary>Called by the world at the end of every frame; one-frame flags (pressed, released) clear here.</summary>
    void EndFrame();
}

/// <summary>An input source that tests and bots fill directly. (Stub.)</summary>
public sealed class ScriptedInput : IInputSource
{
    public Vector2 pointerPosition { get; set; }
    public bool pointerHeld { get; set; }
    public bool pointerPressed { get; set; }
    public bool pointerReleased { get; set; }

    public void EndFrame() { pointerPressed = false; pointerReleased = false; }
}
