using System.Numerics;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The strip under the wave panel that shows the coming wave: "NEXT", an icon and count per thief family, and a boss marker.</summary>
public static class WavePreviewBuilder
{
    private const float SlotWidth = 64f;
    private const float FirstSlotX = 84f;

    public static void Build(WavePanel panel)
    {
        var strip = Node(panel, "NextWave", TopCenter, new Vector2(GameViewBuilder.WaveWidth, GameViewBuilder.PreviewHeight),
            new Vector2(0, -GameViewBuilder.BandHeight - 6f));
        Card(strip, CounterFace, CounterEdge, 18f, 3f, 4f);
        var next = Label(strip, "Next", "NEXT", 22f, Gold, TextAlignment.MiddleLeft);
        next.rectTransform.offsetMin = new Vector2(14, 0);
        panel.previewRoot = strip.gameObject;

        panel.previewSlots = new GameObject[WavePreview.Families];
        panel.previewCounts = new TextLabel[WavePreview.Families];
        for (int i = 0; i < WavePreview.Families; i++)
        {
            var slot = Node(strip, "Slot" + i, MiddleLeft, new Vector2(SlotWidth, 44), new Vector2(FirstSlotX + i * SlotWidth, 0));
            Icon(slot, "Icon", WavePreview.FamilyIcons[i], MiddleLeft, 36, new Vector2(0, 0));
            var count = Label(slot, "Count", "x0", 22f, White, TextAlignment.MiddleLeft);
            count.rectTransform.offsetMin = new Vector2(36, 0);
            panel.previewSlots[i] = slot.gameObject;
            panel.previewCounts[i] = count;
        }
        // The boss marker stands at the strip's right end, past the last slot, so it never covers a family's icon.
        var boss = Node(strip, "Boss", MiddleRightAnchor, new Vector2(BossWidth, 36), new Vector2(-8, 0));
        Rounded(boss, "Back", Red, 12f);
        Label(boss, "Text", "BOSS", 22f, White);
        boss.gameObject.SetActive(false);
        panel.previewBoss = boss.gameObject;
        panel.previewSlotX = FirstSlotX;
        panel.previewSlotWidth = SlotWidth;
    }

    private const float BossWidth = 68f;
    private static readonly Vector2 MiddleRightAnchor = new(1, 0.5f);
}
