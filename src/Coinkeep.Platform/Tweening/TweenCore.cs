using System.Numerics;

namespace Coinkeep.Platform;

internal enum TweenKind
{
    Move,
    LocalMove,
    MoveAxis,
    LocalMoveAxis,
    Jump,
    Rotate,
    LocalRotate,
    PunchRotation,
    Scale,
    Fade,
    Value,
    DelayedCall,
}

/// <summary>The pooled state of one tween: what it drives, its timing, and how it turns time into a value.</summary>
internal sealed class TweenCore
{
    internal readonly TweenRunner runner;

    internal int id;
    internal bool alive;
    internal bool playing;
    internal bool started;

    internal TweenKind kind;
    internal Transform? transform;
    internal IAlphaTarget? alphaTarget;
    /// <summary>The object whose destruction silently ends the tween; null for value tweens and delayed calls.</summary>
    internal GameObject? owner;
    internal Action<float>? setter;
    internal Action? call;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;

    internal float duration;
    internal float elapsed;
    internal int loops;
    internal int completedLoops;
    internal LoopType loopType;
    internal Ease ease;
    internal bool relative;

    internal int axis;
    internal RotateMode rotateMode;
    internal Vector3 endValue;
    internal Vector3 startValue;
    internal Vector3 change;
    internal Quaternion startRotation;

    internal float jumpPower;
    internal int jumpHops;

    internal int punchVibrato;
    internal float punchElasticity;
    private int punchSegments;
    private Vector3[] punchTargets = new Vector3[8];

    internal TweenCore(TweenRunner runner) => this.runner = runner;

    /// <summary>The target that PauseTarget, PlayTarget and KillTarget match against.</summary>
    internal object? target => (object?)transform ?? alphaTarget;

    internal void Reset(int newId, TweenKind newKind, float seconds)
    {
        id = newId;
        kind = newKind;
        alive = true;
        playing = true;
        started = false;
        duration = seconds;
        elapsed = 0f;
        loops = 1;
        completedLoops = 0;
        loopType = LoopType.Restart;
        ease = Ease.OutQuad;
        relative = false;
        axis = 0;
        rotateMode = RotateMode.Fast;
        endValue = startValue = change = Vector3.Zero;
        startRotation = Quaternion.Identity;
    }

    /// <summary>Drops every reference so a pooled tween keeps no scene object or delegate alive.</summary>
    internal void Release()
    {
        alive = false;
        transform = null;
        alphaTarget = null;
        owner = null;
        setter = null;
        call = null;
        onUpdate = onStepComplete = onComplete = null;
    }

    /// <summary>Reads the start values from the target; runs at the tween's first advance.</summary>
    internal void Startup()
    {
        started = true;
        var t = transform;
        switch (kind)
        {
            case TweenKind.Move: startValue = t!.position; break;
            case TweenKind.LocalMove: startValue = t!.localPosition; break;
            case TweenKind.MoveAxis: startValue.X = Component(t!.position, axis); break;
            case TweenKind.LocalMoveAxis: startValue.X = Component(t!.localPosition, axis); break;
            case TweenKind.Jump: startValue = t!.position; break;
            case TweenKind.Rotate:
                startRotation = t!.rotation;
                startValue = Mathx.EulerAngles(startRotation);
                break;
            case TweenKind.LocalRotate:
                startRotation = t!.localRotation;
                startValue = Mathx.EulerAngles(startRotation);
                break;
            case TweenKind.PunchRotation:
                startValue = t!.localEulerAngles;
                BuildPunch();
                return;
            case TweenKind.Scale: startValue = t!.localScale; break;
            case TweenKind.Fade: startValue.X = alphaTarget!.alpha; break;
            case TweenKind.Value: break;
            case TweenKind.DelayedCall: return;
        }

        change = relative ? endValue : endValue - startValue;
        if (kind is TweenKind.Rotate or TweenKind.LocalRotate)
        {
            if (rotateMode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd) change = endValue;
            else if (rotateMode == RotateMode.Fast && !relative)
                change = new Vector3(ShortWay(change.X), ShortWay(change.Y), ShortWay(change.Z));
        }
    }

