/*
 * Runs a scripted session twice and demands identical results. The first world plays 2400 frames
 * of scripted stick input with a recorder attached, then flushes its store and hands the final
 * save to the recorder. The second world is built only from what the recording holds: seed, start
 * files, start level, frame times and input. Both runs must make the same calls in the same order,
 * since the save, the log and the hero's position are compared exactly, without tolerance.
 */
using System.Numerics;
using System.Text;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>A session recorded at the input source plays back, from the same start save and seed, to the same save and log.</summary>
public class ReplayTests
{
    private const string StartSave =
        """{"version": 1, "values": {"res.Coins.count": {"type": "float", "value": 400}, "levels.maxCompleted": {"type": "int", "value": 2}, "tutor.complete": {"type": "bool", "value": true}}}""";

    [Fact]
    public void ARecordedSession_ReplaysToTheSameSave()
    {
        var start = new MemoryStorage();
        start.SetBytes("save.json", Encoding.UTF8.GetBytes(StartSave));
        var header = new RecordingHeader { seed = 4242, startLevel = 2 };
        header.startFiles["save.json"] = start.GetBytes("save.json")!;

        // The session: walk the hero about with the on-screen stick, stand still to gather, walk on; uneven frame times.
        var input = new ScriptedInput();
        var recordingFile = new MemoryStream();
        byte[] recordedSave;
        List<string> recordedLog;
        Vector3 recordedHero, heroAtLevelStart = default;
        using (var world = new World(new WorldOptions { seed = header.seed, input = input, storage = start }))
        using (var recorder = new SessionRecorder(header, recordingFile, world.engineLog))
        {
            // The debug prints of the fight are part of what must come out the same.
            world.log.verbose = true;
            // Attached before the boot and the first step, so that frame 0 is recorded too; the
            // replay's count of 2400 relies on it.
            world.recorder = recorder;
            var session = GameBoot.Start(world);
            var stick = new Vector2(640, 500);
            float radius = JoystickBuilder.BackgroundRadius * (720f / 1080f);
            for (int frame = 0; frame < 2400; frame++)
            {
                int phase = frame / 300;
                if (frame % 300 == 100) input.PressPointer(stick);
                // Each 300-frame phase drags in its own direction, 1.3 radians further round:
                // phase 0 points along +x, phase 1 (frames 401 to 519) mostly along +y. From the
                // release until the next press, 180 frames later, the stick is idle.
                if (frame % 300 is > 100 and < 220)
                    input.MovePointer(stick + radius * new Vector2(MathF.Cos(phase * 1.3f), MathF.Sin(phase * 1.3f)));
                if (frame % 300 == 220) input.ReleasePointer();
                world.Step(frame % 5 == 0 ? 0.031f : 1f / 60f);
                // The level is entered after the first step, and the replay does so at the same
                // point; the number must match the header's startLevel.
                if (frame == 0) session.EnterLevel(2);
                if (frame == 99) heroAtLevelStart = session.player.transform.position;
            }
            recordedHero = session.player.transform.position;
            // The save is read back from storage, so pending values have to be flushed first.
            world.store.Flush();
            recordedSave = start.GetBytes("save.json")!;
            recordedLog = world.log.entries.ToList();
            recorder.Finish(recordedSave);
        }
        Assert.NotEqual(StartSave, Encoding.UTF8.GetString(recordedSave)); // the session changed the save
        // Guards against an empty pass: two runs in which the hero stood still would also match.
        Assert.True(Vector3.Distance(heroAtLevelStart, recordedHero) > 3f, "the hero did not walk");

        var recording = SessionRecording.Read(recordingFile.ToArray());
        var again = new MemoryStorage();
        // A fresh storage is filled from the recording, because the first run has overwritten the
        // save in its own.
        foreach (var file in recording.header.startFiles) again.SetBytes(file.Key, file.Value);
        var replay = new ReplayInput(recording);
        using (var world = new World(new WorldOptions { seed = recording.header.seed, input = replay, storage = again }))
        {
            world.log.verbose = true;
            var session = GameBoot.Start(world);
            for (int frame = 0; replay.NextFrame(out float dt); frame++)
            {
                replay.ApplyScreen(world.screen);
                world.Step(dt);
                if (frame == 0 && recording.header.startLevel > 0) session.EnterLevel(recording.header.startLevel);
            }
            world.store.Flush();
            Assert.Equal(2400, replay.framesPlayed);
            Assert.Equal(Encoding.UTF8.GetString(recordedSave), Encoding.UTF8.GetString(again.GetBytes("save.json")!));
            Assert.True(recording.EndsWith(again.GetBytes("save.json")!));
            Assert.Equal(recordedLog, world.log.entries);
            Assert.Equal(recordedHero, session.player.transform.position);
        }
    }
}
