namespace Coinkeep.Game.Settings;

/// <summary>Where the window was left: its size in pixels (0 when none is remembered), its top left corner on the desktop and its monitor.</summary>
public struct WindowPlace
{
    public int width, height, x, y, monitor;
}