    /// <summary>Writes the value at time <paramref name="tau"/> inside loop <paramref name="loopIndex"/> (0-based).</summary>
    internal void Apply(int loopIndex, float tau)
    {
        float d = duration;
        float lt = d > 0f ? tau / d : 1f;
        // The way back of a yoyo is the forward curve read backwards in time.
        if (loopType == LoopType.Yoyo && (loopIndex & 1) == 1) lt = d > 0f ? (d - tau) / d : 0f;
        float k = loopType == LoopType.Incremental ? loopIndex : 0f;

        switch (kind)
        {
            case TweenKind.DelayedCall:
                return;
            case TweenKind.PunchRotation:
                transform!.localRotation = Mathx.Euler(startValue + PunchOffset(lt));
                return;
            case TweenKind.Jump:
                ApplyJump(k, Easing.Evaluate(ease, lt));
                return;
        }

        float p = k + Easing.Evaluate(ease, lt);
        Vector3 v = startValue + change * p;
        var t = transform;
        switch (kind)
        {
            case TweenKind.Move: t!.position = v; break;
            case TweenKind.LocalMove: t!.localPosition = v; break;
            case TweenKind.MoveAxis: t!.position = WithComponent(t.position, axis, v.X); break;
            case TweenKind.LocalMoveAxis: t!.localPosition = WithComponent(t.localPosition, axis, v.X); break;
            case TweenKind.Rotate: t!.rotation = RotationAt(v, p); break;
            case TweenKind.LocalRotate: t!.localRotation = RotationAt(v, p); break;
            case TweenKind.Scale: t!.localScale = v; break;
            case TweenKind.Fade: alphaTarget!.alpha = v.X; break;
            case TweenKind.Value: setter!(v.X); break;
        }
    }

    private Quaternion RotationAt(Vector3 euler, float p) => rotateMode switch
    {
        RotateMode.WorldAxisAdd => Mathx.Euler(change * p) * startRotation,
        RotateMode.LocalAxisAdd => startRotation * Mathx.Euler(change * p),
        _ => Mathx.Euler(euler),
    };

    /// <summary>
    /// x and z run along the eased timeline f; y adds the hops (each half hop OutQuad, the way down mirrored)
    /// to the eased rise or fall from the start height to the end height.
    /// </summary>
    private void ApplyJump(float k, float f)
    {
        Vector3 baseStart = startValue + change * k;
        float halfHop = 1f / (2 * jumpHops);
        float hop = 0f;
        if (f < 1f)
        {
            int j = (int)(f / halfHop);
            float local = f - j * halfHop;
            float u = (j & 1) == 0 ? local / halfHop : (halfHop - local) / halfHop;
            hop = Easing.Evaluate(Ease.OutQuad, u);
        }
        transform!.position = new Vector3(
            baseStart.X + change.X * f,
            baseStart.Y + jumpPower * hop + change.Y * Easing.Evaluate(Ease.OutQuad, f),
            baseStart.Z + change.Z * f);
    }

    /// <summary>
    /// Segment targets of a punch: the punch itself, then alternately a shrinking swing back (scaled by the
    /// elasticity) and a shrinking swing forward, and finally rest.
    /// </summary>
    private void BuildPunch()
    {
        int n = Math.Max(2, (int)(punchVibrato * duration));
        if (punchTargets.Length < n) punchTargets = new Vector3[Math.Max(n, punchTargets.Length * 2)];
        punchSegments = n;
        Vector3 v = endValue;
        float magnitude = v.Length();
        float elasticity = Math.Clamp(punchElasticity, 0f, 1f);
        float limit = magnitude;
        for (int i = 0; i < n; i++)
        {
            if (i == 0) punchTargets[i] = v;
            else if (i == n - 1) punchTargets[i] = Vector3.Zero;
            else if ((i & 1) == 1) punchTargets[i] = -ClampLength(v, magnitude, limit * elasticity);
            else punchTargets[i] = ClampLength(v, magnitude, limit);
            limit -= magnitude / n;
        }
    }

    /// <summary>Offset from the rest angles at fraction <paramref name="lt"/>; segment i lasts in proportion to i + 1.</summary>
    private Vector3 PunchOffset(float lt)
    {
        int n = punchSegments;
        float w = lt * (n * (n + 1) / 2f);
        float acc = 0f;
        for (int i = 0; i < n; i++)
        {
            float segment = i + 1;
            if (w <= acc + segment || i == n - 1)
            {
                float u = Math.Clamp((w - acc) / segment, 0f, 1f);
                Vector3 from = i == 0 ? Vector3.Zero : punchTargets[i - 1];
                return from + (punchTargets[i] - from) * Easing.Evaluate(Ease.OutQuad, u);
            }
            acc += segment;
        }
        return Vector3.Zero;
    }

    private static Vector3 ClampLength(Vector3 v, float length, float max) =>
        length > max && length > 0f ? v * (max / length) : v;

    private static float ShortWay(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    public override string ToString() =>
        owner != null ? $"tween {kind} on {owner.name}" : $"tween {kind}";
}
