/*
 * Runs a World's store against saves that cannot be written or read, and checks the files,
 * cannotSave and the lines in engineLog. Two tests set writeFailure on a MemoryStorage so that
 * writes fail, one puts a real folder where save.json belongs, and one starts from damaged save
 * bytes. Where a write is expected, a value is changed and Flush is called before anything is
 * checked.
 */
using System.Text;

namespace Coinkeep.Platform.Tests.Persistence;

/// <summary>A save folder that cannot be written (full, read-only) leaves the game running: it logs once, keeps trying, and keeps the last good save.</summary>
public class UnwritableSaveTests
{
    [Fact]
    public void AFullFolder_KeepsTheLastGoodSave_LogsOnce_AndSavesWhenRoomComesBack()
    {
        var storage = new MemoryStorage { location = "/saves/coinkeep" };
        using var w = new World(new WorldOptions { storage = storage });
        var coins = w.store.Float("coins", 0f);
        coins.Value = 1f;
        w.Step(0.02f);
        coins.Value = 2f;
        w.Step(0.02f);
        w.store.Flush();
        var save = storage.GetBytes("save.json");
        var backup = storage.GetBytes("save.json.bak");

        storage.writeFailure = "No space left on device";
        // The last pass has i = 1499, so coins ends at 3 + 1499 = 1502, the value looked for below
        // once writing works again.
        for (int i = 0; i < 30 * 50; i++) // 30 s of frames, every one changing the save
        {
            coins.Value = 3f + i;
            w.Step(0.02f);
        }
        w.store.Flush();

        Assert.True(w.store.cannotSave);
        // 1500 changed frames must leave a single line, so a failure is logged when it starts and
        // not on each try.
        var line = Assert.Single(w.engineLog.entries);
        Assert.Contains("No space left on device", line);
        Assert.Contains("/saves/coinkeep", line);
        Assert.Equal(save, storage.GetBytes("save.json"));
        Assert.Equal(backup, storage.GetBytes("save.json.bak"));
        Assert.False(storage.Exists("save.json.tmp"));

        // Room again: with nothing changing, the next try within a few seconds writes the newest values.
        storage.writeFailure = null;
        // No value is set from here on, so only the store's own retry can write the file. 6 s is
        // enough for one retry at the pace the next test measures.
        w.StepSeconds(6f);
        w.store.Flush();
        Assert.False(w.store.cannotSave);
        Assert.Contains("\"value\":1502", Encoding.UTF8.GetString(storage.GetBytes("save.json")!));
        Assert.Contains("written again", w.engineLog.entries[^1]);
    }

    [Fact]
    public void WhileTheFolderStaysUnwritable_TheStoreKeepsTryingEveryFewSeconds()
    {
        var storage = new MemoryStorage { location = "/saves/coinkeep", writeFailure = "No space left on device" };
        using var w = new World(new WorldOptions { storage = storage });
        w.store.Int("lvl", 1).Value = 2;
        w.Step(0.02f);
        w.store.Flush();
        // The change to lvl causes the first failure, so it is kept out of the count of retries.
        int afterFirst = storage.failedWrites;

        for (int second = 0; second < 21; second++) // nothing changes
        {
            w.StepSeconds(1f);
            w.store.Flush();
        }

        // Four tries in 21 s fit a gap of about 5 s, near 5, 10, 15 and 20 s. The loop calls Flush
        // 21 times, so a Flush with nothing changed must not force a try of its own.
        Assert.Equal(4, storage.failedWrites - afterFirst);
        Assert.Single(w.engineLog.entries);
    }

    [Fact]
    public void AFolderNamedLikeTheSave_GetsAClearLine_AndTheBackupIsUsed()
    {
        var dir = Path.Combine(Path.GetTempPath(), "coinkeep-folder-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "save.json"));
            File.WriteAllText(Path.Combine(dir, "save.json.bak"), """{"version": 1, "values": {"lvl": {"type": "int", "value": 3}}}""");

            // Declared inside the try block, so the world is disposed before the finally block
            // deletes the folder under it.
            using var w = new World(new WorldOptions { storage = new FileStorage(dir) });

            // 3 can only come from the backup, since the default passed here is 1.
            Assert.Equal(3, w.store.Int("lvl", 1).Value);
            var line = Assert.Single(w.engineLog.entries);
            Assert.Contains("save.json in " + dir + " is a folder, not a file", line);
            Assert.DoesNotContain("missing", line);
            Assert.True(Directory.Exists(Path.Combine(dir, "save.json")));

            // Each try writes the temporary file, which then cannot take the folder's place: it is removed again.
            w.store.Int("lvl", 1).Value = 4;
            w.store.Flush();
            Assert.True(w.store.cannotSave);
            Assert.False(File.Exists(Path.Combine(dir, "save.json.tmp")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void LinesLoggedWhileTheWorldIsBuilt_ReachASinkConnectedAfterwards()
    {
        var storage = new MemoryStorage();
        // Broken JSON makes the world log while it is being constructed, before a sink exists.
        storage.SetBytes("save.json", Encoding.UTF8.GetBytes("{ damaged"));
        using var w = new World(new WorldOptions { storage = storage });
        var received = new List<string>();

        w.engineLog.Connect(received.Add);
        w.engineLog.Log("later");

        Assert.Equal(2, received.Count);
        Assert.Contains("save.json is damaged", received[0]);
        Assert.Equal("later", received[1]);
    }
}
