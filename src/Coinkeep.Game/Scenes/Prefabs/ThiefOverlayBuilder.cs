using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.OverlayKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds a thief's world-space overlay: the shot-unit bar and numbers of its size, and the sack label.</summary>
/// <remarks>The overlay turns to the camera every frame, so the sack label lives on its canvas and always faces the player.</remarks>
internal static class ThiefOverlayBuilder
{
    public const float LabelHeight = 2.7f;
    public const float BossLabelHeight = 4.3f;
    private static readonly Color LabelBack = new(0.1f, 0.08f, 0.06f, 0.75f);
    private static readonly Color LabelText = new(1f, 0.86f, 0.3f);
    private static readonly Color CoinColor = new(1f, 0.8f, 0.2f);

    public static EnemyUI Build(Transform thiefRoot, bool isBoss, out PanelTheif panelTheif)
    {
        var layout = isBoss ? EnemyOverlayBuilder.Boss : EnemyOverlayBuilder.Thief;
        var ui = EnemyOverlayBuilder.Build(thiefRoot, layout);
        float labelHeight = isBoss ? BossLabelHeight : LabelHeight;
        panelTheif = SackLabel(ui.uiPlayer.transform, new Vector2(0f, (labelHeight - layout.barHeight) * 100f));
        return ui;
    }

    private static PanelTheif SackLabel(Transform canvas, Vector2 position)
    {
        var node = UiNode(canvas, "PanelTheif", new Vector2(96f, 34f), position);
        var back = UiNode(node.transform, "Back", Vector2.Zero, Vector2.Zero);
        back.GetComponent<RectTransform>()!.FillParent();
        back.AddComponent<Image>().color = LabelBack;
        var coin = UiNode(node.transform, "Coin", new Vector2(24f, 24f), new Vector2(-30f, 0f));
        coin.AddComponent<Image>().color = CoinColor;
        var label = UiNode(node.transform, "Count", new Vector2(60f, 34f), new Vector2(14f, 0f));
        var text = BoldLabel(label, 26f, LabelText, "0", TextAlignment.MiddleLeft);
        var panel = node.AddComponent<PanelTheif>();
        panel.valueCoinsTxt = text;
        node.SetActive(false);
        return panel;
    }
}
