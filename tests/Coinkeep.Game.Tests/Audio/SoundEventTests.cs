/*
 * Plays stretches of real levels through a GameFixture and checks the kind, order, number, place
 * and streak of the SoundEvents the world raises. A test starts a level, attaches a listener with
 * Listen, drives the hero, the waves or the buttons, and then reads the list, often through Kinds.
 * The listener hears only what is raised after it is attached, so the point where Listen is called
 * decides what the counts include.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Sound;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Audio;

/// <summary>The sounds the game raises as it is played: a battle won and lost, a tree cut down, a mill bought.</summary>
public sealed class SoundEventTests
{
    private static List<SoundEvent> Listen(GameFixture f) => SoundCuesTests.Heard(f.world);

    /// <summary>
    /// A copy of the list as it stands: sounds raised later are not in it, so it is taken again
    /// after more play.
    /// </summary>
    private static List<SoundKind> Kinds(List<SoundEvent> heard) => heard.Select(e => e.kind).ToList();

    /// <summary>Asserts that <paramref name="expected"/> occur in <paramref name="heard"/> in this order, others between them allowed.</summary>
    private static void InOrder(IReadOnlyList<SoundKind> heard, params SoundKind[] expected)
    {
        // Counts the expected kinds matched so far, and so is the index of the next one. One heard
        // sound moves it by one at most: WaveAlarm, HeroShot, UiClick against WaveAlarm, UiClick
        // takes it to 1, leaves it there, then takes it to 2.
        int at = 0;
        foreach (var kind in heard)
            if (at < expected.Length && kind == expected[at]) at++;
        // The message is built even when the check passes and at equals the length; Math.Min then
        // keeps the index on the last kind. Callers must give at least one expected kind.
        Assert.True(at == expected.Length, $"heard {string.Join(", ", heard.Distinct())}; missing {expected[Math.Min(at, expected.Length - 1)]} after {string.Join(", ", expected.Take(at))}");
    }

    [Fact]
    public void DefendingLevelOne_SoundsTheAlarms_ShotsHitsAndFalls_ThenTheWin()
    {
        using var f = WaveBattleTests.InLevel(1);
        var sink = Listen(f);
        f.PlaceHero(GameFixture.Ground(Coinkeep.Game.Content.GameContent.Shipped.Level(1).defencePost));
        var spawner = f.Components<SpawnerEnemy>().Single();
        WaveBattleTests.StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
        WaveBattleTests.Skip(f);
        WaveBattleTests.StepUntil(f, () => spawner.enemies.Count == 7, 15f, "wave 2 did not come");
        WaveBattleTests.Skip(f);
        // Leaving the game state does not by itself tell a win from a loss; the LevelWon and
        // LevelLost checks below do.
        WaveBattleTests.StepUntil(f, () => !f.game.gameStateManager.CheckStateIsGame(), 180f, "the level was not won");

        var heard = Kinds(sink);
        InOrder(heard, SoundKind.WaveAlarm, SoundKind.UiClick, SoundKind.WaveAlarm, SoundKind.UiClick, SoundKind.WaveAlarm, SoundKind.LevelWon);
        // A second pass over the same list, because shots and falls mix with the alarms and clicks
        // in no fixed order.
        InOrder(heard, SoundKind.HeroShot, SoundKind.ArrowHit, SoundKind.ThiefHit, SoundKind.ThiefDown, SoundKind.LevelWon);
        Assert.Equal(3, heard.Count(k => k == SoundKind.WaveAlarm));
        // One fall for each thief shot dead; one that got away with coins went without a sound of falling.
        Assert.Equal(spawner.enemies.Count(t => t.currentHealth <= 0f), heard.Count(k => k == SoundKind.ThiefDown));
        Assert.Single(heard, k => k == SoundKind.LevelWon);
        Assert.DoesNotContain(SoundKind.LevelLost, heard);
        Assert.DoesNotContain(SoundKind.BossWave, heard);
        // Every arrow that lands is heard where it lands: on the thieves' road, near the hero.
        Assert.All(sink.Where(e => e.kind == SoundKind.ArrowHit), e => Assert.True(e.hasPosition));
        f.AssertNoFailures();
    }

    [Fact]
    public void ThievesEmptyingTheBase_SoundEachTheft_AndTheLossOnce()
    {
        using var f = WaveBattleTests.InLevel(1);
        WaveBattleTests.BowDown(f);
        var sink = Listen(f);
        var spawner = f.Components<SpawnerEnemy>().Single();
        WaveBattleTests.StepUntil(f, () => spawner.enemies.Count == 3, 15f, "wave 1 did not come");
        WaveBattleTests.Skip(f);
        WaveBattleTests.StepUntil(f, () => f.game.gameUI.panelLose.enabled, 120f, "the level was never lost");
        // Play goes on after the panel shows, so that a loss sounded a second time would be
        // caught.
        f.Step(2f);

        var heard = Kinds(sink);
        // Seven thieves fill their sacks before the base is empty; the one that finds it empty takes nothing.
        Assert.Equal(7, heard.Count(k => k == SoundKind.CoinsStolen));
        Assert.Single(heard, k => k == SoundKind.LevelLost);
        InOrder(heard, SoundKind.WaveAlarm, SoundKind.CoinsStolen, SoundKind.LevelLost);
        Assert.DoesNotContain(SoundKind.HeroShot, heard);
    }

    [Theory]
    [InlineData(1, SoundKind.WaveAlarm)]
    [InlineData(5, SoundKind.BossWave)]
    public void AWaveWithABossSoundsTheBossAlarm(int level, SoundKind alarm)
    {
        using var f = WaveBattleTests.InLevel(level);
        WaveBattleTests.BowDown(f);
        var sink = Listen(f);
        var spawner = f.Components<SpawnerEnemy>().Single();
        WaveBattleTests.StepUntil(f, () => spawner.numberWaveForView == 1, 120f, "the first wave did not start");

        // Both alarms pass the filter, so a boss wave that rang the plain alarm as well, or an
        // alarm rung twice, fails.
        Assert.Equal([alarm], Kinds(sink).Where(k => k is SoundKind.WaveAlarm or SoundKind.BossWave));
        // The horn is heard from where the thieves come.
        var horn = sink.Single(e => e.kind == alarm);
        Assert.Equal((true, spawner.transform.position), (horn.hasPosition, horn.position));
    }

    [Fact]
    public void CuttingATree_ChopsFourTimes_FellsIt_AndItsWoodArrivesInARisingStreak()
    {
        using var f = GameFixture.Start(save => save.tutorComplete.Value = true);
        // Stepped before listening, so sounds from the level's first moments stay out of the
        // counts.
        f.Step(1.1f);
        var sink = Listen(f);
        var tree = f.SourceAt(new Vector2(-15f, -28f));
        f.PlaceHero(new Vector3(-13.8f, 0f, -28f));
        f.Step(6f);

        var heard = Kinds(sink);
        Assert.Equal(4, heard.Count(k => k == SoundKind.WoodChop));
        // Nothing may sound between the last chop and the fall: with the last chop at index 3, the
        // cut must be at 4. A missing cut gives -1 and fails too.
        Assert.Equal(heard.LastIndexOf(SoundKind.WoodChop) + 1, heard.IndexOf(SoundKind.SourceCut));
        Assert.Single(heard, k => k == SoundKind.SourceCut);
        var pickups = sink.Where(e => e.kind == SoundKind.LootPickup).ToList();
        // The pieces must arrive close together, since a long enough pause would start the streak
        // at 0 again.
        Assert.Equal([0, 1, 2, 3], pickups.Select(p => p.streak));
        Assert.All(sink.Where(e => e.kind is SoundKind.WoodChop or SoundKind.SourceCut),
            e => Assert.Equal(tree.transform.position, e.position));
    }

    [Fact]
    public void AMillSpot_RefusesATapItCannotTake_ThenClicksAndBuilds_AndItsPilesAreCollected()
    {
        using var f = GameFixture.InLevel(2);
        var sink = Listen(f);
        var spot = f.ComponentAt<BuilderTower>(new Vector2(-24f, 4f));
        f.PlaceHero(GameFixture.Ground(new Vector2(-24f, 4f)) + new Vector3(0f, 0f, -2f));
        f.Step(1.2f);
        f.Tap(spot.panel.buildBtn);
        // The whole list is compared, so a refused tap must not sound a UiClick as well.
        Assert.Equal([SoundKind.PurchaseRefused], Kinds(sink));
        Assert.False(spot.tower.activeSelf);

        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 10f);
        f.PlaceHero(GameFixture.Ground(new Vector2(-24f, 4f)) + new Vector3(0f, 0f, -20f));
        f.Step(1.2f);
        f.PlaceHero(GameFixture.Ground(new Vector2(-24f, 4f)) + new Vector3(0f, 0f, -2f));
        f.Step(1.2f);
        // Drops the refusal and whatever the added wood and the walk raised, so the next
        // comparison sees the second tap alone.
        sink.Clear();
        f.Tap(spot.panel.buildBtn);
        // The click comes first, in line with UiSystem.Fire, which raises ButtonClicked before it
        // runs the button's onClick.
        Assert.Equal([SoundKind.UiClick, SoundKind.Build], Kinds(sink));

        // The mill's first pile, picked up by the hero walking over.
        f.PlaceHero(GameFixture.Ground(new Vector2(-24f, 4f)) + new Vector3(0f, 0f, 20f));
        // The hero waits 20 units from the mill, so the pile is still lying there to be counted.
        f.Step(5.5f);
        var mill = spot.tower.GetComponent<ResourseIncom>()!;
        Assert.Equal(1, mill.currentStack);
        // Taking away the pile's own height puts the hero at height 0 under it: a pile at (x, 0.5,
        // z) gives (x, 0, z).
        f.PlaceHero(mill.stack[0].position - new Vector3(0f, mill.stack[0].position.Y, 0f));
        f.Step(1f);
        // The list still holds the click and the build, hence Contains and not an exact match.
        Assert.Contains(SoundKind.DropCollected, Kinds(sink));
        Assert.DoesNotContain(SoundKind.LootPickup, Kinds(sink));
        f.AssertNoFailures();
    }
}
