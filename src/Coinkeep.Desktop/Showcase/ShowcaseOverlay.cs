/*
 * Repaints the whole interface on each Draw from the world's clock, the pointer state and the
 * camera view. Between calls it keeps only the coin count, its formatted text and whether a press
 * on the build button is still held. Unit labels are painted first so that the screen panels cover
 * them where they meet. Every size and margin is multiplied by one scale factor, which Draw
 * computes and hands to its helpers.
 */
using System.Globalization;
using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>
/// The showcase's interface: a resource bar, a panel with coloured text, a slider, a fill bar and
/// buttons, the icon set, and labels over the walking units. Laid out on a 1280x720 reference
/// canvas scaled to the window.
/// </summary>
public sealed class ShowcaseOverlay
{
    private static readonly RlColor PanelFill = new(24, 30, 44, 215);
    private static readonly RlColor PanelBorder = new(255, 255, 255, 40);
    private static readonly RlColor White = new(255, 255, 255, 255);
    private static readonly RlColor Soft = new(205, 214, 230, 255);
    private static readonly RlColor GoldText = new(255, 206, 74, 255);
    private static readonly RlColor RedText = new(255, 110, 100, 255);
    private static readonly RlColor GreenFace = new(64, 176, 92, 255);
    private static readonly RlColor BlueFace = new(70, 130, 220, 255);

    private static readonly Icons.Kind[] IconRow =
        [Icons.Kind.Wood, Icons.Kind.Stone, Icons.Kind.Coin, Icons.Kind.Lock, Icons.Kind.Wave, Icons.Kind.BossWave, Icons.Kind.Stats, Icons.Kind.Close];

    private readonly UiPainter ui;
    private readonly ShowcaseScene.Units units;
    private int coins = 1250;
    /// <summary>
    /// Cached so that the string is rebuilt only when coins changes, not on each Draw; any code
    /// that changes coins must refresh it too.
    /// </summary>
    private string coinText = "";
    /// <summary>
    /// True from a press on the build button until the pointer is released anywhere.
    /// </summary>
    private bool buttonDown;

    public ShowcaseOverlay(UiPainter ui, ShowcaseScene.Units units)
    {
        this.ui = ui;
        this.units = units;
        coinText = FormatCoins(coins);
    }

    /// <summary>
    /// The invariant culture groups thousands with commas, which are then swapped for spaces, so
    /// 1250 becomes "1 250 Т" whatever the machine's locale.
    /// </summary>
    private static string FormatCoins(int c) =>
        c.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ') + " Т";

