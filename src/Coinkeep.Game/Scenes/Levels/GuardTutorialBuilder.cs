using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Tutorials;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>
/// Puts the guard lesson into the first level: its only guard spot starts hidden, and two bobbing pointers, one over
/// the nearest tree still standing and one over the spot, each with a banner below the wave panel that the lesson fades,
/// and which hides whole with its pointer once faded.
/// </summary>
public static class GuardTutorialBuilder
{
    public static Tutor_3 Attach(Transform levelRoot, LevelDesign design, SpawnerEnemy spawner, GuardSpot spot, MillSpot? woodSpot,
        IReadOnlyList<ResourseSource> sources)
    {
        var guardSpot = spot.builder;
        var go = new GameObject(levelRoot.world, "Tutor_3", levelRoot);
        var tutor = go.AddComponent<Tutor_3>();
        tutor.spawnerEnemy = spawner;
        tutor.woodFabric = woodSpot?.mill!;
        tutor.guard_1 = spot.simple.gameObject;
        tutor.guard_2 = spot.frost.gameObject;
        tutor.buildGuard = guardSpot.gameObject;
        // The spot waits for the lesson: building before the first wave would leave the long wait with no way on.
        guardSpot.gameObject.SetActive(false);

        var trees = new List<ResourseSource>();
        foreach (var source in sources)
            if (source.type == ResourceType.Wood) trees.Add(source);
        tutor.partOne = Pointer(go.transform, "PartOne", trees.Count > 0 ? trees[0].transform.position : Vector3.Zero, TutorialHints.LevelChop,
            ResourceIcons.Wood, Color.White, out tutor.onePartTxt, out tutor.onePartImage, out var chop, out var chopScreen);
        HintParts.Counter(chop, tutor.onePartTxt, ResourceType.Wood, TutorialHints.TowerWood);
        FollowNearest(tutor.partOne, chopScreen, trees.ToArray());
        tutor.partTwo = Pointer(go.transform, "PartTwo", guardSpot.transform.position, TutorialHints.LevelBuild, TowerKinds.Of(TowerKind.Simple).icon,
            Color.White, out tutor.twoPartTxt, out tutor.twoPartImage, out _, out _);
        return tutor;
    }

    /// <summary>
    /// A hidden pointer object 3 above <paramref name="over"/> (the lesson bobs it) holding its arrow and, on a screen
    /// canvas of its own, its banner.
    /// </summary>
    private static GameObject Pointer(Transform parent, string name, Vector3 over, string text, string iconId, Color iconColour,
        out TextLabel label, out Image icon, out RectTransform card, out RectTransform screen)
    {
        var go = LevelKit.Node(parent, name, over + new Vector3(0f, HintParts.ArrowHeight, 0f));
        var arrow = new GameObject(parent.world, "Arrow", go.transform);
        HintParts.ArrowLook(arrow.transform);
        screen = HintParts.HintCanvas(go.transform, "Screen", true);
        label = HintParts.Banner(screen, go, text, iconId, iconColour, out var image, out card, HintParts.LevelBannerAt);
        icon = image!;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The pointer's arrow moves over the nearest tree still standing, and a badge at the edge of its screen shows the way
    /// while that tree is out of view; the pointer itself keeps its place and its bob.
    /// </summary>
    private static void FollowNearest(GameObject pointerGo, RectTransform screen, ResourseSource[] trees)
    {
        var nearest = pointerGo.AddComponent<NearestPointer>();
        nearest.pointer = pointerGo.transform.Find("Arrow")!;
        nearest.sources = trees;
        nearest.height = HintParts.ArrowHeight;
        nearest.parentRest = pointerGo.transform.position;
        HintParts.EdgeBadge(pointerGo, screen, ResourceIcons.Wood, nearest);
    }
}
