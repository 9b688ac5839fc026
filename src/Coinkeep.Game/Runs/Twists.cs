using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Runs;

/// <summary>The twists of the daily challenge, one row each; a new twist is one more row.</summary>
public static class Twists
{
    /// <summary>How much faster thieves walk under "Thieves 30 % faster".</summary>
    public const float FastThiefFactor = 1.3f;

    public static readonly Twist[] All =
    [
        new("no-frost", "No frost towers", Same, TowerKind.Frost),
        new("fast-thieves", "Thieves 30 % faster", (d, _) => d with { thieves = Array.ConvertAll(d.thieves, Faster) }),
        new("one-spot", "One tower spot only", (d, _) => d with { guardSpots = d.guardSpots[..Math.Min(1, d.guardSpots.Length)] }),
        new("no-coins", "Start with no coins", (d, _) => d with { startCoins = 0f }),
        new("big-thieves", "Big thieves only", BigOnly),
    ];

    /// <summary>The twist of <paramref name="id"/>, or null for none (an empty id) and for an id no row has.</summary>
    public static Twist? Find(string id)
    {
        foreach (var t in All)
            if (t.id == id) return t;
        return null;
    }

    /// <summary>The level as a run with twist <paramref name="id"/> plays it (unchanged without one).</summary>
    public static LevelDesign Apply(string id, LevelDesign design, GameContent content) =>
        Find(id) is { } twist ? twist.shape(design, content) : design;

    private static LevelDesign Same(LevelDesign d, GameContent content) => d;

    private static ThiefDesign Faster(ThiefDesign t) => t with { kind = t.kind with { speedRun = t.kind.speedRun * FastThiefFactor } };

    /// <summary>The kind every thief but the bosses becomes under "Big thieves only".</summary>
    public const EnemyTheifType BigKind = EnemyTheifType.Big_var1;

    /// <summary>
    /// Every wave sends half as many thieves (at least one), all big, bosses kept; a level without big thieves gets the
    /// kind at the level's own health scale, with three times its largest sack and four times its best loot.
    /// </summary>
    private static LevelDesign BigOnly(LevelDesign d, GameContent content)
    {
        var thieves = d.thieves;
        if (Array.FindIndex(thieves, t => t.type == BigKind) < 0)
        {
            var first = thieves[0];
            double scale = first.kind.health > 0 ? first.healthMax / first.kind.health : 1.0;
            int sack = 0;
            float loot = 0f;
            foreach (var t in thieves)
            {
                sack = Math.Max(sack, t.sackMaxSize);
                loot = MathF.Max(loot, t.valueForOneResourse);
            }
            thieves = [.. thieves, content.thiefKinds[BigKind].InLevel(scale, sack * 3, loot * 4f)];
        }
        var waves = Array.ConvertAll(d.waves, w =>
        {
            var kept = new List<EnemyTheifType>();
            int big = 0;
            foreach (var type in w.thieves)
            {
                if (content.thiefKinds[type].isBoss) kept.Add(type);
                else big++;
            }
            for (int i = 0; i < (big + 1) / 2; i++) kept.Add(BigKind);
            return w with { thieves = [.. kept] };
        });
        return d with { thieves = thieves, waves = waves };
    }
}
