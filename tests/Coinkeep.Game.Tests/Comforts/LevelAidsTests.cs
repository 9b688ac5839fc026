/*
 * Compares the next-wave preview with the waves it announces. In a running level the expected
 * numbers come from each wave's enemy list through FamilyCounts, and the seen ones from the panel
 * through Shown, before each wave is skipped to. A boss wave is checked on WavePreview alone, with
 * a wave made by hand.
 */
using Coinkeep.Game.Content;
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
        // The family's number is the index, in the same order as the panel's slots, so the two
        // arrays can be compared directly.
        var counts = new int[WavePreview.Families];
        foreach (var t in wave.enemies) counts[(int)GameContent.Shipped.thiefKinds[t].family]++;
        return counts;
    }

    /// <summary>The preview's slots as the player sees them: the count shown per family, 0 for a hidden slot.</summary>
    private static int[] Shown(WavePanel panel)
    {
        // A hidden slot counts as 0 whatever text it still holds; a visible "x3" is read as 3.
        var shown = new int[WavePreview.Families];
        for (int i = 0; i < shown.Length; i++)
            shown[i] = panel.previewSlots[i].activeInHierarchy ? int.Parse(panel.previewCounts[i].text.TrimStart('x')) : 0;
        return shown;
    }

    [Fact]
    public void ThePreview_ShowsEachComingWavesKindsAndCounts_AndNothingAfterTheLast()
    {
        using var f = InLevel(3);
        var spawner = Spawner(f);
        var panel = f.game.gameUI.wavePanel;
        Assert.True(spawner.waves.Length >= 3);
        for (int w = 0; w < spawner.waves.Length; w++)
        {
            Assert.True(panel.previewRoot!.activeInHierarchy, $"no preview before wave {w + 1}");
            Assert.Equal(FamilyCounts(spawner.waves[w]), Shown(panel));
            Assert.False(panel.previewBoss!.activeInHierarchy);
            SkipToWave(f, w + 1);
        }
        Assert.False(panel.previewRoot!.activeInHierarchy);
        f.AssertNoFailures();
    }

    [Fact]
    public void ThePreview_MarksABossWave()
    {
        var preview = new WavePreview();
        preview.Read([new Wave { enemies = [EnemyTheifType.Simple, EnemyTheifType.Boss_2, EnemyTheifType.Fast_var3, EnemyTheifType.Big_var1, EnemyTheifType.Simple] }],
            0, GameContent.Shipped.thiefKinds);
        // Variants count with their family: the two Simple make the 2, and Boss_2, Fast_var3 and
        // Big_var1 make 1 each.
        Assert.Equal(new[] { 2, 1, 1, 1 }, preview.counts);
        Assert.True(preview.isBossWave);
    }

}
