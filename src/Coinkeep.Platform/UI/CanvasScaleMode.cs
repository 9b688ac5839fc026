namespace Coinkeep.Platform;

/// <summary>How a screen canvas maps its units to pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scale so the reference resolution fits the window, blending width and height by the match factor.</summary>
    ScaleWithScreenSize,
    /// <summary>
    /// Scale so the whole reference resolution fits the window: by the width on a window narrower than the reference's
    /// shape (16:10, 4:3), by the height on a wider one; the rest of the window is extra room at the edges.
    /// </summary>
    Expand,
    /// <summary>One unit is <see cref="Canvas.constantScaleFactor"/> pixels whatever the window size.</summary>
    ConstantPixelSize,
}
