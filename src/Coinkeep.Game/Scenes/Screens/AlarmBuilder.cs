using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The wave alarm: a red banner that pulses under the top band when a wave comes, clear of the wave panel even at
/// its largest; it goes to the bottom while a panel, a target or the road's end would lie under it.</summary>
public static class AlarmBuilder
{
    public static void Build(Component parent, GameUI ui)
    {
        ui.alarmView = ScreenCanvas(parent, "AlarmView", ScreenOrder.Alarm, false);
        // The pulsing element carries no picture of its own; its children scale with it.
        var banner = Node(ui.alarmView.transform, "AlarmWavePanel", TopCenter, new Vector2(760, 130), new Vector2(0, -190));
        banner.pivot = Center;
        banner.anchoredPosition = new Vector2(0, -255);
        ui.alarmWavePanel = banner.gameObject.AddComponent<Image>();
        ui.alarmWavePanel.color = Color.Clear;
        ui.alarmWavePanel.raycastTarget = false;
        Card(banner, Red, RedLip, 34f, 5f, 8f);
        Icon(banner, "Icon", "wave", MiddleLeft, 96, new Vector2(26, 0));
        Title(banner, "Text", "WAVE INCOMING!", 56f, White, insetLeft: 110f);
        var dodge = Prefabs.HintParts.Dodge(banner, banner.anchoredPosition);
        dodge.bottomPosition = new Vector2(0, 230);
        // The pulse grows the banner by half: room for its largest.
        dodge.marginPixels = 40f;
    }
}
