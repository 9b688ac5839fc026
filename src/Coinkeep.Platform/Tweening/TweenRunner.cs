using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Makes and advances the world's tweens and delayed calls, in creation order, on the game's frame time
/// (so pausing the game or playing it faster applies to all of them). Nothing is killed automatically
/// except by the target's destruction, which drops a tween silently; hidden targets keep tweening.
/// Tweens are pooled, and the handles given out are safe to keep after the tween ends.
/// </summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<TweenCore> tweens = new();
    private readonly Stack<TweenCore> pool = new();
    private int nextId;
    private int reserved;
    /// <summary>Tweens reserved by each object still in the world, given back when it is destroyed.</summary>
    private readonly Dictionary<GameObject, int> reservations = new();
    private bool needsCompaction;

    public TweenRunner(World world) => this.world = world;

    /// <summary>Tweens and delayed calls that have neither completed nor been killed (paused ones included).</summary>
    public int activeCount { get; private set; }

    /// <summary>Tweens kept for reuse, made ahead by reservations or left by ended tweens.</summary>
    internal int pooledCount => pool.Count;

    // ---- creation -------------------------------------------------------------------

    public Tween Move(Transform transform, Vector3 to, float seconds) => OnTransform(TweenKind.Move, transform, to, seconds);
    public Tween LocalMove(Transform transform, Vector3 to, float seconds) => OnTransform(TweenKind.LocalMove, transform, to, seconds);

    /// <summary>Moves only the world x; the other axes stay whatever other code sets them to.</summary>
    public Tween MoveX(Transform transform, float to, float seconds) => OnAxis(TweenKind.MoveAxis, transform, 0, to, seconds);
    public Tween MoveY(Transform transform, float to, float seconds) => OnAxis(TweenKind.MoveAxis, transform, 1, to, seconds);
    public Tween MoveZ(Transform transform, float to, float seconds) => OnAxis(TweenKind.MoveAxis, transform, 2, to, seconds);
    public Tween LocalMoveX(Transform transform, float to, float seconds) => OnAxis(TweenKind.LocalMoveAxis, transform, 0, to, seconds);
    public Tween LocalMoveY(Transform transform, float to, float seconds) => OnAxis(TweenKind.LocalMoveAxis, transform, 1, to, seconds);
    public Tween LocalMoveZ(Transform transform, float to, float seconds) => OnAxis(TweenKind.LocalMoveAxis, transform, 2, to, seconds);

    /// <summary>Moves to <paramref name="end"/> (world) along <paramref name="hops"/> arcs about <paramref name="power"/> high; lands exactly on the end.</summary>
    public Tween Jump(Transform transform, Vector3 end, float power, int hops, float seconds)
    {
        var c = Create(TweenKind.Jump, transform, end, seconds);
        c.jumpPower = power;
        c.jumpHops = Math.Max(hops, 1);
        return new Tween(c);
    }

    /// <summary>Turns the world rotation to the given Euler angles.</summary>
    public Tween Rotate(Transform transform, Vector3 euler, float seconds, RotateMode mode = RotateMode.Fast)
    {
        var c = Create(TweenKind.Rotate, transform, euler, seconds);
        c.rotateMode = mode;
        return new Tween(c);
    }

    /// <summary>Turns the local rotation to the given Euler angles.</summary>
    public Tween LocalRotate(Transform transform, Vector3 euler, float seconds, RotateMode mode = RotateMode.Fast)
    {
        var c = Create(TweenKind.LocalRotate, transform, euler, seconds);
        c.rotateMode = mode;
        return new Tween(c);
    }

    /// <summary>
    /// Shakes the local rotation by <paramref name="punch"/> degrees and back to rest, with about
    /// <paramref name="vibrato"/> swings a second shrinking to nothing. A punch still running on the same
    /// transform is completed first, so repeated hits never leave the transform tilted.
    /// </summary>
    public Tween PunchRotation(Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (int i = 0; i < tweens.Count; i++)
        {
            var running = tweens[i];
            if (running.alive && running.kind == TweenKind.PunchRotation && running.transform == transform) Complete(running);
        }
        var c = Create(TweenKind.PunchRotation, transform, punch, seconds);
        c.punchVibrato = vibrato;
        c.punchElasticity = elasticity;
        return new Tween(c);
    }

    public Tween Scale(Transform transform, Vector3 scale, float seconds) => OnTransform(TweenKind.Scale, transform, scale, seconds);
    public Tween Scale(Transform transform, float uniformScale, float seconds) => OnTransform(TweenKind.Scale, transform, new Vector3(uniformScale), seconds);

    /// <summary>Fades a panel group, image or text label; only its alpha changes.</summary>
    public Tween Fade(IAlphaTarget target, float to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Acquire(TweenKind.Fade, seconds);
        c.alphaTarget = target;
        c.owner = target.gameObject;
        c.endValue = new Vector3(to, 0f, 0f);
        return new Tween(c);
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing it to <paramref name="onValue"/> after every advance.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var c = Acquire(TweenKind.Value, seconds);
        c.setter = onValue;
        c.startValue = new Vector3(from, 0f, 0f);
        c.endValue = new Vector3(to, 0f, 0f);
        return new Tween(c);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of game time; with N loops it calls N times, one delay apart.</summary>
    public Tween DelayedCall(float seconds, Action callback, int loops = 1)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var c = Acquire(TweenKind.DelayedCall, seconds);
        c.call = callback;
        c.ease = Ease.Linear;
        c.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        return new Tween(c);
    }

    // ---- control by target --------------------------------------------------------------

    /// <summary>Pauses every tween of a target (the transform or alpha target given at creation, or its object); returns how many.</summary>
    public int PauseTarget(object target) => ForTarget(target, Control.Pause);

    public int PlayTarget(object target) => ForTarget(target, Control.Play);

    /// <summary>Kills every tween of a target without callbacks, or first completes them when <paramref name="complete"/> is set.</summary>
    public int KillTarget(object target, bool complete = false) => ForTarget(target, complete ? Control.Complete : Control.Kill);

    public void KillAll()
    {
        for (int i = 0; i < tweens.Count; i++) Kill(tweens[i]);
    }

    private enum Control { Pause, Play, Kill, Complete }

    private int ForTarget(object target, Control control)
    {
        ArgumentNullException.ThrowIfNull(target);
        int count = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var c = tweens[i];
            if (!c.alive || (!ReferenceEquals(c.target, target) && !ReferenceEquals(c.owner, target))) continue;
            count++;
            switch (control)
            {
                case Control.Pause: c.playing = false; break;
                case Control.Play: c.playing = true; break;
                case Control.Kill: Kill(c); break;
                case Control.Complete: Complete(c); break;
            }
        }
        return count;
    }

    // ---- hooks called by the world --------------------------------------------------------

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by callbacks during this loop sit past the end and first advance next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var c = tweens[i];
            if (!c.alive || !c.playing) continue;
            if (c.owner != null && c.owner.isDestroyed) { Kill(c); continue; }
            Step(c, deltaTime);
        }
        if (needsCompaction) Compact();
    }

    /// <summary>Kills, without callbacks, every tween whose object was destroyed; returns the tweens looked at.</summary>
    internal int KillOwnedByDestroyed()
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var c = tweens[i];
            if (c.alive && c.owner != null && c.owner.isDestroyed) Kill(c);
        }
        // Room reserved by a destroyed object goes back with it, so a level played again and again holds no more.
        int looked = tweens.Count + reservations.Count;
        foreach (var (owner, count) in reservations)
        {
            if (!owner.isDestroyed) continue;
            reservations.Remove(owner);
            GiveBack(count);
        }
        return looked;
    }

    // ---- stepping ---------------------------------------------------------------------------

    private void Step(TweenCore c, float dt)
    {
        if (!c.started && !TryStartup(c)) return;

        int firstLoop = c.completedLoops;
        int loopEnds = 0;
        bool finished = false;
        float d = c.duration;
        if (d <= 0f)
        {
            if (c.loops < 0) { loopEnds = 1; c.completedLoops++; }
            else { loopEnds = c.loops - c.completedLoops; c.completedLoops = c.loops; finished = true; }
        }
        else
        {
            c.elapsed += dt;
            while (c.elapsed >= d)
            {
                loopEnds++;
                if (c.loops >= 0 && c.completedLoops + 1 >= c.loops)
                {
                    c.completedLoops = c.loops;
                    c.elapsed = d;
                    finished = true;
                    break;
                }
                c.elapsed -= d;
                c.completedLoops++;
            }
        }

        if (finished) Write(c, c.loops - 1, d);
        else if (d <= 0f) Write(c, c.completedLoops - 1, d);
        else Write(c, c.completedLoops, c.elapsed);
        if (!c.alive) return;
        Invoke(c, c.onUpdate);
        if (!c.alive) return;

        for (int j = 0; j < loopEnds; j++)
        {
            Invoke(c, c.call);
            if (!c.alive) return;
            Invoke(c, c.onStepComplete);
            if (!c.alive) return;
            if (!c.playing && !(finished && j == loopEnds - 1))
            {
                // Paused at the end of a loop: hold exactly that loop's end value.
                int loop = firstLoop + j;
                c.completedLoops = loop + 1;
                c.elapsed = 0f;
                Write(c, loop, d);
                return;
            }
        }

        if (finished)
        {
            var onComplete = c.onComplete;
            Kill(c);
            Invoke(c, onComplete);
        }
    }

    internal void Kill(TweenCore c)
    {
        if (!c.alive) return;
        c.alive = false;
        activeCount--;
        needsCompaction = true;
    }

    internal void Complete(TweenCore c)
    {
        if (!c.alive) return;
        if (c.owner != null && c.owner.isDestroyed) { Kill(c); return; }
        if (!c.started && !TryStartup(c)) return;
        if (c.loops < 0)
        {
            Write(c, c.completedLoops, c.duration);
            Kill(c);
            return;
        }
        Write(c, c.loops - 1, c.duration);
        if (!c.alive) return;
        Invoke(c, c.call);
        var onComplete = c.onComplete;
        if (!c.alive) return;
        Kill(c);
        Invoke(c, onComplete);
    }

    private bool TryStartup(TweenCore c)
    {
        try
        {
            c.Startup();
            return true;
        }
        catch (Exception e)
        {
            world.ReportFailure(c, e);
            Kill(c);
            return false;
        }
    }

    private void Write(TweenCore c, int loopIndex, float tau)
    {
        try { c.Apply(loopIndex, tau); }
        catch (Exception e) { world.ReportFailure(c, e); }
    }

    private void Invoke(TweenCore c, Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { world.ReportFailure(c, e); }
    }

    // ---- pool -------------------------------------------------------------------------------

    private Tween OnTransform(TweenKind kind, Transform transform, Vector3 to, float seconds) =>
        new(Create(kind, transform, to, seconds));

    private Tween OnAxis(TweenKind kind, Transform transform, int axis, float to, float seconds)
    {
        var c = Create(kind, transform, new Vector3(to, 0f, 0f), seconds);
        c.axis = axis;
        return new Tween(c);
    }

    private TweenCore Create(TweenKind kind, Transform transform, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var c = Acquire(kind, seconds);
        c.transform = transform;
        c.owner = transform.gameObject;
        c.endValue = to;
        return c;
    }

    /// <summary>
    /// Makes room now for <paramref name="count"/> more tweens running at once (a copy of a template calls it in the
    /// frame it is made, for the tweens it may run), so that when they start, in the middle of a fight, nothing is made.
    /// The room goes back when <paramref name="owner"/> is destroyed, so a level played again and again holds no more.
    /// </summary>
    public void Reserve(GameObject owner, int count)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (count <= 0 || owner.isDestroyed) return;
        reservations[owner] = reservations.GetValueOrDefault(owner) + count;
        reserved += count;
        tweens.EnsureCapacity(reserved);
        while (pool.Count + activeCount < reserved) pool.Push(new TweenCore(this));
    }

    /// <summary>Lets the pool shrink back to what the objects still in the world reserved.</summary>
    private void GiveBack(int count)
    {
        reserved -= count;
        while (pool.Count > 0 && pool.Count + activeCount > reserved) pool.Pop();
    }

    private TweenCore Acquire(TweenKind kind, float seconds)
    {
        var c = pool.Count > 0 ? pool.Pop() : new TweenCore(this);
        c.Reset(++nextId, kind, seconds);
        tweens.Add(c);
        activeCount++;
        return c;
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var c = tweens[i];
            if (c.alive) tweens[kept++] = c;
            else { c.Release(); pool.Push(c); }
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
        needsCompaction = false;
    }
}
