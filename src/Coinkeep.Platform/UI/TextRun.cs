namespace Coinkeep.Platform;

/// <summary>
/// A stretch of a label's visible text drawn in one style. <see cref="start"/> and <see cref="length"/>
/// index <see cref="TextLabel.visibleText"/>. Without a colour tag the run uses the label's colour.
/// </summary>
public readonly record struct TextRun(int start, int length, bool hasColor, Color color, bool bold, bool italic, float size)
{
    /// <summary>The run's colour before group alpha: its tag colour (alpha times the label's alpha) or the label colour.</summary>
    public Color ColorWith(Color labelColor) => hasColor ? color with { a = color.a * labelColor.a } : labelColor;
}
