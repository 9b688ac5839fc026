/*
 * Builds the preview strip as a child of the wave panel and stores its parts in that panel's own
 * fields, so nothing is returned. Counts start at "x0" and the boss marker starts hidden; the
 * strip shows a real wave only after other code updates those fields.
 */
using System.Numerics;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The strip under the wave panel that shows the coming wave: "NEXT", an icon and count per thief family, and a boss marker.</summary>
public static class WavePreviewBuilder
{
    private const float SlotWidth = 96f;

    public static void Build(WavePanel panel)
    {
        var strip = Node(panel, "NextWave", BottomCenter, new Vector2(520, 62), new Vector2(0, -72));
        Card(strip, CounterFace, CounterEdge, 24f, 3f, 4f);
        var next = Label(strip, "Next", "NEXT", 26f, Gold, TextAlignment.MiddleLeft);
        next.rectTransform.offsetMin = new Vector2(18, 0);
        panel.previewRoot = strip.gameObject;

        // Both arrays share one index, the thief family's, which also picks the icon; FamilyIcons
        // therefore needs at least Families entries, or the loop throws.
        panel.previewSlots = new GameObject[WavePreview.Families];
        panel.previewCounts = new TextLabel[WavePreview.Families];
        for (int i = 0; i < WavePreview.Families; i++)
        {
            // The first 92 are left for the "NEXT" text. Slots then start at 92, 188 and 284, so a
            // third ends at 380, before the boss marker's left edge at 414.
            var slot = Node(strip, "Slot" + i, MiddleLeft, new Vector2(SlotWidth, 56), new Vector2(92 + i * SlotWidth, 0));
            Icon(slot, "Icon", WavePreview.FamilyIcons[i], MiddleLeft, 44, new Vector2(0, 0));
            var count = Label(slot, "Count", "x0", 28f, White, TextAlignment.MiddleLeft);
            count.rectTransform.offsetMin = new Vector2(46, 0);
            panel.previewSlots[i] = slot.gameObject;
            panel.previewCounts[i] = count;
        }
        var boss = Node(strip, "Boss", MiddleRightAnchor, new Vector2(96, 44), new Vector2(-10, 0));
        Rounded(boss, "Back", Red, 16f);
        Label(boss, "Text", "BOSS", 26f, White);
        boss.gameObject.SetActive(false);
        panel.previewBoss = boss.gameObject;
    }

    private static readonly Vector2 MiddleRightAnchor = new(1, 0.5f);
}
