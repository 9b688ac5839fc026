namespace Coinkeep.Desktop;

/// <summary>
/// A part plugged into the main loop beside stepping, drawing and presenting: the frame clock, the allocation check,
/// the frame limit, a replay's end, the screenshot and the tour. The loop calls every part at the same moments of each
/// frame, in the order the parts were given; a part overrides the moments it cares about.
/// </summary>
public abstract class LoopPart
{
    /// <summary>Frame <paramref name="frame"/> (counted from 0) begins.</summary>
    public virtual void FrameStarting(int frame) { }

    /// <summary>The frame's steps of the world are about to run.</summary>
    public virtual void StepsStarting() { }

    /// <summary>One step of the world is about to run (a fast game runs several a frame).</summary>
    public virtual void WorldStepStarting() { }

    public virtual void WorldStepEnded() { }

    public virtual void StepsEnded() { }

    /// <summary>A scene was loaded or left in this frame's steps.</summary>
    public virtual void SceneChanged() { }

    /// <summary>Whether the run ends with frame <paramref name="frame"/>, asked once its steps have run.</summary>
    public virtual bool EndsRunWith(int frame) => false;

    /// <summary>Whether this frame should be drawn; a frame is drawn when every part wants it, and the last one always.</summary>
    public virtual bool wantsDraw => true;

    /// <summary>The frame is about to be drawn, or would be (its drawing may be left out).</summary>
    public virtual void DrawStarting() { }

    public virtual void UiStarting() { }

    public virtual void PresentStarting() { }

    /// <summary>The frame is on the screen: a picture may be taken of it. A code other than 0 ends the run with it at once.</summary>
    public virtual int Presented(int frame, bool lastFrame) => 0;

    public virtual void FrameEnded() { }

    /// <summary>The run ends after <paramref name="frames"/> frames: a part's last word, and the run's exit code if it decides one.</summary>
    public virtual int RunEnded(int frames) => 0;
}
