using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// An input source that tests and bots fill directly. Press and release flags last one frame: they
/// clear at the frame's end, as do key presses and the scroll.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pressedThisFrame = new bool[KeyCount];
    private Vector2 axis;

    public Vector2 pointerPosition { get; set; }
    public bool pointerHeld { get; set; }
    public bool pointerPressed { get; set; }
    public bool pointerReleased { get; set; }
    public Vector2 scrollDelta { get; set; }

    /// <summary>Each axis is clamped to -1..1.</summary>
    public Vector2 moveAxis
    {
        get => axis;
        set => axis = new Vector2(Math.Clamp(value.X, -1f, 1f), Math.Clamp(value.Y, -1f, 1f));
    }

    /// <summary>Puts the pointer down at a window pixel (origin top-left).</summary>
    public void PressPointer(Vector2 position)
    {
        pointerPosition = position;
        if (!pointerHeld) pointerPressed = true;
        pointerHeld = true;
    }

    public void MovePointer(Vector2 position) => pointerPosition = position;

    public void ReleasePointer()
    {
        if (pointerHeld) pointerReleased = true;
        pointerHeld = false;
    }

    public void HoldKey(Key key)
    {
        if (!down[(int)key]) pressedThisFrame[(int)key] = true;
        down[(int)key] = true;
    }

    public void ReleaseKey(Key key) => down[(int)key] = false;

    public bool IsKeyDown(Key key) => down[(int)key];
    public bool IsKeyPressed(Key key) => pressedThisFrame[(int)key];

    public void EndFrame()
    {
        pointerPressed = false;
        pointerReleased = false;
        scrollDelta = Vector2.Zero;
        Array.Clear(pressedThisFrame);
    }
}
