/*
 * Builds a retained interface once, after which components keep it moving. Build makes the HUD
 * first, because the panel's purchase handler writes to the coin label created there, and then
 * adds world canvases for the units and the tower. Rect creates and places each element, and Img
 * and Label add the visible component on top of it. ShowcaseUiMotion then updates the fill bar,
 * the slider, the damage number and the canvases that follow units, touching only the references
 * it was given.
 */
using System.Globalization;
using System.Numerics;
using Coinkeep.Platform;
using PColor = Coinkeep.Platform.Color;

namespace Coinkeep.Desktop;

/// <summary>
/// The showcase's interface, built from the platform's UI: a HUD canvas (resources, icon set), a panel
/// canvas (coloured text, slider, fill bar, a working and a disabled button), and world canvases over
/// the units (health bars, a price tag, a rising damage number).
/// </summary>
public static class ShowcaseUi
{
    private static readonly PColor PanelFill = new(0.09f, 0.12f, 0.17f, 0.86f);
    private static readonly PColor GoldText = new(1f, 0.81f, 0.29f);

    /// <summary>
    /// Expects the units from ShowcaseScene.Build and needs at least one, since the damage number
    /// takes the last entry and an empty list would throw. The finally block ends the world's
    /// building state even then.
    /// </summary>
    public static void Build(World world, ShowcaseScene.Units units)
    {
        world.BeginBuild();
        try
        {
            BuildHud(world, out var coinLabel);
            BuildPanel(world, coinLabel);
            for (int i = 0; i < units.units.Count; i++) HealthBar(world, units.units[i], units.health[i]);
            PriceTag(world, new Vector3(3.2f, 4.7f, -1.5f));
            DamageNumber(world, units.units[^1]);
        }
        finally
        {
            world.EndBuild();
        }
    }

    private static Canvas ScreenCanvas(World world, string name, int order)
    {
        var c = new GameObject(world, name).AddComponent<Canvas>();
        // The same 1280x720 reference for both screen canvases lets their sizes and positions
        // share one unit.
        c.referenceResolution = new Vector2(1280, 720);
        c.sortOrder = order;
        return c;
    }

    /// <summary>
    /// Position is the offset of the element's centre from the anchor, with y pointing up. The
    /// 420x56 resource bar at (226, -44) from the top-left corner therefore has margins of 226 -
    /// 210 = 16 and 44 - 28 = 16.
    /// </summary>
    private static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var go = new GameObject(parent.world, name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Place(anchor, size, position);
        return rt;
    }

    private static Platform.Image Img(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, PColor color, string? sprite = null)
    {
        var img = Rect(parent, name, anchor, size, position).gameObject.AddComponent<Platform.Image>();
        img.color = color;
        img.spriteId = sprite;
        return img;
    }

    /// <summary>
    /// Labels are not raycast targets, so the text on a button doesn't take the pointer from the
    /// button beneath it.
    /// </summary>
    private static TextLabel Label(Component parent, string text, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, PColor color, TextAlignment align = TextAlignment.MiddleCenter)
    {
        var l = Rect(parent, "Label", anchor, size, position).gameObject.AddComponent<TextLabel>();
        l.text = text; l.fontSize = fontSize; l.color = color; l.alignment = align; l.raycastTarget = false;
        return l;
    }

    /// <summary>
    /// Hands the coin label out so that BuildPanel can change it after a purchase. Its first text
    /// must agree with the starting count of 1250 held there.
    /// </summary>
    private static void BuildHud(World world, out TextLabel coinLabel)
    {
        var hud = ScreenCanvas(world, "Hud", 0);
        var topLeft = new Vector2(0, 1);
        var bar = Img(hud, "Resources", topLeft, new(420, 56), new(226, -44), PanelFill, "panel");
        Img(bar, "CoinIcon", new(0, 0.5f), new(44, 44), new(32, 0), PColor.White, "coin");
        coinLabel = Label(bar, "1 250 Т", new(0, 0.5f), new(140, 48), new(130, 0), 28, GoldText, TextAlignment.MiddleLeft);
        Img(bar, "WoodIcon", new(0, 0.5f), new(44, 44), new(222, 0), PColor.White, "wood");
        Label(bar, "86", new(0, 0.5f), new(60, 48), new(280, 0), 28, PColor.White, TextAlignment.MiddleLeft);
        Img(bar, "StoneIcon", new(0, 0.5f), new(44, 44), new(322, 0), PColor.White, "stone");
        Label(bar, "42", new(0, 0.5f), new(60, 48), new(380, 0), 28, PColor.White, TextAlignment.MiddleLeft);

        Img(hud, "Stats", new(1, 1), new(52, 52), new(-102, -44), PColor.White, "stats");
        Img(hud, "Close", new(1, 1), new(52, 52), new(-42, -44), PColor.White, "close").gameObject.AddComponent<Platform.Button>();

        var strip = Img(hud, "Icons", new(0, 0.5f), new(60, 432), new(46, -20), PanelFill, "panel");
        string[] ids = ["wood", "stone", "coin", "lock", "wave", "boss_wave", "stats", "close"];
        // Centres are 53 apart starting 30 below the top, so the last is at -401 and its lower
        // edge at 425, inside the strip's 432. A longer list needs a taller strip.
        for (int i = 0; i < ids.Length; i++)
            Img(strip, ids[i], new(0.5f, 1), new(48, 48), new(0, -30 - i * 53), PColor.White, ids[i]);
    }

