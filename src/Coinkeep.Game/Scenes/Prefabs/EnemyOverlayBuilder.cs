using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.OverlayKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds the overlay of a unit that is shot at: its health bar and damage numbers, laid out for thieves, bosses,
/// cage guards or the training dummy.</summary>
/// <remarks>
/// Heights are measured from the unit's origin (its feet) in world units, on an unscaled unit root. The canvas is laid
/// out in hundredths of a unit (scale 0.01) and sits at the bar's height; each number rests at local zero under an
/// anchor of its own, so that its first showing, which comes before its first frame, lands where it should.
/// </remarks>
public static class EnemyOverlayBuilder
{
    public const float TimeUp = 0.6f;


    /// <summary>Where the bar sits, how wide it is, and the rest places (x, height) of the damage numbers.</summary>
    public sealed record Layout(float barHeight, float barWidth, float valueUp, Vector2[] panels);

    public static readonly Layout Thief = new(2.0f, 1.2f, 1.0f, new Vector2[]
    {
        new(-0.3f, 2.3f), new(0.3f, 2.5f), new(-0.1f, 2.7f), new(0.2f, 2.2f),
    });

    public static readonly Layout Boss = new(3.2f, 2.4f, 1.2f, new Vector2[]
    {
        new(-0.5f, 3.4f), new(0f, 3.4f), new(0.5f, 3.4f), new(-0.5f, 3.8f), new(0f, 3.8f), new(0.5f, 3.8f),
    });

    public static readonly Layout CageGuard = Thief;

    public static readonly Layout Dummy = new(2.0f, 1.2f, 1.0f, new Vector2[]
    {
        new(-0.5f, 2.4f), new(0f, 2.4f), new(0.5f, 2.4f), new(-0.5f, 2.8f), new(0f, 2.8f), new(0.5f, 2.8f),
    });

    /// <summary>The overlay under <paramref name="unitRoot"/>; call it inside the unit's build.</summary>
    public static EnemyUI Build(Transform unitRoot, Layout layout)
    {
        var canvas = OverlayCanvas(unitRoot, "EnemyUI", new Vector3(0f, layout.barHeight, 0f), new Vector2(layout.barWidth * 100f + 80f, 200f));
        var canvasObject = canvas.gameObject;

        var ui = canvasObject.AddComponent<EnemyUI>();
        ui.uiPlayer = canvas;
        ui.healthBar = HealthBar(canvasObject.transform, layout.barWidth, Settings.PaletteRole.ThiefHealth);
        ui.damagePanels = new PanelDamage[layout.panels.Length];
        for (int i = 0; i < layout.panels.Length; i++)
        {
            var rest = layout.panels[i];
            var anchor = UiNode(canvasObject.transform, "DamageAnchor" + (i + 1), Vector2.Zero, Vector2.Zero);
            anchor.transform.localPosition = new Vector3(rest.X * 100f, (rest.Y - layout.barHeight) * 100f, 0f);
            ui.damagePanels[i] = Panel(anchor.transform, layout.valueUp);
        }
        return ui;
    }

    private static PanelDamage Panel(Transform anchor, float valueUp)
    {
        var go = UiNode(anchor, "PanelDamage", new Vector2(120f, 40f), Vector2.Zero);
        var text = BoldLabel(go, 34f, Color.White);
        text.richText = true;
        var panel = go.AddComponent<PanelDamage>();
        panel.countTxt = text;
        panel.timeUp = TimeUp;
        panel.valueUp = valueUp;
        go.SetActive(false);
        return panel;
    }
}
