using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>
/// Draws the world's canvases from the platform's layout: world canvases first (projected, so they
/// always face the camera; farthest first), then screen canvases in their draw order. Images are
/// rectangles, procedural icons or partial fills; buttons get a raised edge that sinks when pressed; the button with the
/// keys' focus gets a ring while the keyboard or a gamepad is in use.
/// </summary>
public sealed class UiRenderer
{
    private readonly LabelPainter labels;
    /// <summary>
    /// Parallel to worldDistances: the same index means the same canvas, so both lists must be
    /// cleared and inserted into together.
    /// </summary>
    private readonly List<Canvas> worldCanvases = new();
    private readonly List<float> worldDistances = new();

    public UiRenderer(TextPainter text) => labels = new LabelPainter(text);

    public void DrawWorldCanvases(World world)
    {
        var canvases = world.ui.drawCanvases;
        worldCanvases.Clear();
        worldDistances.Clear();
        // Room for every canvas, drawn or not: the lists grow when canvases are made, not when more of them show.
        worldCanvases.EnsureCapacity(world.ui.canvasCount);
        worldDistances.EnsureCapacity(world.ui.canvasCount);
        var eye = world.mainCamera.position;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isWorldSpace) continue;
            // Squared distance sorts the same way as distance and needs no square root.
            float d = Vector3.DistanceSquared(eye, c.transform.position);
            // Insertion sort, farthest first, so nearer canvases paint over farther ones. With 9
            // and 4 stored, a new 6 moves past the 4 and lands between them. Equal distances keep
            // their incoming order.
            int at = worldCanvases.Count;
            while (at > 0 && worldDistances[at - 1] < d) at--;
            worldCanvases.Insert(at, c);
            worldDistances.Insert(at, d);
        }
        for (int i = 0; i < worldCanvases.Count; i++) DrawCanvas(worldCanvases[i]);
    }

    public void DrawScreenCanvases(World world)
    {
        var canvases = world.ui.drawCanvases;
        var focus = world.ui.focus;
        var focused = focus.ringVisible ? focus.focused : null;
        var focusCanvas = focused?.rectTransform.canvas;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].isWorldSpace) continue;
            DrawCanvas(canvases[i]);
            // Over its own screen, under any screen above it.
            if (canvases[i] == focusCanvas) DrawFocusRing(focused!, canvases[i].scaleFactor);
        }
    }

    /// <summary>
    /// The keys' focus: a gold rounded ring around the button with a dark rim outside it, in the cards' chunky style,
    /// clear of the button's own edge.
    /// </summary>
    private static void DrawFocusRing(Selectable focused, float pixelsPerUnit)
    {
        var r = focused.rectTransform.GetScreenRect();
        if (r.width <= 0 || r.height <= 0) return;
        float gap = MathF.Max(4f, 10f * pixelsPerUnit), width = MathF.Max(4f, 9f * pixelsPerUnit);
        var inner = new Rectangle(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        var outer = new Rectangle(inner.X - width, inner.Y - width, inner.Width + 2 * width, inner.Height + 2 * width);
        float roundness = Math.Clamp(2f * (26f * pixelsPerUnit + gap) / MathF.Max(1f, MathF.Min(inner.Width, inner.Height)), 0.1f, 1f);
        DrawRectangleRoundedLinesEx(outer, roundness, 12, MathF.Max(2f, width * 0.4f), new RlColor(40, 24, 10, 230));
        DrawRectangleRoundedLinesEx(inner, roundness, 12, width, new RlColor(255, 204, 56, 255));
    }

    private void DrawCanvas(Canvas canvas)
    {
        var items = canvas.drawItems;
        float screenScale = canvas.scaleFactor;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rt = item.graphic.rectTransform;
            var r = rt.GetScreenRect();
            if (r.width <= 0 || r.height <= 0) continue;
            var box = new Rectangle(r.x, r.y, r.width, r.height);
            float ppu;
            if (canvas.isWorldSpace)
            {
                var cr = rt.GetCanvasRect();
                // A projected canvas has no single scale, so it is taken per item: 60 px on screen
                // for a height of 30 units gives 2. A zero height gives 0, at which LabelPainter
                // draws nothing.
                ppu = cr.height > 0 ? r.height / cr.height : 0;
            }
            else ppu = screenScale;
            switch (item.graphic)
            {
                case Platform.Image img: DrawImage(img, item, box, ppu * rt.canvasScale.Y); break;
                case TextLabel label: labels.Draw(label, item, box, ppu * rt.canvasScale.Y); break;
            }
        }
    }

    private static void DrawImage(Platform.Image img, in UiDrawItem item, Rectangle box, float pixelsPerUnit)
    {
        var color = item.drawColor;
        if (color.a <= 0.002f) return;
        var icon = Icons.Parse(img.spriteId);
        bool filled = img.fillMethod != ImageFillMethod.None;
        if (filled && img.fillAmount <= 0f) return;

        // The raised, sinking look belongs to images that ask for it; a button may also be a plain
        // backdrop or a shape of several images, which draw as they are.
        var button = SpriteNames.IsButton(img.spriteId) ? img.gameObject.GetComponent<Platform.Button>() : null;
        // A partly filled button skips the raised look and goes through the fill code below.
        if (button != null && !filled)
        {
            // A button that cannot be used is drawn grey, whatever its colour.
            if (!button.IsInteractable())
            {
                // Half the weighted brightness plus 0.3 keeps the grey between 0.3 for black and
                // 0.8 for white, and alpha is at least 0.85.
                float g = (color.r * 0.3f + color.g * 0.59f + color.b * 0.11f) * 0.5f + 0.3f;
                color = new Platform.Color(g, g, g, MathF.Max(color.a, 0.85f));
            }
            DrawButton(box, color, button.isPressed);
            return;
        }

        if (filled && img.fillMethod == ImageFillMethod.Radial)
        {
            DrawRadial(img, box, icon, color);
            return;
        }
        // A fill of 1 or more is drawn like an unfilled image, without clipping.
        bool clip = filled && img.fillAmount < 1f;
        if (clip)
        {
            var part = FillPart(img, box);
            // Shapes other than icons and rounded panels need no clipping, as the part itself is
            // drawn as a rectangle. This return comes before scissor mode begins, so begin and end
            // stay paired.
            if (icon == Icons.Kind.None && !SpriteNames.IsRounded(img.spriteId, out _)) { DrawRectangleRec(part, Rl.ToRl(color)); return; }
            // The whole shape is drawn and cut, rather than squeezed into the part, so corners and
            // icons keep their proportions.
            BeginScissorMode((int)part.X, (int)part.Y, (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
        }
        if (icon != Icons.Kind.None) Icons.Draw(icon, box, color.a, new Vector3(color.r, color.g, color.b));
        else if (SpriteNames.IsRounded(img.spriteId, out float radius))
            UiPainter.Panel(box, Rl.ToRl(color), radius >= 0f ? radius * pixelsPerUnit : MathF.Min(box.Width, box.Height) * 0.2f);
        else if (SpriteNames.IsCircle(img.spriteId)) DrawCircleV(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), MathF.Min(box.Width, box.Height) / 2, Rl.ToRl(color));
        else DrawRectangleRec(box, Rl.ToRl(color));
        // Left on, the scissor would also cut whatever is drawn next.
        if (clip) EndScissorMode();
    }

    /// <summary>
    /// Origin 1 fills from the right or the top, other values from the left or the bottom. A box at
    /// x 100, 200 wide and a quarter full from the right, gives x 250 and width 50.
    /// </summary>
    private static Rectangle FillPart(Platform.Image img, Rectangle box)
    {
        float a = img.fillAmount;
        if (img.fillMethod == ImageFillMethod.Horizontal)
        {
            float w = box.Width * a;
            return img.fillOrigin == 1 ? new Rectangle(box.X + box.Width - w, box.Y, w, box.Height) : box with { Width = w };
        }
        float h = box.Height * a;
        return img.fillOrigin == 1 ? box with { Height = h } : new Rectangle(box.X, box.Y + box.Height - h, box.Width, h);
    }

    private static void DrawRadial(Platform.Image img, Rectangle box, Icons.Kind icon, Platform.Color color)
    {
        // raylib measures degrees from +x, clockwise on screen (y grows down): bottom is 90°, right 0°, top 270°, left 180°.
        float start = img.fillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        float sweep = 360f * img.fillAmount;
        var c = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        float radius = MathF.Min(box.Width, box.Height) / 2;
        // The faint icon goes down first so its unfilled part still shows; the sector is then
        // painted over it.
        if (icon != Icons.Kind.None) Icons.Draw(icon, box, color.a * 0.35f, new Vector3(color.r, color.g, color.b));
        // A counter-clockwise fill ends at the start angle instead of beginning there, so from
        // stays below to. A quarter fill from the bottom spans 90 to 180 clockwise and 0 to 90
        // otherwise.
        float from = img.fillClockwise ? start : start - sweep;
        float to = img.fillClockwise ? start + sweep : start;
        DrawCircleSector(c, radius, from, to, 36, Rl.ToRl(color, icon != Icons.Kind.None ? 0.6f : 1f));
    }

    private static void DrawButton(Rectangle box, Platform.Color color, bool pressed)
    {
        var face = Rl.ToRl(color);
        // The edge is 7% of the height but at least 2 px: 7 px for a 100 px button, 2 px for a 20
        // px one.
        float depth = MathF.Round(MathF.Max(2f, box.Height * 0.07f));
        float roundness = Math.Clamp(24f / MathF.Max(1f, MathF.Min(box.Width, box.Height)), 0.1f, 0.6f);
        var top = box with { Height = box.Height - depth };
        // The face is shorter than the box by depth, so when pressed it slides down to the bottom
        // of the box and covers the place of the dark edge, which is not drawn.
        if (pressed) top = top with { Y = top.Y + depth };
        else DrawRectangleRounded(box, roundness, 8, UiPainter.Mul(face, 0.65f));
        DrawRectangleRounded(top, roundness, 8, face);
        // The white outline takes a sixth of the face's alpha, 42 at full opacity, so it fades
        // with the button.
        DrawRectangleRoundedLinesEx(top, roundness, 8, 1f, new RlColor((byte)255, (byte)255, (byte)255, (byte)(face.A / 6)));
    }
}
