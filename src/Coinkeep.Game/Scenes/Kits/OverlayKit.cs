using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Pieces of the world-space overlays over units: centred nodes and the health bar.</summary>
internal static class OverlayKit
{
    public static readonly Color BarBack = new(0.12f, 0.1f, 0.14f, 0.85f);
    /// <summary>The dark edge round the overlays' words, which float over the scenery with nothing else behind them.</summary>
    public static readonly Color TextEdge = new(0.05f, 0.04f, 0.03f);

    /// <summary>A world canvas over a unit, laid out in hundredths of a unit (scale 0.01): <paramref name="size"/> is in canvas units.</summary>
    public static Canvas OverlayCanvas(Transform owner, string name, Vector3 localPosition, Vector2 size)
    {
        var go = new GameObject(owner.world, name, owner);
        go.transform.localPosition = localPosition;
        go.transform.localScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        go.GetComponent<RectTransform>()!.sizeDelta = size;
        return canvas;
    }

    /// <summary>A bold label with a dark edge on <paramref name="go"/>, empty unless <paramref name="text"/> is given.</summary>
    public static TextLabel BoldLabel(GameObject go, float fontSize, Color color, string text = "", TextAlignment? alignment = null)
    {
        var label = go.AddComponent<TextLabel>();
        label.fontSize = fontSize;
        label.bold = true;
        label.color = color;
        label.outlineColor = TextEdge;
        if (alignment is { } a) label.alignment = a;
        label.text = text;
        return label;
    }

    /// <summary>A node centred in its parent, at <paramref name="position"/> (canvas units) with the given size.</summary>
    public static GameObject UiNode(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(parent.world, name, parent);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), size, position);
        return go;
    }

    /// <summary>A full health bar <paramref name="widthUnits"/> world units wide: a dark back and an inset fill coloured by the palette.</summary>
    public static Slider HealthBar(Transform canvas, float widthUnits, Settings.PaletteRole role)
    {
        var bar = UiNode(canvas, "HealthBar", new Vector2(widthUnits * 100f, 15f), Vector2.Zero);
        var back = UiNode(bar.transform, "Back", Vector2.Zero, Vector2.Zero);
        back.GetComponent<RectTransform>()!.FillParent();
        back.AddComponent<Image>().color = BarBack;
        var fillArea = UiNode(bar.transform, "FillArea", Vector2.Zero, Vector2.Zero);
        var fillAreaRect = fillArea.GetComponent<RectTransform>()!;
        fillAreaRect.FillParent();
        fillAreaRect.offsetMin = new Vector2(2f, 2f);
        fillAreaRect.offsetMax = new Vector2(-2f, -2f);
        var fill = UiNode(fillArea.transform, "Fill", Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>()!.FillParent();
        var tint = fill.AddComponent<Settings.PaletteTint>();
        tint.role = role;
        tint.image = fill.AddComponent<Image>();

        var slider = bar.AddComponent<Slider>();
        slider.fillRect = fill.GetComponent<RectTransform>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 1f;
        return slider;
    }
}
