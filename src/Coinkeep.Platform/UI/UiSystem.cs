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
    private readonly List<FloatingJoystick> joysticks = new();
    private long layoutStampCounter;
    private bool pointerOverUi;
    private bool hoverKnown;
    private Graphic? hoverGraphic;
    private Vector2 pointerAt;
    private Selectable? pressedTarget;
    private Selectable? lastPressedLook;

    internal int rectLinkVersion;

    /// <summary>The canvases' draw order and draw lists, kept between frames.</summary>
    internal readonly CanvasLayout layout = new();

    public UiSystem(World world)
    {
        this.world = world;
        focus = new UiFocus(this);
    }

    /// <summary>The keyboard's and the gamepad's focus on the screens' buttons.</summary>
    public readonly UiFocus focus;

    /// <summary>
    /// Canvases drawn this frame, bottom first: enabled, active, outermost canvases by ascending sort order,
    /// ties by creation order. Refreshed by <see cref="UpdateLayout"/>; index it, do not enumerate it.
    /// </summary>
    public IReadOnlyList<Canvas> drawCanvases => layout.order;

    /// <summary>How many canvases the world holds, drawn or not: room for them all is room for any frame's draw list.</summary>
    public int canvasCount => layout.canvasCount;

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
        rectLinkVersion++;
        layout.Register(c);
    }

    /// <summary>
    /// Brings the draw order and the draw lists up to date with the scene as it is now. Only canvases in which
    /// something they draw has changed (shown, hidden, enabled, regrouped, re-parented, retinted) are walked
    /// again. The input step calls it each frame; the renderer calls it again after the frame, before drawing.
    /// </summary>
    public void UpdateLayout() => layout.Update();

    internal void Register(FloatingJoystick j) => joysticks.Add(j);

    internal void OnRectTransformAdded() => rectLinkVersion++;

    internal long NextLayoutStamp() => ++layoutStampCounter;

    // ---- hits -----------------------------------------------------------------------

    /// <summary>
    /// The top-most graphic under a window pixel (origin top-left) that takes touches: screen canvases
    /// above world canvases; within a canvas, later in the hierarchy is on top. Null when none.
    /// </summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (int i = layout.order.Count - 1; i >= 0; i--)
        {
            var c = layout.order[i];
            if (c.isWorldSpace) continue;
            var hit = TopHitIn(c, screenPoint);
            if (hit != null) return hit;
        }
        Graphic? best = null;
        int bestOrder = int.MinValue;
        float bestDistance = float.MaxValue;
        Vector3 eye = world.mainCamera.position;
        for (int i = layout.order.Count - 1; i >= 0; i--)
        {
            var c = layout.order[i];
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
    internal static Selectable? HandlerOf(Graphic? g)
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

    internal void Fire(Button b)
    {
        world.events.Raise(new ButtonClicked(b));
        Invoke(b.onClick);
    }

    internal void Raise(in FocusMoved e) => world.events.Raise(e);

    /// <summary>A press on a button that cannot act: the game hears it, and the button's own answer runs.</summary>
    internal void Refuse(Button b)
    {
        world.events.Raise(new ButtonRefused(b));
        Invoke(b.onClickRefused);
    }

    private void Invoke(UiEvent e)
    {
        var saved = World.Current;
        World.SetCurrent(world);
        try { e.Invoke(); }
        finally { World.SetCurrent(saved); }
    }

    /// <summary>
    /// Lets go of whatever the pointer holds (a press on a button, a joystick's touch) without a click, so that only a
    /// press that starts from here on acts: a stretch of play that must play the same starts from no press.
    /// </summary>
    public void LetGo()
    {
        pressedTarget = null;
        if (lastPressedLook != null) lastPressedLook.isPressed = false;
        lastPressedLook = null;
        for (int i = 0; i < joysticks.Count; i++) joysticks[i].PointerUp();
        hoverKnown = false;
    }

    // ---- the frame's input step --------------------------------------------------------

    internal void ProcessInput(IInputSource input, float realDeltaSeconds)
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

        var hovered = HandlerOf(hit);
        if (input.pointerReleased)
        {
            var target = pressedTarget;
            pressedTarget = null;
            if (target is Button b && hovered == b && b.isActiveAndEnabled)
            {
                if (b.IsInteractable()) Fire(b);
                else Refuse(b);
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
        focus.Process(input, realDeltaSeconds);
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
