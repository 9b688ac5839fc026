using System.Diagnostics;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// A tiny tmpfs mounted for one test (read-only, or filled to the last byte), where the test process may mount
/// one (root on Linux); <see cref="TryMount"/> says when it cannot, and the test falls back to a stand-in storage.
/// </summary>
internal sealed class TinyTmpfs : IDisposable
{
    public string path { get; }

    private TinyTmpfs(string path) => this.path = path;

    /// <param name="prepare">Fills the fresh mount (a save and its backup) before it is made read-only or full.</param>
    public static TinyTmpfs? TryMount(bool readOnly, Action<string> prepare, out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) { why = "tmpfs exists only on Linux"; return null; }
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-tmpfs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        if (!Run("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", dir], out why))
        {
            Directory.Delete(dir);
            return null;
        }
        var mount = new TinyTmpfs(dir);
        prepare(dir);
        if (readOnly) Run("mount", ["-o", "remount,ro", dir], out why);
        else
        {
            // Fill every block: the next write of any size fails with "no space left".
            try
            {
                using var filler = new FileStream(Path.Combine(dir, "filler"), FileMode.Create);
                var block = new byte[4096];
                while (true) filler.Write(block);
            }
            catch (IOException) { }
        }
        return mount;
    }

    private static bool Run(string program, string[] args, out string why)
    {
        why = "";
        try
        {
            var psi = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode == 0) return true;
            why = $"{program} failed: {err.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e) { why = $"{program} cannot run: {e.Message}"; }
        return false;
    }

    public void Dispose()
    {
        Run("umount", ["-l", path], out _);
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
