using System.Numerics;
using Coinkeep.Game.Guards;

namespace Coinkeep.Bench.Campaign;

/// <summary>A guard spot as the bot sees it: where it is, its build component, and its four towers (one shows once built).</summary>
public sealed class GuardSpotView
{
    public readonly int number;
    public readonly Vector2 position;
    public readonly BuilderGuards builder;
    private readonly GuardTower[] towers;

    public GuardSpotView(int number, Vector2 position, BuilderGuards builder)
    {
        this.number = number;
        this.position = position;
        this.builder = builder;
        towers = new[]
        {
            builder.simpleGuard.GetComponent<GuardTower>()!, builder.frostGuard.GetComponent<GuardTower>()!,
            builder.splashGuard.GetComponent<GuardTower>()!, builder.superGuard.GetComponent<GuardTower>()!,
        };
    }

    public GuardTower Tower(TowerKind kind) => towers[(int)kind];

    /// <summary>The tower standing here, if one was built.</summary>
    public GuardTower? standing
    {
        get
        {
            foreach (var t in towers)
                if (t.gameObject.activeInHierarchy) return t;
            return null;
        }
    }

    /// <summary>The spot shows (level 1's only spot stays hidden until its lesson points at it) and is still empty.</summary>
    public bool open => builder.gameObject.activeInHierarchy;
}
