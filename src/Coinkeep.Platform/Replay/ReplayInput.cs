using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Plays a recording (or a tape of one stretch of play) back as the world's input source: each <see cref="NextFrame"/>
/// puts the next recorded frame's pointer, axis, wheel and keys in place and gives its time and screen size, for the
/// caller to step the world with.
/// </summary>
public sealed class ReplayInput : IInputSource
{
    private readonly IFrameBlocks recording;
    private readonly InputState state = new();
    private int blockIndex = -1;
    private int at, end, framesLeftInBlock;

    public ReplayInput(SessionRecording recording) => this.recording = recording;

    public ReplayInput(InputTape tape) => recording = tape;

    /// <summary>Frames played so far.</summary>
    public long framesPlayed { get; private set; }

    public int screenWidth => state.screenWidth;
    public int screenHeight => state.screenHeight;

    public Vector2 pointerPosition => state.pointer;
    public bool pointerHeld => state.held;
    public bool pointerPressed => state.pressed;
    public bool pointerReleased => state.released;
    public Vector2 moveAxis => state.axis;
    public Vector2 scrollDelta => state.scroll;

    public bool IsKeyDown(Key key) => (uint)key < (uint)InputState.KeyCount && state.keysDown[(int)key];
    public bool IsKeyPressed(Key key) => (uint)key < (uint)InputState.KeyCount && state.keysPressed[(int)key];

    /// <summary>Moves to the next recorded frame; false at the end of the recording.</summary>
    /// <exception cref="FormatException">The frame's bytes are damaged.</exception>
    public bool NextFrame(out float deltaSeconds)
    {
        deltaSeconds = 0f;
        while (framesLeftInBlock == 0)
        {
            if (++blockIndex >= recording.blockCount) return false;
            var (offset, length, frames) = recording.Block(blockIndex);
            at = offset;
            end = offset + length;
            framesLeftInBlock = frames;
            state.Reset();
        }
        at += FrameCodec.Decode(recording.Bytes(at, end - at), state);
        framesLeftInBlock--;
        framesPlayed++;
        deltaSeconds = state.deltaSeconds;
        return true;
    }

    /// <summary>Puts the recorded screen size in place before the step, as the window did when it recorded.</summary>
    public void ApplyScreen(Screen screen)
    {
        screen.width = state.screenWidth;
        screen.height = state.screenHeight;
    }

    public void EndFrame()
    {
        state.pressed = false;
        state.released = false;
        state.scroll = Vector2.Zero;
        Array.Clear(state.keysPressed);
    }
}
