using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.OverlayKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds the world-space overlay over the hero's head: a health bar with its text and five resource popups.</summary>
/// <remarks>The canvas is laid out in hundredths of a unit (scale 0.01), so 120 canvas units are 1.2 world units.</remarks>
internal static class HeroOverlayBuilder
{
    public const float CanvasHeight = 2.4f;
    public const float PopupTimeUp = 0.8f;
    public const float PopupValueUp = 1.2f;
    private static readonly float[] PopupOffsetsX = { -0.5f, -0.25f, 0f, 0.25f, 0.5f };
    private const float PopupHeightAboveHero = 2.9f;

    public static readonly Color TextColor = Color.White;
    public static readonly Color PopupText = new(1f, 0.93f, 0.45f);

    public static PlayerUI Build(Transform heroRoot)
    {
        var canvas = OverlayCanvas(heroRoot, "PlayerUI", new Vector3(0f, CanvasHeight, 0f), new Vector2(200f, 120f));
        var canvasObject = canvas.gameObject;

        var ui = canvasObject.AddComponent<PlayerUI>();
        ui.uiPlayer = canvas;
        ui.healthBar = HealthBar(canvasObject.transform, out var text);
        ui.textHelth = text;

        ui.panels = new PanelPlusRes[PopupOffsetsX.Length];
        for (int i = 0; i < PopupOffsetsX.Length; i++)
        {
            // Each popup rests at local zero under an anchor of its own, so its first showing lands where it should
            // even though its resting place is only recorded once it is first shown.
            var anchor = UiNode(canvasObject.transform, "PopupAnchor" + (i + 1), Vector2.Zero, Vector2.Zero);
            anchor.transform.localPosition = new Vector3(PopupOffsetsX[i] * 100f, (PopupHeightAboveHero - CanvasHeight) * 100f, 0f);
            ui.panels[i] = Popup(anchor.transform);
        }
        return ui;
    }

    private static Slider HealthBar(Transform canvas, out TextLabel text)
    {
        var slider = OverlayKit.HealthBar(canvas, 1.2f, Settings.PaletteRole.HeroHealth);
        var bar = slider.gameObject;

        var label = UiNode(bar.transform, "Text", new Vector2(160f, 26f), new Vector2(0f, 22f));
        text = BoldLabel(label, 22f, TextColor);
        return slider;
    }

    private static PanelPlusRes Popup(Transform anchor)
    {
        var popup = UiNode(anchor, "PlusRes", new Vector2(90f, 34f), Vector2.Zero);
        var icon = UiNode(popup.transform, "Icon", new Vector2(30f, 30f), new Vector2(-26f, 0f));
        var image = icon.AddComponent<Image>();
        image.preserveAspect = true;
        var label = UiNode(popup.transform, "Count", new Vector2(60f, 34f), new Vector2(18f, 0f));
        var text = BoldLabel(label, 28f, PopupText, alignment: TextAlignment.MiddleLeft);

        var panel = popup.AddComponent<PanelPlusRes>();
        panel.woodSprite = ResourceIcons.Wood;
        panel.stoneSprite = ResourceIcons.Stone;
        panel.coinsSprite = ResourceIcons.Coins;
        panel.image = image;
        panel.countTxt = text;
        panel.timeUp = PopupTimeUp;
        panel.valueUp = PopupValueUp;
        popup.SetActive(false);
        return panel;
    }
}
