using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// The bot's hands: it walks the hero with the movement axis as the desktop's keys do (the axis, and the pointer held
/// while it is pushed), and taps buttons with the pointer, pressed and released over the button's centre on two frames,
/// through the UI event system. It also steps the world, one frame at a time, and lets an observer see every frame.
/// </summary>
public sealed class InputDriver
{
    public readonly World world;
    public readonly ScriptedInput input;
    public readonly float frameSeconds;
    private readonly Action afterFrame;
    private bool walking;

    public InputDriver(World world, ScriptedInput input, float frameSeconds, Action afterFrame)
    {
        this.world = world;
        this.input = input;
        this.frameSeconds = frameSeconds;
        this.afterFrame = afterFrame;
    }

    public int taps { get; private set; }

    /// <summary>Holds the movement axis toward <paramref name="direction"/> (x east, y north), at full push.</summary>
    public void Walk(Vector2 direction)
    {
        float length = direction.Length();
        if (length < 1e-4f)
        {
            Stand();
            return;
        }
        input.moveAxis = direction / length;
        input.pointerHeld = true;
        walking = true;
    }

    /// <summary>Lets go of the movement axis; the hero stops at the next physics step.</summary>
    public void Stand()
    {
        input.moveAxis = Vector2.Zero;
        if (walking) input.pointerHeld = false;
        walking = false;
    }

    public void Step()
    {
        world.Step(frameSeconds);
        afterFrame();
    }

    /// <summary>Stops walking, then presses and releases the pointer over the centre of <paramref name="button"/>.</summary>
    public void Tap(Button button)
    {
        if (walking)
        {
            Stand();
            Step();
        }
        Vector2 at;
        using (world.Enter())
        {
            world.ui.UpdateLayout();
            at = button.rectTransform.GetScreenRect().center;
        }
        input.PressPointer(at);
        Step();
        input.ReleasePointer();
        Step();
        taps++;
    }
}
