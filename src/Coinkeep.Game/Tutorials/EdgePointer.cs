using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// While a pointer's target lies off the screen, a badge at the screen's edge shows which way it is: the badge stands
/// where the line from the screen's middle toward the target meets the edge, and hides once the target is in view.
/// </summary>
public sealed class EdgePointer : Behaviour
{
    public NearestPointer pointer = null!;
    /// <summary>The badge, on a screen canvas anchored at its bottom left.</summary>
    public RectTransform badge = null!;
    /// <summary>The canvas the badge is laid out in.</summary>
    public RectTransform canvas = null!;
    /// <summary>How far in from the edge the badge's middle stays, in canvas units.</summary>
    public float marginUnits = 90f;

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
        // From the middle toward the target (mirrored when behind the camera), in canvas units with y up.
        var size = canvas.rect.size;
        float scale = size.X / w;
        var centre = size * 0.5f;
        var toward = new Vector2(p.X - w * 0.5f, h * 0.5f - p.Y) * (behind ? -1f : 1f) * scale;
        if (toward.LengthSquared() < 1e-6f) toward = new Vector2(0f, 1f);
        var half = centre - new Vector2(marginUnits, marginUnits);
        float t = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-6f));
        var at = centre + toward * t;
        if (badge.anchoredPosition != at) badge.anchoredPosition = at;
        Show(true);
    }

    private void Show(bool shown)
    {
        if (badge.gameObject.activeSelf != shown) badge.gameObject.SetActive(shown);
    }
}
