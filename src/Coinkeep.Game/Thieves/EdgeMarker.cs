using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>One marker at the screen's edge: a badge with the thief's picture and the coins it carries, and an arrow
/// toward it. <see cref="EdgeMarkers"/> places and fills it.</summary>
public sealed class EdgeMarker : Component
{
    public RectTransform rect = null!;
    public Image back = null!;
    public Image icon = null!;
    public Image arrow = null!;
    public TextLabel coins = null!;
    /// <summary>What the label says now, so that it is written again only when it changes.</summary>
    public float shownCoins = -1f;
    public string shownIcon = "";
}
