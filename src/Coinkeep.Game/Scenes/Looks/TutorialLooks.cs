using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How the first tutorial's marks look: the arrows along the coin trail, the gold rings on the ground, the
/// start area's guard plate and the thieves' burrow.</summary>
internal static class TutorialLooks
{
    private static readonly Color TrailMark = new(1f, 0.86f, 0.35f);
    private static readonly Color RingGold = new(1f, 0.85f, 0.3f, 0.8f);
    private static readonly Color PlateStone = new(0.7f, 0.68f, 0.62f);
    private static readonly Color Mound = new(0.45f, 0.34f, 0.24f);
    private static readonly Color Hole = new(0.12f, 0.09f, 0.07f);

    /// <summary>A flat arrow head lying on the ground, pointing along its node's forward.</summary>
    public static void TrailArrow(Transform mark) =>
        Cone(mark, "Head", Vector3.Zero, 0.6f, 0.7f, TrailMark, new Vector3(90f, 0f, 0f));

    /// <summary>A flat gold ring lying on the ground: the marker's own object is a world canvas of 1.6 units with the image.</summary>
    public static Image Ring(Transform marker)
    {
        marker.localRotation = Mathx.Euler(90f, 0f, 0f);
        var canvas = marker.gameObject.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        marker.gameObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(1.6f, 1.6f);
        var image = marker.gameObject.AddComponent<Image>();
        image.spriteId = "circle";
        image.color = RingGold;
        image.raycastTarget = false;
        return image;
    }

    public static void GuardPlate(Transform spot) =>
        Box(spot, "Plate", new Vector3(0f, 0.06f, 0f), new Vector3(2.4f, 0.12f, 2.4f), PlateStone);

    public static void Burrow(Transform burrow)
    {
        Shape(burrow, "Mound", ShapeKind.Sphere, new Vector3(0.8f, 0.3f, 0f), new Vector3(2.6f, 1.2f, 2.8f), Mound);
        Shape(burrow, "Hole", ShapeKind.Cylinder, new Vector3(-0.2f, 0.05f, 0f), new Vector3(1.6f, 0.05f, 1.6f), Hole);
    }
}
