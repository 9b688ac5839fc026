using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>Level battles in the booted game: start coins and piles, waves and the skip button, theft, and the win and the loss.</summary>
public sealed class WaveBattleTests
{
    private static readonly LevelDesign Level1 = GameContent.Shipped.Level(1);

    /// <summary>Boots the game, enters a level and steps until its scene has started.</summary>
    internal static GameFixture InLevel(int number, Action<Coinkeep.Game.Scenes.SaveCatalogue>? saved = null)
    {
        // A player past the first tutorial, which would otherwise empty the permanent counts at start.
        var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            saved?.Invoke(save);
        });
        f.Step(1.1f);
        f.game.EnterLevel(number);
        for (int i = 0; i < 200 && f.Components<SpawnerEnemy>().Count == 0; i++) f.Frames(1);
        // These battles check the waves and the base on the first level's numbers; the level's guard lesson, which
        // hides the buttons and the wave number, is taken out and what it hid given back (it has its own tests).
        using (f.world.Enter())
        {
            foreach (var lesson in f.Components<Coinkeep.Game.Tutorials.Tutor_3>())
            {
                lesson.gameObject.SetActive(false);
                var ui = f.game.gameUI;
                ui.btnHome.gameObject.SetActive(true);
                ui.btnSkipWave.gameObject.SetActive(true);
                ui.wavePanel.UpdateNumberWave(0, lesson.spawnerEnemy.waves.Length);
                lesson.buildGuard.SetActive(true);
            }
        }
        f.Frames(1);
        return f;
    }

    private static SpawnerEnemy Spawner(GameFixture f) => Assert.Single(f.Components<SpawnerEnemy>());

    private static HipManager Piles(GameFixture f) => Assert.Single(f.Components<HipManager>());

    private static string WaveText(GameFixture f) => f.game.gameUI.wavePanel.numberWaveTxt.text;

    /// <summary>Steps a frame at a time until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    internal static void StepUntil(GameFixture f, Func<bool> done, float seconds, string what)
    {
        int frames = (int)(seconds / GameFixture.Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            f.Frames(1);
        }
        Assert.True(done(), what);
    }

    /// <summary>Keeps the hero's bow down, so only the test decides which thief dies.</summary>
    internal static void BowDown(GameFixture f)
    {
        using (f.world.Enter()) f.game.player.playerAttack.enabled = false;
    }

    private static void Kill(GameFixture f, EnemyThief thief)
    {
        using (f.world.Enter()) thief.GetDamage(thief.currentHealth + 1000f);
    }

    /// <summary>Waits until the skip button's cover is gone, then taps the button.</summary>
    internal static void Skip(GameFixture f)
    {
        var ui = f.game.gameUI;
        StepUntil(f, () => !ui.blockPanel.gameObject.activeSelf, 30f, "the skip button stays blocked");
        f.Tap(ui.btnSkipWave);
    }

    /// <summary>Every thief of level 1 dies as soon as it comes out; the waiting waves are skipped.</summary>
    private static void KillEveryWave(GameFixture f, SpawnerEnemy spawner)
    {
        void KillNew() { foreach (var t in spawner.enemies) if (!t.isDeath) Kill(f, t); }
        StepUntil(f, () => { KillNew(); return spawner.enemies.Count == 3; }, 15f, "wave 1 did not come");
        Skip(f);
        StepUntil(f, () => { KillNew(); return spawner.enemies.Count == 7; }, 15f, "wave 2 did not come");
        Skip(f);
        StepUntil(f, () => { KillNew(); return spawner.enemies.Count == 12; }, 15f, "wave 3 did not come");
        // A thief copied this frame takes its full health before its first frame; hit it after that.
        f.Frames(1);
        KillNew();
        f.Frames(1);
    }

    [Fact]
    public void LevelStart_GivesOnlyTheStartCoins_AndCountsDownToTheFirstWave()
    {
        using var f = InLevel(1, save =>
        {
            save.ResTemp(ResourceType.Coins).Value = 4f;
            save.ResTemp(ResourceType.Wood).Value = 6f;
            save.ResCount(ResourceType.Coins).Value = 50f;
        });
        var spawner = Spawner(f);
        // The level's counts start from nothing plus the level's start coins; the permanent ones stay.
        Assert.Equal(Level1.startCoins, f.Temporary(ResourceType.Coins));
        Assert.Equal(0f, f.Temporary(ResourceType.Wood));
        Assert.Equal(50f, f.Permanent(ResourceType.Coins));

        var slider = f.game.gameUI.wavePanel.progresWave;
        Assert.Equal("Wave 0/3", WaveText(f));
        Assert.Equal(Level1.waves[0].timeDelayBetweenWaves, slider.maxValue);
        Assert.Equal(12, spawner.allCountEnemy);

        f.Step(1f);
        Assert.InRange(slider.value, 1.9f, 2.05f);
        Assert.Empty(spawner.enemies);
        Assert.False(f.game.gameUI.alarmView.enabled);

        // The countdown stands still while the hero is down.
        using (f.world.Enter()) f.game.player.GetDamage(1e6f);
        f.Frames(2);
        Assert.True(f.game.player.isDeath);
        float stopped = spawner.timer;
        f.Step(3f);
        Assert.Equal(stopped, spawner.timer);
        Assert.Equal("Wave 0/3", WaveText(f));
        f.AssertNoFailures();
    }

    [Theory]
    [InlineData(0f, new[] { -1f, -1f, -1f })]
    [InlineData(10f, new[] { 2f, -1f, -1f })]
    [InlineData(15f, new[] { 2f, 1f, -1f })]
    [InlineData(27f, new[] { 2f, 2f, 1.4f })]
    [InlineData(31f, new[] { 2f, 2f, 2f })]
    public void Piles_ShowTheLevelsCoins_FullPilesFirstThenTheRemainder(float coins, float[] heights)
    {
        using var f = InLevel(1);
        using (f.world.Enter()) f.game.save.ResTemp(ResourceType.Coins).Value = coins;
        // Levels 1 to 3 update every 10 frames; each update starts a new half-second tween from where the pile stands,
        // so the pile closes in on its height.
        Assert.Equal(10, Piles(f).updateInterval);
        f.Frames(10);
        f.Step(0.6f);
        var hips = Piles(f).hips;
        Assert.Equal(heights.Length, hips.Count);
        for (int i = 0; i < hips.Count; i++) Assert.Equal(heights[i], hips[i].transform.localPosition.Y, 0.01f);
        f.AssertNoFailures();
    }

    [Fact]
    public void LaterLevels_UpdateThePilesEverySixtyFrames()
    {
        using var f = InLevel(4, save => save.maxCompletedLvl.Value = 4);
        Assert.Equal(60, Piles(f).updateInterval);
    }

    [Fact]
    public void Waves_ComeOnTime_ThievesOneAfterAnother_AndSkipBringsTheNextWaveHalfASecondLater()
    {
        using var f = InLevel(1);
        BowDown(f);
        var spawner = Spawner(f);
        var ui = f.game.gameUI;
        float toWave = spawner.timer;

        f.Step(toWave - 0.1f);
        Assert.Equal("Wave 0/3", WaveText(f));
        f.Step(0.2f);
        Assert.Equal("Wave 1/3", WaveText(f));
        Assert.True(ui.alarmView.enabled);
        Assert.True(ui.blockPanel.gameObject.activeSelf);
        // The next wait is the level's long one, which the guard lesson cuts short; the first thief comes 2.5 s into the wave.
        float wait = Level1.waves[1].timeDelayBetweenWaves;
        Assert.InRange(spawner.timer, wait - 0.2f, wait);
        Assert.Empty(spawner.enemies);

        f.Step(2.5f);
        var first = Assert.Single(spawner.enemies);
        Assert.Equal(EnemyTheifType.Tutor, first.type);
        Assert.True(Vector3.Distance(GameFixture.Ground(Level1.way[0]), first.transform.position) < 0.2f);
        f.Step(5f);
        Assert.Equal(3, spawner.enemies.Count);
        Assert.All(spawner.enemies, t => Assert.False(t.isDeath));

        // Skip moves the wave to half a second from now and blocks the button for its sending time plus 2 s.
        Skip(f);
        Assert.InRange(spawner.timer, 0f, 0.5f);
        f.Step(0.5f);
        Assert.Equal("Wave 2/3", WaveText(f));
        Assert.True(ui.blockPanel.gameObject.activeSelf);
        f.Step(Level1.waves[1].timedelay * 4 + 0.1f);
        Assert.Equal(7, spawner.enemies.Count);
        Assert.Equal(EnemyTheifType.Simple, spawner.enemies[6].type);

        Skip(f);
        f.Step(0.6f);
        Assert.Equal("Wave 3/3", WaveText(f));
        Assert.True(spawner.lastWaveStarted);
        // After the last wave skip only runs the slider down and blocks the button.
        Skip(f);
        Assert.False(ui.wavePanel.isFollowingTimer);
        f.Step(0.6f);
        Assert.True(ui.wavePanel.isFollowingTimer);
        Assert.Equal(0f, ui.wavePanel.progresWave.value);
        Assert.Equal("Wave 3/3", WaveText(f));
        f.AssertNoFailures();
    }

    [Fact]
    public void Theft_FillsTheSackFromTheLevelsCoins_AndADeadThiefGivesThemBack()
    {
        using var f = InLevel(1);
        BowDown(f);
        var spawner = Spawner(f);
        var popups = Piles(f).panels;
        StepUntil(f, () => spawner.enemies.Count > 0, 10f, "no thief came");
        var thief = spawner.enemies[0];
        StepUntil(f, () => thief.sackCurrenSize > 0f, 40f, "the thief never stole");

        Assert.Equal(thief.sackMaxSize, thief.sackCurrenSize);
        Assert.Equal(Level1.startCoins - thief.sackMaxSize, f.Temporary(ResourceType.Coins));
        Assert.True(thief.sack.activeSelf);
        Assert.True(thief.panelTheif.gameObject.activeSelf);
        Assert.True(popups[0].gameObject.activeSelf);
        Assert.Equal("-1", popups[0].countTxt.text);
        // The HUD's badge shows what is at stake: the coins left in the base, and those being carried off.
        var stake = f.game.gameUI.wavePanel.GetComponentInChildren<BaseCoinsView>()!;
        f.Frames(10);
        Assert.Equal(BigNumber.GetStringNumber(GameFunction.StartPackCoins(1) - 1f), stake.coinsTxt.text);
        Assert.Equal("-1", stake.carriedTxt.text);

        Kill(f, thief);
        f.Frames(2);
        Assert.True(thief.isDeath);
        Assert.Equal(0f, thief.sackCurrenSize);
        Assert.Equal(Level1.startCoins, f.Temporary(ResourceType.Coins));
        Assert.True(popups[1].gameObject.activeSelf);
        Assert.Equal("+1", popups[1].countTxt.text);
        f.Frames(10);
        Assert.Equal(BigNumber.GetStringNumber(GameFunction.StartPackCoins(1)), stake.coinsTxt.text);
        Assert.Equal("", stake.carriedTxt.text);

        // The popups rise and hide; the next theft takes the third one.
        f.Step(1.1f);
        Assert.False(popups[0].gameObject.activeSelf);
        var second = spawner.enemies[1];
        StepUntil(f, () => second.sackCurrenSize > 0f, 20f, "the second thief never stole");
        Assert.True(popups[2].gameObject.activeSelf);
        f.AssertNoFailures();
    }

    [Fact]
    public void Theft_WithNoCoinsLeft_TakesNothing_AndShowsNoSackNorPopup()
    {
        using var f = InLevel(1);
        BowDown(f);
        using (f.world.Enter()) f.game.save.ResTemp(ResourceType.Coins).Value = 0f;
        var spawner = Spawner(f);
        StepUntil(f, () => spawner.enemies.Count > 0, 10f, "no thief came");
        var thief = spawner.enemies[0];
        var basePoint = GameFixture.Ground(Level1.basePosition);
        StepUntil(f, () => Vector3.Distance(thief.transform.position, basePoint) < 0.5f, 40f, "the thief never reached the base");
        f.Frames(5);
        Assert.Equal(0f, thief.sackCurrenSize);
        Assert.False(thief.sack.activeSelf);
        Assert.False(thief.panelTheif.gameObject.activeSelf);
        Assert.All(Piles(f).panels, p => Assert.False(p.gameObject.activeSelf));
        f.AssertNoFailures();
    }

    [Fact]
    public void Loss_ComesWhenTheLastCarryingThiefEscapesWithTheBaseEmpty()
    {
        using var f = InLevel(1);
        BowDown(f);
        var spawner = Spawner(f);
        var ui = f.game.gameUI;
        StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
        Skip(f);

        // Three tutors take 3 coins, four simple thieves take 2, 2, 2 and the last 1: the base is empty. The first
        // carriers to escape leave others still carrying, so only the last simple thief's escape loses the level.
        var escapedWithCoins = 0;
        var log = f.world.log;
        log.verbose = true;
        StepUntil(f, () => ui.panelLose.enabled, 120f, "the level was never lost");
        for (int i = 0; i < 7; i++)
            if (spawner.enemies[i].isDeath) escapedWithCoins++;
        Assert.Equal(7, escapedWithCoins);
        Assert.Equal(0f, f.Temporary(ResourceType.Coins));
        Assert.True(spawner.isComplete);
        Assert.All(spawner.enemies, t => Assert.False(t.gameObject.activeSelf));
        Assert.Contains("finish", log.entries);

        // A decided level neither wins nor loses again, and the restart button reloads it.
        f.Tap(ui.btnRestart);
        Assert.False(ui.panelLose.enabled);
        StepUntil(f, () => f.Components<SpawnerEnemy>().Count == 1 && Spawner(f) != spawner, 5f, "the level did not reload");
        f.Frames(2);
        Assert.Equal(Level1.startCoins, f.Temporary(ResourceType.Coins));
        // The reloaded level comes with its guard lesson again, which keeps the wave number blank.
        Assert.Equal("", WaveText(f));
        f.AssertNoFailures();
    }

    /// <summary>Thieves gone through the exit or shot and sunk are put away under the level; their bars and sack labels
    /// go with them instead of hanging over the ground with no body (the overlays are drawn over the 3D scene).</summary>
    [Fact]
    public void PutAwayThieves_LeaveNoBarsOrLabelsOnTheScreen()
    {
        using var f = InLevel(1);
        BowDown(f);
        var spawner = Spawner(f);
        StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
        Kill(f, spawner.enemies[2]);
        StepUntil(f, () => spawner.enemies.All(t => t.putAway), 90f, "the first wave was not put away");
        f.Frames(1);

        var underground = f.world.ui.drawCanvases.Where(c => c.isWorldSpace && c.transform.position.Y < -1f).Select(c => c.transform.position).ToList();
        Assert.True(underground.Count == 0, "overlays drawn under the level at " + string.Join(", ", underground));
        f.AssertNoFailures();
    }

    [Fact]
    public void Win_ComesAtTheFirst120thFrameAfterTheLastThief_PlusOneSecond()
    {
        using var f = InLevel(1);
        BowDown(f);
        var spawner = Spawner(f);
        var g = f.game;

        KillEveryWave(f, spawner);
        Assert.All(spawner.enemies, t => Assert.True(t.isDeath));
        int lastDeath;
        using (f.world.Enter()) lastDeath = Time.frameCount;
        int check = (lastDeath / 120 + 1) * 120;

        f.Frames(check - lastDeath - 1);
        Assert.False(spawner.isComplete);
        f.Frames(1);
        Assert.True(spawner.isComplete);
        Assert.False(g.player.moveController.isActive);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        f.Step(0.96f);
        Assert.False(g.gameUI.panelWin.enabled);
        f.Step(0.06f);
        // The reward comes up over the won level; the village takes its place once the reward has faded in.
        Assert.True(g.gameUI.panelWin.enabled);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        Assert.Equal(2, g.lvlLoader.maxCompletedLvl.Value);
        f.Step(0.7f);
        Assert.False(g.gameStateManager.CheckStateIsGame());
        f.Step(2f);
        Assert.True(g.gameUI.panelWin.enabled);
        Assert.False(g.gameUI.panelLose.enabled);
        f.AssertNoFailures();
    }

    [Fact]
    public void HeroByTheBase_DefendsLevelOne_AndTheLevelIsWon()
    {
        using var f = InLevel(1);
        f.PlaceHero(GameFixture.Ground(Level1.defencePost));
        var spawner = Spawner(f);
        StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
        Skip(f);
        StepUntil(f, () => spawner.enemies.Count == 7, 15f, "wave 2 did not come");
        Skip(f);
        StepUntil(f, () => !f.game.gameStateManager.CheckStateIsGame(), 180f, "the level was not won");
        Assert.False(f.game.gameUI.panelLose.enabled);
        Assert.Equal(2, f.game.lvlLoader.maxCompletedLvl.Value);
        f.AssertNoFailures();
    }

    [Fact]
    public void LeavingMidWave_SendsNoMoreThieves()
    {
        using var f = InLevel(1);
        BowDown(f);
        var g = f.game;
        var spawner = Spawner(f);
        StepUntil(f, () => spawner.enemies.Count == 1, 15f, "wave 1 did not come");
        f.Tap(g.gameUI.btnHome);
        f.Step(10f);
        Assert.Single(spawner.enemies);
        Assert.False(g.gameStateManager.CheckStateIsGame());
        f.AssertNoFailures();

    }

    [Fact]
    public void GoingHomeInTheSecondAfterTheWin_WinsNothing()
    {
        using var f = InLevel(1);
        BowDown(f);
        var g = f.game;
        var spawner = Spawner(f);
        KillEveryWave(f, spawner);
        StepUntil(f, () => spawner.isComplete, 5f, "the level was not won");
        f.Tap(g.gameUI.btnHome);
        f.Step(3f);
        Assert.Equal(1, g.lvlLoader.maxCompletedLvl.Value);
        Assert.False(g.gameUI.panelWin.enabled);
        Assert.False(g.gameStateManager.CheckStateIsGame());
        f.AssertNoFailures();
    }

    /// <summary>Takes the hero along level 1's road in steps of half a unit, one frame each, and back to where it stood.</summary>
    private static void VisitTheRoad(GameFixture f)
    {
        var back = f.HeroPosition;
        var way = Level1.way;
        for (int i = 0; i + 1 < way.Length; i++)
        {
            var a = GameFixture.Ground(way[i]);
            var b = GameFixture.Ground(way[i + 1]);
            int steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / 0.5f);
            for (int k = 0; k <= steps; k++)
            {
                f.PlaceHero(Vector3.Lerp(a, b, k / (float)steps));
                f.Frames(1);
            }
        }
        f.PlaceHero(back);
        f.Frames(1);
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void ASteadyBattleFrame_AllocatesNothing()
        {
            using var f = InLevel(1);
            BowDown(f);
            var spawner = Spawner(f);
            StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
            // The physics grid makes a cell's list the first time anything enters it: the hero goes along the road once,
            // so the thieves walk into cells that have been visited.
            VisitTheRoad(f);
            // Thieves walking, piles updating every 10th frame, the countdown and the popup canvas turning.
            f.Frames(130);
            Allocations.AssertAllocatesNothing(() => f.Frames(240));
            Assert.All(spawner.enemies, t => Assert.False(t.isDeath));
        }
    }
}
