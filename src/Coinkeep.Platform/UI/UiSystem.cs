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
    private readonly List<Canvas> dirtyCanvases = new();
    private readonly List<Canvas> newCanvases = new();
    private LayoutCheck? check;
    private bool orderDirty = true;
    private int registrations;
    private long layoutStampCounter;
    private bool pointerOverUi;
    private bool hoverKnown;
    private Graphic? hoverGraphic;
    private Vector2 pointerAt;
    private Selectable? pressedTarget;
    private Selectable? lastPressedLook;

    internal int rectLinkVersion;

    /// <summary>Tests switch this on: every layout update then also builds every draw list afresh and fails when the
    /// kept lists differ from it.</summary>
    internal static bool checkCachedLayout;

    public UiSystem(World world) => this.world = world;

    /// <summary>
    /// Canvases drawn this frame, bottom first: enabled, active, outermost canvases by ascending sort order,
    /// ties by creation order. Refreshed by <see cref="UpdateLayout"/>; index it, do not enumerate it.
    /// </summary>
    public IReadOnlyList<Canvas> drawCanvases => drawOrder;

    /// <summary>
    /// The top-most touchable graphic under the pointer: found at the input step when the pointer is pressed, or held
    /// or released after a press on a button or slider; otherwise when first asked for after that step.
    /// </summary>
    public Graphic? hoveredGraphic { get { EnsureHover(); return hoverGraphic; } }

    /// <summary>
    /// Maps world points to the window for world canvases; when null the main camera's pose and lens are
    /// used (perspective, +z forward, +y up).
    /// </summary>
    public WorldToScreenFunc? worldToScreen;

    /// <summary>True when the pointer is over a touchable UI element this frame (the joystick's own area does not count).</summary>
    public bool IsPointerOverUi()
    {
        EnsureHover();
        return pointerOverUi;
    }

    internal void Register(Canvas c)
    {
        c.registrationIndex = registrations++;
        canvases.Add(c);
        newCanvases.Add(c);
        rectLinkVersion++;
        orderDirty = true;
        Queue(c);
    }

    /// <summary>
    /// Gives the canvases made since the last call room for every graphic under them, shown or not, and the draw
    /// order room for every canvas; called when a build ends, so that a copy's first showing of its damage numbers
    /// allocates nothing.
    /// </summary>
    internal void PrepareNew()
    {
        if (newCanvases.Count == 0) return;
        drawOrder.EnsureCapacity(canvases.Count);
        dirtyCanvases.EnsureCapacity(canvases.Count);
        int most = 0;
        for (int i = 0; i < newCanvases.Count; i++)
        {
            var c = newCanvases[i];
            if (c.gameObject.isDestroyed) continue;
            int graphics = GraphicsUnder(c.transform);
            c.items.EnsureCapacity(graphics);
            most = Math.Max(most, graphics);
        }
        newCanvases.Clear();
        if (checkCachedLayout) (check ??= new LayoutCheck()).Reserve(canvases.Count, most);
    }

    private static int GraphicsUnder(Transform t)
    {
        int n = 0;
        var go = t.gameObject;
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is Graphic) n++;
        var kids = t.childList;
        for (int i = 0; i < kids.Count; i++) n += GraphicsUnder(kids[i]);
        return n;
    }

    internal void Register(FloatingJoystick j) => joysticks.Add(j);

    internal void OnRectTransformAdded() => rectLinkVersion++;

    internal long NextLayoutStamp() => ++layoutStampCounter;

    // ---- what the draw lists depend on --------------------------------------------------

    /// <summary>Something under <paramref name="go"/> that its canvas's draw list holds has changed.</summary>
    internal void MarkChanged(GameObject go)
    {
        var outer = OuterCanvasOf(go.transform);
        if (outer != null) Queue(outer);
    }

    /// <summary>
    /// As <see cref="MarkChanged"/>, and when no canvas encloses <paramref name="go"/>, for every canvas under it
    /// (a panel group or a branch outside the canvases).
    /// </summary>
    internal void MarkChangedBelow(GameObject go)
    {
        var outer = OuterCanvasOf(go.transform);
        if (outer != null) Queue(outer);
        else QueueCanvasesUnder(go.transform);
    }

    internal void OnCanvasChanged(Canvas c)
    {
        orderDirty = true;
        Queue(c);
        MarkChanged(c.gameObject);
    }

    /// <summary>A branch is about to move from under <paramref name="oldParent"/>.</summary>
    internal void OnParentChanging(Transform? oldParent)
    {
        if (oldParent != null) MarkChanged(oldParent.gameObject);
    }

    /// <summary>A branch has moved: the canvas it joined draws it, and a canvas inside it may now be nested or a root.</summary>
    internal void OnParentChanged(Transform moved)
    {
        if (HasCanvasIn(moved)) orderDirty = true;
        MarkChangedBelow(moved.gameObject);
    }

    private static bool HasCanvasIn(Transform t)
    {
        if (t.gameObject.GetComponent<Canvas>() != null) return true;
        var kids = t.childList;
        for (int i = 0; i < kids.Count; i++)
            if (HasCanvasIn(kids[i])) return true;
        return false;
    }

    private static Canvas? OuterCanvasOf(Transform? t)
    {
        Canvas? outer = null;
        for (; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null) outer = c;
        }
        return outer;
    }

    private void QueueCanvasesUnder(Transform t)
    {
        var c = t.gameObject.GetComponent<Canvas>();
        if (c != null) { Queue(c); return; }
        var kids = t.childList;
        for (int i = 0; i < kids.Count; i++) QueueCanvasesUnder(kids[i]);
    }

    private void Queue(Canvas c)
    {
        if (c.itemsDirty) return;
        c.itemsDirty = true;
        dirtyCanvases.Add(c);
    }

    // ---- layout -------------------------------------------------------------------------

    /// <summary>
    /// Brings the draw order and the draw lists up to date with the scene as it is now. Only canvases in which
    /// something they draw has changed (shown, hidden, enabled, regrouped, re-parented, retinted) are walked
    /// again. The input step calls it each frame; the renderer calls it again after the frame, before drawing.
    /// </summary>
    public void UpdateLayout()
    {
        if (orderDirty) RebuildOrder();
        for (int i = 0; i < dirtyCanvases.Count; i++)
        {
            var c = dirtyCanvases[i];
            c.itemsDirty = false;
            c.items.Clear();
            if (c.isDrawnRoot && !c.gameObject.isDestroyed) Visit(c.transform, c, c.items, 1f, true, true);
        }
        dirtyCanvases.Clear();
        if (checkCachedLayout) (check ??= new LayoutCheck()).Verify(canvases, drawOrder);
    }

    private void RebuildOrder()
    {
        orderDirty = false;
        drawOrder.Clear();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.gameObject.isDestroyed) continue;
            c.items.Clear();
            c.isDrawnRoot = false;
            canvases.RemoveAt(i);
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            c.inNewOrder = IsDrawnRoot(c);
            if (c.inNewOrder) InsertSorted(drawOrder, c);
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isDrawnRoot == c.inNewOrder) continue;
            c.isDrawnRoot = c.inNewOrder;
            Queue(c);
        }
    }

    internal static bool IsDrawnRoot(Canvas c) => c.enabled && c.gameObject.activeInHierarchy && !HasCanvasAbove(c);

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    internal static void InsertSorted(List<Canvas> order, Canvas c)
    {
        // Stable insertion by sort order; registration order breaks ties because canvases arrive in it.
        int i = order.Count;
        while (i > 0 && order[i - 1].sortOrder > c.sortOrder) i--;
        order.Insert(i, c);
    }

    internal static void Visit(Transform t, Canvas root, List<UiDrawItem> items, float alpha, bool blocks, bool interactable)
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
                items.Add(new UiDrawItem(gr, alpha, blocks, TintOf(gr, go)));
        }
        var kids = t.childList;
        for (int i = 0; i < kids.Count; i++) Visit(kids[i], root, items, alpha, blocks, interactable);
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
        var saved = World.Current;
        World.SetCurrent(world);
        world.sound.Play(SoundKind.UiClick);
        try { b.onClick.Invoke(); }
        finally { World.SetCurrent(saved); }
    }

    // ---- the frame's input step --------------------------------------------------------

    internal void ProcessInput(IInputSource input)
    {
        UpdateLayout();
        CompactJoysticks();
        Vector2 p = input.pointerPosition;
        pointerAt = p;
        // The graphic under the pointer matters to a press, and to a held or released press that started on a button
        // or slider; the hover alone is worked out only when asked for.
        bool acts = input.pointerPressed || (pressedTarget != null && (input.pointerHeld || input.pointerReleased));
        Graphic? hit = null;
        if (acts)
        {
            hit = HitTest(p);
            SetHover(hit);
        }
        else hoverKnown = false;

        if (input.pointerPressed)
        {
            pressedTarget = HandlerOf(hit);
            var j = JoystickOf(hit) ?? (hit == null ? JoystickAreaAt(p) : null);
            if (j != null && j.isActiveAndEnabled) j.PointerDown(p);
        }

        for (int i = 0; i < joysticks.Count; i++)
        {
            var j = joysticks[i];
            if (!j.isHeld) continue;
            if (input.pointerHeld && !input.pointerReleased) j.PointerDrag(p);
            else j.PointerUp();
        }

        var hovered = acts ? HandlerOf(hit) : null;
        if (input.pointerReleased)
        {
            var target = pressedTarget;
            pressedTarget = null;
            if (target is Button b && hovered == b && b.isActiveAndEnabled)
            {
                if (b.IsInteractable()) Fire(b);
                else world.sound.Play(SoundKind.PurchaseRefused);
            }
        }
        else if (!input.pointerHeld)
        {
            pressedTarget = null;
        }

        // Pressed look: the press is still held over the element it started on.
        var look = pressedTarget != null && input.pointerHeld && hovered == pressedTarget && pressedTarget.IsInteractable()
            ? pressedTarget
            : null;
        if (lastPressedLook != look && lastPressedLook != null) lastPressedLook.isPressed = false;
        if (look != null) look.isPressed = true;
        lastPressedLook = look;
    }

    private void SetHover(Graphic? hit)
    {
        hoverKnown = true;
        hoverGraphic = hit;
        pointerOverUi = hit != null && JoystickOf(hit) == null;
    }

    private void EnsureHover()
    {
        if (hoverKnown) return;
        UpdateLayout();
        SetHover(HitTest(pointerAt));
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
