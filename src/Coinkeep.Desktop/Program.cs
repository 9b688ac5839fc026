using Coinkeep.Game.Content;

namespace Coinkeep.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The content files beside the game are read once, before anything else needs a level or the village.
        try
        {
            _ = GameContent.Shipped;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"coinkeep: {e.Message}");
            return 4;
        }
        var options = Options.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"coinkeep: {error} (see coinkeep --help)");
            return 1;
        }
        if (options.help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (options.version)
        {
            Console.WriteLine(AppVersion.Line);
            return 0;
        }
        // A run is checked without a window or a save folder: in a fresh game of its own, in memory.
        if (options.verify != null) return RunCommands.Verify(options.verify, GameContent.Shipped, Console.Out, Console.Error);
        if (options.writeIcon != null)
        {
            if (WindowIcon.WritePng(options.writeIcon)) return 0;
            Console.Error.WriteLine($"coinkeep: could not write the icon {options.writeIcon}");
            return 3;
        }
        if (!options.headless && !DisplayGuard.CanOpenDisplay(out string reason))
        {
            Console.Error.WriteLine($"coinkeep: cannot open a window: {reason}");
            return 2;
        }
        return options.bench && options.replay == null ? new BenchMode(options).Run() : new DesktopApp(options).Run();
    }
}
