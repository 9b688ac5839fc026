using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>
/// Everything the game knows about one kind of guard tower, its row of the tower table: its name and colour (its cards,
/// its range disc, its archer's clothes), how it is built (platform, the archer's hat and weapon), its shot (the
/// animation event that releases it, the shooter's start that gives the projectile its kind, the projectile pool),
/// its stats and prices by level, what it shoots at and how fast its archer turns, and the tower component it adds.
/// The towers, the guard spots, the build panel and the range rings read the row.
/// </summary>
public sealed class TowerKindRow
{
    public required TowerKind kind { get; init; }
    public required string name { get; init; }
    public required Color colour { get; init; }

    public required Action<Transform> platform { get; init; }
    /// <summary>The archer's hat, given the darker shade of the kind's colour.</summary>
    public required Action<Transform, Color> hat { get; init; }
    public required Action<Transform> weapon { get; init; }

    /// <summary>The shooting clip's event at the moment of release.</summary>
    public required string shotEvent { get; init; }
    /// <summary>The shooter's start that sends one projectile of the kind (plain, frost, splash or super) at the target.</summary>
    public required Func<GuardAttack, Action> shot { get; init; }
    /// <summary>Builds the tower's own projectile pool under its root.</summary>
    public required Func<Transform, PoolBullet> pool { get; init; }

    public required Func<int, float> damage { get; init; }
    public required Func<int, float> reach { get; init; }
    public required Func<int, float> attackSpeed { get; init; }
    public required Func<int, CostDictionary> upgradeCost { get; init; }
    public required Func<CostDictionary> buildCost { get; init; }

    /// <summary>What the kind's shot does besides its damage, as its cards name it ("Slow", "Blast"); null for none.</summary>
    public string? effectName { get; init; }
    /// <summary>That effect's size by level: a share of the thief's speed taken, or a blast's radius in units.</summary>
    public Func<int, float>? effect { get; init; }
    /// <summary>Whether the effect is a share, shown in per cent.</summary>
    public bool effectIsShare { get; init; }

    /// <summary>Whether the tower also shoots stationary enemies (cage guards, the dummy) and not only thieves.</summary>
    public bool shootsStationary { get; init; } = true;
    /// <summary>Spherical interpolation factor per second of the archer's turn; 0 turns it at once.</summary>
    public float turnSpeed { get; init; } = 10f;

    /// <summary>Adds the kind's tower component to the tower's root with its upgrade panel; true for a village tower.</summary>
    public required Func<GameObject, StatPanel, bool, GuardTower> component { get; init; }

    public bool Targets(string tag) => tag == Tags.EnemyTheif || (shootsStationary && tag == Tags.Enemy);
}
