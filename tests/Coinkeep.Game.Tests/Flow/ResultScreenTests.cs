using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using static Coinkeep.Game.Tests.Scenarios.WaveBattleTests;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// The result screens explain the play from its events: thieves stopped and escaped by family, the coins they took,
/// the coins kept against the level's best, and a line on what to try chosen from what happened.
/// </summary>
public sealed class ResultScreenTests
{
    private static ResultBreakdown Breakdown(GameFixture f, bool win) =>
        (win ? f.game.gameUI.panelWin : f.game.gameUI.panelLose).GetComponentInChildren<ResultBreakdown>()!;

    private static void Kill(GameFixture f, EnemyThief t)
    {
        using (f.world.Enter()) t.GetDamage(t.currentHealth + 1000f);
    }

    [Fact]
    public void ALostLevel_CountsTheStoppedAndTheEscaped_AndEveryCoinTheyTook()
    {
        using var f = InLevel(2);
        BowDown(f);
        var spawner = f.Components<SpawnerEnemy>().Single();
        // The first thief is shot dead once it carries coins: they go back to the base and are stolen again later.
        StepUntil(f, () => spawner.enemies.Count > 0 && spawner.enemies[0].sackCurrenSize > 0f, 120f, "no thief stole");
        Kill(f, spawner.enemies[0]);
        StepUntil(f, () => f.game.gameUI.panelLose.enabled, 300f, "the level was not lost");

        var shown = Breakdown(f, win: false).shown!;
        Assert.False(shown.won);
        Assert.Equal(1, shown.families.Sum(x => x.stopped));
        // Every thief gone but the one shot escaped, the last one (whose escape lost the level) too.
        int gone = spawner.enemies.Count(t => t.isDeath) - 1;
        Assert.Equal(gone, shown.families.Sum(x => x.escaped));
        Assert.Equal(spawner.enemies.Count(t => t.isDeath && t.type == EnemyTheifType.Fast_var1) , shown.families.Where(x => x.family == ThiefFamily.Fast).Sum(x => x.escaped));
        // Nothing was gathered: the lost level's twenty coins all went out in the escaped thieves' sacks.
        Assert.Equal(GameContent.Shipped.Level(2).startCoins, shown.coinsLost);
        var view = Breakdown(f, win: false);
        Assert.True(view.rows[(int)ThiefFamily.Plain].gameObject.activeSelf);
        Assert.False(view.rows[(int)ThiefFamily.Boss].gameObject.activeSelf);
        Assert.Equal(shown.families.Single(x => x.family == ThiefFamily.Plain).escaped.ToString(), view.escapedTxt[(int)ThiefFamily.Plain].text);
        Assert.Contains("No tower was built", view.adviceTxt.text);
        Assert.Equal(ResultTexts.LostToThieves, view.causeTxt!.text);
        f.AssertNoFailures();
    }

    [Fact]
    public void AWin_ComparesTheCoinsKeptWithTheBest_AndTheNextPlayCountsAfresh()
    {
        using var f = InLevel(2);
        BowDown(f);
        var spawner = f.Components<SpawnerEnemy>().Single();
        WinKillingEveryThief(f, spawner, spare: null);
        var first = Breakdown(f, win: true).shown!;
        Assert.True(first.won && first.newBest);
        Assert.Equal(spawner.GetAllCount(), first.families.Sum(x => x.stopped));
        Assert.Equal(0, first.families.Sum(x => x.escaped));
        Assert.Contains("A new best!", Breakdown(f, win: true).keptTxt.text);
        f.Tap(f.game.gameUI.panelWinLvl.btnОк);
        f.Step(2f);

        // Again, sparing the first thief that carries coins: it gets away, and the base keeps less than its best.
        var old = spawner;
        f.EnterLevel(2);
        StepUntil(f, () => f.Components<SpawnerEnemy>().Any(x => x != old), 10f, "level 2 did not load again");
        spawner = f.Components<SpawnerEnemy>().Single(x => x != old);
        WinKillingEveryThief(f, spawner, spare: t => t.sackCurrenSize > 0f);
        var second = Breakdown(f, win: true).shown!;
        Assert.False(second.newBest);
        Assert.Equal(first.coinsKept, second.best);
        Assert.Equal(1, second.families.Sum(x => x.escaped));
        Assert.Equal(first.coinsKept - second.coinsKept, second.coinsLost);
        Assert.Contains("Your best here: " + ResultTexts.Coins(first.coinsKept), Breakdown(f, win: true).keptTxt.text);
        Assert.Contains(ResultTexts.Coins(second.coinsLost) + " coins", Breakdown(f, win: true).adviceTxt.text);
        f.AssertNoFailures();
    }

    /// <summary>Shoots every thief dead as it comes (but the first one <paramref name="spare"/> picks), until the reward shows.</summary>
    private static void WinKillingEveryThief(GameFixture f, SpawnerEnemy spawner, Func<EnemyThief, bool>? spare)
    {
        EnemyThief? spared = null;
        StepUntil(f, () =>
        {
            foreach (var t in spawner.enemies)
            {
                if (t.isDeath || t == spared) continue;
                if (spare != null && spared == null && spare(t)) { spared = t; continue; }
                if (spare != null && spared == null) continue;
                Kill(f, t);
            }
            return f.game.gameUI.panelWin.enabled;
        }, 400f, $"the level was not won: {spawner.enemies.Count} of {spawner.GetAllCount()} sent, {spawner.enemies.Count(t => t.isDeath)} gone, complete {spawner.isComplete}");
    }

    public static TheoryData<string, LevelResult> Plays() => new()
    {
        { "Raise Health", Result(won: false, heroFell: true, towers: 2, new FamilyResult(ThiefFamily.Plain, 3, 4, 20f)) },
        { "No tower was built", Result(won: false, heroFell: false, towers: 0, new FamilyResult(ThiefFamily.Plain, 0, 4, 20f)) },
        // The family that took the most speaks, with its coins; a boss wins a tie.
        { "Runners got away with 30 coins", Result(won: false, heroFell: false, towers: 1,
            new FamilyResult(ThiefFamily.Plain, 5, 1, 10f), new FamilyResult(ThiefFamily.Fast, 1, 3, 30f)) },
        { "The boss walked off with 509 coins", Result(won: true, heroFell: false, towers: 3,
            new FamilyResult(ThiefFamily.Big, 4, 1, 509f), new FamilyResult(ThiefFamily.Boss, 0, 1, 509f)) },
        { "Brutes got away with 12 coins", Result(won: true, heroFell: false, towers: 3, new FamilyResult(ThiefFamily.Big, 4, 1, 12f)) },
        { "Not a coin lost! Upgrading", Result(won: true, heroFell: false, towers: 1, new FamilyResult(ThiefFamily.Plain, 9, 0, 0f)) },
    };

    private static LevelResult Result(bool won, bool heroFell, int towers, params FamilyResult[] families) =>
        new(won, 3, families, coinsKept: 5f, best: 8f, startCoins: 35f, towersBuilt: towers, upgradesBought: 0, heroFell: heroFell);

    [Theory]
    [MemberData(nameof(Plays))]
    public void TheLineOnWhatToTry_ComesFromWhatHappened(string expected, LevelResult play) =>
        Assert.StartsWith(expected, ResultTexts.Advice(play));
}
