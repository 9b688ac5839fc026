using System.Globalization;

namespace Coinkeep.Bench;

/// <summary>
/// The command line of the load bench alone: <c>--battle-load [LOADS]</c> runs only the level-15 battle at the loads
/// listed (comma-separated, default 1,10,50,100); <c>--window FROM,TO</c> measures other seconds of the fight;
/// <c>--trace</c> prints the thieves on the road every 5 s and each steady frame that allocates; <c>--shuffled</c> makes
/// each copy of a kind drawn at random from the level's, so that the kinds come in another order than the waves send them.
/// </summary>
public static class BattleLoadOptions
{
    public static readonly int[] Curve = { 1, 10, 50, 100 };
    /// <summary>The loads the whole bench runs after its other scenes.</summary>
    public static readonly int[] QuickCurve = { 1, 2, 5, 10 };

    public static int Run(string[] args)
    {
        int[] loads = Curve;
        string? listed = ValueAfter(args, "--battle-load");
        if (listed != null && !TryParseList(listed, out loads, 1))
            return Fail($"--battle-load: not a list of loads: {listed}");
        float from = BattleLoadScene.DefaultFromSeconds, to = BattleLoadScene.DefaultToSeconds;
        string? window = ValueAfter(args, "--window");
        if (window != null)
        {
            var parts = window.Split(',');
            if (parts.Length != 2 || !float.TryParse(parts[0], CultureInfo.InvariantCulture, out from)
                || !float.TryParse(parts[1], CultureInfo.InvariantCulture, out to) || from < 0f || to <= from)
                return Fail($"--window: not FROM,TO seconds: {window}");
        }
        BattleLoadScene.Run(loads, from, to, args.Contains("--trace"), args.Contains("--shuffled"));
        return 0;
    }

    private static string? ValueAfter(string[] args, string option)
    {
        int at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length && !args[at + 1].StartsWith("--", StringComparison.Ordinal) ? args[at + 1] : null;
    }

    private static bool TryParseList(string text, out int[] values, int min)
    {
        var parts = text.Split(',');
        values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out values[i]) || values[i] < min) return false;
        return true;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
