using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// Keeps a tutorial banner off the world panel the player is using: while a shown purchase panel would lie
/// under the banner's place at the top of the screen, the banner sits at its place at the bottom instead, and goes back
/// up once the way is clear.
/// </summary>
public sealed class BannerDodge : Behaviour
{
    public RectTransform card = null!;
    public Vector2 topAnchor, topPosition;
    public Vector2 bottomAnchor, bottomPosition;
    /// <summary>How often the panels are looked at, in frames.</summary>
    public int checkEveryFrames = 1;
    /// <summary>Room kept round the banner, in pixels, so a panel moving toward it sends it away before they meet.</summary>
    public float marginPixels = 24f;
    private bool atBottom;
    private bool placed;

    /// <summary>True while the banner has moved down out of a panel's way.</summary>
    public bool dodging => atBottom;

    protected override void Update()
    {
        if (placed && world.time.frameCount % checkEveryFrames != 0) return;
        placed = true;
        bool down = PanelUnder(TopRect());
        if (down == atBottom) return;
        atBottom = down;
        card.anchorMin = card.anchorMax = down ? bottomAnchor : topAnchor;
        card.anchoredPosition = down ? bottomPosition : topPosition;
    }

    /// <summary>
    /// Where the banner stands on the screen at its top place, in window pixels, with the margin round it; while it is
    /// down, the place it last had up there.
    /// </summary>
    private Rect TopRect()
    {
        if (!atBottom) lastTop = card.GetScreenRect();
        var r = lastTop;
        return new Rect(r.x - marginPixels, r.y - marginPixels, r.width + 2f * marginPixels, r.height + 2f * marginPixels);
    }

    private Rect lastTop;

    private bool PanelUnder(Rect banner)
    {
        var canvases = world.ui.drawCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isWorldSpace || !HoldsButton(c)) continue;
            var items = c.drawItems;
            for (int j = 0; j < items.Count; j++)
            {
                var item = items[j];
                if (item.drawColor.a <= 0f) continue;
                var r = Rect.Intersect(item.graphic.rectTransform.GetScreenRect(), banner);
                if (r.width > 0f && r.height > 0f) return true;
            }
        }
        return false;
    }

    /// <summary>A purchase panel: a build card or an upgrade card, which the player taps.</summary>
    private static bool HoldsButton(Canvas c) => c.GetComponent<BuildingPanel>() != null || c.GetComponent<StatPanel>() != null;
}
