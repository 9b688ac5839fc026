using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle: anchors, pivot, anchored position and size
/// delta, with the origin at the parent's bottom-left. The object's Transform parent chain is the UI
/// hierarchy. The Transform's local position is added to the pivot position (in parent units) and its
/// local scale scales the element about its pivot, so moves and scale tweens on UI objects show; the
/// rotation of UI elements below a canvas is not used for layout.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private int localVersion;

    private int cachedTransformVersion = -1;
    private int cachedLocalVersion = -1;
    private long cachedDependency = -1;
    private int cachedLinkVersion = -1;
    private bool hasCache;
    private Transform? cachedParentTransform;
    private RectTransform? parentRect;
    private Canvas? ownCanvas;
    private long stamp;

    private Rect localRect;
    private Vector3 pivotInCanvas;
    private Vector3 scaleInCanvas = Vector3.One;
    private Rect canvasRect;
    private Canvas? rootCanvas;

    public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; localVersion++; } }
    public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; localVersion++; } }
    public Vector2 pivot { get => pivotValue; set { pivotValue = value; localVersion++; } }
    /// <summary>Position of the pivot relative to the anchor reference point, in parent units.</summary>
    public Vector2 anchoredPosition { get => anchoredPositionValue; set { anchoredPositionValue = value; localVersion++; } }
    /// <summary>Size beyond the span of the anchors, in parent units; the full size when both anchors meet.</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; localVersion++; } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            Vector2 d = value - offsetMin;
            sizeDeltaValue -= d;
            anchoredPositionValue += d * (Vector2.One - pivotValue);
            localVersion++;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            Vector2 d = value - offsetMax;
            sizeDeltaValue += d;
            anchoredPositionValue += d * pivotValue;
            localVersion++;
        }
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void FillParent()
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        anchoredPositionValue = Vector2.Zero;
        sizeDeltaValue = Vector2.Zero;
        localVersion++;
    }

    /// <summary>Anchors both corners at one point of the parent and gives a fixed size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position)
    {
        anchorMinValue = anchor;
        anchorMaxValue = anchor;
        sizeDeltaValue = size;
        anchoredPositionValue = position;
        localVersion++;
    }

    /// <summary>The element's rectangle in its own units, relative to its pivot (x, y is the lower-left corner).</summary>
    public Rect rect { get { Refresh(); return localRect; } }

    /// <summary>The canvas this element is drawn through (the outermost one); null when none encloses it.</summary>
    public Canvas? canvas { get { Refresh(); return rootCanvas; } }

    public bool isWorldSpace { get { Refresh(); return rootCanvas != null && rootCanvas.isWorldSpace; } }

    /// <summary>
    /// The rectangle in root canvas units with the origin bottom-left: from the screen's bottom-left for a
    /// screen canvas, from the canvas pivot in the canvas object's local plane for a world canvas.
    /// </summary>
    public Rect GetCanvasRect()
    {
        Refresh();
        return canvasRect;
    }

    /// <summary>Scale from this element's units to root canvas units (the product of local scales below the canvas).</summary>
    public Vector2 canvasScale { get { Refresh(); return new Vector2(scaleInCanvas.X, scaleInCanvas.Y); } }

    /// <summary>
    /// The rectangle in window pixels with the origin top-left, as the renderer draws it and the pointer
    /// hits it. A world canvas element gives the bounds of its projected corners (empty when behind the camera).
    /// </summary>
    public Rect GetScreenRect()
    {
        Refresh();
        if (rootCanvas != null && rootCanvas.isWorldSpace)
        {
            var ui = world.ui;
            var root = rootCanvas.transform;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                Vector3 local = CornerLocal(i);
                if (!ui.WorldToScreenPoint(root.TransformPoint(local), out Vector2 s)) return default;
                minX = MathF.Min(minX, s.X); minY = MathF.Min(minY, s.Y);
                maxX = MathF.Max(maxX, s.X); maxY = MathF.Max(maxY, s.Y);
            }
            return Rect.MinMax(minX, minY, maxX, maxY);
        }
        float sf = rootCanvas?.scaleFactor ?? 1f;
        float h = world.screen.height;
        return new Rect(canvasRect.x * sf, h - (canvasRect.y + canvasRect.height) * sf, canvasRect.width * sf, canvasRect.height * sf);
    }

    /// <summary>
    /// The four corners in order bottom-left, top-left, top-right, bottom-right. World positions for a
    /// world canvas element; window pixels (origin top-left, z = 0) for a screen canvas element.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        Refresh();
        if (rootCanvas != null && rootCanvas.isWorldSpace)
        {
            var root = rootCanvas.transform;
            for (int i = 0; i < 4; i++) corners[i] = root.TransformPoint(CornerLocal(i));
            return;
        }
        Rect r = GetScreenRect();
        corners[0] = new Vector3(r.xMin, r.yMax, 0);
        corners[1] = new Vector3(r.xMin, r.yMin, 0);
        corners[2] = new Vector3(r.xMax, r.yMin, 0);
        corners[3] = new Vector3(r.xMax, r.yMax, 0);
    }

    /// <summary>Converts a window pixel (origin top-left) of a screen canvas into this element's units relative to its pivot.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Refresh();
        local = default;
        if (rootCanvas != null && rootCanvas.isWorldSpace) return false;
        float sf = rootCanvas?.scaleFactor ?? 1f;
        if (sf == 0f || scaleInCanvas.X == 0f || scaleInCanvas.Y == 0f) return false;
        float cx = screenPoint.X / sf;
        float cy = (world.screen.height - screenPoint.Y) / sf;
        local = new Vector2((cx - pivotInCanvas.X) / scaleInCanvas.X, (cy - pivotInCanvas.Y) / scaleInCanvas.Y);
        return true;
    }

    private Vector3 CornerLocal(int i)
    {
        float x = i < 2 ? canvasRect.xMin : canvasRect.xMax;
        float y = i == 0 || i == 3 ? canvasRect.yMin : canvasRect.yMax;
        return new Vector3(x, y, pivotInCanvas.Z);
    }

    internal override void OnAttached() => world.ui.OnRectTransformAdded();

    /// <summary>Brings the cached layout up to date (walking up the chain) and returns a stamp that changes when it moved.</summary>
    internal long Refresh()
    {
        var ui = world.ui;
        var t = transform;
        var pt = t.parent;
        if (pt != cachedParentTransform || cachedLinkVersion != ui.rectLinkVersion)
        {
            cachedParentTransform = pt;
            cachedLinkVersion = ui.rectLinkVersion;
            parentRect = pt?.gameObject.GetComponent<RectTransform>();
            ownCanvas = gameObject.GetComponent<Canvas>();
            hasCache = false;
        }

        long dependency;
        if (parentRect != null) dependency = parentRect.Refresh();
        else dependency = ownCanvas?.layoutStamp ?? 0;

        // A root's layout does not depend on its own transform (that only places a world canvas in the world).
        bool transformFresh = parentRect == null || cachedTransformVersion == t.version;
        if (hasCache && transformFresh && cachedLocalVersion == localVersion && cachedDependency == dependency)
            return stamp;

        if (parentRect != null)
        {
            var p = parentRect;
            Rect pr = p.localRect;
            var size = new Vector2(
                pr.width * (anchorMaxValue.X - anchorMinValue.X) + sizeDeltaValue.X,
                pr.height * (anchorMaxValue.Y - anchorMinValue.Y) + sizeDeltaValue.Y);
            localRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
            float refX = pr.x + pr.width * (anchorMinValue.X + (anchorMaxValue.X - anchorMinValue.X) * pivotValue.X);
            float refY = pr.y + pr.height * (anchorMinValue.Y + (anchorMaxValue.Y - anchorMinValue.Y) * pivotValue.Y);
            Vector3 lp = t.localPosition;
            var inParent = new Vector3(refX + anchoredPositionValue.X + lp.X, refY + anchoredPositionValue.Y + lp.Y, lp.Z);
            pivotInCanvas = p.pivotInCanvas + inParent * p.scaleInCanvas;
            scaleInCanvas = p.scaleInCanvas * t.localScale;
            rootCanvas = p.rootCanvas ?? ownCanvas;
        }
        else if (ownCanvas != null && !ownCanvas.isWorldSpace)
        {
            // A screen canvas covers the window whatever its own anchors say.
            var screen = world.screen;
            float sf = ownCanvas.scaleFactor;
            var size = new Vector2(screen.width / sf, screen.height / sf);
            localRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
            pivotInCanvas = new Vector3(pivotValue.X * size.X, pivotValue.Y * size.Y, 0f);
            scaleInCanvas = Vector3.One;
            rootCanvas = ownCanvas;
        }
        else
        {
            // A world canvas (or a loose element) is its size delta around its pivot at its object's origin;
            // the object's own transform places it in the world.
            localRect = new Rect(-pivotValue.X * sizeDeltaValue.X, -pivotValue.Y * sizeDeltaValue.Y, sizeDeltaValue.X, sizeDeltaValue.Y);
            pivotInCanvas = Vector3.Zero;
            scaleInCanvas = Vector3.One;
            rootCanvas = ownCanvas;
        }

        float x0 = pivotInCanvas.X + localRect.xMin * scaleInCanvas.X;
        float x1 = pivotInCanvas.X + localRect.xMax * scaleInCanvas.X;
        float y0 = pivotInCanvas.Y + localRect.yMin * scaleInCanvas.Y;
        float y1 = pivotInCanvas.Y + localRect.yMax * scaleInCanvas.Y;
        canvasRect = Rect.MinMax(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));

        cachedTransformVersion = t.version;
        cachedLocalVersion = localVersion;
        cachedDependency = dependency;
        hasCache = true;
        stamp = ui.NextLayoutStamp();
        return stamp;
    }
}
