namespace Coinkeep.Platform;

/// <summary>
/// A handle to a running tween or delayed call, returned by the creation calls and kept by game code.
/// Tweens are pooled: the handle carries the id the tween had when it was made, so once that tween
/// finishes or is killed every call through the handle does nothing, even after its storage is reused.
/// A default handle is simply inactive. The setters return the handle so they can be chained.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int id;

    internal Tween(TweenCore core)
    {
        this.core = core;
        id = core.id;
    }

    private TweenCore? Live => core != null && core.id == id && core.alive ? core : null;

    /// <summary>True until the tween completes or is killed (also while paused).</summary>
    public bool isActive => Live != null;

    /// <summary>True while the tween is active and not paused.</summary>
    public bool isPlaying => Live is { playing: true };

    /// <summary>Loops finished so far (0 while the first loop runs).</summary>
    public int completedLoops => Live?.completedLoops ?? 0;

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) c.ease = ease;
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (−1 for ever); a yoyo loop is one way.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.loops = loops < 0 ? -1 : Math.Max(loops, 1);
            c.loopType = loopType;
        }
        return this;
    }

    /// <summary>Treats the given end as an offset from the start value; takes effect if set before the tween's first frame.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } c && !c.started) c.relative = relative;
        return this;
    }

    /// <summary>Called after every advance, once the new value is written.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c) c.onUpdate = callback;
        return this;
    }

    /// <summary>Called at the end of every loop (once for a tween without loops).</summary>
    public Tween OnStepComplete(Action callback)
    {
        if (Live is { } c) c.onStepComplete = callback;
        return this;
    }

    /// <summary>Called once when the last loop ends; never for endless tweens, killed tweens or destroyed targets.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } c) c.onComplete = callback;
        return this;
    }

    /// <summary>Stops advancing and keeps the current value.</summary>
    public Tween Pause()
    {
        if (Live is { } c) c.playing = false;
        return this;
    }

    /// <summary>Resumes from where the tween was paused.</summary>
    public Tween Play()
    {
        if (Live is { } c) c.playing = true;
        return this;
    }

    /// <summary>Removes the tween where it stands; no callback runs.</summary>
    public void Kill()
    {
        if (Live is { } c) c.runner.Kill(c);
    }

    /// <summary>Jumps to the end value and runs the completion callback (a delayed call makes its call once).</summary>
    public void Complete()
    {
        if (Live is { } c) c.runner.Complete(c);
    }

    public bool Equals(Tween other) => core == other.core && id == other.id;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => id;
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
