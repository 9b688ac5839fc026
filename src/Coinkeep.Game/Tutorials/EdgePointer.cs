using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// While a pointer's target lies off the screen, a badge at the screen's edge shows which way it is: the badge stands
/// where the line from the middle of its room toward the target meets the room's edge, and hides once the target is
/// in view. Its room is the screen less a margin, and less the band along the top where the HUD and the banners are.
/// </summary>
public sealed class EdgePointer : Behaviour
{
    public NearestPointer pointer = null!;
    /// <summary>The badge, on a screen canvas anchored at its bottom left.</summary>
    public RectTransform badge = null!;
    /// <summary>The nub on the badge's rim that faces the target, placed from the badge's middle.</summary>
    public RectTransform? tip;
    /// <summary>How far from the badge's middle the nub stands.</summary>
    public float tipUnits = 62f;
    /// <summary>The canvas the badge is laid out in.</summary>
    public RectTransform canvas = null!;
    /// <summary>How far in from the sides and the bottom the badge's middle stays, in canvas units.</summary>
    public float marginUnits = 90f;
    /// <summary>How far down from the top the badge's middle stays: under the HUD's counters and the hints' banners.</summary>
    public float topMarginUnits = 480f;

    /// <summary>True while the badge shows.</summary>
    public bool showing => badge.gameObject.activeSelf;

    protected override void LateUpdate()
    {
        var target = pointer.pointedAt;
        var screen = world.screen;
        if (target == null || screen.width <= 0 || screen.height <= 0)
        {
            Show(false);
            return;
        }
        var p = world.mainCamera.WorldToScreenPoint(target.position);
        float w = screen.width, h = screen.height;
        bool behind = p.Z <= 0f;
        if (!behind && p.X >= 0f && p.X <= w && p.Y >= 0f && p.Y <= h)
        {
            Show(false);
            return;
        }
        // From the middle of the room toward the target (mirrored when behind the camera), in canvas units with y up.
        var size = canvas.rect.size;
        float scale = size.X / w;
        var low = new Vector2(marginUnits, marginUnits);
        var high = new Vector2(size.X - marginUnits, size.Y - topMarginUnits);
        if (high.X <= low.X || high.Y <= low.Y)
        {
            Show(false);
            return;
        }
        var centre = (low + high) * 0.5f;
        var half = (high - low) * 0.5f;
        var toward = (new Vector2(p.X, h - p.Y) * scale - centre) * (behind ? -1f : 1f);
        if (toward.LengthSquared() < 1e-6f) toward = new Vector2(0f, 1f);
        float t = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-6f));
        var at = centre + toward * t;
        if (badge.anchoredPosition != at) badge.anchoredPosition = at;
        if (tip != null)
        {
            var nub = Vector2.Normalize(toward) * tipUnits;
            if (tip.anchoredPosition != nub) tip.anchoredPosition = nub;
        }
        Show(true);
    }

    private void Show(bool shown)
    {
        if (badge.gameObject.activeSelf != shown) badge.gameObject.SetActive(shown);
    }
}
