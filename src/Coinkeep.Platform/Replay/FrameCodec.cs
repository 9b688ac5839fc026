using System.Buffers.Binary;
using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// One frame of a recording in a few bytes: a flags byte, the frame's time, then only what changed since the
/// frame before (pointer, axis, keys, screen) and the wheel when it moved. An idle frame takes five bytes.
/// </summary>
internal static class FrameCodec
{
    private const byte Held = 0x01, Pressed = 0x02, Released = 0x04, PointerMoved = 0x08;
    private const byte AxisMoved = 0x10, Scrolled = 0x20, KeysChanged = 0x40, ScreenChanged = 0x80;

    /// <summary>The least one frame takes: its flags and its time.</summary>
    public const int MinFrameBytes = 5;

    /// <summary>The most one frame can take: every field and every key twice.</summary>
    public static readonly int MaxFrameBytes = 1 + 4 + 8 + 8 + 8 + 8 + 2 + 2 * InputState.KeyCount;

    /// <summary>Writes <paramref name="now"/> against <paramref name="before"/> at the start of <paramref name="into"/>; returns the bytes used.</summary>
    public static int Encode(InputState now, InputState before, Span<byte> into)
    {
        byte flags = 0;
        if (now.held) flags |= Held;
        if (now.pressed) flags |= Pressed;
        if (now.released) flags |= Released;
        if (now.pointer != before.pointer) flags |= PointerMoved;
        if (now.axis != before.axis) flags |= AxisMoved;
        if (now.scroll != Vector2.Zero) flags |= Scrolled;
        if (KeysDiffer(now, before)) flags |= KeysChanged;
        if (now.screenWidth != before.screenWidth || now.screenHeight != before.screenHeight) flags |= ScreenChanged;

        into[0] = flags;
        BinaryPrimitives.WriteSingleLittleEndian(into[1..], now.deltaSeconds);
        int at = 5;
        if ((flags & PointerMoved) != 0) at = WriteVector(into, at, now.pointer);
        if ((flags & AxisMoved) != 0) at = WriteVector(into, at, now.axis);
        if ((flags & Scrolled) != 0) at = WriteVector(into, at, now.scroll);
        if ((flags & KeysChanged) != 0)
        {
            at = WriteKeys(into, at, now.keysDown, before.keysDown, toggles: true);
            at = WriteKeys(into, at, now.keysPressed, null, toggles: false);
        }
        if ((flags & ScreenChanged) != 0)
        {
            BinaryPrimitives.WriteInt32LittleEndian(into[at..], now.screenWidth);
            BinaryPrimitives.WriteInt32LittleEndian(into[(at + 4)..], now.screenHeight);
            at += 8;
        }
        return at;
    }

    /// <summary>Reads one frame into <paramref name="state"/>, which holds the frame before; returns the bytes read.</summary>
    /// <exception cref="FormatException">The bytes end inside the frame, name a key this game does not have, or give a screen no window can have.</exception>
    public static int Decode(ReadOnlySpan<byte> from, InputState state)
    {
        if (from.Length < MinFrameBytes) throw new FormatException("a frame is cut short");
        byte flags = from[0];
        state.deltaSeconds = BinaryPrimitives.ReadSingleLittleEndian(from[1..]);
        state.held = (flags & Held) != 0;
        state.pressed = (flags & Pressed) != 0;
        state.released = (flags & Released) != 0;
        int at = 5;
        if ((flags & PointerMoved) != 0) state.pointer = ReadVector(from, ref at);
        if ((flags & AxisMoved) != 0) state.axis = ReadVector(from, ref at);
        state.scroll = (flags & Scrolled) != 0 ? ReadVector(from, ref at) : Vector2.Zero;
        Array.Clear(state.keysPressed);
        if ((flags & KeysChanged) != 0)
        {
            ReadKeys(from, ref at, state.keysDown, toggles: true);
            ReadKeys(from, ref at, state.keysPressed, toggles: false);
        }
        if ((flags & ScreenChanged) != 0)
        {
            Need(from, at, 8);
            state.screenWidth = BinaryPrimitives.ReadInt32LittleEndian(from[at..]);
            state.screenHeight = BinaryPrimitives.ReadInt32LittleEndian(from[(at + 4)..]);
            if (Screen.SizeProblem(state.screenWidth, state.screenHeight) is { } problem) throw new FormatException(problem);
            at += 8;
        }
        return at;
    }

    private static bool KeysDiffer(InputState now, InputState before)
    {
        for (int k = 1; k < InputState.KeyCount; k++)
            if (now.keysPressed[k] || now.keysDown[k] != before.keysDown[k]) return true;
        return false;
    }

    private static int WriteVector(Span<byte> into, int at, Vector2 v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(into[at..], v.X);
        BinaryPrimitives.WriteSingleLittleEndian(into[(at + 4)..], v.Y);
        return at + 8;
    }

    private static Vector2 ReadVector(ReadOnlySpan<byte> from, ref int at)
    {
        Need(from, at, 8);
        var v = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(from[at..]), BinaryPrimitives.ReadSingleLittleEndian(from[(at + 4)..]));
        at += 8;
        return v;
    }

    /// <summary>A count, then the keys: those whose held state flipped, or those pressed this frame.</summary>
    private static int WriteKeys(Span<byte> into, int at, bool[] now, bool[]? before, bool toggles)
    {
        int countAt = at++;
        byte count = 0;
        for (int k = 1; k < InputState.KeyCount; k++)
        {
            bool listed = toggles ? now[k] != before![k] : now[k];
            if (!listed) continue;
            into[at++] = (byte)k;
            count++;
        }
        into[countAt] = count;
        return at;
    }

    private static void ReadKeys(ReadOnlySpan<byte> from, ref int at, bool[] keys, bool toggles)
    {
        Need(from, at, 1);
        int count = from[at++];
        Need(from, at, count);
        for (int i = 0; i < count; i++)
        {
            int k = from[at++];
            if (k <= 0 || k >= InputState.KeyCount) throw new FormatException($"key {k} is not one this game knows");
            keys[k] = toggles ? !keys[k] : true;
        }
    }

    private static void Need(ReadOnlySpan<byte> from, int at, int bytes)
    {
        if (at + bytes > from.Length) throw new FormatException("a frame is cut short");
    }
}
