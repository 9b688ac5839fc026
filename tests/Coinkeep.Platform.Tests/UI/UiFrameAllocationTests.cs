/*
 * Runs whole UI scenes through the fixture, with scripted pointer input and real world steps. One
 * test checks which canvas receives a tap when a world-space button and a screen-space image
 * overlap. The nested class builds a busy scene, warms it up, then requires further frames of
 * input, movement, layout and draw-list reading to leave the heap untouched.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

public class UiFrameAllocationTests
{

    [Fact]
    public void World_canvas_button_in_front_of_the_camera_takes_the_tap()
    {
        using var f = new UiFixture(1280, 720);
        var cam = f.world.mainCamera;
        cam.position = Vector3.Zero;
        cam.rotation = Quaternion.Identity; // looks along +z
        var go = new GameObject(f.world, "price panel");
        go.transform.position = new Vector3(0, 0, 10);
        // At this scale the 100-unit button is 1 world unit wide, 10 units straight ahead of the
        // camera, so it appears around the middle of the 1280 by 720 screen.
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        var button = f.ButtonAt("buildBtn", canvas, new Vector2(0.5f, 0.5f), new Vector2(100, 100), Vector2.Zero);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        f.Tap(new Vector2(640, 360), new Vector2(640, 360));
        Assert.Equal(1, clicks);
        // A press and release near the corner misses the button, so the count has to stay at 1.
        f.Tap(new Vector2(100, 100), new Vector2(100, 100));
        Assert.Equal(1, clicks);

        // A screen canvas over the same spot wins.
        f.ImageAt("hud", f.ScreenCanvas(), new Vector2(0.5f, 0.5f), new Vector2(300, 300), Vector2.Zero);
        // Click is called directly, without a pointer, and still has to report false while the
        // image covers the button.
        Assert.False(button.Click());
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void Steady_frame_with_canvases_a_held_joystick_and_a_moving_overlay_allocates_nothing()
        {
            using var f = new UiFixture();
            var centre = new Vector2(0.5f, 0.5f);
            for (int c = 0; c < 3; c++)
            {
                var canvas = f.ScreenCanvas("screen " + c, c);
                var panel = f.ImageAt("panel", canvas, centre, new Vector2(600, 400), Vector2.Zero);
                panel.gameObject.AddComponent<PanelGroup>().alpha = 0.8f;
                f.ButtonAt("button", panel, centre, new Vector2(100, 60), new Vector2(0, -100)).onClick.AddListener(() => { });
                var label = f.Element("label", panel, centre, new Vector2(300, 60), Vector2.Zero).gameObject.AddComponent<TextLabel>();
                label.text = "<color=#FF0702>12</color>/120";
            }
            var joyCanvas = f.ScreenCanvas("joystick canvas", 10);
            var area = f.Element("joystick", joyCanvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            // The area is created with zero size, so it must be stretched over its canvas before a
            // press at an arbitrary pixel can land on it.
            area.FillParent();
            var bg = f.ImageAt("bg", area, Vector2.Zero, new Vector2(200, 200), Vector2.Zero);
            var joystick = area.gameObject.AddComponent<FloatingJoystick>();
            joystick.background = bg.rectTransform;
            joystick.handle = f.ImageAt("handle", bg, centre, new Vector2(80, 80), Vector2.Zero).rectTransform;

            var unit = new GameObject(f.world, "unit");
            // The overlay is a child of the unit, so moving the unit alone shifts the whole
            // world-space canvas in each frame.
            var overlayGo = new GameObject(f.world, "overlay", unit.transform);
            overlayGo.transform.localPosition = new Vector3(0, 2, 0);
            overlayGo.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
            var overlay = overlayGo.AddComponent<Canvas>();
            overlay.renderMode = CanvasRenderMode.WorldSpace;
            var bar = f.Element("bar", overlay, centre, new Vector2(200, 30), Vector2.Zero).gameObject.AddComponent<Slider>();
            bar.fillRect = f.ImageAt("fill", bar, Vector2.Zero, Vector2.Zero, Vector2.Zero).rectTransform;

            // No release follows, so the joystick stays held through the warm-up and the measured
            // frames. The point lies to the right of the centred panels.
            f.input.PressPointer(new Vector2(1500, 300));
            int frame = 0;
            void Frame()
            {
                frame++;
                // The remainders keep the values in range while changing them every frame: pointer
                // x runs from 1500 to 1549, the unit's x from 0 to 6 and the bar from 0 to 0.9.
                f.input.MovePointer(new Vector2(1500 + frame % 50, 300));
                unit.transform.position = new Vector3(frame % 7, 0, 10);
                bar.value = (frame % 10) / 10f;
                f.Step();
                f.world.ui.UpdateLayout(); // what the renderer does before drawing
                var canvases = f.world.ui.drawCanvases;
                // Indexing avoids an enumerator, which foreach would put on the heap if the list
                // were exposed through an interface, spoiling the count.
                for (int i = 0; i < canvases.Count; i++)
                {
                    var items = canvases[i].drawItems;
                    for (int j = 0; j < items.Count; j++) _ = items[j].graphic.rectTransform.GetScreenRect();
                }
            }
            // Fifty frames take the pointer, unit and bar through each of their values once, so
            // buffers and caches filled on first use are not charged to the measured frames.
            for (int i = 0; i < 50; i++) Frame();
            // Guards the measurement: if the press had missed, the frames would allocate nothing
            // without exercising the drag.
            Assert.True(joystick.isHeld);

            // The delegate is created before counting starts. It may be run more than once, which
            // works because the frame counter simply carries on.
            Allocations.AssertAllocatesNothing(() =>
            {
                for (int i = 0; i < 200; i++) Frame();
            });
        }
    }
}
