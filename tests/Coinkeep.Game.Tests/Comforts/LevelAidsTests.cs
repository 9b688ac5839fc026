using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>The next-wave preview's counting.</summary>
public sealed class LevelAidsTests
{
    private static int[] FamilyCounts(Wave wave)
    {
        var counts = new int[WavePreview.Families];
        foreach (var t in wave.enemies) counts[WavePreview.FamilyOf(t)]++;
        return counts;
    }

    [Fact]
    public void ThePreview_MarksABossWave()
    {
        var preview = new WavePreview();
        preview.Read([new Wave { enemies = [EnemyTheifType.Simple, EnemyTheifType.Boss_2, EnemyTheifType.Fast_var3, EnemyTheifType.Big_var1, EnemyTheifType.Simple] }], 0);
        Assert.Equal(new[] { 2, 1, 1, 1 }, preview.counts);
        Assert.True(preview.isBossWave);
    }

}
