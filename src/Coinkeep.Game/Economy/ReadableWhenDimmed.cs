using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// Keeps a purchase card's words readable while the card is dimmed: the words sit in groups of their own that ignore
/// the card's group and show at full strength whenever the card is shown at its dimmed alpha or more; below that,
/// while the card fades in or out, the words fade with it. The card's face stays dimmed.
/// </summary>
public sealed class ReadableWhenDimmed : Behaviour
{
    /// <summary>The card's group, which the game dims and fades.</summary>
    public PanelGroup card = null!;
    /// <summary>The words' groups (titles, levels, prices); each ignores its parents' groups.</summary>
    public PanelGroup[] words = [];
    public float dimmedAlpha = 0.6f;

    protected override void LateUpdate()
    {
        float a = Math.Clamp(card.alpha / dimmedAlpha, 0f, 1f);
        for (int i = 0; i < words.Length; i++)
            if (words[i].alpha != a) words[i].alpha = a;
    }
}
