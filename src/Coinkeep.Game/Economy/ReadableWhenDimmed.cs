using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// Keeps a purchase card's words readable while the card is dimmed: the words sit in a group of their own that ignores
/// the card's group and shows at full strength whenever the card is shown at its dimmed alpha or more; below that,
/// while the card fades in or out, the words fade with it.
/// </summary>
public sealed class ReadableWhenDimmed : Behaviour
{
    /// <summary>The card's group, which the game dims and fades.</summary>
    public PanelGroup card = null!;
    /// <summary>The words' group; it ignores its parents' groups.</summary>
    public PanelGroup words = null!;
    public float dimmedAlpha = 0.6f;

    protected override void LateUpdate()
    {
        float a = Math.Clamp(card.alpha / dimmedAlpha, 0f, 1f);
        if (words.alpha != a) words.alpha = a;
    }
}
