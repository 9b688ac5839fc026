using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// The pieces every tutorial hint is made of: a hint group, its screen canvas, a banner that hides whole with its text
/// and keeps off the world panels, a step counter on the banner, and arrows, fixed or following the nearest target.
/// </summary>
public static class HintParts
{
    public static readonly Vector2 BannerSize = new(1080f, 120f);
    /// <summary>The banner's place in the village: near the top, under nothing.</summary>
    public static readonly Vector2 BannerAt = new(0f, -170f);
    /// <summary>The banner's place in a level: just below the top band.</summary>
    public static readonly Vector2 LevelBannerAt = new(0f, -GameViewBuilder.BandBottom - 18f);
    /// <summary>Where a banner goes while something it keeps off stands under its place at the top.</summary>
    public static readonly Vector2 BannerDownAt = new(0f, 150f);
    /// <summary>Pointers bob this far above what they point at.</summary>
    public const float ArrowHeight = 3f;
    public const float CounterWidth = 150f;
    /// <summary>Room at a banner's left for its icon.</summary>
    public const float IconRoom = 120f;
    private static readonly Color ArrowColour = new(1f, 0.55f, 0.15f);
    private static readonly Color CounterInk = new(0.55f, 0.33f, 0.12f);

    /// <summary>A hidden hint group: a plain object for the banner and the arrow.</summary>
    public static GameObject Group(Transform parent, string name, bool shown = false)
    {
        var go = new GameObject(parent.world, name, parent);
        go.SetActive(shown);
        return go;
    }

