using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>
/// What happens out of sight in a level, at the screen's edge: a marker for each thief off the screen that carries
/// coins, for the boss, and for the thieves at the base, each with the coins it carries and an arrow toward it (thieves
/// whose markers would lie on one another share one, with their coins added up); and when the base loses coins while it
/// is out of sight, a short alert toward the base. The edge is the screen's less the HUD's band at the top and a little
/// at the other sides, so a thief under the HUD has its marker too; a marker that would lie on a HUD panel or button
/// moves off it, toward the screen's middle.
/// </summary>
public sealed class EdgeMarkers : Behaviour
{
    public const float TopShare = 0.17f, BottomShare = 0.09f, SideShare = 0.05f;
    /// <summary>A thief this close to the base's middle is at the base.</summary>
    public const float AtBaseUnits = 3f;
    public const float AlertSeconds = 2.5f;
    /// <summary>Markers closer than this on the screen (pixels at 1080 lines) are one.</summary>
    public const float SharePixels = 90f;
    public static readonly string[] ArrowIcons = ["arrow-e", "arrow-ne", "arrow-n", "arrow-nw", "arrow-w", "arrow-sw", "arrow-s", "arrow-se"];
    public static readonly Color CarrierColour = new(0.55f, 0.36f, 0.08f, 0.92f);
    public static readonly Color BossColour = new(0.45f, 0.12f, 0.5f, 0.92f);
    public static readonly Color AtBaseColour = new(0.78f, 0.16f, 0.12f, 0.92f);

    public Canvas canvas = null!;
    public EdgeMarker[] markers = Array.Empty<EdgeMarker>();
    public EdgeMarker alert = null!;

    /// <summary>The HUD's panels and buttons the markers keep off, and everything on them.</summary>
    public readonly List<RectTransform> keepClear = new();

    private LvlLoader? lvlLoader;
    private readonly EventListener<CoinsStolen> onStolen;
    private float alertLeft;
    private float alertCoins;
    private Vector3 alertAt;

    // Each frame's markers before they are written: where, toward what, and what they show.
    private Vector2[] edgeOf = Array.Empty<Vector2>();
    private Vector2[] towardOf = Array.Empty<Vector2>();
    private float[] coinsOf = Array.Empty<float>();
    private int[] rankOf = Array.Empty<int>();
    private string[] iconOf = Array.Empty<string>();

    public EdgeMarkers() => onStolen = OnStolen;

    /// <summary>How many markers show now.</summary>
    public int shown { get; private set; }

    /// <summary>Whether the base alert shows now.</summary>
    public bool alertShown => alertLeft > 0f;

    protected override void Awake()
    {
        int n = markers.Length;
        edgeOf = new Vector2[n];
        towardOf = new Vector2[n];
        coinsOf = new float[n];
        rankOf = new int[n];
        iconOf = new string[n];
    }

    protected override void Start()
    {
        lvlLoader = Service<LvlLoader>.Get(false);
        world.events.Listen(onStolen);
        var ui = Service<GameUI>.Get(false);
        if (ui != null)
        {
            KeepClearOf(ui.resoursesPanel.gameObject);
            KeepClearOf(ui.tempResoursesPanel.gameObject);
            KeepClearOf(ui.wavePanel.gameObject);
            KeepClearOf(ui.btnHome.gameObject);
            KeepClearOf(ui.btnSkipWave.gameObject);
        }
        var pause = Service<GamePause>.Get(false);
        if (pause != null)
        {
            KeepClearOf(pause.btnPause.gameObject);
            KeepClearOf(pause.btnSpeed.gameObject);
        }
    }

    /// <summary>Keeps the markers off a HUD element and everything on it (a panel's badges stick out of it).</summary>
    private void KeepClearOf(GameObject element)
    {
        var rects = new List<RectTransform>();
        element.GetComponentsInChildren(rects, includeInactive: true);
        keepClear.AddRange(rects);
    }

    protected override void OnDestroy() => world.events.StopListening(onStolen);

    /// <summary>The part of the screen a marker may stand in, in pixels from the top-left.</summary>
    public Rect Area()
    {
        float w = world.screen.width, h = world.screen.height;
        return Rect.MinMax(w * SideShare, h * TopShare, w * (1f - SideShare), h * (1f - BottomShare));
    }

