namespace Coinkeep.Platform;

/// <summary>
/// The canvases of a world in draw order, each with its draw list, kept between frames: a canvas is walked again only
/// when something it draws was shown, hidden, enabled, regrouped, re-parented or retinted, as the UI elements report.
/// </summary>
internal sealed class CanvasLayout
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> dirtyCanvases = new();
    private readonly List<Canvas> newCanvases = new();
    // Canvases that came, went, were shown, hidden, enabled or re-sorted since the last update: each takes its place in
    // the draw order alone, so that a crowd of thieves with a canvas each does not sort every canvas per thief.
    private readonly List<Canvas> orderPending = new();
    private LayoutCheck? check;
    // Only a canvas moved under or out of another one changes which canvases are roots: then the order is built anew.
    private bool orderDirty = true;
    private int registrations;

    /// <summary>Canvases drawn this frame, bottom first.</summary>
    public readonly List<Canvas> order = new();

    public int canvasCount => canvases.Count;

    /// <summary>Tests switch this on: every layout update then also builds every draw list afresh and fails when the
    /// kept lists differ from it.</summary>
    public static bool checkCachedLayout;

    public void Register(Canvas c)
    {
        c.registrationIndex = registrations++;
        canvases.Add(c);
        newCanvases.Add(c);
        QueueOrder(c);
        Queue(c);
    }

    /// <summary>
    /// Gives the canvases made since the last call room for every graphic under them, shown or not, and the draw
    /// order room for every canvas; called when a build ends, so that a copy's first showing of its damage numbers
    /// allocates nothing.
    /// </summary>
    public void PrepareNew()
    {
        if (newCanvases.Count == 0) return;
        order.EnsureCapacity(canvases.Count);
        dirtyCanvases.EnsureCapacity(canvases.Count);
        orderPending.EnsureCapacity(canvases.Count);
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

    // ---- what the draw lists depend on --------------------------------------------------

    /// <summary>Something under <paramref name="go"/> that its canvas's draw list holds has changed.</summary>
    public void MarkChanged(GameObject go)
    {
        var outer = OuterCanvasOf(go.transform);
        if (outer != null) Queue(outer);
    }

    /// <summary>
    /// As <see cref="MarkChanged"/>, and when no canvas encloses <paramref name="go"/>, for every canvas under it
    /// (a panel group or a branch outside the canvases).
    /// </summary>
    public void MarkChangedBelow(GameObject go)
    {
        var outer = OuterCanvasOf(go.transform);
        if (outer != null) Queue(outer);
        else QueueCanvasesUnder(go.transform);
    }

    public void OnCanvasChanged(Canvas c)
    {
        QueueOrder(c);
        Queue(c);
        MarkChanged(c.gameObject);
    }

    /// <summary>A branch is about to move from under <paramref name="oldParent"/>.</summary>
    public void OnParentChanging(Transform? oldParent)
    {
        if (oldParent != null) MarkChanged(oldParent.gameObject);
    }

    /// <summary>A branch has moved: the canvas it joined draws it, and a canvas inside it may now be nested or a root.</summary>
    public void OnParentChanged(Transform moved)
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

    private void QueueOrder(Canvas c)
    {
        if (c.orderPending) return;
        c.orderPending = true;
        orderPending.Add(c);
    }

    private void Queue(Canvas c)
    {
        if (c.itemsDirty) return;
        c.itemsDirty = true;
        dirtyCanvases.Add(c);
    }

    // ---- layout -------------------------------------------------------------------------

    /// <summary>Rebuilds the draw order if a canvas came, went or moved, and the draw lists of the canvases marked.</summary>
    public void Update()
    {
        if (orderDirty) RebuildOrder();
        else if (orderPending.Count > 0) PlacePending();
        for (int i = 0; i < dirtyCanvases.Count; i++)
        {
            var c = dirtyCanvases[i];
            c.itemsDirty = false;
            c.items.Clear();
            if (c.isDrawnRoot && !c.gameObject.isDestroyed) Visit(c.transform, c, c.items, 1f, true, true);
        }
        dirtyCanvases.Clear();
        if (checkCachedLayout) (check ??= new LayoutCheck()).Verify(canvases, order);
    }

    private void RebuildOrder()
    {
        orderDirty = false;
        for (int i = 0; i < orderPending.Count; i++) orderPending[i].orderPending = false;
        orderPending.Clear();
        order.Clear();
        DropDestroyed();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            c.inNewOrder = IsDrawnRoot(c);
            if (c.inNewOrder) InsertSorted(order, c);
            c.orderSortOrder = c.sortOrder;
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isDrawnRoot == c.inNewOrder) continue;
            c.isDrawnRoot = c.inNewOrder;
            Queue(c);
        }
    }

    /// <summary>
    /// Puts each pending canvas where a rebuild would: out of the order, then back in by its sort order and registration
    /// if it is drawn as a root. The order stays sorted by the sort order each canvas had when it went in.
    /// </summary>
    private void PlacePending()
    {
        bool anyDestroyed = false;
        for (int i = 0; i < orderPending.Count; i++)
        {
            var c = orderPending[i];
            c.orderPending = false;
            bool destroyed = c.gameObject.isDestroyed;
            anyDestroyed |= destroyed;
            bool root = !destroyed && IsDrawnRoot(c);
            if (c.isDrawnRoot) order.RemoveAt(IndexInOrder(c.orderSortOrder, c.registrationIndex));
            if (root)
            {
                c.orderSortOrder = c.sortOrder;
                order.Insert(~IndexInOrder(c.orderSortOrder, c.registrationIndex), c);
            }
            if (c.isDrawnRoot == root) continue;
            c.isDrawnRoot = root;
            if (!destroyed) Queue(c);
        }
        orderPending.Clear();
        if (anyDestroyed) DropDestroyed();
    }

    /// <summary>Where the canvas of this sort order and registration stands in the order, or the bitwise complement of
    /// where it would go.</summary>
    private int IndexInOrder(int sortOrder, int registrationIndex)
    {
        int lo = 0, hi = order.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var m = order[mid];
            int cmp = m.orderSortOrder != sortOrder ? m.orderSortOrder.CompareTo(sortOrder) : m.registrationIndex.CompareTo(registrationIndex);
            if (cmp == 0) return mid;
            if (cmp < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    private void DropDestroyed()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.gameObject.isDestroyed) continue;
            c.items.Clear();
            c.isDrawnRoot = false;
        }
        canvases.RemoveAll(static c => c.gameObject.isDestroyed);
    }

    public static bool IsDrawnRoot(Canvas c) => c.enabled && c.gameObject.activeInHierarchy && !HasCanvasAbove(c);

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    public static void InsertSorted(List<Canvas> order, Canvas c)
    {
        // Stable insertion by sort order; registration order breaks ties because canvases arrive in it.
        int i = order.Count;
        while (i > 0 && order[i - 1].sortOrder > c.sortOrder) i--;
        order.Insert(i, c);
    }

    public static void Visit(Transform t, Canvas root, List<UiDrawItem> items, float alpha, bool blocks, bool interactable)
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
}
