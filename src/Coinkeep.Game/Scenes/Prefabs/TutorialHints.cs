using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;
using static Coinkeep.Game.Scenes.Prefabs.HintParts;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// The village tutorials' hints: banners at the top of the screen that never take a touch, world arrows that bob over
/// what to walk to, and the joystick finger. Each hint group is a plain object holding its screen banner and its arrow,
/// and hides whole once its step is done.
/// </summary>
public static class TutorialHints
{
    public static readonly Vector2[] FingerPoints = { new(960f, 330f), new(1110f, 260f), new(960f, 190f), new(810f, 260f) };
    public const float FingerSpeed = 400f;
    /// <summary>Pointers bob this far above what they point at.</summary>
    public const float ArrowHeight = HintParts.ArrowHeight;

    public const string WalkToCoins = "Walk to the coins";
    public const string MineRock = "Stand next to the gold rock to mine it";
    public const string ChopTrees = "Chop the trees: you need 12 wood";
    public const string BuildSawmill = "Build a sawmill";
    public const string ChopMore = "Chop more wood: a tower costs 5";
    public const string BuildTower = "Thieves! Build a guard tower";
    public const string OpenSquare = "Open the village square: 10 coins";
    public const string LevelChop = "Chop trees: 5 wood builds a guard tower";
    public const string LevelBuild = "Build a guard tower here";

    /// <summary>The counted steps: six coins on the trail, ten with the rock's, twelve wood for the sawmill, five for a tower.</summary>
    public const int TrailCoins = 6, RockCoins = 10, SawmillWood = 12, TowerWood = 5;

    private static readonly Color Sawmill = new(0.75f, 0.5f, 0.25f);

    /// <summary>The first tutorial's hints; the coins of the trail and the trees are what their pointers look for.</summary>
    public static void Build(Transform root, Tutor tutor, Vector3 coinRock, SimpleResourse[] coins, ResourseSource[] trees, Vector3 millSpot)
    {
        tutor.tutorJoystick = Finger(root);

        var first = Group(root, "Hint_1", shown: true);
        var firstScreen = HintCanvas(first.transform, "Screen", true);
        tutor.txt_1 = Banner(firstScreen, first, WalkToCoins, null, default, out _, out var walk);
        Counter(walk, tutor.txt_1, ResourceType.Coins, TrailCoins);
        NearestArrow(first, firstScreen, ResourceIcons.Coins, coins, []);

        tutor.partOneUi = Group(root, "PartOneUi");
        tutor.txt_2 = Banner(HintCanvas(tutor.partOneUi.transform, "Screen", true), tutor.partOneUi, MineRock, ResourceIcons.Coins, UiKit.Gold, out _, out var rock);
        Counter(rock, tutor.txt_2, ResourceType.Coins, RockCoins);
        WorldArrow(tutor.partOneUi.transform, coinRock);

        tutor.partTwoUI_1 = Group(root, "PartTwoUI_1");
        var chopScreen = HintCanvas(tutor.partTwoUI_1.transform, "Screen", true);
        tutor.txt_3 = Banner(chopScreen, tutor.partTwoUI_1, ChopTrees, ResourceIcons.Wood, Color.White, out _, out var chop);
        Counter(chop, tutor.txt_3, ResourceType.Wood, SawmillWood);
        NearestArrow(tutor.partTwoUI_1, chopScreen, ResourceIcons.Wood, [], trees);

        tutor.partTwoUI_2 = Group(root, "PartTwoUI_2");
        tutor.txt_4 = Banner(HintCanvas(tutor.partTwoUI_2.transform, "Screen", true), tutor.partTwoUI_2, BuildSawmill, "circle", Sawmill, out var sawmill, out _);
        tutor.image_4 = sawmill!;
        WorldArrow(tutor.partTwoUI_2.transform, millSpot);

        tutor.partTwoUI_3 = Group(root, "PartTwoUI_3");
        var moreScreen = HintCanvas(tutor.partTwoUI_3.transform, "Screen", true);
        tutor.txt_5 = Banner(moreScreen, tutor.partTwoUI_3, ChopMore, ResourceIcons.Wood, Color.White, out var wood, out var more);
        tutor.image_5 = wood!;
        Counter(more, tutor.txt_5, ResourceType.Wood, TowerWood);
        NearestArrow(tutor.partTwoUI_3, moreScreen, ResourceIcons.Wood, [], trees);
    }

    public static void BuildBattle(Transform root, TutorWithBattle battle, Vector3 guardSpot, Vector3 zoneSpot)
    {
        battle.partFourUi_1 = Group(root, "PartFourUi_1");
        battle.txtUi_1 = Banner(HintCanvas(battle.partFourUi_1.transform, "Screen", true), battle.partFourUi_1, BuildTower, "circle",
            TowerKinds.Of(TowerKind.Simple).colour, out var tower, out _);
        battle.imageUi_1 = tower!;

        // The spot's arrow belongs to the tower hint and goes with it.
        battle.TargetGuard = WorldArrow(battle.partFourUi_1.transform, guardSpot).gameObject;
        battle.TargetGuard.name = "TargetGuard";
        battle.TargetGuard.SetActive(false);

        // The zone pointer drops from 4 above its stand, which itself stands 3 above the paid spot.
        var stand = LevelKit.Node(root, "TargetForZoneStand", zoneSpot + new Vector3(0f, ArrowHeight, 0f));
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
        Label(card, "Text", OpenSquare, 44f, Ink).raycastTarget = false;
        Dodge(card, BannerAt, battle.targetForZone);
        card.gameObject.SetActive(false);
    }

    /// <summary>The level-2 tip that one tower upgraded again and again can win: a banner under the top band, shown once.</summary>
    public static UpgradeTip BuildUpgradeTip(Transform root, PersistentBool shown)
    {
        var group = Group(root, "UpgradeTip");
        var screen = HintCanvas(group.transform, "Screen", true);
        var text = Banner(screen, group, UpgradeTip.Text, "circle", TowerKinds.Of(TowerKind.Simple).colour, out _, out _, LevelBannerAt);
        text.fontSize = 34f;
        text.wordWrap = true;
        var tip = root.gameObject.AddComponent<UpgradeTip>();
        tip.hint = group;
        tip.shown = shown;
        return tip;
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
