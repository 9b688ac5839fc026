/*
 * Checks the floating joystick from press to release, and the scripted input that drives it.
 * JoystickScene lays out a touch area, a hidden background with its handle, and a button on top;
 * the tests set pointer or axis state, step the fixture, then read the stick. A touch places the
 * background under the finger and reads its offset from there, and the movement axis steers the
 * stick only while no touch holds it. Pointer positions grow downward, while the stick's vertical
 * reading and the movement axis grow upward.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

public class JoystickTests
{
    /// <summary>A joystick whose area is the lower-left quarter of the window; background 200 units wide.</summary>
    private sealed class JoystickScene
    {
        public readonly FloatingJoystick joystick;
        public readonly Image backgroundImage;
        public readonly Button hudButton;

        /// <summary>
        /// The area's anchors span 0 to 0.5 on both axes, so it stretches with the window. The
        /// button is created after the area and lies over its corner, which lets a test press where
        /// the two overlap.
        /// </summary>
        public JoystickScene(UiFixture f)
        {
            var canvas = f.ScreenCanvas();
            var area = f.Element("joystick", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            area.anchorMin = Vector2.Zero;
            area.anchorMax = new Vector2(0.5f, 0.5f);
            area.pivot = Vector2.Zero;
            var bg = f.ImageAt("background", area, Vector2.Zero, new Vector2(200, 200), Vector2.Zero);
            var handle = f.ImageAt("handle", bg, new Vector2(0.5f, 0.5f), new Vector2(80, 80), Vector2.Zero);
            backgroundImage = bg;
            joystick = area.gameObject.AddComponent<FloatingJoystick>();
            joystick.background = bg.rectTransform;
            joystick.handle = handle.rectTransform;
            // A HUD button over the joystick area, bottom-left.
            hudButton = f.ButtonAt("btnHome", canvas, Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50));
        }
    }

    // Screen 1920x1080 (scale 1) or 960x540 (scale 0.5): half the background is 100 or 50 pixels.
    [Theory]
    [InlineData(1920, 1080, 50f, 0f, 0.5f, 0f)]
    [InlineData(1920, 1080, 0f, -40f, 0f, 0.4f)]          // up the window is +vertical
    [InlineData(1920, 1080, 300f, 0f, 1f, 0f)]            // beyond the rim: normalised
    [InlineData(1920, 1080, 300f, -300f, 0.70710677f, 0.70710677f)]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f)]
    [InlineData(960, 540, 25f, 25f, 0.5f, -0.5f)]
    public void Reading_is_offset_over_background_half_size(int w, int h, float dx, float dy, float expectX, float expectY)
    {
        using var f = new UiFixture(w, h);
        var s = new JoystickScene(f);
        // The centre of the lower-left quarter: y is 0.75 of the height because pixels count from
        // the top. At 1920x1080 this is (480, 810).
        var start = new Vector2(w * 0.25f, h * 0.75f);
        f.Step();
        Assert.False(s.backgroundImage.gameObject.activeSelf);

        f.input.PressPointer(start);
        f.Step();
        Assert.True(s.joystick.isHeld);
        // The press point itself becomes the stick's centre, so a touch reads zero until it moves.
        Assert.Equal(Vector2.Zero, s.joystick.Direction);
        Assert.True(s.backgroundImage.gameObject.activeSelf);
        Assert.Equal(start.X, s.backgroundImage.rectTransform.GetScreenRect().center.X, 3);
        Assert.Equal(start.Y, s.backgroundImage.rectTransform.GetScreenRect().center.Y, 3);
        // A touch on the joystick does not count as the pointer being over the UI, although the
        // background is now showing under it.
        Assert.False(f.world.ui.IsPointerOverUi());

        f.input.MovePointer(start + new Vector2(dx, dy));
        f.Step(2); // holding still keeps the reading
        // With a half size of 100 pixels, a move of 50 reads 0.5. A move of (300, -300) gives (3,
        // 3), longer than 1, and is scaled back to (0.707, 0.707). At half scale 25 pixels over 50
        // also reads 0.5.
        Assert.Equal(expectX, s.joystick.Horizontal, 5);
        Assert.Equal(expectY, s.joystick.Vertical, 5);

        f.input.ReleasePointer();
        f.Step();
        Assert.False(s.joystick.isHeld);
        Assert.Equal(Vector2.Zero, s.joystick.Direction);
        Assert.False(s.backgroundImage.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1500f, 900f)]   // outside the area (right half)
    [InlineData(50f, 1030f)]    // on the HUD button that lies over the area
    public void Touch_that_does_not_start_on_the_area_leaves_it_idle(float x, float y)
    {
        using var f = new UiFixture();
        var s = new JoystickScene(f);
        f.input.PressPointer(new Vector2(x, y));
        f.Step();
        // From the button at x = 50 this slides to x = 130, off the button and onto the joystick
        // area. The stick must stay idle, because the place of the press decides who owns the
        // touch.
        f.input.MovePointer(new Vector2(x + 80, y));
        f.Step();
        Assert.False(s.joystick.isHeld);
        Assert.Equal(Vector2.Zero, s.joystick.Direction);
    }

    [Fact]
    public void Dead_zone_zeroes_short_readings()
    {
        using var f = new UiFixture();
        var s = new JoystickScene(f);
        s.joystick.deadZone = 0.2f;
        f.input.PressPointer(new Vector2(480, 810));
        f.Step();
        // A move of 20 pixels over 100 reads 0.2, right at the dead zone, and still counts as
        // zero.
        f.input.MovePointer(new Vector2(500, 810));
        f.Step();
        Assert.Equal(0f, s.joystick.Horizontal);
        f.input.MovePointer(new Vector2(530, 810));
        f.Step();
        // Beyond the dead zone the reading is passed on unscaled: 50 / 100 stays 0.5 and is not
        // stretched over the remaining range.
        Assert.Equal(0.5f, s.joystick.Horizontal, 5);
    }

    // Keys and the gamepad give the movement axis; the stick reads it like a touch, without showing up.
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f, -0.70710677f, 0.70710677f)]   // a diagonal of two keys is normalised
    [InlineData(0.5f, -0.5f, 0f, 0.5f, -0.5f)]             // a partly pushed pad stick reads as it is
    [InlineData(0.1f, 0f, 0.2f, 0f, 0f)]                   // inside the dead zone: held, but zero
    public void Movement_axis_steers_the_idle_stick_unseen(float ax, float ay, float deadZone, float expectX, float expectY)
    {
        using var f = new UiFixture();
        var s = new JoystickScene(f);
        s.joystick.deadZone = deadZone;
        f.Step();

        f.input.moveAxis = new Vector2(ax, ay);
        f.Step();
        // The stick is held whenever the axis is not zero, even when the dead zone reduces the
        // reading to nothing, as 0.1 against 0.2 does.
        Assert.True(s.joystick.isHeld);
        // Only vectors longer than 1 are normalised: (-1, 1) shrinks to 0.707 on each axis, while
        // (0.5, -0.5), about 0.707 long, passes unchanged.
        Assert.Equal(expectX, s.joystick.Horizontal, 5);
        Assert.Equal(expectY, s.joystick.Vertical, 5);
        Assert.False(s.backgroundImage.gameObject.activeSelf);

        f.input.moveAxis = Vector2.Zero;
        f.Step();
        Assert.False(s.joystick.isHeld);
        Assert.Equal(Vector2.Zero, s.joystick.Direction);
    }

    [Fact]
    public void Touch_takes_over_from_the_movement_axis_until_released()
    {
        using var f = new UiFixture();
        var s = new JoystickScene(f);
        // The axis stays at (1, 0) for the whole test, so every change in the reading comes from
        // the touch or from the stick being switched off.
        f.input.moveAxis = new Vector2(1f, 0f);
        f.Step();
        Assert.Equal(1f, s.joystick.Horizontal);

        var start = new Vector2(480, 810);
        f.input.PressPointer(start);
        f.Step();
        Assert.True(s.joystick.isHeld);
        Assert.Equal(Vector2.Zero, s.joystick.Direction);      // a touch's first reading
        Assert.True(s.backgroundImage.gameObject.activeSelf);
        f.input.MovePointer(start + new Vector2(0, -50));
        f.Step();
        // Moving 50 pixels up gives 0.5 vertical and no horizontal part, so the axis is replaced
        // by the touch rather than added to it.
        Assert.Equal(new Vector2(0f, 0.5f), s.joystick.Direction);

        f.input.ReleasePointer();
        f.Step();
        Assert.False(s.backgroundImage.gameObject.activeSelf);
        // The axis takes over in the same step that ends the touch, so the stick remains held
        // although its background is hidden.
        Assert.True(s.joystick.isHeld);
        Assert.Equal(new Vector2(1f, 0f), s.joystick.Direction);

        // A switched-off stick ignores the keys too.
        s.joystick.enabled = false;
        // No step follows the switch-off, so disabling has to reset the state at once.
        Assert.False(s.joystick.isHeld);
        Assert.Equal(Vector2.Zero, s.joystick.Direction);
    }

    [Fact]
    public void Scripted_input_flags_last_one_frame()
    {
        var input = new ScriptedInput();
        input.PressPointer(new Vector2(1, 2));
        input.HoldKey(Key.W);
        input.moveAxis = new Vector2(3, -0.5f);
        Assert.True(input.pointerPressed && input.pointerHeld && input.IsKeyPressed(Key.W));
        // Each component is limited to -1..1 on its own: 3 becomes 1 and -0.5 is kept, with no
        // normalising at this stage.
        Assert.Equal(new Vector2(1, -0.5f), input.moveAxis);
        // EndFrame clears the pressed and released flags but leaves held state alone. A press is
        // therefore seen for one frame, while the pointer and the key stay down until they are let
        // go.
        input.EndFrame();
        Assert.False(input.pointerPressed);
        Assert.False(input.IsKeyPressed(Key.W));
        Assert.True(input.pointerHeld && input.IsKeyDown(Key.W));
        input.ReleasePointer();
        Assert.True(input.pointerReleased && !input.pointerHeld);
        input.EndFrame();
        Assert.False(input.pointerReleased);
    }
}
