using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>Bobs and spins the build sign over an open guard spot.</summary>
public sealed class MarkerBob : Behaviour
{
    public const float Height = 1.5f;
    public Transform sign = null!;

    protected override void Update()
    {
        float t = Time.time;
        sign.localPosition = new Vector3(0f, Height + MathF.Sin(t * 2.5f) * 0.12f, 0f);
        sign.localRotation = Mathx.Euler(0f, t * 90f, 0f);
    }
}
