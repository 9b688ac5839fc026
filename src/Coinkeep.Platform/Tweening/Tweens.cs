/*
 * Forwards each call to the runner of whichever world is current at that moment; a returned handle
 * stays bound to the runner that made it, while the target calls search only the current world's
 * tweens.
 */
using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Short forms of the current world's tween calls, for game code: <c>Tweens.Move(transform, to, 0.5f)</c>.</summary>
public static class Tweens
{
    /// <summary>
    /// Read afresh on each use, because a cached runner would keep adding tweens to a world no
    /// longer current.
    /// </summary>
    private static TweenRunner Runner => (World.Current ?? throw new InvalidOperationException("No world is current.")).tweens;

    public static Tween Move(Transform transform, Vector3 to, float seconds) => Runner.Move(transform, to, seconds);
    public static Tween LocalMove(Transform transform, Vector3 to, float seconds) => Runner.LocalMove(transform, to, seconds);
    /// <summary>
    /// Each advance rewrites one component of the position as it then stands, so MoveX and MoveY
    /// can share a transform.
    /// </summary>
    public static Tween MoveX(Transform transform, float to, float seconds) => Runner.MoveX(transform, to, seconds);
    public static Tween MoveY(Transform transform, float to, float seconds) => Runner.MoveY(transform, to, seconds);
    public static Tween MoveZ(Transform transform, float to, float seconds) => Runner.MoveZ(transform, to, seconds);
    public static Tween LocalMoveX(Transform transform, float to, float seconds) => Runner.LocalMoveX(transform, to, seconds);
    public static Tween LocalMoveY(Transform transform, float to, float seconds) => Runner.LocalMoveY(transform, to, seconds);
    public static Tween LocalMoveZ(Transform transform, float to, float seconds) => Runner.LocalMoveZ(transform, to, seconds);

    public static Tween Jump(Transform transform, Vector3 end, float power, int hops, float seconds) =>
        Runner.Jump(transform, end, power, hops, seconds);

    /// <summary>
    /// In Fast mode a non-relative turn takes the short way per axis: 350 to 10 degrees changes by
    /// +20, not -340.
    /// </summary>
    public static Tween Rotate(Transform transform, Vector3 euler, float seconds, RotateMode mode = RotateMode.Fast) =>
        Runner.Rotate(transform, euler, seconds, mode);

    public static Tween LocalRotate(Transform transform, Vector3 euler, float seconds, RotateMode mode = RotateMode.Fast) =>
        Runner.LocalRotate(transform, euler, seconds, mode);

    /// <summary>
    /// Swings number vibrato times seconds, truncated, at least 2: 10 over 0.5 s gives 5, each
    /// lasting longer than the one before.
    /// </summary>
    public static Tween PunchRotation(Transform transform, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Runner.PunchRotation(transform, punch, seconds, vibrato, elasticity);

    public static Tween Scale(Transform transform, Vector3 scale, float seconds) => Runner.Scale(transform, scale, seconds);
    public static Tween Scale(Transform transform, float uniformScale, float seconds) => Runner.Scale(transform, uniformScale, seconds);
    public static Tween Fade(IAlphaTarget target, float to, float seconds) => Runner.Fade(target, to, seconds);
    public static Tween Value(float from, float to, float seconds, Action<float> onValue) => Runner.Value(from, to, seconds, onValue);
    /// <summary>
    /// Leftover time carries over: a 0.1 s delay with 5 loops fires twice in a first frame of 0.25
    /// s. It has no target, so KillTarget cannot reach it.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action callback, int loops = 1) => Runner.DelayedCall(seconds, callback, loops);

    public static int PauseTarget(object target) => Runner.PauseTarget(target);
    public static int PlayTarget(object target) => Runner.PlayTarget(target);
    /// <summary>
    /// With complete set, an endless tween jumps to the end of its current loop and ends without
    /// its completion callback.
    /// </summary>
    public static int KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);
}
