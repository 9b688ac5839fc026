/*
 * Scales float channels to bytes, rounding and then clamping, so 1.2 becomes 255 and -0.1 becomes
 * 0.
 */
namespace Coinkeep.Desktop;

/// <summary>Conversions between the platform's value types and raylib's.</summary>
public static class Rl
{
    public static Raylib_cs.Color ToRl(Platform.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>
    /// The factor multiplies the colour's own alpha: 0.5 on 0.5 gives 64.
    /// </summary>
    public static Raylib_cs.Color ToRl(Platform.Color c, float alpha) => ToRl(c.WithAlpha(c.a * alpha));
}
