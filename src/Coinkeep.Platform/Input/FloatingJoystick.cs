using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// The on-screen stick that appears where a touch starts inside its area. Its object's rectangle is the
/// area; <see cref="background"/> (centred at the touch) and <see cref="handle"/> carry the images.
/// The reading is (touch − centre) / (background half size in pixels), zero at or below the dead zone,
/// normalised when longer than 1; the first reading of a touch is zero and releasing zeroes it.
/// While no touch holds it, the keys' or gamepad's movement axis (<see cref="IInputSource.moveAxis"/>)
/// steers it through the same dead zone and normalisation, and it counts as held without showing its
/// images; a touch that starts on it takes over. While a screen has the keys (<see cref="UiFocus.takesKeys"/>) the axis
/// moves that screen's focus instead.
/// </summary>
public sealed class FloatingJoystick : Behaviour
{
    private RectTransform? areaCached;
    private Vector2 centre;
    private Vector2 reading;
    private bool touchHeld;

    public RectTransform? background;
    public RectTransform? handle;
    /// <summary>Readings this long or shorter count as zero.</summary>
    public float deadZone;
    /// <summary>How far the handle travels, in background half sizes.</summary>
    public float handleRange = 1f;

    public RectTransform rectTransform => areaCached ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public Vector2 Direction => touchHeld ? reading : AxisReading();

    /// <summary>True from the touch that started on the joystick until its release, and while the movement axis is pushed.</summary>
    public bool isHeld => touchHeld || AxisPushed();

    /// <remarks>While a screen has the keys' focus, the axis moves the focus instead.</remarks>
    private bool AxisPushed() => isActiveAndEnabled && world.input.moveAxis != Vector2.Zero && !world.ui.focus.takesKeys;

    private Vector2 AxisReading()
    {
        if (!AxisPushed()) return Vector2.Zero;
        var v = world.input.moveAxis;
        float length = v.Length();
        if (length <= deadZone) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }

    internal override void OnAttached()
    {
        areaCached = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        world.ui.Register(this);
    }

    protected internal override void Start()
    {
        if (!touchHeld) background?.gameObject.SetActive(false);
    }

    protected internal override void OnDisable() => PointerUp();

    internal void PointerDown(Vector2 screenPoint)
    {
        touchHeld = true;
        centre = screenPoint;
        reading = Vector2.Zero;
        if (background != null)
        {
            var parent = background.transform.parent?.gameObject.GetComponent<RectTransform>();
            if (parent != null && parent.ScreenPointToLocal(screenPoint, out Vector2 local))
            {
                // Anchor at the parent's pivot so the anchored position is the local point itself.
                background.anchorMin = parent.pivot;
                background.anchorMax = parent.pivot;
                background.pivot = new Vector2(0.5f, 0.5f);
                background.anchoredPosition = local;
            }
            background.gameObject.SetActive(true);
        }
        PlaceHandle();
    }

    internal void PointerDrag(Vector2 screenPoint)
    {
        if (!touchHeld) return;
        Vector2 half = background != null ? background.GetScreenRect().size * 0.5f : rectTransform.GetScreenRect().size * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return;
        // Window pixels grow downwards; the stick's up is +y.
        var v = new Vector2((screenPoint.X - centre.X) / half.X, -(screenPoint.Y - centre.Y) / half.Y);
        float length = v.Length();
        if (length <= deadZone) v = Vector2.Zero;
        else if (length > 1f) v /= length;
        reading = v;
        PlaceHandle();
    }

    internal void PointerUp()
    {
        if (!touchHeld) return;
        touchHeld = false;
        reading = Vector2.Zero;
        PlaceHandle();
        if (background != null && !background.gameObject.isDestroyed) background.gameObject.SetActive(false);
    }

    private void PlaceHandle()
    {
        if (handle == null || background == null || handle.gameObject.isDestroyed) return;
        Vector2 half = background.rect.size * 0.5f;
        handle.anchorMin = new Vector2(0.5f, 0.5f);
        handle.anchorMax = new Vector2(0.5f, 0.5f);
        handle.anchoredPosition = reading * half * handleRange;
    }
}
