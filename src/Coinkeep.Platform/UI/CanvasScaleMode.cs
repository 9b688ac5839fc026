namespace Coinkeep.Platform;

/// <summary>How a screen canvas maps its units to pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scale so the reference resolution fits the window, blending width and height by the match factor.</summary>
    ScaleWithScreenSize,
    /// <summary>One unit is <see cref="Canvas.constantScaleFactor"/> pixels whatever the window size.</summary>
    ConstantPixelSize,
}
