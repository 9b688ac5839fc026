namespace Coinkeep.Desktop;

/// <summary><c>--frames N</c>: the run ends with its N-th frame.</summary>
public sealed class FrameLimit : LoopPart
{
    private readonly int frames;

    public FrameLimit(int frames) => this.frames = frames;

    public override bool EndsRunWith(int frame) => frames > 0 && frame + 1 >= frames;
}
