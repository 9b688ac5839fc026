/*
 * Plays parts of the game through GameFixture and checks the play statistics that live in its
 * save, and the level list and statistics screen that show them. The first test goes the whole
 * way: it builds, gathers and wins level 1, notes the figures as one line of text, restarts the
 * game and expects the same line from the loaded save. The others write figures straight into the
 * statistics or edit the saved JSON, then read back the values, cards and bars. Direct calls on a
 * running game are made inside world.Enter(), while screens are read only after a frame or more
 * has run.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Content;
using Coinkeep.Game.Statistics;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>The statistics kept in the save: counted through a level, kept over a restart, shown on the level list.</summary>
public sealed class StatisticsTests
{
    private static readonly LevelDesign Level1 = GameContent.Shipped.Level(1);

    /// <summary>
    /// Puts the figures in one line, so that a single string comparison covers them and a failure
    /// shows which one differs. The invariant culture keeps decimals the same on each machine. For
    /// level 1 it writes wins and best coins, so one win with 12 coins ends in "level1 1/12".
    /// </summary>
    private static string Figures(PlayStatistics s) => string.Create(CultureInfo.InvariantCulture,
        $"won {s.levelsWon.Value} stopped {s.thievesStopped.Value} escaped {s.thievesEscaped.Value} lost {s.coinsLost.Value} " +
        $"wood {s.Gathered(ResourceType.Wood)} stone {s.Gathered(ResourceType.Stone)} coins {s.Gathered(ResourceType.Coins)} " +
        $"towers {s.towersBuilt.Value} seconds {s.playSeconds.Value} level1 {s.LevelWins(1)}/{s.LevelBestCoins(1)}");

    [Fact]
    public void APlayedLevel_IsCounted_KeptOverARestart_AndItsBestShownOnTheLevelList()
    {
        var storage = new MemoryStorage();
        var f = WaveBattleTests.InLevel(1, save => save.maxCompletedLvl.Value = 1);
        string figures;
        try
        {
            var stats = f.game.save.statistics;
            var spawner = Assert.Single(f.Components<SpawnerEnemy>());
            // The tower is paid for with wood handed to the player here, so gathering plays no
            // part in the build. The hero must stand on the guard spot before E is pressed.
            using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 5f);
            f.PlaceHero(GameFixture.Ground(Level1.guardSpots[0]));
            f.Frames(2);
            TapKey(f, Key.E);
            Assert.Equal(1, stats.towersBuilt.Value);

            // The hero chops a tree, then defends the base with the tower.
            var trees = Level1.sources.First(g => g.type == ResourceType.Wood);
            var tree = f.SourceAt(trees.positions[0]);
            // The hero stands 1.2 units beside the tree, not inside it, and chops until isCanCut
            // turns false, for at most 12 seconds.
            f.PlaceHero(GameFixture.Ground(trees.positions[0]) + new System.Numerics.Vector3(1.2f, 0f, 0f));
            WaveBattleTests.StepUntil(f, () => !tree.isCanCut, 12f, "the tree was not cut down");
            f.Step(1.5f);
            f.PlaceHero(GameFixture.Ground(Level1.defencePost));
            WaveBattleTests.StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
            SkipToWave(f, 2);
            SkipToWave(f, 3);
            float keptCoins = 0f, heldWood = 0f;
            WaveBattleTests.StepUntil(f, () =>
            {
                // Both amounts are sampled on each poll before the state is checked, so they hold
                // what the hero had at the poll that saw the level end. Reading them only after
                // the wait would depend on what the end of the level does to them.
                keptCoins = f.Temporary(ResourceType.Coins);
                heldWood = f.Temporary(ResourceType.Wood);
                return !f.game.gameStateManager.CheckStateIsGame();
            }, 180f, "the level was not won");

            // A thief that left through the exit still has its health.
            int escaped = spawner.enemies.Count(t => t.currentHealth > 0f);
            Assert.Equal((1, 1, keptCoins), (stats.levelsWon.Value, stats.LevelWins(1), stats.LevelBestCoins(1)));
            Assert.True(keptCoins > 0f);
            Assert.Equal((spawner.allCountEnemy - escaped, escaped), (stats.thievesStopped.Value, stats.thievesEscaped.Value));
            // The test's own 5 wood paid for the tower: all the wood held at the end was gathered.
            Assert.True(heldWood > 0f);
            Assert.Equal(heldWood, stats.Gathered(ResourceType.Wood));
            // Play time is written with the win; the frames after it are not written yet.
            float played = f.world.time.time;
            // The saved time may lag the world clock by up to a second, and may lead it only by
            // rounding.
            Assert.InRange(stats.playSeconds.Value, played - 1f, played + 0.01f);
            figures = Figures(stats);
        }
        finally
        {
            // The variable is replaced by the restarted game, so the checks below read statistics
            // that came through the save and not the objects the level was played with.
            f = f.Restart();
        }
        using (f)
        {
            Assert.Equal(figures, Figures(f.game.save.statistics));
            f.Step(1.1f);
            f.game.ShowLevelList();
            f.Frames(1);
            var best = f.LevelButton(1).bestTxt!;
            Assert.True(best.gameObject.activeInHierarchy);
            // The best run's coins, and its time once runs are kept.
            Assert.StartsWith("BEST " + BigNumber.GetStringNumber(f.game.save.statistics.LevelBestCoins(1)) + " \u00B7 ", best.text);
            // Level 2 was never won, so its button must hide the text and not show a best of zero.
            Assert.False(f.LevelButton(2).bestTxt!.gameObject.activeInHierarchy);
            f.AssertNoFailures();
        }
    }

    [Fact]
    public void ALaterWinWithFewerCoins_CountsTheWin_AndKeepsTheBest()
    {
        using var f = GameFixture.Start();
        var stats = f.game.save.statistics;
        using (f.world.Enter())
        {
            // Two wins of level 4 with 120 and then 30 coins leave 2 wins and a best of 120. The
            // win of level 99, a number outside the levels, still raises the total to 3 but keeps
            // no wins or best of its own.
            stats.LevelWon(4, 120f);
            stats.LevelWon(4, 30f);
            stats.LevelWon(99, 10f);
        }
        Assert.Equal((3, 2, 120f), (stats.levelsWon.Value, stats.LevelWins(4), stats.LevelBestCoins(4)));
        Assert.Equal((0, 0f), (stats.LevelWins(99), stats.LevelBestCoins(99)));
    }

    [Fact]
    public void ASaveFromBeforeStatistics_Loads_WithEveryFigureAtZero_AndTheProgressKept()
    {
        var storage = new MemoryStorage();
        using (var first = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 6;
            save.ResCount(ResourceType.Coins).Value = 300f;
        }, storage: storage))
        {
            // A win is recorded first, so that the save really has statistics to strip. The inner
            // using closes this game before its stored bytes are read and changed.
            using (first.world.Enter()) first.game.save.statistics.LevelWon(5, 80f);
            first.Frames(2);
        }
        // The same save as a game without statistics wrote it: no stats keys at all.
        var save = JsonNode.Parse(storage.GetBytes(PersistentStore.SaveFileName)!)!;
        var values = save["values"]!.AsObject();
        // The keys are copied to a list before removal, because a JsonObject must not change while
        // it is enumerated. The check after it shows that other values are left, so the load is
        // tested on a real save and not an empty one.
        foreach (var key in values.Select(p => p.Key).Where(k => k.StartsWith("stats.", StringComparison.Ordinal)).ToList()) values.Remove(key);
        Assert.NotEmpty(values);
        storage.SetBytes(PersistentStore.SaveFileName, Encoding.UTF8.GetBytes(save.ToJsonString()));
        // The backup could still hold the statistics, so it is cleared too and the edited file is
        // the one under test.
        storage.SetBytes(PersistentStore.BackupFileName, null);

        using var f = GameFixture.Start(storage: storage);
        var stats = f.game.save.statistics;
        Assert.Equal("won 0 stopped 0 escaped 0 lost 0 wood 0 stone 0 coins 0 towers 0 seconds 0 level1 0/0", Figures(stats));
        Assert.Equal((0, 0f), (stats.LevelWins(5), stats.LevelBestCoins(5)));
        Assert.Equal(6, f.game.save.maxCompletedLvl.Value);
        Assert.Equal(300f, f.Permanent(ResourceType.Coins));
        // An absent key has to read as zero quietly: a log entry starting with "save:" would mean
        // that loading had something to report.
        Assert.DoesNotContain(f.world.engineLog.entries, l => l.StartsWith("save:", StringComparison.Ordinal));
        f.AssertNoFailures();
    }

    [Fact]
    public void TheStatisticsScreen_ShowsACardPerLevel_AndBarsThatMeasureTheFiguresAgainstEachOther()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            var s = save.statistics;
            s.LevelWon(1, 12f);
            s.LevelWon(1, 30f);
            s.LevelWon(3, 7f);
            s.thievesStopped.Value = 90;
            s.thievesEscaped.Value = 10;
            s.coinsLost.Value = 25f;
            s.Gather(ResourceType.Wood, 400f);
            s.Gather(ResourceType.Stone, 100f);
            s.Gather(ResourceType.Coins, 75f);
        });
        f.Step(1.1f);
        var view = f.game.pause.statisticsView;
        using (f.world.Enter())
        {
            f.game.pause.Pause();
            view.Open();
        }
        f.Frames(1);

        Assert.Equal(GameContent.Shipped.levelCount, view.levelCards.Length);
        // Sums up a card as number, tick, best and wins. Cards are stored from index 0, so level n
        // is at n - 1. A level not won has an empty wins text, hence the bare slash at the end of
        // "2 plain not won/".
        string Card(int n)
        {
            var c = view.levelCards[n - 1];
            return $"{c.number.text} {(c.doneMark.activeSelf ? "ticked" : "plain")} {c.best.text}/{c.wins.text}";
        }
        Assert.Equal("1 ticked BEST 30/won 2x", Card(1));
        Assert.Equal("2 plain not won/", Card(2));
        Assert.Equal("3 ticked BEST 7/won 1x", Card(3));
        Assert.NotEqual(view.levelCards[0].face.color, view.levelCards[1].face.color);

        Assert.Equal("3", view.levelsWon.text);
        // The text counts wins, two of level 1 and one of level 3, while the bar counts different
        // levels, so it stands at 2 of levelCount.
        Assert.Equal(2f / GameContent.Shipped.levelCount, view.levelsBar.value, 4);
        // With 90 stopped and 10 escaped, the bars are 90/100 and 10/100. The 25 coins lost,
        // beside 75 gathered, fill 25/100.
        Assert.Equal((0.9f, 0.1f), (view.stoppedBar.value, view.escapedBar.value));
        Assert.Equal(25f / 100f, view.lostBar.value, 4);
        // The three resources are measured against the largest, 400 wood: 400/400 is 1, 100/400 is
        // 0.25 and 75/400 is 0.1875.
        Assert.Equal((1f, 0.25f, 0.1875f), (view.woodBar.value, view.stoneBar.value, view.coinsBar.value));
        f.AssertNoFailures();
    }

    /// <summary>
    /// A part larger than the whole is held at 1, as 12 of 10 shows, and a whole of zero gives 0,
    /// so no bar gets the result of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(12f, 10f, 1f)]
    [InlineData(3f, 0f, 0f)]
    public void ABarsShare_IsItsPartOfTheWhole_AndEmptyWithNoWhole(float part, float whole, float share) =>
        Assert.Equal(share, StatisticsView.Share(part, whole));
}
