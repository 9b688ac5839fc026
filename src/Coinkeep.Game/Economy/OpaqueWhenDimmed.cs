using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// Keeps a purchase card opaque while it is dimmed: the game dims the card's group to say the price cannot be paid,
/// and the card says so in its grey button and its price instead, so the scenery never shows through its words. The
/// card's face sits in a group of its own that takes only its own alpha: full whenever the card is shown at its dimmed
/// alpha or more, and below that, while the card fades in or out, fading with it.
/// </summary>
public sealed class OpaqueWhenDimmed : Behaviour
{
    /// <summary>The card's group, which the game dims and fades.</summary>
    public PanelGroup card = null!;
    /// <summary>The group over everything the card draws; it ignores its parents' alpha but not their switches.</summary>
    public PanelGroup face = null!;
    public float dimmedAlpha = 0.6f;

    protected override void LateUpdate()
    {
        float a = Math.Clamp(card.alpha / dimmedAlpha, 0f, 1f);
        if (face.alpha != a) face.alpha = a;
    }
}
