/*
 * Checks the rule that makes endless waves out of a level's own, first as plain values and then in
 * a played run. EndlessWaves.Wave gives a wave and a health scale for any wave number, and the
 * spawner's thieves must carry that scale. The played run skips ahead to wave 6, then leaves and
 * looks up the furthest wave in the save.
 */
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>An endless run's waves keep coming after the level's own, each stronger; the furthest wave reached is kept.</summary>
public sealed class EndlessTests
{
    private static readonly LevelDesign Level2 = GameContent.Shipped.Level(2);

    /// <summary>Level 2 has four waves: Simple x4; Simple x6; Simple x4 + Fast x2; Simple x5 + Fast x3.</summary>
    [Theory]
    [InlineData(3, 6, "Fast_var1", 1.0)]
    [InlineData(5, 4, "Simple", 1.15)]
    [InlineData(6, 7, "Simple", 1.3225)]
    [InlineData(7, 7, "Fast_var1", 1.520875)]
    [InlineData(8, 10, "Fast_var1", 1.74900625)]
    [InlineData(13, 8, "Simple", 3.517876)]
    public void EndlessWaveN_SendsTheLevelsWaveAgain_WithMoreThievesAndMoreHealth(int n, int thieves, string last, double health)
    {
        // Waves past the fourth start the level's list again, and health grows by 1.15 for each
        // wave past it. Wave 13 is the first wave again, as (13 - 1) % 4 = 0, with a scale of
        // 1.15^9 = 3.517876; wave 3 is the level's own and keeps 1.
        var (wave, scale) = EndlessWaves.Wave(Level2, n);
        Assert.Equal(thieves, wave.thieves.Length);
        Assert.Equal(Enum.Parse<EnemyTheifType>(last), wave.thieves[^1]);
        Assert.Equal(health, scale, 4);
        Assert.True(wave.timeDelayBetweenWaves <= EndlessWaves.MaxPauseSeconds);
    }

    [Fact]
    public void AnEndlessRun_GoesPastTheLevelsLastWave_WithStrongerThieves_AndKeepsTheFurthestWave()
    {
        using var f = RunPlayer.StrongHero();
        var p = new RunPlayer(f);
        f.Step(1.1f);
        using (f.world.Enter()) Assert.True(p.runs.EnterEndless(2));
        p.Until(() => p.runs.current != null, 10f, "the run did not start");
        Assert.Equal(RunMode.Endless, p.runs.current!.start.mode);
        p.WalkTo(Level2.defencePost);
        var ui = f.game.gameUI;
        p.Until(() =>
        {
            // The condition also acts: it taps the skip button while the game is in play and no
            // block panel is open.
            if (!ui.blockPanel.gameObject.activeSelf && f.game.gameStateManager.CheckStateIsGame()) p.Tap(ui.btnSkipWave);
            return p.Spawner.numberWaveForView >= 6;
        }, 300f, "the sixth wave did not come");
        Assert.False(p.Spawner.lastWaveStarted);
        Assert.Equal("Wave 6/\u221E", ui.wavePanel.numberWaveTxt.text);
        // The sum is what waves 1 to 5 send, 28 thieves, so the 29th belongs to the sixth.
        p.Until(() => p.Spawner.enemies.Count > 4 + 6 + 6 + 8 + 4, 30f, "the sixth wave sent no thief");
        var sixth = p.Spawner.enemies[^1];
        var simple = Level2.thieves.Single(t => t.type == EnemyTheifType.Simple);
        // Wave 6 is two past the level's four, hence two factors of growth.
        Assert.Equal(simple.healthMax * EndlessWaves.GrowthPerWave * EndlessWaves.GrowthPerWave, sixth.healthMax, 3);

        p.Tap(ui.btnHome);
        Assert.Equal(RunEnd.Left, p.runs.last!.outcome!.Value.end);
        // Leaving is enough to keep the wave reached; an endless run needs no win.
        Assert.Equal(6, f.game.save.runs.EndlessBest(2));
    }
}
