/*
 * Computes an object's pose afresh from world time and the fields its creator sets, so nothing
 * accumulates between updates.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>Moves a showcase object around a circle, optionally bobbing and spinning, on game time.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    public Vector3 centre;
    public float radius = 3f;
    public float speedRadiansPerSecond = 0.6f;
    public float phase;
    public float bobHeight;
    public float spinDegreesPerSecond;
    public float baseY;

    protected internal override void Update()
    {
        float t = world.time.time * speedRadiansPerSecond + phase;
        var p = centre + new Vector3(MathF.Cos(t) * radius, 0, MathF.Sin(t) * radius);
        // This replaces whatever Y came from centre; the absolute sine only lifts, so the height
        // runs from baseY to baseY + bobHeight.
        p.Y = baseY + (bobHeight > 0 ? MathF.Abs(MathF.Sin(t * 3f)) * bobHeight : 0f);
        transform.position = p;
        // Spin wins over facing; with neither spin nor radius the rotation is left untouched.
        if (spinDegreesPerSecond != 0) transform.rotation = Mathx.Euler(0, world.time.time * spinDegreesPerSecond, 0);
        else if (radius > 0) transform.rotation = Mathx.LookRotation(new Vector3(-MathF.Sin(t), 0, MathF.Cos(t)) * MathF.Sign(speedRadiansPerSecond));
    }
}
