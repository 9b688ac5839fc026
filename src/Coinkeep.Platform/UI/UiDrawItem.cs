namespace Coinkeep.Platform;

/// <summary>
/// One graphic in a canvas's draw list this frame, with what its ancestors add: the product of the panel
/// group alphas, whether touches may hit it, and the state tint of the button or slider it belongs to.
/// </summary>
public readonly record struct UiDrawItem(Graphic graphic, float groupAlpha, bool blocksRaycasts, Color tint)
{
    /// <summary>The colour to draw: graphic colour × tint, alpha also × group alpha.</summary>
    public Color drawColor => Combine(graphic.color);

    /// <summary>The colour to draw one text run of a label in.</summary>
    public Color RunColor(in TextRun run) => Combine(run.ColorWith(graphic.color));

    private Color Combine(Color c) => new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a * groupAlpha);
}
