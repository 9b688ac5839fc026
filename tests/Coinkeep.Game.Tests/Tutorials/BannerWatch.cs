/*
 * Records, frame by frame, whether a tutorial banner covers a world-space panel with a button in
 * it. On attaches the watcher to a new object in the world, and LateUpdate then compares every
 * visible panel with the rectangles from Banners. A test reads the public fields once its play is
 * over: overlaps should be empty, and framesWithPanel shows that there were panels to compare at
 * all.
 */
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>
/// Watches every frame, as drawn, for a tutorial banner lying over a world panel that has a button (a card the player
/// is using): it notes the frame and the two rectangles.
/// </summary>
internal sealed class BannerWatch : Behaviour
{
    public readonly List<string> overlaps = new();
    public int framesWatched;
    public int framesWithPanel;
    private readonly List<Button> buttons = new();

    public static BannerWatch On(World world)
    {
        using (world.Enter()) return new GameObject(world, "BannerWatch").AddComponent<BannerWatch>();
    }

    protected internal override void LateUpdate()
    {
        // Layout is brought up to date first, since the canvas list, draw items and rectangles
        // read below all depend on it.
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
                // Touching edges give zero width or height and do not count. Banners yields a
                // rectangle per drawn item, so one banner can add several entries in a frame.
                if (r.width > 0f && r.height > 0f) overlaps.Add($"frame {world.time.frameCount}: banner {banner} over panel '{c.gameObject.name}' {panelRect}");
            }
        }
        if (panel) framesWithPanel++;
    }

    private static bool Shows(Canvas c)
    {
        foreach (var item in c.drawItems)
            if (item.drawColor.a > 0.05f) return true;
        return false;
    }

    private IEnumerable<Rect> Banners()
    {
        var canvases = world.ui.drawCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isWorldSpace) continue;
            foreach (var item in c.drawItems)
            {
                if (item.drawColor.a <= 0.05f) continue;
                if (item.graphic.GetComponentInParent<BannerDodge>() is { } banner) yield return banner.card.GetScreenRect();
            }
        }
    }
}
