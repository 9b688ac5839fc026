using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>What the game sees of the player in one frame: the frame's time, the screen, pointer, movement axis, wheel and keys.</summary>
internal sealed class InputState
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public float deltaSeconds;
    public int screenWidth, screenHeight;
    public Vector2 pointer;
    public bool held, pressed, released;
    public Vector2 axis;
    public Vector2 scroll;
    public readonly bool[] keysDown = new bool[KeyCount];
    public readonly bool[] keysPressed = new bool[KeyCount];

    /// <summary>Back to the state every block of a recording starts from: nothing held, nothing moved, no screen.</summary>
    public void Reset()
    {
        deltaSeconds = 0f;
        screenWidth = screenHeight = 0;
        pointer = axis = scroll = Vector2.Zero;
        held = pressed = released = false;
        Array.Clear(keysDown);
        Array.Clear(keysPressed);
    }

    public void CopyFrom(InputState other)
    {
        deltaSeconds = other.deltaSeconds;
        screenWidth = other.screenWidth;
        screenHeight = other.screenHeight;
        pointer = other.pointer;
        held = other.held;
        pressed = other.pressed;
        released = other.released;
        axis = other.axis;
        scroll = other.scroll;
        Array.Copy(other.keysDown, keysDown, KeyCount);
        Array.Copy(other.keysPressed, keysPressed, KeyCount);
    }

    /// <summary>Reads the input source as the world is about to see it this frame.</summary>
    public void Capture(float delta, IInputSource input, Screen screen)
    {
        deltaSeconds = delta;
        screenWidth = screen.width;
        screenHeight = screen.height;
        pointer = input.pointerPosition;
        held = input.pointerHeld;
        pressed = input.pointerPressed;
        released = input.pointerReleased;
        axis = input.moveAxis;
        scroll = input.scrollDelta;
        for (int k = 1; k < KeyCount; k++)
        {
            keysDown[k] = input.IsKeyDown((Key)k);
            keysPressed[k] = input.IsKeyPressed((Key)k);
        }
    }
}
