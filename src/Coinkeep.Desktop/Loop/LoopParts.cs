namespace Coinkeep.Desktop;

/// <summary>The main loop's parts, called in order at each moment of a frame; calling them allocates nothing.</summary>
public sealed class LoopParts
{
    private readonly LoopPart[] parts;

    public LoopParts(params LoopPart[] parts) => this.parts = parts;

    public void FrameStarting(int frame)
    {
        foreach (var p in parts) p.FrameStarting(frame);
    }

    public void StepsStarting()
    {
        foreach (var p in parts) p.StepsStarting();
    }

    public void WorldStepStarting()
    {
        foreach (var p in parts) p.WorldStepStarting();
    }

    public void WorldStepEnded()
    {
        foreach (var p in parts) p.WorldStepEnded();
    }

    public void StepsEnded()
    {
        foreach (var p in parts) p.StepsEnded();
    }

    public void SceneChanged()
    {
        foreach (var p in parts) p.SceneChanged();
    }

    /// <summary>Whether any part ends the run with this frame (every part is asked).</summary>
    public bool EndsRunWith(int frame)
    {
        bool ends = false;
        foreach (var p in parts) ends |= p.EndsRunWith(frame);
        return ends;
    }

    public bool wantsDraw
    {
        get
        {
            foreach (var p in parts)
                if (!p.wantsDraw) return false;
            return true;
        }
    }

    public void DrawStarting()
    {
        foreach (var p in parts) p.DrawStarting();
    }

    public void UiStarting()
    {
        foreach (var p in parts) p.UiStarting();
    }

    public void PresentStarting()
    {
        foreach (var p in parts) p.PresentStarting();
    }

    /// <summary>The first exit code a part gives once the frame is on the screen, or 0.</summary>
    public int Presented(int frame, bool lastFrame)
    {
        foreach (var p in parts)
        {
            int code = p.Presented(frame, lastFrame);
            if (code != 0) return code;
        }
        return 0;
    }

    public void FrameEnded()
    {
        foreach (var p in parts) p.FrameEnded();
    }

    /// <summary>Every part's last word; the first exit code one gives, or 0.</summary>
    public int RunEnded(int frames)
    {
        int exit = 0;
        foreach (var p in parts)
        {
            int code = p.RunEnded(frames);
            if (exit == 0) exit = code;
        }
        return exit;
    }
}
