/*
 * Assembles one thief's floating interface. Build makes the world-space canvas, hangs the health
 * bar, the damage numbers and the sack label on it, and hands back the EnemyUI together with the
 * label's panel. Heights are kept in world units above the thief's origin and become canvas units,
 * measured from the bar, only when a node is placed. The nodes below the canvas all come from
 * UiNode, which gives them their RectTransform. Damage numbers and the sack label are left
 * inactive, so at first only the health bar shows.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Thieves;

/// <summary>Builds a thief's world-space overlay: the health bar, the damage numbers used in turn, and the sack label.</summary>
/// <remarks>The canvas sits at the bar's height and is laid out in hundredths of a unit (scale 0.01). The overlay turns to
/// the camera every frame, so the sack label lives on it too and always faces the player.</remarks>
internal static class ThiefOverlayBuilder
{
    public const float BarHeight = 2f;
    public const float BossBarHeight = 3.2f;
    public const float LabelHeight = 2.7f;
    public const float BossLabelHeight = 4.3f;
    public const float DamageTimeUp = 0.6f;
    public const float DamageValueUp = 1f;
    public const float BossDamageValueUp = 1.2f;

    // Rest places of the damage numbers: (x, height above the thief's origin).
    private static readonly Vector2[] DamageSpots = { new(-0.3f, 2.3f), new(0.3f, 2.5f), new(-0.1f, 2.7f), new(0.2f, 2.2f) };
    private static readonly Vector2[] BossDamageSpots =
        { new(-0.5f, 3.4f), new(0f, 3.4f), new(0.5f, 3.4f), new(-0.5f, 3.8f), new(0f, 3.8f), new(0.5f, 3.8f) };

    private static readonly Color BarBack = new(0.12f, 0.1f, 0.14f, 0.85f);
    private static readonly Color BarFill = new(0.92f, 0.26f, 0.22f);
    private static readonly Color LabelBack = new(0.1f, 0.08f, 0.06f, 0.75f);
    private static readonly Color LabelText = new(1f, 0.86f, 0.3f);
    private static readonly Color CoinColor = new(1f, 0.8f, 0.2f);

    /// <summary>
    /// The label's panel goes out separately because it is not stored on the EnemyUI here; the
    /// caller has to keep it and connect it.
    /// </summary>
    public static EnemyUI Build(Transform thiefRoot, bool isBoss, out PanelTheif panelTheif)
    {
        var world = thiefRoot.world;
        float barHeight = isBoss ? BossBarHeight : BarHeight;
        var canvasObject = new GameObject(world, "EnemyUI", thiefRoot);
        canvasObject.transform.localPosition = new Vector3(0f, barHeight, 0f);
        canvasObject.transform.localScale = new Vector3(0.01f);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        // The RectTransform is fetched, not added, so this relies on the Canvas having been put on
        // the object first.
        canvasObject.GetComponent<RectTransform>()!.sizeDelta = new Vector2(isBoss ? 280f : 160f, 120f);

        var ui = canvasObject.AddComponent<EnemyUI>();
        ui.uiPlayer = canvas;
        ui.healthBar = HealthBar(canvasObject.transform, isBoss ? new Vector2(240f, 22f) : new Vector2(120f, 15f));

        var spots = isBoss ? BossDamageSpots : DamageSpots;
        // The pool's size follows the chosen table: four numbers for an ordinary thief, six for a
        // boss. Adding a spot to a table adds a number.
        ui.damagePanels = new PanelDamage[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            // Each number rests at local zero under an anchor of its own: its rest place is only recorded once it is first shown.
            var anchor = UiNode(canvasObject.transform, "DamageAnchor" + (i + 1), Vector2.Zero, Vector2.Zero);
            // Undoes the canvas's 0.01 scale and its raised origin: the ordinary spot (-0.3, 2.3)
            // with the bar at 2 becomes (-30, 30), and the boss spot (-0.5, 3.4) with the bar at
            // 3.2 becomes (-50, 20).
            anchor.transform.localPosition = new Vector3(spots[i].X * 100f, (spots[i].Y - barHeight) * 100f, 0f);
            ui.damagePanels[i] = DamageNumber(anchor.transform, isBoss ? BossDamageValueUp : DamageValueUp, isBoss);
        }

        float labelHeight = isBoss ? BossLabelHeight : LabelHeight;
        // Same conversion as for the damage spots: the label lands 70 canvas units above an
        // ordinary thief's bar and 110 above a boss's.
        panelTheif = SackLabel(canvasObject.transform, new Vector2(0f, (labelHeight - barHeight) * 100f));
        return ui;
    }

    private static Slider HealthBar(Transform canvas, Vector2 size)
    {
        var bar = UiNode(canvas, "HealthBar", size, Vector2.Zero);
        var back = UiNode(bar.transform, "Back", Vector2.Zero, Vector2.Zero);
        back.GetComponent<RectTransform>()!.FillParent();
        back.AddComponent<Image>().color = BarBack;
        var fillArea = UiNode(bar.transform, "FillArea", Vector2.Zero, Vector2.Zero);
        var fillAreaRect = fillArea.GetComponent<RectTransform>()!;
        fillAreaRect.FillParent();
        // The inset comes after FillParent and leaves a rim of 2 units of the dark back on each
        // side, so a 120 by 15 bar has a fill area of 116 by 11.
        fillAreaRect.offsetMin = new Vector2(2f, 2f);
        fillAreaRect.offsetMax = new Vector2(-2f, -2f);
        var fill = UiNode(fillArea.transform, "Fill", Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>()!.FillParent();
        fill.AddComponent<Image>().color = BarFill;

        var slider = bar.AddComponent<Slider>();
        slider.fillRect = fill.GetComponent<RectTransform>();
        // The range is 0 to 1, so health must be given as a fraction of the maximum, not as
        // points. The bar starts full.
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 1f;
        return slider;
    }

    private static PanelDamage DamageNumber(Transform anchor, float valueUp, bool isBoss)
    {
        var node = UiNode(anchor, "PanelDamage", new Vector2(90f, 34f), Vector2.Zero);
        var text = node.AddComponent<TextLabel>();
        text.fontSize = isBoss ? 34f : 28f;
        text.bold = true;
        text.richText = true;
        text.text = "";
        var panel = node.AddComponent<PanelDamage>();
        panel.countTxt = text;
        panel.timeUp = DamageTimeUp;
        panel.valueUp = valueUp;
        // Switched off only after the text, timing and rise are all set, so the number is complete
        // before it is first shown.
        node.SetActive(false);
        return panel;
    }

    private static PanelTheif SackLabel(Transform canvas, Vector2 position)
    {
        var node = UiNode(canvas, "PanelTheif", new Vector2(96f, 34f), position);
        var back = UiNode(node.transform, "Back", Vector2.Zero, Vector2.Zero);
        back.GetComponent<RectTransform>()!.FillParent();
        back.AddComponent<Image>().color = LabelBack;
        // Coin and count share the 96-unit panel without touching: the coin covers x -42 to -18
        // and the count, 60 wide around 14, covers -16 to 44.
        var coin = UiNode(node.transform, "Coin", new Vector2(24f, 24f), new Vector2(-30f, 0f));
        coin.AddComponent<Image>().color = CoinColor;
        var label = UiNode(node.transform, "Count", new Vector2(60f, 34f), new Vector2(14f, 0f));
        var text = label.AddComponent<TextLabel>();
        text.fontSize = 26f;
        text.bold = true;
        text.color = LabelText;
        text.alignment = TextAlignment.MiddleLeft;
        text.text = "0";
        var panel = node.AddComponent<PanelTheif>();
        panel.valueCoinsTxt = text;
        node.SetActive(false);
        return panel;
    }

    private static GameObject UiNode(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(parent.world, name, parent);
        go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), size, position);
        return go;
    }
}