    private static void BuildPanel(World world, TextLabel coinLabel)
    {
        var canvas = ScreenCanvas(world, "Panel", 1);
        var panel = Img(canvas, "Panel", new(0.5f, 0), new(560, 232), new(0, 134), PanelFill, "panel");
        Label(panel, "Coinkeep — витрина", new(0.5f, 1), new(520, 40), new(0, -32), 30, PColor.White);
        Label(panel, "Волна 3: <color=#FF6E64>5 воров</color>, награда <color=#FFCE4A>300 Т</color>",
            new(0.5f, 1), new(440, 30), new(-36, -72), 22, new PColor(0.8f, 0.84f, 0.9f), TextAlignment.MiddleLeft);
        Img(panel, "WaveIcon", new(1, 1), new(40, 40), new(-44, -70), PColor.White, "wave");

        var track = Img(panel, "SliderTrack", new(0, 1), new(250, 10), new(149, -107), new PColor(1, 1, 1, 0.2f), "panel");
        var slider = track.gameObject.AddComponent<Slider>();
        var fill = Img(track, "SliderFill", new(0, 0), Vector2.Zero, Vector2.Zero, new PColor(0.27f, 0.51f, 0.86f), "panel");
        var knob = Img(track, "SliderKnob", new(0, 0.5f), new(22, 22), Vector2.Zero, PColor.White, "circle");
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        // Only a starting value: ShowcaseUiMotion sets the slider again on every update.
        slider.value = 0.6f;

        var barBack = Img(panel, "FillBack", new(0, 1), new(246, 18), new(413, -107), new PColor(0, 0, 0, 0.35f));
        var barFill = Img(barBack, "Fill", new(0.5f, 0.5f), new(246, 18), Vector2.Zero, GoldText);
        barFill.fillMethod = ImageFillMethod.Horizontal;
        // One component drives both the bar and the slider. Its follow stays null, so the panel
        // itself is never moved.
        var anim = panel.gameObject.AddComponent<ShowcaseUiMotion>();
        anim.fill = barFill;
        anim.slider = slider;

        var build = Img(panel, "Build", new(0, 0), new(250, 64), new(149, 52), new PColor(0.25f, 0.69f, 0.36f), "button");
        var buildButton = build.gameObject.AddComponent<Platform.Button>();
        Label(build, "Построить", new(0.5f, 0.5f), new(240, 56), new(0, 3), 26, PColor.White);
        // The click handler captures this local, so the count persists between clicks for as long
        // as the handler does and is held nowhere else.
        int coins = 1250;
        buildButton.onClick.AddListener(() =>
        {
            // Too few coins leaves the count, label and log alone; from 1250, eight purchases
            // succeed and leave 50.
            if (coins < 150) return;
            coins -= 150;
            coinLabel.text = coins.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ') + " Т";
            world.log.Log($"showcase: built for 150, {coins} left");
        });

        var upgrade = Img(panel, "Upgrade", new(1, 0), new(250, 64), new(-149, 52), new PColor(0.27f, 0.51f, 0.86f), "button");
        upgrade.gameObject.AddComponent<Platform.Button>().interactable = false;
        Label(upgrade, "Улучшить", new(0.5f, 0.5f), new(240, 56), new(0, 3), 26, new PColor(1, 1, 1, 0.8f));
    }

