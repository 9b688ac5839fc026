using System.Numerics;
using CsCheck;

namespace Coinkeep.Platform.Tests.Replay;

/// <summary>
/// The recording's frame codec against its own input: any run of frames, each written against the one before, reads
/// back to exactly the frames written, and a frame cut short anywhere is refused rather than misread.
/// </summary>
public sealed class FrameCodecPropertyTests
{
    // Values repeat often, so that the fields left out because they did not change are exercised as much as those written.
    private static readonly Gen<Vector2> Place = Gen.OneOf(
        Gen.Const(Vector2.Zero), Gen.Const(new Vector2(640, 360)),
        Gen.Select(Gen.Float[-4000f, 4000f], Gen.Float[-4000f, 4000f], (x, y) => new Vector2(x, y)));
    private static readonly Gen<int> Side = Gen.OneOf(Gen.Const(1280), Gen.Const(720), Gen.Int[1, 16384]);
    private static readonly Gen<int[]> Keys = Gen.Int[1, InputState.KeyCount - 1].Array[0, 3];

    private static readonly Gen<InputState> Frame = Gen.Select(
        Gen.Select(Gen.OneOf(Gen.Const(1f / 60f), Gen.Float[0f, 0.25f]), Side, Side, Gen.Int[0, 7]),
        Gen.Select(Place, Place, Place),
        Gen.Select(Keys, Keys),
        (a, b, c) =>
        {
            var s = new InputState
            {
                deltaSeconds = a.Item1, screenWidth = a.Item2, screenHeight = a.Item3,
                held = (a.Item4 & 1) != 0, pressed = (a.Item4 & 2) != 0, released = (a.Item4 & 4) != 0,
                pointer = b.Item1, axis = b.Item2, scroll = b.Item3,
            };
            foreach (int k in c.Item1) s.keysDown[k] = true;
            foreach (int k in c.Item2) s.keysPressed[k] = true;
            return s;
        });

    [Fact]
    public void AnyRunOfFrames_ReadsBackExactly_AndEachFrameTakesTheBytesItWrote()
    {
        Frame.Array[1, 40].Sample(frames =>
        {
            var before = new InputState();
            var read = new InputState();
            var bytes = new byte[FrameCodec.MaxFrameBytes];
            foreach (var frame in frames)
            {
                int written = FrameCodec.Encode(frame, before, bytes);

                Assert.InRange(written, 5, FrameCodec.MaxFrameBytes);
                Assert.Equal(written, FrameCodec.Decode(bytes.AsSpan(0, written), read));
                Assert.Equal(Describe(frame), Describe(read));
                before = frame;
            }
        }, iter: 2000);
    }

    [Fact]
    public void AFrameCutShortAnywhere_IsRefused()
    {
        Gen.Select(Frame, Frame, Gen.Int[0, 1000]).Sample((before, frame, cutAt) =>
        {
            var bytes = new byte[FrameCodec.MaxFrameBytes];
            int written = FrameCodec.Encode(frame, before, bytes);
            int cut = cutAt % written;
            var read = new InputState();
            read.CopyFrom(before);

            Assert.Throws<FormatException>(() => FrameCodec.Decode(bytes.AsSpan(0, cut), read));
        }, iter: 2000);
    }

    /// <summary>Every field of a frame, floats by their bits.</summary>
    private static string Describe(InputState s) => string.Join(" ",
        BitConverter.SingleToInt32Bits(s.deltaSeconds), s.screenWidth, s.screenHeight, s.held, s.pressed, s.released,
        Bits(s.pointer), Bits(s.axis), Bits(s.scroll),
        string.Join(",", Enumerable.Range(0, InputState.KeyCount).Where(k => s.keysDown[k])),
        string.Join(",", Enumerable.Range(0, InputState.KeyCount).Where(k => s.keysPressed[k])));

    private static string Bits(Vector2 v) => $"{BitConverter.SingleToInt32Bits(v.X)}/{BitConverter.SingleToInt32Bits(v.Y)}";
}
