using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>A finger that traces a loop where the joystick would be, until the first touch hides it for good.</summary>
public sealed class TutorJoystic : Behaviour
{
    public Transform[] points = Array.Empty<Transform>();
    public Transform finger = null!;
    public float speedMove;
    private int indexPoint;

    /// <summary>The point the finger is heading for.</summary>
    public int currentPoint => indexPoint;

    protected override void Update()
    {
        Move();
        // On the desktop the first push of a movement key counts as the first touch: keys walk without pressing.
        if (world.input.pointerPressed || world.input.moveAxis != System.Numerics.Vector2.Zero) OffTutor();
    }

    /// <summary>The finger and its points share a parent, so the trace runs in that parent's units.</summary>
    public void Move()
    {
        if (points.Length == 0) return;
        var target = points[indexPoint].localPosition;
        finger.localPosition = Mathx.MoveTowards(finger.localPosition, target, speedMove * Time.deltaTime);
        if (Mathx.Distance(finger.localPosition, target) < 0.1f) indexPoint = (indexPoint + 1) % points.Length;
    }

    public void OffTutor() => gameObject.SetActive(false);
}
