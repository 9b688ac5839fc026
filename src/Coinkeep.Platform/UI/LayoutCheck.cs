namespace Coinkeep.Platform;

/// <summary>
/// The test-time check of the kept draw lists: builds the draw order and every draw list afresh, as a full layout
/// would, and fails loudly when the kept ones differ, so that a change the UI system was not told about shows in
/// the test that makes it.
/// </summary>
internal sealed class LayoutCheck
{
    private readonly List<Canvas> order = new();
    private readonly List<UiDrawItem> items = new();

    /// <summary>Room for what the check lists, made with the canvases, so that the check allocates no more than the layout does.</summary>
    public void Reserve(int canvasCount, int graphicCount)
    {
        order.EnsureCapacity(canvasCount);
        items.EnsureCapacity(graphicCount);
    }

    public void Verify(List<Canvas> canvases, List<Canvas> drawOrder)
    {
        order.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (CanvasLayout.IsDrawnRoot(canvases[i])) CanvasLayout.InsertSorted(order, canvases[i]);
        if (order.Count != drawOrder.Count) Fail($"{drawOrder.Count} canvases drawn, {order.Count} expected");
        for (int i = 0; i < order.Count; i++)
            if (order[i] != drawOrder[i]) Fail($"canvas {i} of the draw order is {drawOrder[i].name}, {order[i].name} expected");
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            items.Clear();
            if (c.isDrawnRoot) CanvasLayout.Visit(c.transform, c, items, 1f, true, true);
            if (items.Count != c.items.Count) Fail($"canvas {c.name} draws {c.items.Count} graphics, {items.Count} expected");
            for (int j = 0; j < items.Count; j++)
            {
                var kept = c.items[j];
                var fresh = items[j];
                if (kept.graphic != fresh.graphic || kept.groupAlpha != fresh.groupAlpha || kept.blocksRaycasts != fresh.blocksRaycasts || kept.tint != fresh.tint)
                    Fail($"canvas {c.name}, graphic {j}: kept {Describe(kept)}, expected {Describe(fresh)}");
            }
        }
    }

    private static string Describe(UiDrawItem item) => $"{item.graphic.name} alpha {item.groupAlpha} blocks {item.blocksRaycasts} tint {item.tint}";

    private static void Fail(string what) => throw new InvalidOperationException("stale UI layout: " + what);
}
