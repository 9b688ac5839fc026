namespace Coinkeep.Game.Guards;

/// <summary>
/// The numbers a tower's cards show for one level and the next, worked out from the kind's row as the tower itself
/// uses it: the damage per second on one thief (a shot's damage times the shots its archer looses a second), the
/// reach, and the size of the kind's extra effect (a frost shot's slow, a splash shell's blast), 0 for a kind without one.
/// </summary>
public readonly record struct TowerReadout(
    TowerKind kind, int level,
    float damagePerSecond, float nextDamagePerSecond,
    float reach, float nextReach,
    float effect, float nextEffect)
{
    public static TowerReadout Of(TowerKindRow row, int level) => new(
        row.kind, level,
        DamagePerSecond(row, level), DamagePerSecond(row, level + 1),
        row.reach(level), row.reach(level + 1),
        row.effect?.Invoke(level) ?? 0f, row.effect?.Invoke(level + 1) ?? 0f);

    /// <summary>One shot per loop of the shooting clip, whose speed is the level's attack speed.</summary>
    public static float DamagePerSecond(TowerKindRow row, int level) =>
        row.damage(level) * row.attackSpeed(level) / GuardTower.ShotLoopSeconds;
}
