namespace Coinkeep.Platform;

/// <summary>Where a label's text sits in its rectangle: left, centre or right × top, middle or bottom.</summary>
public enum TextAlignment
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}
