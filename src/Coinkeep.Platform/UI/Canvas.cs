using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// A root of UI: everything under its object is laid out and drawn through it. Disabling the canvas
/// (<see cref="Behaviour.enabled"/>) hides everything under it and makes it untouchable, while the
/// objects stay active and their components keep running.
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasRenderMode mode = CanvasRenderMode.ScreenSpace;
    private CanvasScaleMode scaleModeValue = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolutionValue = new(1920, 1080);
    private float matchValue = 0.5f;
    private float constantScale = 1f;
    private int settingsVersion;
    private float maxUiScaleValue = float.PositiveInfinity;
    private float? heldUiScaleValue;
    private int scaleScreenVersion = -1, scaleSettingsVersion = -1;
    private float scaleCached = 1f;

    private int sortOrderValue;

    internal readonly List<UiDrawItem> items = new();
    internal int registrationIndex;
    /// <summary>True when this canvas was drawn this frame (enabled, active, and not nested in another canvas).</summary>
    internal bool isDrawnRoot;
    /// <summary>The draw list must be built again (queued with the UI system).</summary>
    internal bool itemsDirty;
    /// <summary>Scratch flag of the draw order's rebuild.</summary>
    internal bool inNewOrder;
    /// <summary>Waiting to take its place in the draw order at the next layout update.</summary>
    internal bool orderPending;
    /// <summary>The sort order the canvas had when it took its place in the draw order, which it is sorted by there.</summary>
    internal int orderSortOrder;

    /// <summary>Canvases draw in ascending sort order; among equal orders, the one created later is on top.</summary>
    public int sortOrder
    {
        get => sortOrderValue;
        set { if (sortOrderValue == value) return; sortOrderValue = value; OnStateChanged(); }
    }

    public CanvasRenderMode renderMode
    {
        get => mode;
        set { if (mode != value) { mode = value; settingsVersion++; } }
    }

    public CanvasScaleMode scaleMode
    {
        get => scaleModeValue;
        set { if (scaleModeValue != value) { scaleModeValue = value; settingsVersion++; } }
    }

    /// <summary>The layout size the screen was designed for, in canvas units.</summary>
    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set { if (referenceResolutionValue != value) { referenceResolutionValue = value; settingsVersion++; } }
    }

    /// <summary>0 fits the reference width, 1 fits the reference height, in between blends them (logarithmically).</summary>
    public float matchWidthOrHeight
    {
        get => matchValue;
        set { value = Math.Clamp(value, 0f, 1f); if (matchValue != value) { matchValue = value; settingsVersion++; } }
    }

    /// <summary>
    /// The largest share of the player's interface size this canvas takes (see <see cref="Screen.uiScale"/>): a screen
    /// whose layout already fills most of the reference resolution grows only as far as it still fits.
    /// </summary>
    public float maxUiScale
    {
        get => maxUiScaleValue;
        set { if (maxUiScaleValue != value) { maxUiScaleValue = value; settingsVersion++; } }
    }

    /// <summary>
    /// When set, the interface size this canvas keeps instead of the player's current one: a screen on which the player
    /// changes the interface size keeps its own until it closes, so its buttons stay under the pointer.
    /// </summary>
    public float? heldUiScale
    {
        get => heldUiScaleValue;
        set { if (heldUiScaleValue != value) { heldUiScaleValue = value; settingsVersion++; } }
    }

    public float constantScaleFactor
    {
        get => constantScale;
        set { if (constantScale != value) { constantScale = value; settingsVersion++; } }
    }

    public bool isWorldSpace => mode == CanvasRenderMode.WorldSpace;

    /// <summary>
    /// Pixels per canvas unit: for a screen canvas from the window size and the scaler settings; 1 for a
    /// world canvas (its units are world units scaled by its transform).
    /// </summary>
    public float scaleFactor
    {
        get
        {
            if (mode == CanvasRenderMode.WorldSpace) return 1f;
            var screen = world.screen;
            int sv = screen.version;
            if (sv == scaleScreenVersion && settingsVersion == scaleSettingsVersion) return scaleCached;
            scaleScreenVersion = sv;
            scaleSettingsVersion = settingsVersion;
            scaleCached = ComputeScale(screen.width, screen.height);
            return scaleCached;
        }
    }

    /// <summary>What the draw list of this canvas holds this frame, in draw order (later items on top).</summary>
    public IReadOnlyList<UiDrawItem> drawItems => items;

    /// <summary>Changes whenever something that the root layout of this canvas depends on changes.</summary>
    internal long layoutStamp => mode == CanvasRenderMode.WorldSpace
        ? settingsVersion
        : ((long)world.screen.version << 32) | (uint)settingsVersion;

    private float ComputeScale(int w, int h)
    {
        if (scaleModeValue == CanvasScaleMode.ConstantPixelSize) return constantScale;
        if (w <= 0 || h <= 0 || referenceResolutionValue.X <= 0 || referenceResolutionValue.Y <= 0) return 1f;
        float uiScale = MathF.Min(heldUiScaleValue ?? world.screen.uiScale, maxUiScaleValue);
        if (scaleModeValue == CanvasScaleMode.Expand)
            return MathF.Min(w / referenceResolutionValue.X, h / referenceResolutionValue.Y) * uiScale;
        float logW = MathF.Log2(w / referenceResolutionValue.X);
        float logH = MathF.Log2(h / referenceResolutionValue.Y);
        return MathF.Pow(2f, logW + (logH - logW) * matchValue) * uiScale;
    }

    internal override void OnStateChanged() => attachedObject?.world.ui.layout.OnCanvasChanged(this);

    internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
        world.ui.Register(this);
    }
}