    public static RectTransform HintCanvas(Transform parent, string name, bool enabled)
    {
        var canvas = ScreenCanvas(parent, name, ScreenOrder.Hints, enabled);
        return canvas.gameObject.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// A card at the top of the screen with its text and, when given, an icon at its left. The whole card fades and
    /// <paramref name="hint"/> hides once the text has faded, and the card moves down while a world panel is under it.
    /// </summary>
    public static TextLabel Banner(RectTransform canvas, GameObject hint, string text, string? iconId, Color iconColour, out Image? icon,
        out RectTransform card, Vector2? at = null)
    {
        var place = at ?? BannerAt;
        card = Node(canvas, "Banner", TopCenter, BannerSize, place);
        var face = Rounded(card, "Face", CardFace, 26f);
        face.raycastTarget = false;
        icon = null;
        if (iconId != null)
        {
            icon = Icon(card, "Icon", iconId, MiddleLeft, 84f, new Vector2(24f, 0f));
            icon.color = iconColour;
            icon.raycastTarget = false;
        }
        var label = Label(card, "Text", text, 44f, Ink);
        label.raycastTarget = false;
        // The text keeps clear of the icon.
        if (icon != null) label.rectTransform.offsetMin = new Vector2(IconRoom, 0f);
        HideWhole(card.gameObject, label, hint);
        Dodge(card, place, hint);
        return label;
    }

    /// <summary>Makes <paramref name="card"/> fade with <paramref name="text"/> and <paramref name="hint"/> hide once the text is gone.</summary>
    public static void HideWhole(GameObject card, TextLabel text, GameObject hint)
    {
        var whole = card.AddComponent<HintCard>();
        whole.text = text;
        whole.group = card.GetComponent<PanelGroup>() ?? card.AddComponent<PanelGroup>();
        whole.group.blocksRaycasts = false;
        whole.hint = hint;
    }

    /// <summary>
    /// Lets a banner at <paramref name="topAt"/> under the top edge go down to the bottom while a world panel, the HUD,
    /// the road's ends or a target of its <paramref name="hint"/> stands under it.
    /// </summary>
    public static BannerDodge Dodge(RectTransform card, Vector2 topAt, GameObject? hint = null)
    {
        var dodge = card.gameObject.AddComponent<BannerDodge>();
        dodge.card = card;
        dodge.hint = hint;
        dodge.topAnchor = TopCenter;
        dodge.topPosition = topAt;
        dodge.bottomAnchor = BottomCenter;
        dodge.bottomPosition = BannerDownAt;
        return dodge;
    }

    /// <summary>The step's progress ("3/6") at the banner's right end, counting the hero's <paramref name="type"/> up to <paramref name="target"/>.</summary>
    public static HintCounter Counter(RectTransform card, TextLabel text, ResourceType type, int target)
    {
        // The text makes room for the counter on the right, and gets a little smaller to fit.
        text.rectTransform.offsetMax = new Vector2(-CounterWidth - 10f, 0f);
        text.fontSize = 38f;
        var node = Node(card, "Counter", new Vector2(1f, 0.5f), new Vector2(CounterWidth, 90f), new Vector2(-CounterWidth * 0.5f - 12f, 0f));
        var label = Label(node, "Text", "", 46f, CounterInk);
        label.raycastTarget = false;
        var counter = card.gameObject.AddComponent<HintCounter>();
        counter.counter = label;
        counter.type = type;
        counter.target = target;
        return counter;
    }

    /// <summary>A bobbing arrow 3 above a ground point, pointing down at it.</summary>
    public static Transform WorldArrow(Transform parent, Vector3 over)
    {
        var go = LevelKit.Node(parent, "JumpArrow", over + new Vector3(0f, ArrowHeight, 0f));
        ArrowLook(go.transform);
        go.AddComponent<JumpArrow>();
        return go.transform;
    }

    /// <summary>
    /// An arrow that stands over the nearest of the pickups and sources still to take; its hint group
    /// (<paramref name="group"/>, standing at the origin) looks for the target, and the arrow bobs below its holder.
    /// While the target is off the screen a badge with <paramref name="iconId"/> at the edge of <paramref name="screen"/>
    /// shows the way.
    /// </summary>
    public static NearestPointer NearestArrow(GameObject group, RectTransform screen, string iconId, SimpleResourse[] pickups, ResourseSource[] sources)
    {
        var holder = new GameObject(group.world, "NearestArrow", group.transform);
        var arrow = new GameObject(group.world, "JumpArrow", holder.transform);
        ArrowLook(arrow.transform);
        arrow.AddComponent<JumpArrow>();
        var pointer = group.AddComponent<NearestPointer>();
        pointer.pointer = holder.transform;
        pointer.pickups = pickups;
        pointer.sources = sources;
        pointer.height = ArrowHeight;
        EdgeBadge(group, screen, iconId, pointer);
        return pointer;
    }

    /// <summary>The badge at the screen's edge that shows the way to a pointer's target while it is off the screen.</summary>
    public static EdgePointer EdgeBadge(GameObject group, RectTransform screen, string iconId, NearestPointer pointer)
    {
        var badge = Node(screen, "EdgeBadge", BottomLeft, new Vector2(120f, 120f), Vector2.Zero);
        badge.pivot = Center;
        // A nub on the disc's rim, on the side of the target.
        var tip = Node(badge, "Tip", Center, new Vector2(44f, 44f), Vector2.Zero);
        Rounded(tip, "Nub", ArrowColour, 22f).raycastTarget = false;
        Rounded(badge, "Disc", ArrowColour, 60f).raycastTarget = false;
        Rounded(badge, "Face", CardFace, 50f, new Vector2(10f, 10f)).raycastTarget = false;
        Icon(badge, "Icon", iconId, Center, 76f, Vector2.Zero);
        badge.gameObject.SetActive(false);
        var edge = group.AddComponent<EdgePointer>();
        edge.pointer = pointer;
        edge.badge = badge;
        edge.tip = tip;
        edge.canvas = screen;
        return edge;
    }

    /// <summary>The pointer's look; its hint's banner keeps off it and the ground under it.</summary>
    public static void ArrowLook(Transform arrow)
    {
        arrow.gameObject.AddComponent<BannerTarget>().height = ArrowHeight;
        ModelKit.Cone(arrow, "Head", new Vector3(0f, 0.3f, 0f), 0.9f, 0.8f, ArrowColour, new Vector3(180f, 0f, 0f));
        ModelKit.Box(arrow, "Shaft", new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 0.9f, 0.3f), ArrowColour);
    }
}
