namespace Coinkeep.Platform;

/// <summary>The window's size in pixels and its safe area. (Stub: filled in by the UI work.)</summary>
public sealed class Screen
{
    public int width;
    public int height;

    public Screen(int width, int height)
    {
        this.width = width;
        this.height = height;
    }
}
