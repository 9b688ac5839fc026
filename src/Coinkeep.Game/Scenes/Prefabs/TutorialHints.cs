using System.Numerics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// The tutorials' hints: banners at the top of the screen that never take a touch, world arrows that bob over what
/// to walk to, and the joystick finger. Each hint group is a plain object holding its screen banner and its arrow.
/// </summary>
public static class TutorialHints
{
    public static readonly Vector2 BannerSize = new(980f, 120f);
    public static readonly Vector2 BannerAt = new(0f, -170f);
    public static readonly Vector2[] FingerPoints = { new(960f, 330f), new(1110f, 260f), new(960f, 190f), new(810f, 260f) };
    public const float FingerSpeed = 400f;
    /// <summary>Pointers bob this far above what they point at.</summary>
    public const float ArrowHeight = 3f;
    private static readonly Color ArrowColour = new(1f, 0.55f, 0.15f);

    public const string WalkToCoins = "Walk to the coins";
    public const string MineRock = "Stand next to the gold rock to mine it";
    public const string ChopTrees = "Chop the trees: you need 12 wood";
    public const string BuildSawmill = "Build a sawmill";
    public const string ChopMore = "Chop more wood: a tower costs 5";
    public const string BuildTower = "Thieves! Build a guard tower";
    public const string OpenSquare = "Open the village square: 10 coins";
    public const string LevelChop = "Chop trees: 5 wood builds a guard tower";
    public const string LevelBuild = "Build a guard tower here";

    private static readonly Color Sawmill = new(0.75f, 0.5f, 0.25f);

    public static void Build(Transform root, Tutor tutor, Vector3 coinRock, Vector3 middleTree, Vector3 millSpot)
    {
        tutor.tutorJoystick = Finger(root);

        var first = HintCanvas(root, "Hint_1", true);
        tutor.txt_1 = Banner(first, WalkToCoins, null, default, out _);

        tutor.partOneUi = Group(root, "PartOneUi");
        tutor.txt_2 = Banner(HintCanvas(tutor.partOneUi.transform, "Screen", true), MineRock, ResourceIcons.Coins, UiKit.Gold, out _);
        WorldArrow(tutor.partOneUi.transform, coinRock);

        tutor.partTwoUI_1 = Group(root, "PartTwoUI_1");
        tutor.txt_3 = Banner(HintCanvas(tutor.partTwoUI_1.transform, "Screen", true), ChopTrees, ResourceIcons.Wood, Color.White, out _);
        WorldArrow(tutor.partTwoUI_1.transform, middleTree);

        tutor.partTwoUI_2 = Group(root, "PartTwoUI_2");
        tutor.txt_4 = Banner(HintCanvas(tutor.partTwoUI_2.transform, "Screen", true), BuildSawmill, "circle", Sawmill, out var sawmill);
        tutor.image_4 = sawmill!;
        WorldArrow(tutor.partTwoUI_2.transform, millSpot);

        tutor.partTwoUI_3 = Group(root, "PartTwoUI_3");
        tutor.txt_5 = Banner(HintCanvas(tutor.partTwoUI_3.transform, "Screen", true), ChopMore, ResourceIcons.Wood, Color.White, out var wood);
        tutor.image_5 = wood!;
    }

