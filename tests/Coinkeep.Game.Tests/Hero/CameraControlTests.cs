/*
 * Drives the player's camera zoom and pan through scripted keys, wheel and pointer in a running
 * game, and judges the result by where world points land on the screen. Each test starts a
 * GameFixture with the tutorial done, lets time pass so the view settles, sends input, then reads
 * zoomStep or panned from the CameraControl. The step counter is read right after a press, while
 * screen positions are read only after more time has been stepped. OnScreen and GroundUnder
 * convert between world and pixels in opposite directions.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Hero;

/// <summary>The player's zoom and pan: steps out to the whole level and back, the hero kept in the middle, a step kept per
/// level across a restart, and a pan that drags the ground and comes back to the hero.</summary>
public sealed class CameraControlTests
{
    /// <summary>
    /// Looks the component up afresh from the fixture's current game, so a call after a restart
    /// reaches the new game's camera and not the old one.
    /// </summary>
    private static CameraControl Control(GameFixture f) => f.game.cameraManager.GetComponent<CameraControl>()!;

    /// <summary>
    /// Runs one frame with the key down and one with it up. Without the second frame, repeated
    /// calls would look like one long hold instead of separate presses.
    /// </summary>
    private static void Press(GameFixture f, Key key)
    {
        f.input.HoldKey(key);
        f.Frames(1);
        f.input.ReleaseKey(key);
        f.Frames(1);
    }

    /// <summary>
    /// Projects a world point to pixels. The depth must be positive, because a point behind the
    /// camera would still give an X and Y that mean nothing.
    /// </summary>
    private static Vector2 OnScreen(GameFixture f, Vector3 p)
    {
        var s = f.world.mainCamera.WorldToScreenPoint(p);
        Assert.True(s.Z > 0f);
        return new Vector2(s.X, s.Y);
    }

    private static bool Inside(GameFixture f, Vector2 p) => p.X >= 0f && p.X <= f.width && p.Y >= 0f && p.Y <= f.height;

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(15)]
    public void SteppingOut_EndsWithTheWholeLevelInSight_AndTheHeroInTheMiddleOnTheWay(int level)
    {
        using var f = GameFixture.InLevel(level, s => s.tutorComplete.Value = true);
        f.Step(1.5f);
        var control = Control(f);
        Assert.Equal(0, control.zoomStep);
        Assert.InRange(control.widestStep, 2, 6);
        var design = GameContent.Shipped.Level(level);
        // Gathers the ground points a player needs to see: the way, guard spots, income spots,
        // resource sources and the hero's spawn. They are projected only after the loop, when the
        // view stands at its widest.
        var places = design.way.Concat(design.guardSpots).Concat(design.incomeSpots.Select(s => s.position))
            .Concat(design.sources.SelectMany(g => g.positions)).Append(design.heroSpawn).ToList();

        // Kept to prove at the end that zooming all the way out and in again restores the same
        // close picture, to within one pixel.
        var close = OnScreen(f, f.HeroPosition + CameraRigLook);
        for (int step = 1; step <= control.widestStep; step++)
        {
            Press(f, Key.Minus);
            f.Step(1.5f);
            Assert.Equal(step, control.zoomStep);
            var hero = OnScreen(f, f.HeroPosition + CameraRigLook);
            // The widest step is left out of the centring check. There the hero only has to be
            // somewhere on the screen, which is asserted after the loop.
            if (step < control.widestStep)
                Assert.True(Vector2.Distance(hero, new Vector2(f.width / 2f, f.height / 2f)) < 20f, $"step {step}: the hero stands at {hero}");
        }
        var outside = places.Where(p => !Inside(f, OnScreen(f, GameFixture.Ground(p)))).ToList();
        Assert.True(outside.Count == 0, "out of sight at the widest step: " + string.Join(", ", outside));
        Assert.True(Inside(f, OnScreen(f, f.HeroPosition)));

        // No step beyond the widest; back in again one step at a time, to the close view.
        Press(f, Key.Minus);
        Assert.Equal(control.widestStep, control.zoomStep);
        for (int step = control.widestStep - 1; step >= 0; step--)
        {
            Press(f, Key.Equals);
            Assert.Equal(step, control.zoomStep);
        }
        // The step counter is already 0 here, but the picture needs time to follow before it can
        // be compared with the close view.
        f.Step(1.5f);
        Assert.Equal(close, OnScreen(f, f.HeroPosition + CameraRigLook), new Vector2Comparer(1f));
    }

    /// <summary>
    /// The camera aims at this offset from the hero, so the hero's position plus the offset is the
    /// point expected in the middle of the screen.
    /// </summary>
    private static readonly Vector3 CameraRigLook = Coinkeep.Game.Scenes.Prefabs.CameraRigBuilder.LookAtOffset;

    /// <summary>
    /// Pairs each input with true when it zooms out. The names must match the switch cases in the
    /// test: an unmatched name sends nothing, leaving the step at 1, and the test fails.
    /// </summary>
    public static TheoryData<string, bool> Inputs() => new()
    {
        { "wheel toward the player", true }, { "wheel away", false }, { "minus", true }, { "plus", false },
        { "keypad minus", true }, { "keypad plus", false }, { "left shoulder", true }, { "right shoulder", false },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void EachZoomInput_TakesOneStep_AndIsHeardAsAZoomStep(string input, bool outward)
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1.1f);
        var control = Control(f);
        // Starts from step 1 so that there is room both ways: outward ends at 2, inward at 0. The
        // listener is added afterwards, so this press is not among the events heard.
        Press(f, Key.Minus);
        var heard = new List<ViewZoomed>();
        f.world.events.Listen((in ViewZoomed e) => heard.Add(e));
        switch (input)
        {
            case "wheel toward the player": f.input.scrollDelta = new Vector2(0f, -1f); f.Frames(1); break;
            case "wheel away": f.input.scrollDelta = new Vector2(0f, 1f); f.Frames(1); break;
            case "minus": Press(f, Key.Minus); break;
            case "plus": Press(f, Key.Equals); break;
            case "keypad minus": Press(f, Key.NumpadMinus); break;
            case "keypad plus": Press(f, Key.NumpadPlus); break;
            case "left shoulder": Press(f, Key.GamepadLeftShoulder); break;
            case "right shoulder": Press(f, Key.GamepadRightShoulder); break;
        }
        Assert.Equal(outward ? 2 : 0, control.zoomStep);
        var e = Assert.Single(heard);
        Assert.Equal(new ViewZoomed(control.zoomStep, control.widestStep, outward), e);
    }

    [Fact]
    public void EachLevelAndTheVillage_KeepTheirOwnStep_AcrossARestart()
    {
        // Not a using declaration, because the restart assigns a new fixture to this variable; the
        // finally block disposes whichever one is current.
        var f = GameFixture.InLevel(15, s => s.tutorComplete.Value = true);
        try
        {
            f.Step(1.1f);
            // Ten presses are more than the widest step needs, and the surplus ones change
            // nothing.
            for (int i = 0; i < 10; i++) Press(f, Key.Minus);
            int widest = Control(f).widestStep;
            Assert.Equal(widest, Control(f).zoomStep);
            f.Tap(f.game.gameUI.btnHome);
            f.Step(3f);
            // The village opens at its own step 0 although the level was left at its widest. One
            // press then sets it to 1, the value looked for after the restart.
            Assert.Equal(0, Control(f).zoomStep);
            Press(f, Key.Minus);
            f.Step(1.5f);
            f = f.Restart();
            f.Step(1.5f);
            Assert.Equal(1, Control(f).zoomStep);
            f.EnterLevel(15);
            f.Step(1f);
            Assert.Equal(widest, Control(f).zoomStep);
            // Level 2 has not been zoomed in this save, so it opens at 0 in spite of the steps
            // kept for level 15 and the village.
            f.EnterLevel(2);
            f.Step(1f);
            Assert.Equal(0, Control(f).zoomStep);
        }
        finally
        {
            f.Dispose();
        }
    }

    [Fact]
    public void RightDrag_PansTheGroundWithThePointer_AndCOrWalkingBringsTheViewBack()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1.5f);
        var control = Control(f);
        var start = new Vector2(640f, 300f);
        // The ground point under the pointer before the drag. Ten moves of (-15, 8) pixels add up
        // to (-150, 80), and this point has to land within 12 pixels of there.
        var ground = GroundUnder(f, start);

        f.input.MovePointer(start);
        f.input.HoldKey(Key.MouseRight);
        f.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            f.input.MovePointer(start + new Vector2(-15f * i, 8f * i));
            f.Frames(1);
        }
        f.input.ReleaseKey(Key.MouseRight);
        f.Step(1f);
        Assert.False(f.game.gameUI.panelBuildGuards.enabled);
        // The ground point first under the pointer has followed it.
        var now = OnScreen(f, ground);
        Assert.True(Vector2.Distance(now, start + new Vector2(-150f, 80f)) < 12f, $"the dragged ground point is at {now}");
        Assert.NotEqual(Vector3.Zero, control.panned);

        Press(f, Key.C);
        f.Step(1.5f);
        Assert.Equal(Vector3.Zero, control.panned);

        f.input.HoldKey(Key.MouseMiddle);
        f.Frames(1);
        f.input.MovePointer(start + new Vector2(100f, 0f));
        f.Frames(1);
        f.input.ReleaseKey(Key.MouseMiddle);
        f.Frames(1);
        Assert.NotEqual(Vector3.Zero, control.panned);
        // Walking is given as an axis together with a held pointer. The pan left by the middle
        // button must fall back to exactly zero while the hero walks.
        f.input.moveAxis = new Vector2(0f, 1f);
        f.input.pointerHeld = true;
        f.Step(1.5f);
        Assert.Equal(Vector3.Zero, control.panned);
    }

    [Fact]
    public void TheZoomKeys_AreThePlayersOwn()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1.1f);
        var control = Control(f);
        using (f.world.Enter())
        {
            f.game.settings.current.keys.Set(Settings.GameAction.ZoomOut, 0, Key.O);
            // Minus zooms out by default, so giving it to ZoomIn shows that the new binding wins.
            // The presses below take the step from 0 to 1 with O, back to 0 with Minus, and to 1
            // with the shoulder.
            f.game.settings.current.keys.Set(Settings.GameAction.ZoomIn, 1, Key.Minus);
            f.game.settings.Apply();
        }
        Press(f, Key.O);
        Assert.Equal(1, control.zoomStep);
        // Minus now brings the view closer; the pad's shoulders are fixed.
        Press(f, Key.Minus);
        Assert.Equal(0, control.zoomStep);
        Press(f, Key.GamepadLeftShoulder);
        Assert.Equal(1, control.zoomStep);
    }

    [Fact]
    public void Home_BringsThePannedViewBack_OnlyWhileNoScreenHasTheKeys()
    {
        using var f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
        f.Step(1.5f);
        var control = Control(f);
        f.input.MovePointer(new Vector2(640f, 300f));
        f.input.HoldKey(Key.MouseRight);
        f.Frames(1);
        f.input.MovePointer(new Vector2(540f, 360f));
        f.Frames(1);
        f.input.ReleaseKey(Key.MouseRight);
        f.Frames(1);
        var panned = control.panned;
        Assert.NotEqual(Vector3.Zero, panned);

        // Tab browses the HUD: Home goes to its first button and leaves the view where it is.
        Press(f, Key.Tab);
        Assert.True(f.world.ui.focus.browsing);
        // End comes before Home so that the focus found on btnHome is Home's doing and not just
        // where Tab left it.
        Press(f, Key.End);
        Press(f, Key.Home);
        Assert.Same(f.game.gameUI.btnHome, f.world.ui.focus.focused);
        f.Step(1f);
        Assert.Equal(panned, control.panned);

        Press(f, Key.Escape);
        Assert.False(f.world.ui.focus.browsing);
        // The same key as before, but browsing has ended, so now it reaches the camera and clears
        // the pan.
        Press(f, Key.Home);
        f.Step(1.5f);
        Assert.Equal(Vector3.Zero, control.panned);
    }

    /// <summary>
    /// Follows the pixel's ray to the plane Y = 0 by solving origin.Y + t * direction.Y = 0. From a
    /// height of 10 with a direction Y of -0.5, t is 20. The ray must not run level with the
    /// ground, or the division has no usable result.
    /// </summary>
    private static Vector3 GroundUnder(GameFixture f, Vector2 pixel)
    {
        var ray = f.world.mainCamera.ScreenPointToRay(pixel);
        float t = -ray.origin.Y / ray.direction.Y;
        return ray.origin + ray.direction * t;
    }

    /// <summary>
    /// Treats points within the tolerance as equal. The hash is constant because equal values must
    /// share a hash, and two nearby points could otherwise get different ones.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