    /// <summary>Draws world labels, then the screen panels; a click on "Build" spends coins.</summary>
    public void Draw(World world, CameraView view, RaylibInput input, int width, int height)
    {
        // The smaller ratio keeps the whole layout inside the window: 1920x1080 gives 1.5, while
        // 1600x720 gives min(1.25, 1) = 1 and the extra width becomes empty space between the
        // parts.
        float s = MathF.Min(width / 1280f, height / 720f);
        DrawUnitLabels(world, view, s);

        var text = ui.text;
        // Resource bar.
        var bar = new Rectangle(16 * s, 16 * s, 420 * s, 56 * s);
        UiPainter.Panel(bar, PanelFill, 14 * s, PanelBorder);
        Resource(Icons.Kind.Coin, coinText, bar.X + 10 * s, bar.Y, s, GoldText);
        Resource(Icons.Kind.Wood, "86", bar.X + 200 * s, bar.Y, s, White);
        Resource(Icons.Kind.Stone, "42", bar.X + 300 * s, bar.Y, s, White);

        // Top-right buttons.
        Icons.Draw(Icons.Kind.Stats, new Rectangle(width - 128 * s, 18 * s, 52 * s, 52 * s));
        Icons.Draw(Icons.Kind.Close, new Rectangle(width - 68 * s, 18 * s, 52 * s, 52 * s));

        // Main panel.
        var panel = new Rectangle((width - 560 * s) * 0.5f, height - 250 * s, 560 * s, 232 * s);
        UiPainter.Panel(panel, PanelFill, 18 * s, PanelBorder);
        text.DrawAligned("Coinkeep — витрина", panel with { Y = panel.Y + 12 * s, Height = 36 * s }, 30 * s, White);
        var line = new Vector2(panel.X + 24 * s, panel.Y + 56 * s);
        // Draw returns the x at which the text ended, and the next run starts there; this is how
        // one line gets several colours.
        float x = text.Draw("Волна 3: ", line, 22 * s, Soft);
        x = text.Draw("5 воров", line with { X = x }, 22 * s, RedText);
        x = text.Draw(", награда ", line with { X = x }, 22 * s, Soft);
        text.Draw("300 Т", line with { X = x }, 22 * s, GoldText);
        Icons.Draw(Icons.Kind.Wave, new Rectangle(panel.X + panel.Width - 64 * s, panel.Y + 50 * s, 40 * s, 40 * s));

        var sliderBox = new Rectangle(panel.X + 24 * s, panel.Y + 96 * s, 250 * s, 22 * s);
        // The sine is mapped from -1..1 to 0..1, so the slider swings by itself and takes no
        // pointer input.
        UiPainter.Slider(sliderBox, 0.5f + 0.5f * MathF.Sin(world.time.time * 0.8f), BlueFace, new RlColor(255, 255, 255, 50));
        var fillBox = new Rectangle(panel.X + 290 * s, panel.Y + 98 * s, 246 * s, 18 * s);
        UiPainter.Panel(fillBox, new RlColor(0, 0, 0, 90), 6 * s);
        // Grows by 0.15 a second and wraps to empty at 1, about every 6.7 seconds.
        UiPainter.Filled(fillBox, (world.time.time * 0.15f) % 1f, GoldText);

        var build = new Rectangle(panel.X + 24 * s, panel.Y + 140 * s, 250 * s, 64 * s);
        var upgrade = new Rectangle(panel.X + 286 * s, panel.Y + 140 * s, 250 * s, 64 * s);
        bool over = Raylib_cs.Raylib.CheckCollisionPointRec(input.pointerPosition, build);
        // A click needs both the press and the release over the button. The press is handled
        // before the release, so both arriving in one frame still count, and the flag is cleared
        // only after the purchase check has read it.
        if (input.pointerPressed && over) buttonDown = true;
        if (input.pointerReleased)
        {
            // Starting from 1250, eight purchases leave 50 and further clicks change nothing.
            if (buttonDown && over && coins >= 150) { coins -= 150; coinText = FormatCoins(coins); }
            buttonDown = false;
        }
        // Dragging off while holding shows the normal look, matching the fact that a release there
        // buys nothing.
        var look = buttonDown && over ? ButtonLook.Pressed : over ? ButtonLook.Hovered : ButtonLook.Normal;
        ui.Button(build, "Построить", 26 * s, GreenFace, look);
        ui.Button(upgrade, "Улучшить", 26 * s, BlueFace, ButtonLook.Disabled);

        // Icon set, bottom-left.
        var strip = new Rectangle(16 * s, height - 76 * s, 8 * 52 * s + 16 * s, 60 * s);
        UiPainter.Panel(strip, PanelFill, 12 * s, PanelBorder);
        for (int i = 0; i < IconRow.Length; i++)
            Icons.Draw(IconRow[i], new Rectangle(strip.X + 8 * s + i * 52 * s, strip.Y + 6 * s, 48 * s, 48 * s));
    }

    private void Resource(Icons.Kind icon, string value, float x, float y, float s, RlColor color)
    {
        Icons.Draw(icon, new Rectangle(x, y + 6 * s, 44 * s, 44 * s));
        ui.text.DrawAligned(value, new Rectangle(x + 50 * s, y, 140 * s, 56 * s), 28 * s, color, TextAlign.Start);
    }

    /// <summary>Health bars over the units and a price tag over the tower, facing the camera.</summary>
    private void DrawUnitLabels(World world, CameraView view, float s)
    {
        for (int i = 0; i < units.units.Count; i++)
        {
            var head = units.units[i].position + new Vector3(0, 2.35f, 0);
            // A unit whose head point can't be projected gets no label this frame.
            if (!view.ToScreen(SpaceMapping.ToRender(head), out var p)) continue;
            var back = new Rectangle(p.X - 36 * s, p.Y - 6 * s, 72 * s, 12 * s);
            UiPainter.Panel(back, new RlColor(20, 20, 28, 200), 4 * s);
            // Inset by 2 units on each side so that the dark backing shows as a frame round the
            // bar.
            var inner = new Rectangle(back.X + 2 * s, back.Y + 2 * s, back.Width - 4 * s, back.Height - 4 * s);
            float hp = units.health[i];
            UiPainter.Filled(inner, hp, hp > 0.5f ? new RlColor(90, 210, 100, 255) : new RlColor(235, 90, 70, 255));
        }
        // Repeats the tower's ground position from ShowcaseScene, raised to 4.7; moving the tower
        // there means moving this point as well.
        var tower = SpaceMapping.ToRender(new Vector3(3.2f, 4.7f, -1.5f));
        if (view.ToScreen(tower, out var t))
        {
            var tag = new Rectangle(t.X - 62 * s, t.Y - 20 * s, 124 * s, 40 * s);
            UiPainter.Panel(tag, new RlColor(255, 255, 255, 230), 10 * s);
            Icons.Draw(Icons.Kind.Coin, new Rectangle(tag.X + 6 * s, tag.Y + 5 * s, 30 * s, 30 * s));
            // The text starts 36 units in, clear of the coin, and ends 4 units before the tag's
            // right edge.
            ui.text.DrawAligned("150 Т", tag with { X = tag.X + 36 * s, Width = tag.Width - 40 * s }, 24 * s, new RlColor(60, 48, 20, 255));
        }
    }
}
