/*
 * Checks RunFile, which turns a run into bytes and back, and RunCheck, which plays a run again and
 * compares the ending with the one it claims. The tests start from the shared recorded win and
 * spoil one thing at a time: the claim, the input, a header field or the bytes. The helpers at the
 * end rely on the file's layout: a mark in bytes 0 to 4, the version at 5, the header's length at
 * 7, the JSON header from 11, then the tape. A change to that layout has to be made in them too.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>A run file keeps a run whole and is checked on the way in; played again, a run that was changed is not verified.</summary>
public sealed class RunFileTests
{
    /// <summary>
    /// Read takes the number of levels as the upper bound for the header's 'level'.
    /// </summary>
    private static readonly int Levels = GameContent.Shipped.levelCount;

    [Fact]
    public void AWonRun_WrittenAndReadBack_IsTheSameRun_AndVerifies()
    {
        var run = RecordedRuns.Level2Win;
        var read = RunFile.Read(RunFile.Write(run), Levels);
        Assert.Null(run.start.DifferenceFrom(read.start));
        Assert.Equal(run.start.seed, read.start.seed);
        Assert.Equal(run.outcome, read.outcome);
        Assert.True(run.tape.frames.SequenceEqual(read.tape.frames));

        // The run that was read back is verified, not the recorded one, so the file alone has to
        // hold all that a replay needs.
        var (verified, line) = RunCheck.Verify(read, GameContent.Shipped);
        Assert.True(verified, line);
        Assert.StartsWith("level 2, won, 20 coins kept in 1:", line);
        Assert.EndsWith(": verified", line);
    }

    [Fact]
    public void ARunWithAChangedClaim_IsNotVerified()
    {
        // The shared win goes through bytes to get a copy of its own; setting the outcome on
        // RecordedRuns.Level2Win would spoil it for the other tests.
        var run = RunFile.Read(RunFile.Write(RecordedRuns.Level2Win), Levels);
        // The claim becomes 21 coins while the replay still ends with 20.
        run.outcome = run.outcome!.Value with { coinsKept = run.outcome.Value.coinsKept + 1f };
        var (verified, line) = RunCheck.Verify(run, GameContent.Shipped);
        Assert.False(verified);
        Assert.Contains("NOT verified (played again it won, 20 coins kept", line);
    }

    [Fact]
    public void ARunWithAChangedInput_IsNotVerified()
    {
        // The same steps, but the hero walks another way for half a second before it sets off to its post.
        var run = RecordedRuns.Level2Win;
        // Steps 3 to 29 walk left and the others keep their axis. The recorded outcome stays as
        // the claim, so only playing the tape again can show the change.
        var changed = new LevelRun(run.start, Retaped(run.tape, (i, input) => i is >= 3 and < 30 ? new Vector2(-1f, 0f) : input.moveAxis))
        {
            outcome = run.outcome,
        };
        var (verified, line) = RunCheck.Verify(changed, GameContent.Shipped);
        Assert.False(verified, line);
        Assert.Contains("NOT verified", line);
    }

    /// <summary>The tape again with each step's movement axis as <paramref name="axis"/> gives it.</summary>
    private static InputTape Retaped(InputTape tape, Func<int, ReplayInput, Vector2> axis)
    {
        var replay = new ReplayInput(tape);
        var copy = new InputTape();
        // The size is a placeholder: ApplyScreen sets the recorded one before each step is
        // captured.
        var screen = new Screen(1, 1);
        for (int i = 0; replay.NextFrame(out float dt); i++)
        {
            replay.ApplyScreen(screen);
            var scripted = new ScriptedInput
            {
                pointerPosition = replay.pointerPosition, pointerHeld = replay.pointerHeld, pointerPressed = replay.pointerPressed,
                pointerReleased = replay.pointerReleased, scrollDelta = replay.scrollDelta, moveAxis = axis(i, replay),
            };
            // The input is new for each step, so a key counts as held only if the replay has it
            // down at this step.
            foreach (var key in Enum.GetValues<Key>())
                if (replay.IsKeyDown(key)) scripted.HoldKey(key);
            copy.Capture(dt, scripted, screen);
            // The replay's step is ended only after Capture, since the pointer, keys and axis are
            // read from it until then.
            replay.EndFrame();
        }
        return copy;
    }

    /// <summary>Ways a file can be wrong, each refused with a line that says how.</summary>
    public static TheoryData<string, string> BadHeaders => new()
    {
        { """{"level": 99}""", "'level' is 99, outside 1 to" },
        { """{"level": "2"}""", "'level' is not a whole number" },
        { """{"mode": "speedrun"}""", "'mode' is 'speedrun'" },
        { """{"twist": "no-towers"}""", "twist 'no-towers' is not one this game knows" },
        { """{"difficulty": "Hard"}""", "played on Hard, which this game does not play yet" },
        { """{"difficulty": "Insane"}""", "difficulty 'Insane' is not one of" },
        { """{"hero": "Wizard"}""", "'hero' is 'Wizard'" },
        { """{"stats": [1, 1, 1]}""", "'stats' holds 3 numbers, not 10" },
        { """{"millSpeed": [1, 0, 1]}""", "'millSpeed' holds 0, not a level from 1" },
        { """{"heroesFreed": ["Speed", "Speed"]}""", "not a caged hero or named twice" },
        { """{"heroesFreed": ["Simple"]}""", "not a caged hero or named twice" },
        { """{"uiScalePercent": 500}""", "'uiScalePercent' is 500, outside 75 to 150" },
        { """{"zoomStep": 9}""", "'zoomStep' is 9, outside 0 to 8" },
        { """{"reduceMotion": 1}""", "'reduceMotion' is not true or false" },
        { """{"keys": ["E"]}""", "'keys' is not an object of actions" },
        { """{"keys": {"speed": ["Escape"]}}""", "'keys.speed' holds" },
        { """{"keys": {"use": ["E", "Q", "R"]}}""", "'keys.use' holds" },
        { """{"result": {"end": "won", "coinsKept": -1, "steps": 1, "seconds": 1, "waves": 1, "fingerprint": "0000000000000000"}}""", "'coinsKept' is -1" },
        { """{"result": {"end": "won", "coinsKept": 1, "steps": 12, "seconds": 1, "waves": 1, "fingerprint": "0000000000000000"}}""", "but its result says 12" },
        { """{"result": {"end": "won", "coinsKept": 1, "steps": 12, "seconds": 1, "waves": 1, "fingerprint": "xyz"}}""", "'fingerprint' is 'xyz'" },
    };

    /// <summary>
    /// Each row's JSON is laid over a good header by top-level name. A nested object such as
    /// 'result' is replaced whole, so its row has to give all the fields, with only one of them
    /// wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadHeaders))]
    public void AFileWithABadField_IsRefusedWithTheFieldNamed(string change, string says)
    {
        var bytes = WithHeader(RunFile.Write(RecordedRuns.Level2Win), header =>
        {
            // A JsonNode can have only one parent, so the value is cloned before it goes into the
            // second object.
            foreach (var pair in JsonNode.Parse(change)!.AsObject()) header[pair.Key] = pair.Value?.DeepClone();
        });
        var e = Assert.Throws<FormatException>(() => RunFile.Read(bytes, Levels));
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void AFileCutShortDamagedOrOfAnotherVersion_IsRefused()
    {
        var good = RunFile.Write(RecordedRuns.Level2Win);
        // Eight bytes are swapped for eight, so the length stays right and only the mark is wrong.
        Assert.Contains("not a run file", Refused([.. "CKREPLAY"u8, .. good[8..]]));
        // Six bytes end inside the version field, before there is a length to read.
        Assert.Contains("not a run file", Refused(good[..6]));
        // Each case spoils its own copy, because the good bytes are used again below.
        var later = (byte[])good.Clone();
        BinaryPrimitives.WriteUInt16LittleEndian(later.AsSpan(5), 2);
        Assert.Contains("run file version 2; this game reads 1", Refused(later));
        var hugeHeader = (byte[])good.Clone();
        // Adding 11 to this length overflows an int, so the reader has to refuse it by a check
        // that does not wrap round.
        BinaryPrimitives.WriteInt32LittleEndian(hugeHeader.AsSpan(7), int.MaxValue);
        Assert.Contains("header is cut short or too long", Refused(hugeHeader));
        Assert.Contains("cut short", Refused(good[..^3]));
        // One byte too many is refused as well: the tape has to end exactly where the file does.
        Assert.Contains("follow the last frame", Refused([.. good, 0]));
        var notJson = WithHeaderBytes(good, "{ not json"u8.ToArray());
        Assert.Contains("not valid JSON", Refused(notJson));
    }

    /// <summary>
    /// Assert.Throws accepts exactly FormatException, so an index or overflow error from a damaged
    /// file fails the test.
    /// </summary>
    private static string Refused(byte[] bytes) => Assert.Throws<FormatException>(() => RunFile.Read(bytes, Levels)).Message;

    private static byte[] WithHeader(byte[] file, Action<JsonObject> change)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(7));
        var header = JsonNode.Parse(file.AsSpan(11, length))!.AsObject();
        change(header);
        return WithHeaderBytes(file, Encoding.UTF8.GetBytes(header.ToJsonString()));
    }

    /// <summary>
    /// Puts another header in and keeps the mark, version and tape as they were, so a refusal can
    /// only come from the header. The old length finds the tape and the new one is written in its
    /// place: going from 400 to 410 bytes moves the tape from 411 to 421.
    /// </summary>
    private static byte[] WithHeaderBytes(byte[] file, byte[] header)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(7));
        var rest = file.AsSpan(11 + length);
        var bytes = new byte[11 + header.Length + rest.Length];
        file.AsSpan(0, 7).CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(7), header.Length);
        header.CopyTo(bytes, 11);
        rest.CopyTo(bytes.AsSpan(11 + header.Length));
        return bytes;
    }
}
