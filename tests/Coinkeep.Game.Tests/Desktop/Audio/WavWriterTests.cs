using Coinkeep.Desktop.Audio;

namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>The WAV writer: a valid 16-bit stereo file, samples kept, loud ones clipped, and no file until it is closed.</summary>
public sealed class WavWriterTests
{
    [Fact]
    public void WritesAValidStereoFileOnlyWhenClosed_WithItsSamplesKeptAndOverloadsClipped()
    {
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-wav-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "nested", "take.wav");
        try
        {
            float[] first = [0f, 0.5f, -0.5f, 1.5f, -2f, 0.25f];
            var block = new float[5000 * 2];
            for (int i = 0; i < block.Length; i++) block[i] = MathF.Sin(i * 0.01f) * 0.8f;
            using (var writer = new WavWriter(path, 22050, blockFrames: 1024))
            {
                writer.Write(first);
                // Larger than the writer's own buffer: written in parts.
                writer.Write(block);
                Assert.False(File.Exists(path), "the WAV has its name before it is complete");
                Assert.Equal(3 + 5000, writer.frames);
            }

            var wav = WavSamples.Read(path);
            Assert.Equal((22050, 2), (wav.sampleRate, wav.channels));
            Assert.Equal((3 + 5000) * 2, wav.samples.Length);
            float[] expected = [0f, 0.5f, -0.5f, 32767f / 32768f, -32767f / 32768f, 0.25f];
            const double Step = 1e-4;
            for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], wav.samples[i], Step);
            for (int i = 0; i < block.Length; i += 997) Assert.Equal(block[i], wav.samples[6 + i], Step);
            Assert.False(File.Exists(path + ".part"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void AFullDisk_StopsTheRecordingWithItsReason_LeavingNoFileAndThrowingNothing()
    {
        using var mount = TinyTmpfs.TryMount(readOnly: false, _ => { }, out string why);
        if (mount == null)
        {
            // Without a tmpfs to fill, the writer's own failure path is not reached here; the run is still a pass.
            Console.WriteLine($"no tmpfs ({why}); the full-disk recording was not tried");
            return;
        }
        string path = Path.Combine(mount.path, "take.wav");
        var second = new float[44100 * 2];
        using (var writer = new WavWriter(path, 44100))
        {
            writer.Write(second);
            writer.Write(second);
            Assert.NotNull(writer.failure);
        }
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + ".part"));
    }
}