    protected override void Update()
    {
        var spawner = Service<SpawnerEnemy>.Get(false);
        if (lvlLoader?.session == null || spawner == null || spawner.gameObject.isDestroyed)
        {
            HideFrom(0);
            alertLeft = 0f;
            alert.gameObject.SetActive(false);
            return;
        }
        var area = Area();
        var middle = new Vector2(world.screen.width * 0.5f, world.screen.height * 0.5f);
        Collect(spawner, area, middle);
        UpdateAlert(area, middle);
        int written = 0;
        for (int i = 0; i < shown; i++)
        {
            // The alert already points at the thieves robbing the base.
            if (alert.gameObject.activeSelf && rankOf[i] == 1 && UnderAlert(edgeOf[i])) continue;
            Write(markers[written++], edgeOf[i], towardOf[i], coinsOf[i], iconOf[i], RankColour(rankOf[i]));
        }
        shown = written;
        HideFrom(shown);
    }

    private bool UnderAlert(Vector2 at)
    {
        var r = alert.rect.GetScreenRect();
        float share = SharePixels * world.screen.height / 1080f;
        return at.X > r.xMin - share && at.X < r.xMax + share && at.Y > r.yMin - share && at.Y < r.yMax + share;
    }

    /// <summary>Gathers this frame's markers: one per thief out of sight that matters, or shared with one already there.</summary>
    private void Collect(SpawnerEnemy spawner, Rect area, Vector2 middle)
    {
        var baza = Service<Baza>.Get(false);
        var basePoint = baza != null && !baza.gameObject.isDestroyed ? baza.transform.position : new Vector3(float.NaN);
        var camera = world.mainCamera;
        float share = SharePixels * world.screen.height / 1080f;
        shown = 0;
        var thieves = spawner.enemies;
        for (int t = 0; t < thieves.Count; t++)
        {
            var thief = thieves[t];
            if (thief.isDeath || thief.putAway || !thief.gameObject.activeInHierarchy) continue;
            var at = thief.transform.position;
            bool boss = spawner.kinds.TryGetValue(thief.type, out var kind) && kind.isBoss;
            bool atBase = new Vector2(at.X - basePoint.X, at.Z - basePoint.Z).Length() < AtBaseUnits;
            float sack = thief.sackCurrenSize;
            if (sack <= 0f && !boss && !atBase) continue;
            if (!ViewFit.EdgePoint(camera.WorldToScreenPoint(at + Vector3.UnitY), area, middle, out var edge, out var toward)) continue;
            // A boss outranks a thief at the base, which outranks one that only carries.
            int rank = boss ? 2 : atBase ? 1 : 0;
            string icon = kind != null ? WavePreview.FamilyIcons[(int)kind.family] : WavePreview.FamilyIcons[0];
            int into = -1;
            for (int i = 0; i < shown; i++)
                if (Vector2.Distance(edgeOf[i], edge) < share) { into = i; break; }
            if (into < 0)
            {
                if (shown == markers.Length) continue;
                into = shown++;
                edgeOf[into] = edge;
                towardOf[into] = toward;
                coinsOf[into] = 0f;
                rankOf[into] = -1;
            }
            coinsOf[into] += sack;
            if (rank > rankOf[into])
            {
                rankOf[into] = rank;
                iconOf[into] = icon;
            }
        }
    }

    private static Color RankColour(int rank) => rank switch { 2 => BossColour, 1 => AtBaseColour, _ => CarrierColour };

    private void Write(EdgeMarker marker, Vector2 edge, Vector2 toward, float coins, string icon, Color colour)
    {
        if (!marker.gameObject.activeSelf) marker.gameObject.SetActive(true);
        Place(marker, edge, toward);
        marker.back.color = colour;
        if (!ReferenceEquals(marker.shownIcon, icon))
        {
            marker.shownIcon = icon;
            marker.icon.spriteId = icon;
        }
        if (coins != marker.shownCoins)
        {
            marker.shownCoins = coins;
            marker.coins.text = coins > 0f ? BigNumber.GetStringNumber(coins) : "";
        }
    }

