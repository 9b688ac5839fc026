using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Thieves;

/// <summary>The thieves of the wave that comes next, counted by the family their kind's row names, for the wave panel's preview.</summary>
public sealed class WavePreview
{
    public static readonly int Families = Enum.GetValues<ThiefFamily>().Length;
    /// <summary>The preview's icon of each family, in the order of <see cref="ThiefFamily"/>.</summary>
    public static readonly string[] FamilyIcons = ["thief", "thief-fast", "thief-big", "thief-boss"];

    /// <summary>Thieves of each family in the coming wave, indexed by <see cref="ThiefFamily"/>.</summary>
    public readonly int[] counts = new int[Families];

    /// <summary>The coming wave's index in the level's list, or -1 when no wave is to come.</summary>
    public int waveIndex { get; private set; } = -1;

    public bool isBossWave => counts[(int)ThiefFamily.Boss] > 0;

    /// <summary>Whether <paramref name="wave"/> brings a boss.</summary>
    public static bool HasBoss(Wave wave, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        for (int i = 0; i < wave.enemies.Length; i++)
            if (kinds.TryGetValue(wave.enemies[i], out var kind) && kind.isBoss) return true;
        return false;
    }

    /// <summary>Counts wave <paramref name="index"/> of <paramref name="waves"/>; an index past the list clears the preview.</summary>
    public void Read(Wave[] waves, int index, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        Array.Clear(counts);
        if (index < 0 || index >= waves.Length)
        {
            waveIndex = -1;
            return;
        }
        waveIndex = index;
        var enemies = waves[index].enemies;
        for (int i = 0; i < enemies.Length; i++)
            if (kinds.TryGetValue(enemies[i], out var kind)) counts[(int)kind.family]++;
    }
}
