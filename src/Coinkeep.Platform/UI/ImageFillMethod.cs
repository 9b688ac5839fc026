namespace Coinkeep.Platform;

/// <summary>How an image shows only part of itself according to its fill amount.</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image is drawn; the fill amount has no visible effect.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A pie that sweeps a full turn.</summary>
    Radial,
}
