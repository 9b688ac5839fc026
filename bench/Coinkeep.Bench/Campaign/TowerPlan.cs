using Coinkeep.Game.Guards;
using System.Globalization;
using Coinkeep.Game.Rules;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// The purchases a player means to make in a level, in order, written as words: <c>si@1</c> builds a simple tower on
/// spot 1, <c>si@1&gt;4</c> upgrades it one level at a time up to level 4, <c>mill:w</c> builds a wood mill (<c>s</c>
/// stone, <c>c</c> coins) on the first free mill spot of that resource. Kinds are <c>si</c>, <c>fr</c>, <c>sp</c>, <c>su</c>.
/// </summary>
public sealed class TowerPlan
{
    public readonly IReadOnlyList<PlanStep> steps;

    private TowerPlan(List<PlanStep> steps) => this.steps = steps;

    public static readonly TowerPlan None = new(new List<PlanStep>());

    public static TowerPlan Parse(string text)
    {
        var steps = new List<PlanStep>();
        var levels = new Dictionary<int, (TowerKind kind, int level)>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.StartsWith("mill:", StringComparison.Ordinal))
            {
                steps.Add(new PlanStep(PlanAction.Mill, 0, TowerKind.Simple, 0, MillType(word[5..])));
                continue;
            }
            int at = word.IndexOf('@', StringComparison.Ordinal);
            if (at != 2) throw new FormatException($"tower plan: '{word}' is not kind@spot, kind@spot>level or mill:type");
            var kind = Kind(word[..2]);
            int up = word.IndexOf('>', StringComparison.Ordinal);
            int spot = int.Parse(up < 0 ? word[3..] : word[3..up], CultureInfo.InvariantCulture);
            if (up < 0)
            {
                if (levels.ContainsKey(spot)) throw new FormatException($"tower plan: spot {spot} is built twice");
                levels[spot] = (kind, 1);
                steps.Add(new PlanStep(PlanAction.Build, spot, kind, 1, ResourceType.Wood));
                continue;
            }
            if (!levels.TryGetValue(spot, out var standing) || standing.kind != kind)
                throw new FormatException($"tower plan: '{word}' upgrades a tower the plan has not built");
            int target = int.Parse(word[(up + 1)..], CultureInfo.InvariantCulture);
            for (int l = standing.level + 1; l <= target; l++)
                steps.Add(new PlanStep(PlanAction.Upgrade, spot, kind, l, ResourceType.Wood));
            levels[spot] = (kind, Math.Max(standing.level, target));
        }
        return new TowerPlan(steps);
    }

    /// <summary>The same plan without the upgrades past <paramref name="maxLevel"/>.</summary>
    public TowerPlan CappedAt(int maxLevel)
    {
        var kept = new List<PlanStep>();
        foreach (var s in steps)
            if (s.action != PlanAction.Upgrade || s.level <= maxLevel) kept.Add(s);
        return new TowerPlan(kept);
    }

    /// <summary>All the wood the plan costs.</summary>
    public float totalWood
    {
        get
        {
            float sum = 0f;
            foreach (var s in steps) sum += s.woodPrice;
            return sum;
        }
    }

    public override string ToString() => string.Join(' ', steps);

    internal static string Code(TowerKind kind) => kind switch
    {
        TowerKind.Simple => "si",
        TowerKind.Frost => "fr",
        TowerKind.Splash => "sp",
        _ => "su",
    };

    private static TowerKind Kind(string code) => code switch
    {
        "si" => TowerKind.Simple,
        "fr" => TowerKind.Frost,
        "sp" => TowerKind.Splash,
        "su" => TowerKind.Super,
        _ => throw new FormatException($"tower plan: unknown tower kind '{code}'"),
    };

    private static ResourceType MillType(string code) => code switch
    {
        "w" => ResourceType.Wood,
        "s" => ResourceType.Stone,
        "c" => ResourceType.Coins,
        _ => throw new FormatException($"tower plan: unknown mill type '{code}'"),
    };
}