    /// <summary>
    /// Sizes here are in world units, not reference pixels. With a unit to follow, the canvas gets
    /// a ShowcaseUiMotion that moves it; with null it stays at the given point and has no such
    /// component.
    /// </summary>
    private static Canvas WorldCanvas(World world, string name, Transform? follow, Vector3 at, Vector2 size)
    {
        var go = new GameObject(world, name);
        go.transform.position = at;
        if (follow != null)
        {
            var m = go.AddComponent<ShowcaseUiMotion>();
            m.follow = follow;
            // Storing the difference makes the result independent of where the unit stands now: a
            // health bar gets (0, 2.35, 0) whatever the unit's position.
            m.followOffset = at - follow.position;
        }
        go.transform.rotation = world.mainCamera.rotation; // turned to face the showcase's fixed camera
        var c = go.AddComponent<Canvas>();
        c.renderMode = CanvasRenderMode.WorldSpace;
        // Read only after the Canvas is added, as nothing here adds a RectTransform itself and the
        // lookup relies on one being present.
        go.GetComponent<RectTransform>()!.sizeDelta = size;
        return c;
    }

    /// <summary>
    /// The fill is 0.08 smaller than its backing each way, leaving a rim of 0.04. Amount and colour
    /// are set once from the given health: 0.6 shows green and 0.35 red, and exactly 0.5 counts as
    /// red.
    /// </summary>
    private static void HealthBar(World world, Transform unit, float health)
    {
        var c = WorldCanvas(world, "HealthBar", unit, unit.position + new Vector3(0, 2.35f, 0), new(1.2f, 0.2f));
        var back = Img(c, "Back", new(0.5f, 0.5f), new(1.2f, 0.2f), Vector2.Zero, new PColor(0.08f, 0.08f, 0.11f, 0.8f));
        var fill = Img(back, "Fill", new(0.5f, 0.5f), new(1.12f, 0.12f), Vector2.Zero, health > 0.5f ? new PColor(0.35f, 0.82f, 0.39f) : new PColor(0.92f, 0.35f, 0.27f));
        fill.fillMethod = ImageFillMethod.Horizontal;
        fill.fillAmount = health;
    }

    /// <summary>
    /// Passes no unit to follow, so the tag stays over the tower; its point must be kept in step
    /// with the tower's place in ShowcaseScene.
    /// </summary>
    private static void PriceTag(World world, Vector3 at)
    {
        var c = WorldCanvas(world, "PriceTag", null, at, new(2.0f, 0.65f));
        var panel = Img(c, "Panel", new(0.5f, 0.5f), new(2.0f, 0.65f), Vector2.Zero, new PColor(1, 1, 1, 0.92f), "panel");
        Img(panel, "Coin", new(0, 0.5f), new(0.5f, 0.5f), new(0.35f, 0), PColor.White, "coin");
        Label(panel, "150 Т", new(0.5f, 0.5f), new(1.3f, 0.6f), new(0.25f, 0), 0.38f, new PColor(0.24f, 0.19f, 0.08f));
    }

    private static void DamageNumber(World world, Transform unit)
    {
        var c = WorldCanvas(world, "Damage", unit, unit.position + new Vector3(0.7f, 2.6f, 0), new(1.2f, 0.5f));
        var label = Label(c, "-25", new(0.5f, 0.5f), new(1.2f, 0.5f), Vector2.Zero, 0.45f, new PColor(1f, 0.35f, 0.3f));
        label.bold = true;
        // The component exists because a unit was passed to WorldCanvas; without one this lookup
        // would find nothing to set.
        c.gameObject.GetComponent<ShowcaseUiMotion>()!.floating = label;
    }
}

/// <summary>Keeps the showcase's interface alive: a filling bar, a swinging slider, a rising damage number.</summary>
public sealed class ShowcaseUiMotion : Behaviour
{
    /// <summary>
    /// Each reference is optional, and null switches off that part of Update, so one component type
    /// serves the panel, the health bars and the damage number.
    /// </summary>
    public Platform.Image? fill;
    public Slider? slider;
    public TextLabel? floating;
    /// <summary>A world canvas that travels with a unit without turning with it.</summary>
    public Transform? follow;
    /// <summary>
    /// World-space offset added to the unit's position; the unit's rotation is not applied to it.
    /// </summary>
    public Vector3 followOffset;

    protected internal override void Update()
    {
        float t = world.time.time;
        if (fill != null) fill.fillAmount = t * 0.15f % 1f;
        if (slider != null) slider.value = 0.5f + 0.5f * MathF.Sin(t * 0.8f);
        float rise = 0;
        if (floating != null)
        {
            // Runs from 0 to 1 about every 1.67 seconds. Halfway the number has risen 0.4 and
            // still has an alpha of 0.75; squaring k holds it readable early and fades it faster
            // near the top, before it starts again.
            float k = t * 0.6f % 1f;
            rise = k * 0.8f;
            floating.alpha = 1f - k * k;
        }
        // Sets the position outright instead of adding to it, so the rise never builds up; it
        // takes effect only when there is a unit to follow.
        if (follow != null) transform.position = follow.position + followOffset + new Vector3(0, rise, 0);
    }
}
