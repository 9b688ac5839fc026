/*
 * Checks three layers of the daily challenge: turning a date into a level, seed and twist, keeping
 * each day's result as text in the store, and reshaping a level's design under a twist. The upper
 * tests call these parts directly on fixed dates, so the clock has no say in them. The last two
 * start a game through RunPlayer, enter a level, wait until runs.current is set, and go home by
 * the button. Each game is built and disposed inside its own test, so no state passes between
 * them.
 */
using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>The day's challenge comes from the date alone, the same for everyone with the same open levels; its first attempt counts.</summary>
public sealed class DailyChallengeTests
{
    [Fact]
    public void TheSameDate_GivesTheSameChallenge_AndTheDaysDiffer()
    {
        // Fixed for good: a player anywhere, on any build, gets these.
        var day = DailyChallenge.For("2025-06-01", 15);
        Assert.Equal(day, DailyChallenge.For("2025-06-01", 15));
        Assert.Equal((14, -127203768, "fast-thieves"), (day.level, day.seed, day.twist.id));

        var month = DailyChallenge.DaysUpTo("2025-06-30", 30).Select(d => DailyChallenge.For(d, 15)).ToList();
        // The month is fixed, so these counts come out the same each time the test is run; a
        // changed derivation can fail them even when it still depends on the date alone.
        Assert.True(month.Select(c => c.level).Distinct().Count() >= 8, "the levels hardly change from day to day");
        Assert.Equal(Twists.All.Length, month.Select(c => c.twist.id).Distinct().Count());
        Assert.Equal(30, month.Select(c => c.seed).Distinct().Count());
        Assert.All(month, c => Assert.InRange(c.level, 1, 15));
        // Fewer open levels: a level among those, the same for every player who has them open.
        Assert.All(DailyChallenge.DaysUpTo("2025-06-30", 30), d => Assert.InRange(DailyChallenge.For(d, 3).level, 1, 3));
        Assert.Equal(DailyChallenge.For("2025-06-07", 3), DailyChallenge.For("2025-06-07", 3));
    }

    [Fact]
    public void ADamagedDayInTheSave_IsDroppedWithOneLine_AndTheOthersKept_TheLatest30()
    {
        using var world = new Platform.World();
        var history = new DailyHistory(world.store);
        var saved = world.store.String("daily.history", "");
        var days = DailyChallenge.DaysUpTo("2025-06-30", 32);
        // The text is stored after the history is made, so the history has to read it no sooner
        // than the first lookup. Days run from the newest back: 2025-06-30 is index 0 with 0
        // coins, 2025-06-01 is index 29 with 29, and the last two of the 32 fall in May.
        saved.Value = string.Join(';', days.Select((d, i) => $"{d} 2 - Won {i}")) +
            ";2025-13-01 2 - Won 1;2025-06-02 99999 - Won 1;2025-06-03 2 no-such Won 1;2025-06-04 2 - Maybe 1;2025-06-05 2 - Won -3;junk";
        Assert.Equal(DailyResult.Won, history.Of("2025-06-30")!.result);
        Assert.Equal(29f, history.Of("2025-06-01")!.coinsKept);
        // This is index 30, the 31st good entry, and so past the latest 30.
        Assert.Null(history.Of("2025-05-31"));
        // The six are a month 13, a level out of range, an unknown twist, an unknown result,
        // negative coins and a word without fields. The two good days dropped for age must not add
        // such a line.
        Assert.Equal(6, history.log.entries.Count(l => l.Contains("is damaged or twice")));

        Assert.True(history.Begin("2025-07-01", 3, "one-spot"));
        // A day can be begun once; the second call answers false and leaves the first entry as it
        // was.
        Assert.False(history.Begin("2025-07-01", 3, "one-spot"));
        Assert.Equal(DailyHistory.KeptDays, saved.Value.Split(';').Length);
        // The new day goes to the front as Played with 0 coins, and 2025-06-01 falls off the end
        // to keep the count.
        Assert.StartsWith("2025-07-01 3 one-spot Played 0;2025-06-30 2 - Won 0", saved.Value);
    }

