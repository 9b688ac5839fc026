using System.Numerics;

namespace Coinkeep.Platform.Tests;

public class LayoutTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // Screen rects are in window pixels, origin top-left. The canvas scales 1920x1080 to fit with match 0.5.
    // Every box is 200x100 canvas units.
    [Theory]
    // Anchored bottom-left, pivot centre, moved (150, 80): centre at 150 px from the left, 80 up from the bottom.
    [InlineData(1920, 1080, 0f, 0f, 0.5f, 0.5f, 150f, 80f, 50f, 950f, 200f, 100f)]
    // Same at 1280x720 (scale 2/3): everything shrinks with the window.
    [InlineData(1280, 720, 0f, 0f, 0.5f, 0.5f, 150f, 80f, 33.333f, 633.333f, 133.333f, 66.667f)]
    // Anchored top-right with the pivot top-right: flush with the corner.
    [InlineData(1920, 1080, 1f, 1f, 1f, 1f, 0f, 0f, 1720f, 0f, 200f, 100f)]
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 0f, 0f, 1146.667f, 0f, 133.333f, 66.667f)]
    // Anchored at the centre with the pivot top-left: the box hangs right and down from the centre.
    [InlineData(1920, 1080, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 960f, 540f, 200f, 100f)]
    public void Anchored_box_lands_where_anchor_and_pivot_put_it(int w, int h, float ax, float ay, float px, float py,
        float posX, float posY, float x, float y, float width, float height)
    {
        using var f = new UiFixture(w, h);
        var canvas = f.ScreenCanvas();
        var rt = f.Element("box", canvas, new Vector2(ax, ay), new Vector2(200, 100), new Vector2(posX, posY));
        rt.pivot = new Vector2(px, py);
        AssertRect(new Rect(x, y, width, height), rt.GetScreenRect());
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(2560, 1080, 1.1547005f)] // wider window: geometric blend of 4/3 and 1
    public void Scale_factor_blends_width_and_height(int w, int h, float expected)
    {
        using var f = new UiFixture(w, h);
        Assert.Equal(expected, f.ScreenCanvas().scaleFactor, 4);
    }

    [Fact]
    public void Stretched_child_with_offsets_follows_parent_scale_and_position()
    {
        using var f = new UiFixture(1920, 1080);
        var canvas = f.ScreenCanvas();
        var panel = f.Element("panel", canvas, Centre, new Vector2(400, 200), Vector2.Zero);
        var inner = f.Element("inner", panel, Centre, Vector2.Zero, Vector2.Zero);
        inner.anchorMin = Vector2.Zero;
        inner.anchorMax = Vector2.One;
        inner.offsetMin = new Vector2(10, 20);
        inner.offsetMax = new Vector2(-10, -20);
        // Panel: 400x200 centred at (960, 540) → x 760..1160, y 440..640.
        AssertRect(new Rect(770, 460, 380, 160), inner.GetScreenRect());

        // A pulse scales the panel about its pivot; a tween moves it through its transform.
        panel.transform.localScale = new Vector3(2, 2, 1);
        panel.transform.localPosition = new Vector3(100, 0, 0);
        AssertRect(new Rect(1060 - 380, 540 - 160, 760, 320), inner.GetScreenRect());

        // The cached rect must follow a change of the parent's anchored position and of the window.
        panel.anchoredPosition = new Vector2(0, 100);
        AssertRect(new Rect(1060 - 380, 440 - 160, 760, 320), inner.GetScreenRect());
        f.world.screen.width = 960;
        f.world.screen.height = 540;
        AssertRect(new Rect(530 - 190, 220 - 80, 380, 160), inner.GetScreenRect());
    }

    [Fact]
    public void World_canvas_corners_are_in_world_units_scaled_by_its_transform()
    {
        using var f = new UiFixture();
        var go = new GameObject(f.world, "overlay");
        go.transform.position = new Vector3(0, 2, 5);
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(200, 50);
        var bar = f.Element("bar", canvas, Centre, Vector2.Zero, Vector2.Zero);
        bar.FillParent();

        Span<Vector3> corners = stackalloc Vector3[4];
        bar.GetWorldCorners(corners);
        AssertNear(new Vector3(-1f, 1.75f, 5f), corners[0]);
        AssertNear(new Vector3(1f, 2.25f, 5f), corners[2]);
        Assert.True(bar.isWorldSpace);
        Assert.Same(canvas, bar.canvas);
    }

    [Fact]
    public void Safe_area_defaults_to_the_screen_and_never_exceeds_it()
    {
        var screen = new Screen(1920, 1080);
        Assert.Equal(new Rect(0, 0, 1920, 1080), screen.safeArea);
        int v = screen.version;
        screen.safeArea = new Rect(-50, 40, 4000, 900);
        Assert.Equal(new Rect(0, 40, 1920, 900), screen.safeArea);
        Assert.NotEqual(v, screen.version);
        v = screen.version;
        screen.width = 1000;
        Assert.Equal(new Rect(0, 40, 1000, 900), screen.safeArea);
        Assert.NotEqual(v, screen.version);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
