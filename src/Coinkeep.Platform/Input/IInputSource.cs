using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Where the world reads the player's pointer, keys and movement axis each frame (the desktop, a test or a bot fills it).</summary>
public interface IInputSource
{
    /// <summary>Primary pointer in window pixels, origin top-left, y down.</summary>
    Vector2 pointerPosition { get; }
    bool pointerHeld { get; }
    /// <summary>True only in the frame the press began.</summary>
    bool pointerPressed { get; }
    /// <summary>True only in the frame the press ended.</summary>
    bool pointerReleased { get; }

    /// <summary>Movement from keys or a gamepad stick, each axis in -1..1 (+y is up / forward).</summary>
    Vector2 moveAxis { get; }

    /// <summary>Wheel movement this frame (+y away from the player).</summary>
    Vector2 scrollDelta { get; }

    /// <summary>True while the key is held.</summary>
    bool IsKeyDown(Key key);

    /// <summary>True only in the frame the key went down.</summary>
    bool IsKeyPressed(Key key);

    /// <summary>Called by the world at the end of every frame; one-frame flags (pressed, released) clear here.</summary>
    void EndFrame();
}
