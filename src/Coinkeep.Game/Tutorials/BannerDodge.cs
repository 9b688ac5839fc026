using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// Keeps a banner (a tutorial card, the wave alarm) off what the player needs to see: every frame it takes its place at
/// the top of the screen unless something lies under it there, else its place at the bottom unless something lies under
/// that, and else it steps aside off the screen until one of its places is clear again. What it keeps off: a shown
/// purchase panel or the build panel, the HUD's band, the targets its own hint points at (the pointer and the ground
/// under it), and the level road's two ends.
/// </summary>
public sealed class BannerDodge : Behaviour
{
    public RectTransform card = null!;
    public Vector2 topAnchor, topPosition;
    public Vector2 bottomAnchor, bottomPosition;
    /// <summary>The hint whose pointers mark the banner's own targets; none when null.</summary>
    public GameObject? hint;
    /// <summary>How often the places are weighed, in frames.</summary>
    public int checkEveryFrames = 1;
    /// <summary>Room kept round the banner, in pixels, so a panel moving toward it sends it away before they meet.</summary>
    public float marginPixels = 24f;
    /// <summary>Half the side of the square kept clear round a target or a road's end, as a share of the screen's height.</summary>
    public float targetShare = 0.08f;

    private readonly List<BannerTarget> targets = new();
    private Canvas? canvas;
    private GameUI? gameUI;
    private SpawnerEnemy? road;
    private Baza? roadBase;
    private enum Place { Top, Bottom, Aside }
    private Place place;
    private bool placed;
    /// <summary>Off the screen, under its bottom edge.</summary>
    private static readonly Vector2 AsidePosition = new(0f, -4000f);

    /// <summary>True while the banner stands at its bottom place.</summary>
    public bool dodging => place == Place.Bottom;

    /// <summary>True while no place of the banner is clear and it stands aside.</summary>
    public bool standingAside => place == Place.Aside;

    protected override void Start()
    {
        canvas = card.GetComponentInParent<Canvas>();
        gameUI = Service<GameUI>.Get(false);
        hint?.GetComponentsInChildren(targets, includeInactive: true);
        Weigh();
    }

    // After the frame's steps, so a hint shown or a pointer moved in them is weighed before the frame is drawn.
    protected override void LateUpdate()
    {
        if (placed && world.time.frameCount % checkEveryFrames != 0) return;
        Weigh();
    }

    private void Weigh()
    {
        placed = true;
        FindRoad();
        var now = card.GetScreenRect();
        var next = Covered(At(now, topPosition, fromTop: true)) <= 0f ? Place.Top
            : Covered(At(now, bottomPosition, fromTop: false)) <= 0f ? Place.Bottom
            : Place.Aside;
        if (next == place) return;
        place = next;
        card.anchorMin = card.anchorMax = next == Place.Top ? topAnchor : bottomAnchor;
        card.anchoredPosition = next switch { Place.Top => topPosition, Place.Bottom => bottomPosition, _ => AsidePosition };
    }

    /// <summary>The banner's screen rectangle at the place <paramref name="position"/> from the top or the bottom edge.</summary>
    private Rect At(Rect now, Vector2 position, bool fromTop)
    {
        float scale = canvas?.scaleFactor ?? 1f;
        float pivotY = fromTop ? -position.Y * scale : world.screen.height - position.Y * scale;
        float y = pivotY - (1f - card.pivot.Y) * now.height;
        return new Rect(now.x - marginPixels, y - marginPixels, now.width + 2f * marginPixels, now.height + 2f * marginPixels);
    }

    /// <summary>How much of what the banner must keep off lies under <paramref name="banner"/>.</summary>
    private float Covered(Rect banner)
    {
        float area = PanelsUnder(banner) + BuildPanelUnder(banner) + HudUnder(banner);
        float half = world.screen.height * targetShare;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.gameObject.activeInHierarchy) continue;
            var p = t.transform.position;
            area += PointUnder(banner, p, half) + PointUnder(banner, p - new Vector3(0f, t.height, 0f), half);
        }
        if (road != null && !road.gameObject.isDestroyed)
        {
            var way = road.way;
            if (way.Length > 0)
            {
                area += PointUnder(banner, way[0].position, half);
                area += PointUnder(banner, way[^1].position, half);
            }
        }
        return area;
    }

    private float PointUnder(Rect banner, Vector3 at, float half)
    {
        var camera = world.mainCamera;
        if (camera == null) return 0f;
        var p = camera.WorldToScreenPoint(at);
        if (p.Z <= 0f) return 0f;
        return Area(Rect.Intersect(banner, new Rect(p.X - half, p.Y - half, 2f * half, 2f * half)));
    }

    /// <summary>The guard spot's build panel, a card on the screen itself while it is open.</summary>
    private float BuildPanelUnder(Rect banner)
    {
        if (gameUI == null || !gameUI.panelBuildGuards.enabled) return 0f;
        buildCard ??= gameUI.panelBuildGuards.transform.Find("Card")?.GetComponent<RectTransform>();
        return buildCard == null ? 0f : Area(Rect.Intersect(buildCard.GetScreenRect(), banner));
    }

    private RectTransform? buildCard;

    private float HudUnder(Rect banner)
    {
        if (gameUI == null || !gameUI.gameView.enabled) return 0f;
        var parts = gameUI.hudParts;
        float area = 0f;
        for (int i = 0; i < parts.Length; i++)
            if (parts[i].gameObject.activeInHierarchy) area += Area(Rect.Intersect(parts[i].GetScreenRect(), banner));
        return area;
    }

    private float PanelsUnder(Rect banner)
    {
        float area = 0f;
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
                area += Area(Rect.Intersect(item.graphic.rectTransform.GetScreenRect(), banner));
            }
        }
        return area;
    }

    /// <summary>The level's road, looked up again only when another level's base has taken the last one's place.</summary>
    private void FindRoad()
    {
        var current = Service<Baza>.Get(false);
        if (current == roadBase) return;
        roadBase = current;
        road = current == null ? null : world.FindFirstObjectOfType<SpawnerEnemy>();
    }

    private static float Area(Rect r) => r.width > 0f && r.height > 0f ? r.width * r.height : 0f;

    /// <summary>A purchase panel: a build card or an upgrade card, which the player taps.</summary>
    private static bool HoldsButton(Canvas c) => c.GetComponent<BuildingPanel>() != null || c.GetComponent<StatPanel>() != null;
}
