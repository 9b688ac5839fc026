using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Thieves;

/// <summary>The thieves of the wave that comes next, counted by family (plain, fast, big, boss), for the wave panel's preview.</summary>
public sealed class WavePreview
{
    public const int Families = 4;
    /// <summary>The family of the bosses, last in the counts.</summary>
    public const int BossFamily = 3;
    public static readonly string[] FamilyIcons = ["thief", "thief-fast", "thief-big", "thief-boss"];

    /// <summary>Thieves of each family in the coming wave, indexed as <see cref="FamilyOf"/> counts.</summary>
    public readonly int[] counts = new int[Families];

    /// <summary>The coming wave's index in the level's list, or -1 when no wave is to come.</summary>
    public int waveIndex { get; private set; } = -1;

    public bool isBossWave => counts[BossFamily] > 0;

    /// <summary>Whether <paramref name="wave"/> brings a boss.</summary>
    public static bool HasBoss(Wave wave)
    {
        for (int i = 0; i < wave.enemies.Length; i++)
            if (FamilyOf(wave.enemies[i]) == BossFamily) return true;
        return false;
    }

    public static int FamilyOf(EnemyTheifType type) => type switch
    {
        EnemyTheifType.Fast_var1 or EnemyTheifType.Fast_var2 or EnemyTheifType.Fast_var3 => 1,
        EnemyTheifType.Big_var1 or EnemyTheifType.Big_var2 or EnemyTheifType.Big_var3 or EnemyTheifType.Big_var4 => 2,
        EnemyTheifType.Boss_1 or EnemyTheifType.Boss_2 or EnemyTheifType.Boss_3 => BossFamily,
        _ => 0,
    };

    /// <summary>Counts wave <paramref name="index"/> of <paramref name="waves"/>; an index past the list clears the preview.</summary>
    public void Read(Wave[] waves, int index)
    {
        Array.Clear(counts);
        if (index < 0 || index >= waves.Length)
        {
            waveIndex = -1;
            return;
        }
        waveIndex = index;
        var enemies = waves[index].enemies;
        for (int i = 0; i < enemies.Length; i++) counts[FamilyOf(enemies[i])]++;
    }
}
