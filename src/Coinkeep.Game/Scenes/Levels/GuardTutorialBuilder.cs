using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>
/// Puts the guard lesson into the first level: its only guard spot starts hidden, and two bobbing pointers, one over
/// a tree and one over the spot, each carry a small card that the lesson fades.
/// </summary>
public static class GuardTutorialBuilder
{
    /// <summary>The world cards lean back like the camera, so they face it.</summary>
    public const float CardPitch = 54f;

    public static Tutor_3 Attach(Transform levelRoot, LevelDesign design, SpawnerEnemy spawner, GuardSpot spot, MillSpot? woodSpot)
    {
        var guardSpot = spot.builder;
        var go = new GameObject(levelRoot.world, "Tutor_3", levelRoot);
        var tutor = go.AddComponent<Tutor_3>();
        tutor.spawnerEnemy = spawner;
        tutor.woodFabric = woodSpot?.mill!;
        tutor.guard_1 = spot.simple.gameObject;
        tutor.guard_2 = spot.frost.gameObject;
        tutor.buildGuard = guardSpot.gameObject;
        // The spot waits for the lesson: building before the first wave would leave the 1000-s wait with no way on.
        guardSpot.gameObject.SetActive(false);

        tutor.partOne = Pointer(go.transform, "PartOne", FirstTree(design), TutorialHints.LevelChop, ResourceIcons.Wood, Color.White,
            out tutor.onePartTxt, out tutor.onePartImage);
        tutor.partTwo = Pointer(go.transform, "PartTwo", guardSpot.transform.position, TutorialHints.LevelBuild, "circle", TowerKinds.Of(TowerKind.Simple).look.colour,
            out tutor.twoPartTxt, out tutor.twoPartImage);
        return tutor;
    }

    private static Vector3 FirstTree(LevelDesign design)
    {
        foreach (var group in design.sources)
            if (group.type == ResourceType.Wood) return new Vector3(group.positions[0].X, 0f, group.positions[0].Y);
        return Vector3.Zero;
    }

    /// <summary>A hidden arrow 3 above <paramref name="over"/> with a card above it.</summary>
    private static GameObject Pointer(Transform parent, string name, Vector3 over, string text, string iconId, Color iconColour,
        out TextLabel label, out Image icon)
    {
        var go = new GameObject(parent.world, name, parent);
        go.transform.position = over + new Vector3(0f, TutorialHints.ArrowHeight, 0f);
        TutorialHints.ArrowLook(go.transform);

        var cardGo = new GameObject(parent.world, "Card", go.transform);
        cardGo.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        cardGo.transform.localRotation = Mathx.Euler(CardPitch, 0f, 0f);
        cardGo.transform.localScale = new Vector3(0.01f);
        var canvas = cardGo.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        var rt = cardGo.GetComponent<RectTransform>()!;
        rt.sizeDelta = new Vector2(460f, 140f);
        var face = Rounded(rt, "Face", CardFace, 22f);
        face.raycastTarget = false;
        icon = Icon(rt, "Icon", iconId, MiddleLeft, 90f, new Vector2(18f, 0f));
        icon.color = iconColour;
        var textNode = Node(rt, "TextArea", Center, new Vector2(330f, 130f), new Vector2(50f, 0f));
        label = Label(textNode, "Text", text, 30f, Ink);
        label.wordWrap = true;
        go.SetActive(false);
        return go;
    }
}
