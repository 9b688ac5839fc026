namespace Coinkeep.Platform;

/// <summary>Where a canvas lives: drawn over the whole window, or placed in the 3D scene on its object.</summary>
public enum CanvasRenderMode
{
    ScreenSpace,
    WorldSpace,
}
