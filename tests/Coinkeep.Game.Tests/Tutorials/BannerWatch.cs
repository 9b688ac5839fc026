using Coinkeep.Game.Tutorials;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>
/// Watches every frame, as drawn, for a tutorial banner lying over a world panel that has a button (a card the player
/// is using), over a part of the HUD's band, or over its own hint's target (the pointer or the ground it points at):
/// it notes the frame and the two rectangles.
/// </summary>
internal sealed class BannerWatch : Behaviour
{
    public readonly List<string> overlaps = new();
    public readonly List<string> targetOverlaps = new();
    public readonly List<string> hudOverlaps = new();
    public int framesWithTarget;
    /// <summary>Frames in which a banner stood in view, and in which one stood aside for want of a clear place.</summary>
    public int framesBannerInView, framesBannerAside;
    public int framesWatched;
    public int framesWithPanel;
    private readonly List<Button> buttons = new();

    public static BannerWatch On(World world)
    {
        using (world.Enter()) return new GameObject(world, "BannerWatch").AddComponent<BannerWatch>();
    }

    protected internal override void LateUpdate()
    {
        world.ui.UpdateLayout();
        framesWatched++;
        bool panel = false;
        var canvases = world.ui.drawCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isWorldSpace) continue;
            buttons.Clear();
            c.gameObject.GetComponentsInChildren(buttons);
            if (buttons.Count == 0 || !Shows(c)) continue;
            panel = true;
            var panelRect = c.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            foreach (var banner in Banners())
            {
                var r = Rect.Intersect(banner, panelRect);
                if (r.width > 0f && r.height > 0f) overlaps.Add($"frame {world.time.frameCount}: banner {banner} over panel '{c.gameObject.name}' {panelRect}");
            }
        }
        if (panel) framesWithPanel++;
        Targets();
    }

    /// <summary>Each shown banner against the HUD's parts and its own pointers, a pointer and its ground point taken as
    /// squares of a twentieth of the screen's height.</summary>
    private void Targets()
    {
        var ui = Service<Coinkeep.Game.Flow.GameUI>.Get(false);
        float half = world.screen.height * 0.05f;
        bool any = false;
        bool inView = false, aside = false;
        foreach (var (dodge, rect) in ShownBanners())
        {
            if (dodge.standingAside) { aside = true; continue; }
            inView = true;
            if (ui != null && ui.gameView.enabled)
                foreach (var part in ui.hudParts)
                    if (part.gameObject.activeInHierarchy && Overlap(rect, part.GetScreenRect()))
                        hudOverlaps.Add($"frame {world.time.frameCount}: banner {rect} over the HUD's '{part.gameObject.name}' {part.GetScreenRect()}");
            if (dodge.hint == null) continue;
            var targets = new List<BannerTarget>();
            dodge.hint.GetComponentsInChildren(targets);
            foreach (var t in targets)
            {
                foreach (var p in new[] { t.transform.position, t.transform.position - new System.Numerics.Vector3(0f, t.height, 0f) })
                {
                    var s = world.mainCamera.WorldToScreenPoint(p);
                    if (s.Z <= 0f || s.X < 0f || s.Y < 0f || s.X > world.screen.width || s.Y > world.screen.height) continue;
                    any = true;
                    var square = new Rect(s.X - half, s.Y - half, 2f * half, 2f * half);
                    if (Overlap(rect, square)) targetOverlaps.Add($"frame {world.time.frameCount}: banner {rect} over its target '{t.gameObject.name}' at {square}");
                }
            }
        }
        if (any) framesWithTarget++;
        if (inView) framesBannerInView++;
        if (aside) framesBannerAside++;
    }

    private static bool Overlap(Rect a, Rect b)
    {
        var r = Rect.Intersect(a, b);
        return r.width > 0f && r.height > 0f;
    }

    private IEnumerable<(BannerDodge dodge, Rect rect)> ShownBanners()
    {
        var seen = new HashSet<BannerDodge>();
        var canvases = world.ui.drawCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isWorldSpace) continue;
            foreach (var item in c.drawItems)
            {
                if (item.drawColor.a <= 0.05f) continue;
                if (item.graphic.GetComponentInParent<BannerDodge>() is { } banner && seen.Add(banner)) yield return (banner, banner.card.GetScreenRect());
            }
        }
    }

    private static bool Shows(Canvas c)
    {
        foreach (var item in c.drawItems)
            if (item.drawColor.a > 0.05f) return true;
        return false;
    }

    private IEnumerable<Rect> Banners()
    {
        foreach (var (_, rect) in ShownBanners()) yield return rect;
    }
}
