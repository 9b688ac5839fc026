namespace Coinkeep.Desktop;

/// <summary>
/// Where one window frame's time went, in milliseconds: the game's step, the 3D scene's and the UI's draw calls, and
/// presenting (the graphics driver finishing the picture, and the wait for the next frame when capped); the process's
/// CPU time over all its threads (a software rasteriser's among them) says how much work the frame was.
/// </summary>
public struct FrameTimes
{
    public double frame;
    public double step;
    public double scene;
    public double ui;
    public double present;
    public double cpu;
}
