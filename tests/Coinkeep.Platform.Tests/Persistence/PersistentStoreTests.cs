/*
 * Exercises the store of saved values a World carries: what survives a restart, when change
 * callbacks run, how a broken or interrupted save is handled, and what steady frames allocate. A
 * typical test opens a world over a storage, writes values, steps a frame so they are handed over
 * for saving, and disposes the world, which also saves what is still pending. A second world over
 * the same storage object then reads them back. That storage is the only thing the two worlds
 * share, so it is created outside their using blocks. Flush is called where a test needs one save
 * finished before the next begins.
 */
using System.Text;

namespace Coinkeep.Platform.Tests.Persistence;

public class PersistentStoreTests
{
    private static World NewWorld(IStorage storage) => new(new WorldOptions { storage = storage });

    /// <summary>
    /// The caller must run cleanup in a finally block, because the file variant leaves a real
    /// folder under the temp path. The GUID in its name keeps test runs at the same time from
    /// meeting in one folder.
    /// </summary>
    private static IStorage MakeStorage(string kind, out Action cleanup)
    {
        if (kind == "memory") { cleanup = () => { }; return new MemoryStorage(); }
        var dir = Path.Combine(Path.GetTempPath(), "coinkeep-store-" + Guid.NewGuid().ToString("N"));
        cleanup = () => Directory.Delete(dir, recursive: true);
        return new FileStorage(dir);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void WrittenValues_SurviveRestarts_AndUnwrittenOnesReadTheirInitialValue(string kind)
    {
        var storage = MakeStorage(kind, out var cleanup);
        try
        {
            using (var w = NewWorld(storage))
            {
                w.store.Float("wood", 5f).Value = 12.75f;
                w.store.Int("maxLvl", 1).Value = 4;
                w.store.Bool("zone1", false).Value = true;
                w.store.String("enter", "").Value = "2024-01-01 \"quoted\"";
                // Asking for a key must not by itself put it in the save. If it did, the next
                // world would read 3 here instead of its own initial value 7.
                w.store.Float("untouched", 3f);
                w.Step(0.02f);
                w.store.Int("maxLvl", 1).Value = 5; // written after the last frame: saved on exit
            }
            using (var w = NewWorld(storage))
            {
                Assert.Equal(12.75f, w.store.Float("wood", 5f).Value);
                Assert.Equal(5, w.store.Int("maxLvl", 1).Value);
                Assert.True(w.store.Bool("zone1", false).Value);
                Assert.Equal("2024-01-01 \"quoted\"", w.store.String("enter", "").Value);
                // Never written, so a new initial value in the scene data takes effect.
                Assert.Equal(7f, w.store.Float("untouched", 7f).Value);
                Assert.Equal(0, w.store.Int("neverSeen", 0).Value);
                // Only one variable is asked for this time; the others must be kept in the save.
                w.store.Float("wood", 5f).Value = 1f;
                w.Step(0.02f);
            }
            using (var w = NewWorld(storage))
            {
                Assert.Equal(1f, w.store.Float("wood", 5f).Value);
                Assert.Equal(5, w.store.Int("maxLvl", 1).Value);
                Assert.True(w.store.Bool("zone1", false).Value);
                // An empty log shows that the load met nothing to complain about, which the values
                // alone would not prove.
                Assert.Empty(w.engineLog.entries);
            }
            Assert.True(storage.Exists("save.json"));
            // The later saves replaced an earlier one, which leaves the replaced file as the
            // backup. The temp file has to be gone because a finished save renames it into place.
            Assert.True(storage.Exists("save.json.bak"));
            Assert.False(storage.Exists("save.json.tmp"));
        }
        finally { cleanup(); }
    }

    [Fact]
    public void ChangeNotifications_ComeOncePerChangedVariable_AtTheEndOfTheFrame()
    {
        using var w = NewWorld(new MemoryStorage());
        var coins = w.store.Float("coins", 0f);
        var stone = w.store.Float("stone", 0f);
        var calls = new List<string>();
        coins.changed += () => calls.Add($"coins {coins.Value}");
        stone.changed += () => calls.Add($"stone {stone.Value}");
        // A second request for a key gives access to the same variable, so a write through either
        // handle shows in both.
        var sameCoins = w.store.Float("coins", 99f);

        // Three writes to coins fold into one call that sees the last value, 3. The expected
        // order, coins before stone, is also the order in which they were first changed.
        sameCoins.Value = 1f;
        coins.Value = 2f;
        coins.Value = 3f;
        stone.Value = 4f;
        Assert.Equal(3f, sameCoins.Value); // seen at once by every holder
        Assert.Empty(calls);                // but told only at the frame's end

        w.Step(0.02f);
        Assert.Equal(new[] { "coins 3", "stone 4" }, calls);

        calls.Clear();
        // Assigning the value already held does not mark the variable as changed, so no callback
        // is due.
        coins.Value = 3f; // no change
        w.Step(0.02f);
        Assert.Empty(calls);

        // A subscriber that writes again is told once more, at the end of the next frame.
        coins.changed += () => { if (coins.Value < 6f) coins.Value = 6f; };
        // The logging callback was added first, so it records 5 before the new one raises the
        // value to 6. That write is held for the next frame, where 6 is logged and the condition 6
        // < 6 ends the chain. Without the delay such a subscriber could loop inside one frame.
        coins.Value = 5f;
        w.Step(0.02f);
        Assert.Equal(new[] { "coins 5" }, calls);
        w.Step(0.02f);
        Assert.Equal(new[] { "coins 5", "coins 6" }, calls);
    }

    [Fact]
    public void CrashBetweenTempFileAndRename_LeavesThePreviousSaveWhole()
    {
        // The hook afterTempWritten runs when the temp file is complete but has not yet taken the
        // place of save.json, so throwing there imitates losing power at that moment.
        var storage = new MemoryStorage();
        using (var w = NewWorld(storage))
        {
            w.store.Int("lvl", 1).Value = 2;
            w.store.Float("wood", 0f).Value = 10f;
            w.Step(0.02f);
            // Flush gets lvl 2 and wood 10 into save.json before the hook is set. They are the
            // previous save that the failed one must leave alone.
            w.store.Flush();

            w.store.afterTempWritten = () => throw new IOException("power cut");
            w.store.Int("lvl", 1).Value = 3;
            w.store.Float("wood", 0f).Value = 20f;
            w.Step(0.02f);
            w.store.Flush();
            Assert.Contains(w.engineLog.entries, e => e.Contains("failed") && e.Contains("power cut"));
            // The hook stays set while this world is disposed, so closing cannot complete the lost
            // save either. The leftover temp file must be ignored by the next world, which expects
            // the older values.
            Assert.True(storage.Exists("save.json.tmp"));
        }
        using (var w = NewWorld(storage))
        {
            // Both values of the lost frame are missing together; the frame before is intact.
            Assert.Equal(2, w.store.Int("lvl", 1).Value);
            Assert.Equal(10f, w.store.Float("wood", 0f).Value);
            Assert.Empty(w.engineLog.entries);
        }
    }

    /// <summary>
    /// Being valid JSON is not enough: version 2, an array at the top and an entry that is a bare 4
    /// each condemn the whole file, just as text cut off midway or an empty file does. An entry
    /// with a proper shape but a bad value is treated differently and is refused alone.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "\u0001\u0002 not json",
        "{\"version\": 1, \"values\": {\"lvl\": {\"type\": \"int\", \"val",
        "{\"version\": 2, \"values\": {}}",
        "[1, 2, 3]",
        "{\"version\": 1, \"values\": {\"lvl\": 4}}",
        "",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedSave_IsMovedAside_AndTheBackupIsUsed(string damaged)
    {
        var storage = new MemoryStorage();
        using (var w = NewWorld(storage))
        {
            w.store.Int("lvl", 1).Value = 2;
            w.Step(0.02f);
            // Flush keeps the two saves apart. The file with lvl 2 is written first and becomes
            // the backup when the file with lvl 3 replaces it, which is why 2 is expected after
            // the damage.
            w.store.Flush();
            w.store.Int("lvl", 1).Value = 3;
            w.Step(0.02f);
        }
        var backup = storage.GetBytes("save.json.bak");
        // Number 1 is already taken, so the newly damaged file has to go to number 2 and must not
        // overwrite the older one.
        storage.SetBytes("save.json.damaged-1", Encoding.UTF8.GetBytes("an older damaged save"));
        storage.SetBytes("save.json", Encoding.UTF8.GetBytes(damaged));

        using var again = NewWorld(storage);

        Assert.Equal(2, again.store.Int("lvl", 1).Value);
        var line = Assert.Single(again.engineLog.entries);
        Assert.Contains("save.json is damaged", line);
        Assert.Contains("save.json.damaged-2", line);
        Assert.Contains("backup", line);
        Assert.Equal(damaged, Encoding.UTF8.GetString(storage.GetBytes("save.json.damaged-2")!));
        Assert.Equal("an older damaged save", Encoding.UTF8.GetString(storage.GetBytes("save.json.damaged-1")!));
        // Loading from the backup must leave it byte for byte as it was, since at this point it is
        // the one good copy.
        Assert.Equal(backup, storage.GetBytes("save.json.bak"));
    }

    [Fact]
    public void DamagedSaveWithoutBackup_GivesInitialValues_AndTheGameSavesAgain()
    {
        var storage = new MemoryStorage();
        storage.SetBytes("save.json", Encoding.UTF8.GetBytes("{ broken"));

        using (var w = NewWorld(storage))
        {
            Assert.Equal(1, w.store.Int("lvl", 1).Value);
            var line = Assert.Single(w.engineLog.entries);
            Assert.Contains("damaged", line);
            Assert.Contains("initial values", line);
            Assert.True(storage.Exists("save.json.damaged-1"));

            // The broken file was moved aside, so this save has no previous save.json to replace
            // and must still succeed.
            w.store.Int("lvl", 1).Value = 6;
            w.Step(0.02f);
        }
        using (var w = NewWorld(storage))
        {
            Assert.Equal(6, w.store.Int("lvl", 1).Value);
            Assert.Empty(w.engineLog.entries);
        }
    }

    [Fact]
    public void DamagedSaveAndBackupInAFolder_AreBothKeptAside()
    {
        var storage = MakeStorage("file", out var cleanup);
        try
        {
            var dir = ((FileStorage)storage).directory;
            File.WriteAllText(Path.Combine(dir, "save.json"), "nope");
            // This text parses and has the right version but lacks "values", which is enough to
            // make the backup count as damaged too.
            File.WriteAllText(Path.Combine(dir, "save.json.bak"), "{\"version\": 1}");

            using var w = NewWorld(storage);

            Assert.Equal(2.5f, w.store.Float("x", 2.5f).Value);
            // One line for each file, in the order they were tried: first the save, which points
            // to the backup, then the backup, which leaves only initial values.
            Assert.Equal(2, w.engineLog.entries.Count);
            Assert.Contains("using the backup", w.engineLog.entries[0]);
            Assert.Contains("initial values", w.engineLog.entries[1]);
            Assert.Equal("nope", File.ReadAllText(Path.Combine(dir, "save.json.damaged-1")));
            Assert.True(File.Exists(Path.Combine(dir, "save.json.bak.damaged-1")));
        }
        finally { cleanup(); }
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void FramesWithoutChanges_AllocateNothing()
        {
            using var w = NewWorld(new MemoryStorage());
            var coins = w.store.Float("coins", 0f);
            coins.changed += () => { };
            // One changed frame and a Flush come before the measurement, so first-use allocations
            // and the pending save are over. The measured loop then has a subscriber but nothing
            // to tell it.
            coins.Value = 1f;
            w.store.EndFrame();
            w.store.Flush();

            Allocations.AssertAllocatesNothing(() =>
            {
                for (int i = 0; i < 1000; i++) w.store.EndFrame();
            });
        }

        [Fact]
        public void FramesThatSave_AllocateNothingOnceTheHandOverHasGrown_AndTheLastSnapshotIsWritten()
        {
            var storage = new MemoryStorage();
            using (var w = NewWorld(storage))
            {
                var coins = w.store.Float("coins", 0f);
                for (int i = 0; i < 200; i++)
                {
                    coins.Value = i;
                    w.store.EndFrame();
                    // Saving now and then during the warm-up, at i = 0, 50, 100 and 150, lets the
                    // buffers passed to the writer reach their size before allocations are
                    // counted.
                    if (i % 50 == 0) w.store.Flush();
                }

                Allocations.AssertAllocatesNothing(() =>
                {
                    for (int i = 0; i < 500; i++)
                    {
                        coins.Value = 1000 + i;
                        w.store.EndFrame();
                    }
                });
            }
            using var again = NewWorld(storage);
            // The last measured frame wrote 1000 + 499 = 1499. No Flush follows the loop, so this
            // value reaches storage only if disposing the world writes the newest snapshot.
            Assert.Equal(1499f, again.store.Float("coins", 0f).Value);
        }
    }
}
