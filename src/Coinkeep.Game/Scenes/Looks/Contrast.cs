using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// How well a text colour reads on the colour behind it: the contrast ratio of their relative luminances (1 for the
/// same colour, 21 for black on white), with colours taken as the 8-bit sRGB values the screen shows. Every text of the
/// game reads at <see cref="Readable"/> or more.
/// </summary>
public static class Contrast
{
    public const float Readable = 4.5f;

    /// <summary>The dark brown the cards' words are written in.</summary>
    public static readonly Color Ink = new(0.31f, 0.19f, 0.10f);

    /// <summary>The contrast ratio of two opaque colours (their alphas are ignored).</summary>
    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>The colour <paramref name="top"/> makes drawn at its alpha over the opaque <paramref name="below"/>.</summary>
    public static Color Over(Color top, Color below)
    {
        float a = Math.Clamp(top.a, 0f, 1f);
        return new Color(top.r * a + below.r * (1f - a), top.g * a + below.g * (1f - a), top.b * a + below.b * (1f - a));
    }

    /// <summary>The words' colour on a face of <paramref name="face"/>: white where white reads, else the cards' ink.</summary>
    public static Color TextOn(Color face) => Ratio(Color.White, face) >= Readable ? Color.White : Ink;

    private static float Linear(float channel)
    {
        // The screen gets whole 8-bit values, so the ratio is measured on those.
        float c = MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
