using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Small pieces the screens are made of: canvases, rounded panels, labels, icons and buttons, in one visual style.</summary>
internal static class UiKit
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    // Palette: warm cream cards with brown edges, saturated buttons with a darker lip, dark counters.
    public static readonly Color Backdrop = new(0.04f, 0.05f, 0.10f, 0.62f);
    public static readonly Color CardFace = new(0.99f, 0.94f, 0.83f);
    public static readonly Color CardEdge = new(0.47f, 0.29f, 0.15f);
    public static readonly Color CardHeader = new(0.98f, 0.63f, 0.20f);
    public static readonly Color Ink = new(0.31f, 0.19f, 0.10f);
    public static readonly Color CounterFace = new(0.14f, 0.16f, 0.24f);
    public static readonly Color CounterEdge = new(0.06f, 0.07f, 0.12f);
    public static readonly Color Green = new(0.38f, 0.78f, 0.27f);
    public static readonly Color GreenLip = new(0.20f, 0.52f, 0.15f);
    public static readonly Color Blue = new(0.24f, 0.58f, 0.96f);
    public static readonly Color BlueLip = new(0.13f, 0.35f, 0.70f);
    public static readonly Color Red = new(0.93f, 0.33f, 0.26f);
    public static readonly Color RedLip = new(0.62f, 0.17f, 0.13f);
    public static readonly Color Gold = new(1.00f, 0.80f, 0.22f);
    public static readonly Color White = Color.White;

    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);

    /// <summary>
    /// A screen canvas scaled from the 1920x1080 reference so that the whole reference fits the window: the layout keeps
    /// its proportions at any 16:9 size, and a 16:10 or 4:3 window gets its extra height as room at the edges.
    /// </summary>
    public static Canvas ScreenCanvas(Component parent, string name, int sortOrder, bool enabled)
    {
        var go = new GameObject(parent.world, name, parent.transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.ScreenSpace;
        canvas.scaleMode = CanvasScaleMode.Expand;
        canvas.referenceResolution = ReferenceResolution;
        canvas.sortOrder = sortOrder;
        canvas.enabled = enabled;
        return canvas;
    }

    /// <summary>
    /// Lets the interface size grow <paramref name="canvas"/> only as far as a layout of <paramref name="extent"/>
    /// (reference units, centred, everything sticking out included) still fits the reference screen.
    /// </summary>
    public static void FitUiScale(Canvas canvas, Vector2 extent) =>
        canvas.maxUiScale = MathF.Min(ReferenceResolution.X / extent.X, ReferenceResolution.Y / extent.Y);

    public static RectTransform Node(Component parent, string name)
    {
        var go = new GameObject(parent.world, name, parent.transform);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A node of a fixed size whose pivot sits at <paramref name="anchor"/> of the parent, offset by <paramref name="position"/>.</summary>
    public static RectTransform Node(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rt = Node(parent, name);
        rt.pivot = anchor;
        rt.Place(anchor, size, position);
        return rt;
    }

    /// <summary>
    /// A hidden world-space panel under <paramref name="owner"/>: a canvas laid out in hundredths of a unit (scale
    /// 0.01), disabled, with a panel group at alpha 0; its owner fades it in and turns it to the camera.
    /// </summary>
    public static GameObject WorldCanvas(Transform owner, string name, Vector2 size, Vector3 localPosition,
        out Canvas canvas, out PanelGroup group)
    {
        var go = new GameObject(owner.world, name, owner);
        go.transform.localPosition = localPosition;
        MakeWorldPanel(go, size, out canvas, out group);
        return go;
    }

    /// <summary>Turns an existing object into a hidden world-space panel (see <see cref="WorldCanvas"/>).</summary>
    public static void MakeWorldPanel(GameObject go, Vector2 size, out Canvas canvas, out PanelGroup group)
    {
        go.transform.localScale = new Vector3(0.01f);
        canvas = go.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.enabled = false;
        go.GetComponent<RectTransform>()!.sizeDelta = size;
        group = go.AddComponent<PanelGroup>();
        group.alpha = 0f;
    }

    public static RectTransform Stretch(Component parent, string name)
    {
        var rt = Node(parent, name);
        rt.FillParent();
        return rt;
    }

    public static Image Fill(Component parent, string name, Color color, bool raycast = true)
    {
        var rt = Stretch(parent, name);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>
    /// A rounded rectangle over the whole of <paramref name="parent"/>, less <paramref name="inset"/> on each side:
    /// one image whose sprite id "rounded:R" asks for corners of radius R reference units. It takes the touches and the tint.
    /// </summary>
    public static Image Rounded(Component parent, string name, Color color, float radius, Vector2 inset = default)
    {
        var holder = Stretch(parent, name);
        holder.offsetMin = inset;
        holder.offsetMax = -inset;
        var img = holder.gameObject.AddComponent<Image>();
        img.color = color;
        img.spriteId = RoundedSprite(radius);
        return img;
    }

    public static string RoundedSprite(float radius) =>
        "rounded:" + MathF.Max(0f, radius).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A rounded panel with a darker edge and a lip under it, the shape of every card and counter.</summary>
    public static Image Card(Component parent, Color face, Color edge, float radius, float edgeWidth = 6f, float lip = 8f)
    {
        var lipRt = Stretch(parent, "Lip");
        lipRt.offsetMin = new Vector2(0, -lip);
        lipRt.offsetMax = new Vector2(0, -lip);
        Rounded(lipRt, "Shape", edge, radius);
        Rounded(parent, "Edge", edge, radius);
        return Rounded(parent, "Face", face, radius - edgeWidth * 0.5f, new Vector2(edgeWidth, edgeWidth));
    }

    public static TextLabel Label(Component parent, string name, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = true)
    {
        var rt = Stretch(parent, name);
        var label = rt.gameObject.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.wordWrap = false;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// A title with a soft dark copy under it, for the big words of a screen. Both sit in one holder over the parent,
    /// inset from its left by <paramref name="insetLeft"/>, so the copy stays under its words wherever they move.
    /// </summary>
    public static TextLabel Title(Component parent, string name, string text, float size, Color color, float insetLeft = 0f)
    {
        var holder = Stretch(parent, name);
        holder.offsetMin = new Vector2(insetLeft, 0f);
        var shadow = Label(holder, "Shadow", text, size, new Color(0f, 0f, 0f, 0.35f));
        shadow.rectTransform.anchoredPosition = new Vector2(0, -4);
        return Label(holder, "Text", text, size, color);
    }

    public static Image Icon(Component parent, string name, string spriteId, Vector2 anchor, float size, Vector2 position)
    {
        var rt = Node(parent, name, anchor, new Vector2(size, size), position);
        var img = rt.gameObject.AddComponent<Image>();
        img.spriteId = spriteId;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A chunky rounded button with a caption; every layer of its face takes the touch.</summary>
    public static Button Button(Component parent, string name, string caption, Color face, Color lip,
        Vector2 anchor, Vector2 size, Vector2 position, float fontSize = 44f)
    {
        var rt = Node(parent, name, anchor, size, position);
        Card(rt, face, lip, 26f, 4f, 10f);
        // No tint target: the face is several layers, and tinting one of them would show a patch.
        var button = rt.gameObject.AddComponent<Button>();
        if (caption.Length > 0) Label(rt, "Caption", caption, fontSize, White);
        return button;
    }

    /// <summary>The images of a <see cref="Button"/>'s face and edges, for a button that shows a state by its colour.</summary>
    public static Settings.ButtonPaint Paint(Button button)
    {
        var t = button.transform;
        return new Settings.ButtonPaint
        {
            face = t.Find("Face")!.GetComponent<Image>()!,
            edge = t.Find("Edge")!.GetComponent<Image>()!,
            lip = t.Find("Lip")!.Find("Shape")!.GetComponent<Image>()!,
        };
    }

    /// <summary>
    /// Gives <paramref name="canvas"/> the keyboard's and the gamepad's focus over <paramref name="items"/>, in that order:
    /// a modal screen takes the keys whenever it is drawn on top, the others only while the player browses the HUD.
    /// </summary>
    public static FocusScope Focus(Canvas canvas, bool modal, params Selectable[] items)
    {
        var scope = canvas.gameObject.GetComponent<FocusScope>() ?? canvas.gameObject.AddComponent<FocusScope>();
        scope.modal = modal;
        scope.items.AddRange(items);
        return scope;
    }

    /// <summary>The ribbon across the top of a card with the screen's title on it.</summary>
    public static void Header(Component card, string title, Vector2 size, float top, Color face, Color lip, float radius, float fontSize)
    {
        var header = Node(card, "Header", TopCenter, size, new Vector2(0, top));
        Card(header, face, lip, radius, 6f, 8f);
        Title(header, "Title", title, fontSize, White);
    }

    /// <summary>The red cross at a card's top right corner that closes it.</summary>
    public static Button CloseCross(Component card, float size, float overhang, float iconSize)
    {
        var cross = Button(card, "CloseCross", "", Red, RedLip, TopRight, new Vector2(size, size), new Vector2(overhang, overhang));
        Icon(cross.transform, "Icon", "close", Center, iconSize, Vector2.Zero);
        return cross;
    }
}