    /// <summary>
    /// 2024 is a leap year and 2025 is not, so 29 February is a day only in the first. Month and
    /// day need two digits, nothing may follow them, and empty or null text gives false instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01", true)]
    [InlineData("2024-02-29", true)]
    [InlineData("2025-02-29", false)]
    [InlineData("2025-6-1", false)]
    [InlineData("2025-06-01x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyARealDateWrittenInFull_IsADay(string? text, bool day) => Assert.Equal(day, DailyChallenge.IsDay(text));

    [Theory]
    [InlineData("no-frost")]
    [InlineData("fast-thieves")]
    [InlineData("one-spot")]
    [InlineData("no-coins")]
    [InlineData("big-thieves")]
    public void EachTwist_ChangesTheLevelAsItsNameSays(string id)
    {
        var content = GameContent.Shipped;
        var level = content.Level(3);
        var twist = Twists.Find(id)!;
        var d = twist.shape(level, content);
        switch (id)
        {
            case "no-frost":
                Assert.Equal(TowerKind.Frost, twist.bannedTower);
                // A ban changes nothing in the design, so the very same object comes back; the ban
                // travels in bannedTower and is applied to the build panel.
                Assert.Same(level, d);
                break;
            case "fast-thieves":
                // The floats are compared exactly, so the twist has to multiply by the same 1.3f
                // in single precision.
                Assert.All(d.thieves.Zip(level.thieves), p => Assert.Equal(p.Second.speedRun * 1.3f, p.First.speedRun));
                break;
            case "one-spot":
                Assert.Equal([level.guardSpots[0]], d.guardSpots);
                break;
            case "no-coins":
                Assert.Equal(0f, d.startCoins);
                break;
            case "big-thieves":
                Assert.All(d.waves.SelectMany(w => w.thieves), t => Assert.Equal(EnemyTheifType.Big_var1, t));
                // Big thieves come at half the number, rounded up by the integer division: 5
                // become 3, 4 become 2, and a lone thief stays 1.
                Assert.Equal(level.waves.Select(w => (w.thieves.Length + 1) / 2), d.waves.Select(w => w.thieves.Length));
                Assert.Contains(d.thieves, t => t.type == EnemyTheifType.Big_var1);
                break;
        }
    }

    /// <summary>
    /// Level 2 sends only Simple and Fast thieves, so the twist has to add a Big_var1 entry of its
    /// own; Single also fails if it adds two.
    /// </summary>
    [Fact]
    public void BigThievesOnly_OnALevelWithoutBigThieves_GetsTheKindAtTheLevelsScale_AndKeepsItsBosses()
    {
        var content = GameContent.Shipped;
        var level = content.Level(2);
        var d = Twists.Find("big-thieves")!.shape(level, content);
        var big = d.thieves.Single(t => t.type == EnemyTheifType.Big_var1);
        var simple = level.thieves.Single(t => t.type == EnemyTheifType.Simple);
        // The level's scale is read off its Simple thief: were that kind's base health 100 and the
        // level's 150, the big thief would get 1.5 times its own base.
        Assert.Equal(content.thiefKinds[EnemyTheifType.Big_var1].health * (simple.healthMax / content.thiefKinds[EnemyTheifType.Simple].health), big.healthMax, 3);
        Assert.Equal(3 * level.thieves.Max(t => t.sackMaxSize), big.sackMaxSize);
        var boss = content.levels.First(l => l.waves.Any(w => w.thieves.Any(t => content.thiefKinds[t].isBoss)));
        var withBoss = Twists.Find("big-thieves")!.shape(boss, content);
        // Bosses are counted over the whole level before and after, since the twist replaces the
        // other thieves around them.
        Assert.Equal(boss.waves.Sum(w => w.thieves.Count(t => content.thiefKinds[t].isBoss)),
            withBoss.waves.Sum(w => w.thieves.Count(t => content.thiefKinds[t].isBoss)));
    }

    [Fact]
    public void ATwistedRun_IsBuiltUnderItsTwist_AndItsBannedTowerLeavesTheBuildPanelUntilTheVillage()
    {
        using var f = RunPlayer.StrongHero(openLevel: 3);
        var p = new RunPlayer(f);
        // The row is hidden, not destroyed, so this one reference can be asked again after each
        // change.
        var frost = f.game.buildPanel.Row(TowerKind.Frost).gameObject;
        f.Step(1.1f);
        using (f.world.Enter()) Assert.True(f.game.runs.Enter(3, new RunPlan { twist = "no-frost" }));
        // Enter answering true means only that the level is on its way; the run exists some frames
        // later, and the panel is checked after that.
        p.Until(() => f.game.runs.current != null, 10f, "the run did not start");
        Assert.False(frost.activeSelf);
        Assert.True(f.game.buildPanel.Row(TowerKind.Splash).gameObject.activeSelf);
        p.Tap(f.game.gameUI.btnHome);
        Assert.True(frost.activeSelf);

        p.Frames(60);
        using (f.world.Enter()) Assert.True(f.game.runs.Enter(3, new RunPlan { twist = "one-spot" }));
        p.Until(() => f.game.runs.current != null, 10f, "the run did not start");
        p.Frames(2);
        // Components are filtered by scene, so only the spots of level 3, at build index 3, are
        // counted.
        Assert.Equal(["GuardSpot1"], f.Components<BuilderGuards>().Where(b => b.gameObject.scene == f.world.scenes.GetSceneByBuildIndex(3)).Select(b => b.gameObject.name));
        Assert.True(frost.activeSelf);
    }

    [Fact]
    public void TheDaysFirstAttempt_IsPlayedUnderItsTwistAndSeed_AndCounts_WhileTheNextIsPractice()
    {
        using var f = RunPlayer.StrongHero(openLevel: 3);
        var p = new RunPlayer(f);
        var runs = f.game.runs;
        // The date is set by hand before Daily and EnterDaily read it, which keeps the test off
        // the real calendar.
        runs.today = "2025-06-03";
        var day = runs.Daily()!;
        f.Step(1.1f);
        using (f.world.Enter()) Assert.True(runs.EnterDaily());
        p.Until(() => runs.current != null, 10f, "the run did not start");
        var run = runs.current!;
        Assert.Equal((RunMode.Daily, day.level, day.seed, day.twist.id), (run.start.mode, run.start.level, run.start.seed, run.start.twist));
        Assert.Equal(day.day, run.day);
        // The attempt is written down as Played when the run starts, before it has an ending;
        // going home then turns it into Left.
        Assert.Equal(DailyResult.Played, f.game.save.daily.Of(day.day)!.result);
        p.Tap(f.game.gameUI.btnHome);
        Assert.Equal(DailyResult.Left, f.game.save.daily.Of(day.day)!.result);

        p.Frames(60);
        using (f.world.Enter()) Assert.True(runs.EnterDaily());
        p.Until(() => runs.current != null, 10f, "the second run did not start");
        // A run without a day is practice: it has the same seed, but its ending is not written to
        // the history.
        Assert.Null(runs.current!.day);
        Assert.Equal(day.seed, runs.current.start.seed);
        p.Tap(f.game.gameUI.btnHome);
        Assert.Equal(DailyResult.Left, f.game.save.daily.Of(day.day)!.result);
    }
}