    /// <summary>Puts a marker's middle at a screen pixel (moved off the HUD) and its arrow on the side toward what it marks.</summary>
    private void Place(EdgeMarker marker, Vector2 edge, Vector2 toward)
    {
        float scale = canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        edge = OffTheHud(edge, marker.rect.sizeDelta * 0.5f * scale);
        marker.rect.anchoredPosition = new Vector2(edge.X / scale, (world.screen.height - edge.Y) / scale);
        var up = new Vector2(toward.X, -toward.Y);
        float half = marker.rect.sizeDelta.X * 0.5f;
        marker.arrow.rectTransform.anchoredPosition = up * (half + marker.arrow.rectTransform.sizeDelta.X * 0.35f);
        int octant = (int)MathF.Round(MathF.Atan2(up.Y, up.X) / (MathF.PI / 4f));
        var arrow = ArrowIcons[(octant % 8 + 8) % 8];
        if (!ReferenceEquals(marker.arrow.spriteId, arrow)) marker.arrow.spriteId = arrow;
    }

    /// <summary>Moves a marker of half size <paramref name="half"/> (pixels) off every HUD panel or button it would lie on,
    /// by the shorter way toward the screen's middle.</summary>
    private Vector2 OffTheHud(Vector2 at, Vector2 half)
    {
        var middle = new Vector2(world.screen.width * 0.5f, world.screen.height * 0.5f);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < keepClear.Count; i++)
            {
                var rect = keepClear[i];
                if (rect.gameObject.activeInHierarchy) at = OffRect(at, half, rect.GetScreenRect(), middle);
            }
        }
        return at;
    }

    private static Vector2 OffRect(Vector2 at, Vector2 half, Rect r, Vector2 middle)
    {
        if (r.width <= 0f || r.height <= 0f) return at;
        if (at.X + half.X <= r.xMin || at.X - half.X >= r.xMax || at.Y + half.Y <= r.yMin || at.Y - half.Y >= r.yMax) return at;
        // Out by the side that faces the middle: to the left of a rect right of the middle, and so on.
        float dx = middle.X < r.center.X ? r.xMin - half.X - at.X : r.xMax + half.X - at.X;
        float dy = middle.Y < r.center.Y ? r.yMin - half.Y - at.Y : r.yMax + half.Y - at.Y;
        return MathF.Abs(dx) < MathF.Abs(dy) ? at + new Vector2(dx, 0f) : at + new Vector2(0f, dy);
    }

    private void HideFrom(int first)
    {
        for (int i = first; i < markers.Length; i++)
            if (markers[i].gameObject.activeSelf) markers[i].gameObject.SetActive(false);
    }

    /// <summary>A theft the player cannot see (the base off the screen, or under the HUD's band) starts the alert, or adds to
    /// the one showing.</summary>
    private void OnStolen(in CoinsStolen e)
    {
        if (lvlLoader?.session == null) return;
        float w = world.screen.width, h = world.screen.height;
        var sight = Rect.MinMax(0f, h * TopShare, w, h);
        if (!ViewFit.EdgePoint(world.mainCamera.WorldToScreenPoint(e.at), sight, new Vector2(w * 0.5f, h * 0.5f), out _, out _)) return;
        if (alertLeft <= 0f)
        {
            alertCoins = 0f;
            world.events.Raise(new BaseRobbedOutOfSight(e.amount, e.at));
        }
        alertCoins += e.amount;
        alertAt = e.at;
        alertLeft = AlertSeconds;
    }

    private void UpdateAlert(Rect area, Vector2 middle)
    {
        if (alertLeft <= 0f)
        {
            if (alert.gameObject.activeSelf) alert.gameObject.SetActive(false);
            return;
        }
        alertLeft -= Time.deltaTime;
        // The alert's box is wider than a marker: it keeps inside the screen by half its size more.
        float scale = canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        var half = alert.rect.sizeDelta * 0.5f * scale;
        var inner = Rect.MinMax(area.xMin + half.X, area.yMin + half.Y, area.xMax - half.X, area.yMax - half.Y);
        if (!ViewFit.EdgePoint(world.mainCamera.WorldToScreenPoint(alertAt), inner, middle, out var edge, out var toward))
        {
            // The base has come into sight: the alert has done its work.
            alertLeft = 0f;
            alert.gameObject.SetActive(false);
            return;
        }
        if (!alert.gameObject.activeSelf) alert.gameObject.SetActive(true);
        Place(alert, edge, toward);
        if (alertCoins != alert.shownCoins)
        {
            alert.shownCoins = alertCoins;
            alert.coins.text = world.texts.Join("-", BigNumber.GetStringNumber(alertCoins));
        }
    }
}
