using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

public enum ButtonLook { Normal, Hovered, Pressed, Disabled }

/// <summary>The UI's drawing vocabulary: panels, filled images, sliders and buttons.</summary>
public sealed class UiPainter
{
    public readonly TextPainter text;

    public UiPainter(TextPainter text) => this.text = text;

    public static void Panel(Rectangle r, RlColor fill, float radiusPixels = 12f, RlColor? border = null)
    {
        float roundness = Roundness(r, radiusPixels);
        DrawRectangleRounded(r, roundness, 8, fill);
        if (border is RlColor b) DrawRectangleRoundedLinesEx(r, roundness, 8, 2f, b);
    }

    /// <summary>An image filled to <paramref name="amount"/> (0..1) from the left, or from the bottom when vertical.</summary>
    public static void Filled(Rectangle r, float amount, RlColor color, bool vertical = false)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var f = vertical
            ? new Rectangle(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount)
            : new Rectangle(r.X, r.Y, r.Width * amount, r.Height);
        DrawRectangleRec(f, color);
    }

    public static void Slider(Rectangle r, float value, RlColor fill, RlColor track)
    {
        value = Math.Clamp(value, 0f, 1f);
        float h = MathF.Max(4f, r.Height * 0.35f);
        var bar = new Rectangle(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        DrawRectangleRounded(bar, 1f, 6, track);
        DrawRectangleRounded(bar with { Width = MathF.Max(h, r.Width * value) }, 1f, 6, fill);
        var knob = new Vector2(r.X + r.Width * value, r.Y + r.Height * 0.5f);
        DrawCircleV(knob, r.Height * 0.5f, new RlColor(255, 255, 255, 255));
        DrawRingLines(knob, r.Height * 0.5f - 1, r.Height * 0.5f, 0, 360, 24, new RlColor(0, 0, 0, 60));
    }

    /// <summary>A raised button: it sinks when pressed and greys out when disabled.</summary>
    public void Button(Rectangle r, ReadOnlySpan<char> label, float textSize, RlColor face, ButtonLook look)
    {
        float depth = MathF.Round(MathF.Max(3f, r.Height * 0.08f));
        float roundness = Roundness(r, 12f);
        var shade = Mul(face, 0.62f);
        if (look == ButtonLook.Disabled) { face = Grey(face); shade = Mul(face, 0.7f); }
        else if (look == ButtonLook.Hovered) face = Mul(face, 1.08f);
        bool down = look == ButtonLook.Pressed;
        var top = down ? r with { Y = r.Y + depth } : r;
        if (!down) DrawRectangleRounded(r with { Y = r.Y + depth }, roundness, 8, shade);
        DrawRectangleRounded(top, roundness, 8, down ? Mul(face, 0.9f) : face);
        var labelColor = look == ButtonLook.Disabled ? new RlColor(235, 235, 235, 200) : new RlColor(255, 255, 255, 255);
        text.DrawAligned(label, top, textSize, new RlColor(0, 0, 0, 70) with { A = (byte)(look == ButtonLook.Disabled ? 0 : 70) });
        text.DrawAligned(label, top with { Y = top.Y - 2 }, textSize, labelColor);
    }

    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    public static RlColor Mul(RlColor c, float k) => new(
        (byte)Math.Clamp((int)(c.R * k), 0, 255), (byte)Math.Clamp((int)(c.G * k), 0, 255),
        (byte)Math.Clamp((int)(c.B * k), 0, 255), c.A);

    private static RlColor Grey(RlColor c)
    {
        byte g = (byte)((c.R * 30 + c.G * 59 + c.B * 11) / 100 * 0.7f + 60);
        return new RlColor(g, g, g, c.A);
    }
}
