/*
 * Draws rounded panels from a corner radius in pixels and scales colours for shading, keeping no
 * state.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>Small drawing helpers shared by the UI renderer: rounded panels and colour shading.</summary>
public static class UiPainter
{
    public static void Panel(Rectangle r, RlColor fill, float radiusPixels = 12f, RlColor? border = null)
    {
        float roundness = Roundness(r, radiusPixels);
        DrawRectangleRounded(r, roundness, 8, fill);
        if (border is RlColor b) DrawRectangleRoundedLinesEx(r, roundness, 8, 2f, b);
    }

    /// <summary>
    /// Converts pixels to raylib's 0 to 1 roundness, a share of half the short side: radius 12 on a
    /// 100 by 40 panel gives 0.6.
    /// </summary>
    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    /// <summary>
    /// Alpha is kept; only brightness changes.
    /// </summary>
    public static RlColor Mul(RlColor c, float k) => new(
        (byte)Math.Clamp((int)(c.R * k), 0, 255), (byte)Math.Clamp((int)(c.G * k), 0, 255),
        (byte)Math.Clamp((int)(c.B * k), 0, 255), c.A);
}
