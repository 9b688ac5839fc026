namespace Coinkeep.Platform.Tests.Tweening;

/// <summary>A stand-in for a panel group or image: just an alpha and the object it lives on.</summary>
internal sealed class FakeAlpha : IAlphaTarget
{
    public FakeAlpha(GameObject go, float alpha) { gameObject = go; this.alpha = alpha; }
    public float alpha { get; set; }
    public GameObject gameObject { get; }
}

internal static class Steps
{
    public static void Frames(this World world, int frames, float dt)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
    }
}
