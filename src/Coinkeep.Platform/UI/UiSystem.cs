using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Canvases and the pointer event system of one world: builds each canvas's draw list (in draw order),
/// finds the top-most touchable graphic under the pointer, and turns presses and releases into clicks
/// and joystick drags.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private readonly List<FloatingJoystick> joysticks = new();
    private int registrations;
    private long layoutStampCounter;
    private bool pointerOverUi;
    private Selectable? pressedTarget;
    private Selectable? lastPressedLook;

    internal int rectLinkVersion;

    public UiSystem(World world) => this.world = world;

    /// <summary>
    /// Canvases drawn this frame, bottom first: enabled, active, outermost canvases by ascending sort order,
    /// ties by creation order. Refreshed by <see cref="UpdateLayout"/>; index it, do not enumerate it.
    /// </summary>
    public IReadOnlyList<Canvas> drawCanvases => drawOrder;

    /// <summary>The top-most touchable graphic under the pointer at this frame's input step.</summary>
    public Graphic? hoveredGraphic { get; private set; }

    /// <summary>
    /// Maps world points to the window for world canvases; when null the main camera's pose and lens are
    /// used (perspective, +z forward, +y up).
    /// </summary>
    public WorldToScreenFunc? worldToScreen;

    /// <summary>True when the pointer is over a touchable UI element this frame (the joystick's own area does not count).</summary>
    public bool IsPointerOverUi() => pointerOverUi;

    internal void Register(Canvas c)
    {
        c.registrationIndex = registrations++;
        canvases.Add(c);
        rectLinkVersion++;
    }

    internal void Register(FloatingJoystick j) => joysticks.Add(j);

    internal void OnRectTransformAdded() => rectLinkVersion++;

    internal long NextLayoutStamp() => ++layoutStampCounter;

    /// <summary>
    /// Rebuilds the draw order and every canvas's draw list from the scene as it is now. The input step
    /// calls it each frame; the renderer calls it again after the frame, before drawing.
    /// </summary>
    public void UpdateLayout()
    {
        drawOrder.Clear();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.gameObject.isDestroyed) { canvases.RemoveAt(i); continue; }
            c.items.Clear();
            c.isDrawnRoot = false;
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.enabled || !c.gameObject.activeInHierarchy || HasCanvasAbove(c)) continue;
            InsertSorted(c);
        }
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var c = drawOrder[i];
            c.isDrawnRoot = true;
            Visit(c.transform, c, 1f, true, true);
        }
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private void InsertSorted(Canvas c)
    {
        // Stable insertion by sort order; registration order breaks ties because canvases arrive in it.
        int i = drawOrder.Count;
        while (i > 0 && drawOrder[i - 1].sortOrder > c.sortOrder) i--;
        drawOrder.Insert(i, c);
    }

    private void Visit(Transform t, Canvas root, float alpha, bool blocks, bool interactable)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        int n = go.componentCount;
        for (int i = 0; i < n; i++)
        {
            var comp = go.GetComponentAt(i);
            if (comp is Canvas nested && nested != root && !nested.enabled) return;
            if (comp is PanelGroup g && g.enabled)
            {
                if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; interactable = g.interactable; }
                else { alpha *= g.alpha; blocks &= g.blocksRaycasts; interactable &= g.interactable; }
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (go.GetComponentAt(i) is Graphic gr && gr.enabled)
                root.items.Add(new UiDrawItem(gr, alpha, blocks, TintOf(gr, go)));
        }
        var kids = t.childList;
        for (int i = 0; i < kids.Count; i++) Visit(kids[i], root, alpha, blocks, interactable);
    }

    private static Color TintOf(Graphic gr, GameObject go)
    {
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is Selectable s && s.enabled && s.resolvedTarget == gr) return s.currentTint;
        // A target graphic on another object (a button whose image is a child).
        for (var t = go.transform.parent; t != null; t = t.parent)
        {
            var pgo = t.gameObject;
            for (int i = 0; i < pgo.componentCount; i++)
                if (pgo.GetComponentAt(i) is Selectable s && s.enabled && s.targetGraphic == gr) return s.currentTint;
            if (pgo.GetComponent<Canvas>() != null) break;
        }
        return Color.White;
    }

    // ---- hits -----------------------------------------------------------------------

    /// <summary>
    /// The top-most graphic under a window pixel (origin top-left) that takes touches: screen canvases
    /// above world canvases; within a canvas, later in the hierarchy is on top. Null when none.
    /// </summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var c = drawOrder[i];
            if (c.isWorldSpace) continue;
            var hit = TopHitIn(c, screenPoint);
            if (hit != null) return hit;
        }
        Graphic? best = null;
        int bestOrder = int.MinValue;
        float bestDistance = float.MaxValue;
        Vector3 eye = world.mainCamera.position;
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var c = drawOrder[i];
            if (!c.isWorldSpace || c.sortOrder < bestOrder) continue;
            var hit = TopHitIn(c, screenPoint);
            if (hit == null) continue;
            float d = Vector3.DistanceSquared(eye, c.transform.position);
            if (c.sortOrder > bestOrder || d < bestDistance)
            {
                best = hit; bestOrder = c.sortOrder; bestDistance = d;
            }
        }
        return best;
    }

    private static Graphic? TopHitIn(Canvas c, Vector2 p)
    {
        var items = c.items;
        for (int j = items.Count - 1; j >= 0; j--)
        {
            var item = items[j];
            if (!item.blocksRaycasts || !item.graphic.raycastTarget) continue;
            if (item.graphic.rectTransform.GetScreenRect().Contains(p)) return item.graphic;
        }
        return null;
    }

    /// <summary>The button or slider that a touch on <paramref name="g"/> reaches: the nearest one on its object or above.</summary>
    private static Selectable? HandlerOf(Graphic? g)
    {
        for (var t = g?.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            for (int i = 0; i < go.componentCount; i++)
                if (go.GetComponentAt(i) is Selectable s && s.enabled) return s;
        }
        return null;
    }

    private static FloatingJoystick? JoystickOf(Graphic? g)
    {
        for (var t = g?.transform; t != null; t = t.parent)
        {
            var j = t.gameObject.GetComponent<FloatingJoystick>();
            if (j != null) return j;
        }
        return null;
    }

    /// <summary>
    /// Taps a button at the centre of its rectangle through the same checks as the pointer: it must be
    /// the first thing hit there (no cover on top, groups let touches through, canvas drawn) and
    /// interactable. Returns whether it fired. Does not touch the pointer state.
    /// </summary>
    public bool Click(Button button)
    {
        if (button.gameObject.isDestroyed || !button.isActiveAndEnabled) return false;
        UpdateLayout();
        var centre = button.rectTransform.GetScreenRect().center;
        if (HandlerOf(HitTest(centre)) != button || !button.IsInteractable()) return false;
        Fire(button);
        return true;
    }

    private void Fire(Button b)
    {
        world.sound.Play(SoundKind.UiClick);
        Invoke(b.onClick);
    }

    private void Invoke(UiEvent e)
    {
        var saved = World.Current;
        World.SetCurrent(world);
        try { e.Invoke(); }
        finally { World.SetCurrent(saved); }
    }

    // ---- the frame's input step --------------------------------------------------------

    internal void ProcessInput(IInputSource input)
    {
        UpdateLayout();
        CompactJoysticks();
        Vector2 p = input.pointerPosition;
        var hit = HitTest(p);
        hoveredGraphic = hit;
        var overJoystick = JoystickOf(hit);
        pointerOverUi = hit != null && overJoystick == null;

        if (input.pointerPressed)
        {
            pressedTarget = HandlerOf(hit);
            var j = overJoystick ?? (hit == null ? JoystickAreaAt(p) : null);
            if (j != null && j.isActiveAndEnabled) j.PointerDown(p);
        }

        for (int i = 0; i < joysticks.Count; i++)
        {
            var j = joysticks[i];
            if (!j.isHeld) continue;
            if (input.pointerHeld && !input.pointerReleased) j.PointerDrag(p);
            else j.PointerUp();
        }

        var hovered = HandlerOf(hit);
        if (input.pointerReleased)
        {
            var target = pressedTarget;
            pressedTarget = null;
            if (target is Button b && hovered == b && b.isActiveAndEnabled)
            {
                if (b.IsInteractable()) Fire(b);
                else
                {
                    world.sound.Play(SoundKind.PurchaseRefused);
                    Invoke(b.onClickRefused);
                }
            }
        }
        else if (!input.pointerHeld)
        {
            pressedTarget = null;
        }

        // Pressed look: the press is still held over the element it started on.
        if (lastPressedLook != null) { lastPressedLook.isPressed = false; lastPressedLook = null; }
        if (pressedTarget != null && input.pointerHeld && hovered == pressedTarget && pressedTarget.IsInteractable())
        {
            pressedTarget.isPressed = true;
            lastPressedLook = pressedTarget;
        }
    }

    private FloatingJoystick? JoystickAreaAt(Vector2 p)
    {
        for (int i = 0; i < joysticks.Count; i++)
        {
            var j = joysticks[i];
            if (!j.isActiveAndEnabled) continue;
            var canvas = j.rectTransform.canvas;
            if (canvas == null || !canvas.isDrawnRoot) continue;
            if (j.rectTransform.GetScreenRect().Contains(p)) return j;
        }
        return null;
    }

    private void CompactJoysticks()
    {
        for (int i = joysticks.Count - 1; i >= 0; i--)
            if (joysticks[i].gameObject.isDestroyed) joysticks.RemoveAt(i);
    }

    // ---- projection ----------------------------------------------------------------------

    /// <summary>Window pixel (origin top-left) of a world point; false when it is behind the camera.</summary>
    public bool WorldToScreenPoint(Vector3 worldPoint, out Vector2 screenPoint)
    {
        if (worldToScreen != null) return worldToScreen(worldPoint, out screenPoint);
        var cam = world.mainCamera;
        var screen = world.screen;
        Vector3 local = Vector3.Transform(worldPoint - cam.position, Quaternion.Inverse(cam.rotation));
        screenPoint = default;
        if (local.Z <= 1e-5f || screen.height <= 0) return false;
        float tanHalf = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = (float)screen.width / screen.height;
        float nx = local.X / (local.Z * tanHalf * aspect);
        float ny = local.Y / (local.Z * tanHalf);
        screenPoint = new Vector2((nx + 1f) * 0.5f * screen.width, (1f - ny) * 0.5f * screen.height);
        return true;
    }
}
