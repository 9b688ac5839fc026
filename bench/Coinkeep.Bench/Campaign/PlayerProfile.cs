namespace Coinkeep.Bench.Campaign;

/// <summary>A kind of player the campaign bot plays: a name for the report and where that player stands before each level.</summary>
public sealed record PlayerProfile(string name, string description, IReadOnlyList<LevelStart> levels)
{
    public LevelStart? Before(int level)
    {
        foreach (var start in levels)
            if (start.level == level) return start;
        return null;
    }
}
