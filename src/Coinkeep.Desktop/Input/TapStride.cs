using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>
/// Gives a short tap of the movement keys (or a flick of the stick) a step the player sees: a push of the movement axis
/// lasts at least <see cref="MinimumSeconds"/>, in the direction last pushed, however soon the keys come up, so a quick
/// tap walks the hero about half his length. A longer push lasts as long as it is held, so the step grows with it.
/// </summary>
public sealed class TapStride
{
    public const float MinimumSeconds = 0.15f;

    private Vector2 last;
    private float pushedSeconds;
    private bool pushing;

    /// <summary>The axis the game is to see this frame, from the devices' axis and the time the frame took.</summary>
    public Vector2 Next(Vector2 axis, float frameSeconds)
    {
        if (axis != Vector2.Zero)
        {
            if (!pushing) pushedSeconds = 0f;
            pushing = true;
            pushedSeconds += frameSeconds;
            last = axis;
            return axis;
        }
        if (pushing && pushedSeconds < MinimumSeconds)
        {
            pushedSeconds += frameSeconds;
            return last;
        }
        pushing = false;
        return Vector2.Zero;
    }
}
