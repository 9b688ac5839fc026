using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>A replay in the window: drawn at the size it was recorded at, and over once every recorded frame has played.</summary>
public sealed class ReplayEnd : LoopPart
{
    private readonly GameRun run;

    public ReplayEnd(GameRun run) => this.run = run;

    public override bool EndsRunWith(int frame) => ((ReplayFeed)run.feed).framesPlayed >= run.recordedFrames;

    public override void DrawStarting()
    {
        var screen = run.world.screen;
        if (GetScreenWidth() != screen.width || GetScreenHeight() != screen.height) SetWindowSize(screen.width, screen.height);
    }
}
