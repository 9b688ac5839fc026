/*
 * Checks which graphic or button a point on the screen reaches, and what is drawn in which order.
 * LockedButtonScene stacks a button and a cover in nested panel groups at the screen's centre, so
 * (960, 540) lies on both and only the state of covers, groups and canvases decides. Clicks are
 * tried through Button.Click() and through the scripted pointer, which have to agree. The last
 * tests look at canvases directly: updates under a disabled one, and draw order with multiplied
 * alpha.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

public class HitTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A level button under a panel group, with a lock cover laid over it as a later sibling.</summary>
    private sealed class LockedButtonScene
    {
        public readonly Canvas canvas;
        public readonly PanelGroup outerGroup;
        public readonly PanelGroup buttonGroup;
        public readonly Button button;
        public readonly Image cover;
        public int clicks;
        public int refused;

        public LockedButtonScene(UiFixture f)
        {
            canvas = f.ScreenCanvas();
            var list = f.Element("list", canvas, Centre, new Vector2(800, 600), Vector2.Zero);
            outerGroup = list.gameObject.AddComponent<PanelGroup>();
            var slot = f.Element("slot", list, Centre, new Vector2(200, 200), Vector2.Zero);
            buttonGroup = slot.gameObject.AddComponent<PanelGroup>();
            button = f.ButtonAt("btnLevel", slot, Centre, new Vector2(200, 200), Vector2.Zero);
            // Made after the button under the same parent, so it lies above it and takes its
            // touches once shown. It starts hidden, leaving the button free.
            cover = f.ImageAt("blockPanel", slot, Centre, new Vector2(200, 200), Vector2.Zero);
            cover.gameObject.SetActive(false);
            button.onClick.AddListener(() => clicks++);
            button.onClickRefused.AddListener(() => refused++);
        }
    }

    // Whether a tap fires the click, and whether it reaches the button but is refused (the button is inert).
    public static TheoryData<string, bool, bool> Cases => new()
    {
        { "nothing on top", true, false },
        { "cover shown", false, false },
        { "cover shown, not a raycast target", true, false },
        { "cover shown at alpha 0", false, false },
        { "cover shown under a group that lets touches through", true, false },
        { "button group at alpha 0", true, false },
        { "outer group not interactable", false, true },
        { "outer group not interactable, button group ignores parents", true, false },
        { "button not interactable", false, true },
        { "canvas disabled", false, false },
        { "button object hidden", false, false },
        { "higher canvas covers it", false, false },
        { "lower canvas covers it", true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Click_goes_only_where_the_pointer_would_reach(string setup, bool fires, bool refused)
    {
        using var f = new UiFixture();
        var s = new LockedButtonScene(f);
        switch (setup)
        {
            case "nothing on top": break;
            case "cover shown": s.cover.gameObject.SetActive(true); break;
            case "cover shown, not a raycast target": s.cover.gameObject.SetActive(true); s.cover.raycastTarget = false; break;
            // Being invisible does not let touches through: at alpha 0 the cover still blocks,
            // where clearing raycastTarget or a group's blocksRaycasts does not.
            case "cover shown at alpha 0": s.cover.gameObject.SetActive(true); s.cover.alpha = 0f; break;
            case "cover shown under a group that lets touches through":
                s.cover.gameObject.SetActive(true);
                s.cover.gameObject.AddComponent<PanelGroup>().blocksRaycasts = false;
                break;
            // The same rule from the other side: a button faded out by its group can still be
            // clicked.
            case "button group at alpha 0": s.buttonGroup.alpha = 0f; break;
            case "outer group not interactable": s.outerGroup.interactable = false; break;
            case "outer group not interactable, button group ignores parents":
                s.outerGroup.interactable = false;
                // Cuts the button's group off from the groups above it, so the outer group's
                // interactable = false no longer reaches the button.
                s.buttonGroup.ignoreParentGroups = true;
                break;
            case "button not interactable": s.button.interactable = false; break;
            case "canvas disabled": s.canvas.enabled = false; break;
            case "button object hidden": s.button.gameObject.SetActive(false); break;
            case "higher canvas covers it":
            case "lower canvas covers it":
                // Both cases share this code: the backdrop fills the screen, and only the sort
                // order, 5 or -5, puts it above or below the button's canvas.
                var other = f.ScreenCanvas("popup", setup.StartsWith("higher") ? 5 : -5);
                f.ImageAt("backdrop", other, Centre, new Vector2(1920, 1080), Vector2.Zero);
                break;
        }

        // Click() follows the same reach rules as a pointer and returns whether it fired, so a
        // covered button returns false and its listener is not called.
        Assert.Equal(fires, s.button.Click());
        Assert.Equal(fires ? 1 : 0, s.clicks);

        // The real pointer agrees with the helper.
        f.Tap(new Vector2(960, 540), new Vector2(960, 540));
        // Counts both attempts, one click from Click() and one from the tap, hence 2.
        Assert.Equal(fires ? 2 : 0, s.clicks);
        // Over both attempts an inert button reports a single refusal. A covered or hidden one
        // reports none, since nothing reached it.
        Assert.Equal(refused ? 1 : 0, s.refused);
    }

    [Theory]
    [InlineData(960f, 540f, 960f, 540f, 1)]   // press and release on the button
    [InlineData(960f, 540f, 100f, 100f, 0)]   // dragged off before release
    [InlineData(100f, 100f, 960f, 540f, 0)]   // pressed elsewhere, released on it
    public void Click_needs_press_and_release_on_the_same_button(float px, float py, float rx, float ry, int expected)
    {
        using var f = new UiFixture();
        var s = new LockedButtonScene(f);
        // The button spans 860 to 1060 across and 440 to 640 down, so (100, 100) is well off it.
        f.Tap(new Vector2(px, py), new Vector2(rx, ry));
        Assert.Equal(expected, s.clicks);
    }

    [Fact]
    public void Pressed_look_and_pointer_over_ui_follow_the_held_pointer()
    {
        using var f = new UiFixture();
        var s = new LockedButtonScene(f);
        f.input.PressPointer(new Vector2(960, 540));
        f.Step();
        Assert.True(s.button.isPressed);
        Assert.True(f.world.ui.IsPointerOverUi());
        // What is hovered is the button's Image, because graphics are what the pointer hits, not
        // the Button component.
        Assert.Same(s.button.GetComponent<Image>(), f.world.ui.hoveredGraphic);

        f.input.MovePointer(new Vector2(10, 10));
        f.Step();
        // The pointer is still down but has left the button, and that alone ends the pressed look.
        Assert.False(s.button.isPressed);
        Assert.False(f.world.ui.IsPointerOverUi());
    }

    [Fact]
    public void Hover_follows_a_pointer_that_is_not_pressed()
    {
        using var f = new UiFixture();
        var s = new LockedButtonScene(f);
        f.input.MovePointer(new Vector2(960, 540));
        f.Step();
        Assert.Same(s.button.GetComponent<Image>(), f.world.ui.hoveredGraphic);
        Assert.True(f.world.ui.IsPointerOverUi());
        // Hovering needs no press, and must not make the button look pressed.
        Assert.False(s.button.isPressed);

        f.input.MovePointer(new Vector2(10, 10));
        f.Step();
        Assert.False(f.world.ui.IsPointerOverUi());
        Assert.Null(f.world.ui.hoveredGraphic);
    }

    [Fact]
    public void Components_under_a_disabled_canvas_keep_running()
    {
        using var f = new UiFixture();
        var canvas = f.ScreenCanvas();
        var counter = f.Element("counter", canvas, Centre, new Vector2(10, 10), Vector2.Zero).gameObject.AddComponent<FrameCounter>();
        // Disabling the canvas stops its drawing only; its objects stay active, so the counter
        // gets an Update in each of the three steps. Hiding them would take SetActive.
        canvas.enabled = false;
        f.Step(3);
        Assert.Equal(3, counter.frames);
        Assert.Empty(canvas.drawItems);
        Assert.True(counter.gameObject.activeInHierarchy);
    }

    private sealed class FrameCounter : Behaviour
    {
        public int frames;
        protected internal override void Update() => frames++;
    }

    [Fact]
    public void Draw_list_follows_canvas_order_and_hierarchy_with_group_alpha_multiplied()
    {
        using var f = new UiFixture();
        // The higher canvas is made first, so the order checked below can only come from the sort
        // orders 2 and 1.
        var top = f.ScreenCanvas("top", 2);
        var bottom = f.ScreenCanvas("bottom", 1);
        var panel = f.ImageAt("panel", bottom, Centre, new Vector2(400, 400), Vector2.Zero);
        panel.gameObject.AddComponent<PanelGroup>().alpha = 0.5f;
        var inner = f.Element("inner", panel, Centre, new Vector2(100, 100), Vector2.Zero);
        inner.gameObject.AddComponent<PanelGroup>().alpha = 0.5f;
        var label = inner.gameObject.AddComponent<TextLabel>();
        label.color = new Color(1, 1, 1, 0.8f);
        var sibling = f.ImageAt("later sibling", bottom, Centre, new Vector2(50, 50), Vector2.Zero);
        // Made after the later sibling but placed under the panel. The list goes through a
        // parent's whole subtree before the next sibling, so this one is drawn earlier.
        var reset = f.ImageAt("own group", panel, Centre, new Vector2(50, 50), Vector2.Zero);
        var own = reset.gameObject.AddComponent<PanelGroup>();
        // Leaves out the panel's 0.5, so the item is drawn at its own 0.9 and not at 0.45.
        own.ignoreParentGroups = true;
        own.alpha = 0.9f;
        // A group that takes only its own alpha: drawn at it, yet its button stays as inert as its parents make it.
        var opaque = f.Element("opaque", inner, Centre, new Vector2(40, 40), Vector2.Zero);
        var opaqueGroup = opaque.gameObject.AddComponent<PanelGroup>();
        opaqueGroup.ignoreParentAlpha = true;
        var opaqueFace = opaque.gameObject.AddComponent<Image>();
        var opaqueButton = opaque.gameObject.AddComponent<Button>();
        // Makes the opaque button inert through its parent: ignoreParentAlpha drops only the
        // alpha, not this flag.
        inner.gameObject.GetComponent<PanelGroup>()!.interactable = false;
        f.ImageAt("on top canvas", top, Centre, new Vector2(10, 10), Vector2.Zero);

        f.world.ui.UpdateLayout();
        var canvases = f.world.ui.drawCanvases;
        Assert.Equal(new[] { "bottom", "top" }, new[] { canvases[0].name, canvases[1].name });
        var items = bottom.drawItems;
        Assert.Equal(new[] { "panel", "inner", "opaque", "own group", "later sibling" }, items.Select(i => i.graphic.name).ToArray());
        // Panel and inner group multiply, 0.5 * 0.5 = 0.25, and the label's own alpha of 0.8
        // brings the drawn colour to 0.2.
        Assert.Equal(0.25f, items[1].groupAlpha, 5);
        Assert.Equal(0.2f, items[1].drawColor.a, 5);
        Assert.Equal(1f, items[2].groupAlpha);
        Assert.False(opaqueButton.IsInteractable());
        Assert.Equal(0.9f, items[3].groupAlpha, 5);
        Assert.Equal(1f, items[4].groupAlpha);
        // The higher canvas is hit first; without it, the later sibling is on top of its canvas.
        Assert.Equal("on top canvas", f.world.ui.HitTest(new Vector2(960, 540))?.name);
        top.enabled = false;
        // Lays out again after the top canvas is switched off, before the second hit test.
        f.world.ui.UpdateLayout();
        // Several graphics of the bottom canvas overlap at the centre; the one drawn last is hit
        // first.
        Assert.Same(sibling, f.world.ui.HitTest(new Vector2(960, 540)));
    }
}
