using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// A hint's card that goes with its text: when a tutorial step fades the text, the card's face and icon fade with it,
/// and once the text is gone the hint hides whole (its card, and the arrow that belongs to it). A hint shown again
/// after its text has gone hides at once, so no empty card stays on screen.
/// </summary>
public sealed class HintCard : Behaviour
{
    /// <summary>The step's text, whose fade the card follows.</summary>
    public TextLabel text = null!;
    /// <summary>The card's face, icon and text together.</summary>
    public PanelGroup group = null!;
    /// <summary>What hides once the text has faded: the card, or the hint's whole group with its arrow.</summary>
    public GameObject hint = null!;

    protected override void Update()
    {
        float a = text.alpha;
        if (a >= 1f) return;
        group.alpha = a;
        if (a <= 0f) hint.SetActive(false);
    }
}
