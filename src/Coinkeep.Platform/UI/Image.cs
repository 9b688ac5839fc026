namespace Coinkeep.Platform;

/// <summary>A coloured rectangle, optionally showing a sprite, optionally filled only in part (cool-down covers, bars).</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>Name of the picture the renderer draws; null draws a plain rectangle in <see cref="Graphic.color"/>.</summary>
    public string? spriteId;

    public ImageFillMethod fillMethod = ImageFillMethod.None;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin;

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool fillClockwise = true;

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Part shown, 0..1 (clamped on set); only visible when <see cref="fillMethod"/> is not None.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }
}
