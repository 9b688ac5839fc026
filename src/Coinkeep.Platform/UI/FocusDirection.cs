using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Where a key's direction takes the focus: the direction the player holds (the arrows, the D-pad, the movement axis,
/// on the screen's axes with y down), and which button lies best that way. One in line (the same row going left or
/// right, the same column going up or down) comes first; going up or down, only while nothing off the line lies wholly
/// nearer. Else the nearest wins, its distance along the way counting much more than its distance to the side.
/// </summary>
internal static class FocusDirection
{
    /// <summary>The one direction held on the screen's axes (y down): the arrows, the D-pad and the movement axis, the stronger axis winning.</summary>
    public static Vector2 Held(IInputSource input)
    {
        float x = input.moveAxis.X, y = -input.moveAxis.Y;
        if (input.IsKeyDown(Key.Right) || input.IsKeyDown(Key.GamepadDPadRight)) x += 1f;
        if (input.IsKeyDown(Key.Left) || input.IsKeyDown(Key.GamepadDPadLeft)) x -= 1f;
        if (input.IsKeyDown(Key.Down) || input.IsKeyDown(Key.GamepadDPadDown)) y += 1f;
        if (input.IsKeyDown(Key.Up) || input.IsKeyDown(Key.GamepadDPadUp)) y -= 1f;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < UiFocus.AxisThreshold) return Vector2.Zero;
        return MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(y));
    }

    /// <summary>A key of the held direction went down this frame: a second tap moves again even if the stick still leans.</summary>
    public static bool KeyPressed(IInputSource input, Vector2 d) =>
        d.X > 0 ? input.IsKeyPressed(Key.Right) || input.IsKeyPressed(Key.GamepadDPadRight)
        : d.X < 0 ? input.IsKeyPressed(Key.Left) || input.IsKeyPressed(Key.GamepadDPadLeft)
        : d.Y > 0 ? input.IsKeyPressed(Key.Down) || input.IsKeyPressed(Key.GamepadDPadDown)
        : d.Y < 0 && (input.IsKeyPressed(Key.Up) || input.IsKeyPressed(Key.GamepadDPadUp));

    /// <summary>
    /// <paramref name="r"/> lies that way from <paramref name="from"/>: its far edge beyond the focused button's.
    /// </summary>
    public static bool Ahead(Rect from, Rect r, Vector2 d) =>
        d.X > 0 ? (from.xMin < r.xMin || from.xMax <= r.xMin) && from.xMax < r.xMax
        : d.X < 0 ? (from.xMax > r.xMax || from.xMin >= r.xMax) && from.xMin > r.xMin
        : d.Y > 0 ? (from.yMin < r.yMin || from.yMax <= r.yMin) && from.yMax < r.yMax
        : (from.yMax > r.yMax || from.yMin >= r.yMax) && from.yMin > r.yMin;

    /// <summary>Whether <paramref name="a"/> is a better next focus than <paramref name="b"/> going <paramref name="d"/>.</summary>
    public static bool Better(Rect from, Rect a, Rect b, Vector2 d)
    {
        if (LineBeats(from, a, b, d)) return true;
        if (LineBeats(from, b, a, d)) return false;
        return Weighted(from, a, d) < Weighted(from, b, d);
    }

    /// <summary>Whether <paramref name="a"/>, in line, wins over <paramref name="b"/>, off it.</summary>
    private static bool LineBeats(Rect from, Rect a, Rect b, Vector2 d)
    {
        if (!InLine(from, a, d) || InLine(from, b, d)) return false;
        if (d.X != 0f || Gap(from, b, d) < 0f) return true;
        return Gap(from, a, d) < FarGap(from, b, d);
    }

    private static bool InLine(Rect from, Rect r, Vector2 d) =>
        d.X != 0f ? r.yMin < from.yMax && r.yMax > from.yMin : r.xMin < from.xMax && r.xMax > from.xMin;

    /// <summary>From the focused button's leading edge to the near (or far) edge of <paramref name="r"/>, along the way.</summary>
    private static float Gap(Rect from, Rect r, Vector2 d) =>
        d.X > 0 ? r.xMin - from.xMax : d.X < 0 ? from.xMin - r.xMax : d.Y > 0 ? r.yMin - from.yMax : from.yMin - r.yMax;

    private static float FarGap(Rect from, Rect r, Vector2 d) =>
        d.X > 0 ? r.xMax - from.xMax : d.X < 0 ? from.xMin - r.xMin : d.Y > 0 ? r.yMax - from.yMax : from.yMin - r.yMin;

    private static float Weighted(Rect from, Rect r, Vector2 d)
    {
        float along = MathF.Max(0f, Gap(from, r, d));
        var c = r.center - from.center;
        float aside = d.X != 0f ? c.Y : c.X;
        return 13f * along * along + aside * aside;
    }
}
