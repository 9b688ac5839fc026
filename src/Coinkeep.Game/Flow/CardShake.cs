using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// Shakes a card sideways in swings that die away, ending where it rests: "not this one". With less motion asked for the
/// shake keeps its time but the card stands still.
/// </summary>
public sealed class CardShake : Behaviour
{
    public Transform card = null!;
    public float seconds = 0.35f;
    public float swings = 3f;
    public float units = 12f;
    private Tween shake;
    private Vector3 rest;
    private Action<float>? step;
    private float swing;

    /// <summary>Whether the card is shaking now.</summary>
    public bool isShaking => shake.isActive;

    public void Play()
    {
        if (shake.isActive) shake.Kill();
        else rest = card.localPosition;
        step ??= Step;
        swing = Settings.Motion.reduced ? 0f : units;
        shake = world.tweens.Value(0f, 1f, seconds, step).SetEase(Ease.Linear);
    }

    private void Step(float t) =>
        card.localPosition = rest + new Vector3(MathF.Sin(t * swings * 2f * MathF.PI) * swing * (1f - t), 0f, 0f);
}
