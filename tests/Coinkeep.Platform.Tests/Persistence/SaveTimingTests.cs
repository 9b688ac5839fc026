using System.Text;

namespace Coinkeep.Platform.Tests.Persistence;

/// <summary>How often the save goes to the disk: about once a second while values change, at once when asked, and whole on close.</summary>
public class SaveTimingTests
{
    /// <summary>A storage in memory that counts the saves written to it.</summary>
    private sealed class CountingStorage : IStorage
    {
        public readonly MemoryStorage inner = new();
        public int writes;
        public string location => inner.location;
        public bool Exists(string name) => inner.Exists(name);
        public bool IsFolder(string name) => inner.IsFolder(name);
        public byte[] Read(string name) => inner.Read(name);
        public void WriteDurable(string name, ReadOnlySpan<byte> bytes)
        {
            Interlocked.Increment(ref writes);
            inner.WriteDurable(name, bytes);
        }
        public void Replace(string source, string destination, string backup) => inner.Replace(source, destination, backup);
        public void Move(string source, string destination) => inner.Move(source, destination);
        public void Delete(string name) => inner.Delete(name);
        public string Saved => Encoding.UTF8.GetString(inner.GetBytes("save.json")!);
    }

    [Fact]
    public void ValuesChangingEveryFrame_AreWrittenAboutOnceASecond_AndTheLastOnClose()
    {
        var storage = new CountingStorage();
        using (var w = new World(new WorldOptions { storage = storage }))
        {
            var coins = w.store.Int("coins", 0);
            for (int frame = 1; frame <= 300; frame++) // five seconds at 60 frames a second
            {
                coins.Value = frame;
                w.Step(1f / 60f);
                w.store.WaitForWriter();
            }
            Assert.InRange(storage.writes, 5, 6);
            // What a crash now would leave: at most a second behind.
            int saved = int.Parse(System.Text.RegularExpressions.Regex.Match(storage.Saved, "\"value\":(\\d+)").Groups[1].Value);
            Assert.InRange(saved, 300 - 60, 300);
        }
        Assert.Contains("\"value\":300", storage.Saved);
    }

    [Fact]
    public void ASaveAskedForNow_IsHandedToTheWriterAtTheEndOfThatFrame()
    {
        var storage = new CountingStorage();
        using var w = new World(new WorldOptions { storage = storage });
        var level = w.store.Int("level", 1);
        level.Value = 2;
        w.Step(1f / 60f);
        level.Value = 3;
        w.Step(1f / 60f);
        w.store.WaitForWriter();
        Assert.Contains("\"value\":2", storage.Saved);

        w.store.SaveNow();
        w.Step(1f / 60f);
        w.store.WaitForWriter();

        Assert.Contains("\"value\":3", storage.Saved);
        Assert.Equal(2, storage.writes);
    }
}