    public static void BuildBattle(Transform root, TutorWithBattle battle, Vector3 guardSpot, Vector3 zoneSpot)
    {
        battle.partFourUi_1 = Group(root, "PartFourUi_1");
        battle.txtUi_1 = Banner(HintCanvas(battle.partFourUi_1.transform, "Screen", true), BuildTower, "circle", TowerKinds.Of(TowerKind.Simple).look.colour, out var tower);
        battle.imageUi_1 = tower!;

        battle.TargetGuard = WorldArrow(root, guardSpot).gameObject;
        battle.TargetGuard.name = "TargetGuard";
        battle.TargetGuard.SetActive(false);

        // The zone pointer drops from 4 above its stand, which itself stands 3 above the paid spot.
        var stand = new GameObject(root.world, "TargetForZoneStand", root);
        stand.transform.position = zoneSpot + new Vector3(0f, ArrowHeight, 0f);
        battle.targetForZone = new GameObject(root.world, "TargetForZone", stand.transform);
        battle.targetForZone.transform.localPosition = new Vector3(0f, 4f, 0f);
        ArrowLook(battle.targetForZone.transform);
        battle.targetForZone.SetActive(false);

        var last = HintCanvas(root, "Hint_Zone", true);
        var card = Node(last, "ImageUi_3", TopCenter, BannerSize, BannerAt);
        battle.imageUi_3 = card.gameObject.AddComponent<Image>();
        battle.imageUi_3.spriteId = RoundedSprite(26f);
        battle.imageUi_3.color = CardFace;
        battle.imageUi_3.raycastTarget = false;
        Label(card, "Text", OpenSquare, 44f, Ink);
        card.gameObject.SetActive(false);
    }

    /// <summary>A hidden hint group: a plain object for the banner and the arrow.</summary>
    public static GameObject Group(Transform parent, string name)
    {
        var go = new GameObject(parent.world, name, parent);
        go.SetActive(false);
        return go;
    }

    public static RectTransform HintCanvas(Transform parent, string name, bool enabled)
    {
        var canvas = ScreenCanvas(parent, name, ScreenOrder.Hints, enabled);
        return canvas.gameObject.GetComponent<RectTransform>()!;
    }

    /// <summary>A card at the top of the screen with its text and, when given, an icon at its left.</summary>
    public static TextLabel Banner(RectTransform canvas, string text, string? iconId, Color iconColour, out Image? icon)
    {
        var card = Node(canvas, "Banner", TopCenter, BannerSize, BannerAt);
        var face = Rounded(card, "Face", CardFace, 26f);
        face.raycastTarget = false;
        icon = null;
        if (iconId != null)
        {
            icon = Icon(card, "Icon", iconId, MiddleLeft, 84f, new Vector2(24f, 0f));
            icon.color = iconColour;
        }
        return Label(card, "Text", text, 44f, Ink);
    }

    /// <summary>A bobbing arrow 3 above a ground point, pointing down at it.</summary>
    public static Transform WorldArrow(Transform parent, Vector3 over)
    {
        var go = new GameObject(parent.world, "JumpArrow", parent);
        go.transform.position = over + new Vector3(0f, ArrowHeight, 0f);
        ArrowLook(go.transform);
        go.AddComponent<JumpArrow>();
        return go.transform;
    }

    public static void ArrowLook(Transform arrow)
    {
        ModelKit.Cone(arrow, "Head", new Vector3(0f, 0.3f, 0f), 0.9f, 0.8f, ArrowColour, new Vector3(180f, 0f, 0f));
        ModelKit.Box(arrow, "Shaft", new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 0.9f, 0.3f), ArrowColour);
    }

    /// <summary>The joystick finger: a round finger picture tracing four points in reference pixels, hidden until shown.</summary>
    private static GameObject Finger(Transform root)
    {
        var canvas = HintCanvas(root, "TutorJoystick", true);
        var go = canvas.gameObject;
        var hint = go.AddComponent<TutorJoystic>();
        hint.points = new Transform[FingerPoints.Length];
        for (int i = 0; i < FingerPoints.Length; i++)
        {
            var point = Node(canvas, "Point" + (i + 1), BottomLeft, Vector2.Zero, Vector2.Zero);
            point.transform.localPosition = new Vector3(FingerPoints[i], 0f);
            hint.points[i] = point.transform;
        }
        var finger = Node(canvas, "Finger", BottomLeft, new Vector2(110f, 110f), Vector2.Zero);
        finger.transform.localPosition = new Vector3(FingerPoints[0], 0f);
        var image = finger.gameObject.AddComponent<Image>();
        image.spriteId = "circle";
        image.color = new Color(1f, 1f, 1f, 0.85f);
        image.raycastTarget = false;
        hint.finger = finger.transform;
        hint.speedMove = FingerSpeed;
        go.SetActive(false);
        return go;
    }
}
