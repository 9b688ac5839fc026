using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Content;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>
/// The same seed and the same input give the same game: scripted headless runs of a battle and of the village end in
/// the state they ended in when these fingerprints were taken, so a change to the engine or the components that
/// alters anything the game decides shows here.
/// </summary>
public sealed class SameGameTests
{
    private static readonly Vector3 AcademyStation = new(-12f, 0f, 0.5f);

    /// <summary>
    /// Level 4 with a tower of each kind on its four spots and the hero at the defence post: the waves are skipped as
    /// soon as the button allows, so thieves are shot, frozen, splashed, slowed, steal, drop loot and escape.
    /// </summary>
    [Fact]
    public void Battle_EndsInTheRecordedState()
    {
        const int level = 4;
        // A hero with a few upgrades, so that thieves die as well as escape.
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.StatLvl(StatType.Damage).Value = 6;
            save.StatLvl(StatType.SpeedAttack).Value = 4;
            save.StatLvl(StatType.CritChance).Value = 5;
        });
        f.Step(1.1f);
        f.game.EnterLevel(level);
        while (f.Components<SpawnerEnemy>().Count == 0) f.Frames(1);
        f.Frames(2);
        var spawner = Assert.Single(f.Components<SpawnerEnemy>());
        using (f.world.Enter())
        {
            var spots = f.Components<BuilderGuards>();
            for (int i = 0; i < spots.Count; i++)
                spots[i].StateIsBuild(new[] { spots[i].simpleGuard, spots[i].frostGuard, spots[i].splashGuard, spots[i].superGuard }[i % 4]);
        }
        // The hero walks off its spawn under the joystick, then stands at the post.
        f.DragJoystick(0.6f, 0.8f);
        f.Step(1.5f);
        f.Release();
        f.PlaceHero(GameFixture.Ground(GameContent.Shipped.Level(level).defencePost));
        var ui = f.game.gameUI;
        for (int second = 0; second < 150; second++)
        {
            if (!ui.blockPanel.gameObject.activeSelf && ui.btnSkipWave.gameObject.activeInHierarchy) f.Tap(ui.btnSkipWave);
            f.Step(1f);
        }
        // What the run went through: every wave sent, thieves shot dead and thieves gone with their sacks.
        var thieves = spawner.enemies;
        Assert.Equal(40, thieves.Count);
        Assert.Equal(29, thieves.Count(t => t.isDeath && t.currentHealth <= 0f));
        Assert.Equal(3, thieves.Count(t => t.isDeath && t.currentHealth > 0f));
        f.AssertNoFailures();
        // The save holds the run's statistics too (thieves stopped and escaped, loot gathered).
        Assert.Equal("6ed90ef29d233a59", GameDigest.Of(f));
    }

    /// <summary>
    /// The village with the square open: the hero walks under the joystick, shoots the training dummy until it drops
    /// loot and gathers it, then buys a damage upgrade at the academy's station.
    /// </summary>
    [Fact]
    public void Village_EndsInTheRecordedState()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
            save.VillageBuilt(TowerType.Dummy).Value = true;
            save.VillageBuilt(TowerType.ArcherAcademy).Value = true;
            save.ResCount(ResourceType.Coins).Value = 2000f;
        });
        f.Step(1.1f);
        f.DragJoystick(1f, 0f);
        f.Step(1.5f);
        f.Release();
        f.DragJoystick(0f, 1f);
        f.Step(1.5f);
        f.Release();
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.buildings[TowerType.Dummy].at) + new Vector3(0f, 0f, 5f));
        f.Step(20f);
        var card = f.game.village.buildings.statPanels.Single(p => p.nameStat == StatType.Damage);
        f.PlaceHero(AcademyStation + new Vector3(0f, 0f, -1.5f));
        f.Step(0.6f);
        f.Tap(card.buyBtn);
        f.Step(2f);
        Assert.True(f.game.save.dummyFirstDrop.Value);
        Assert.Equal(2, f.game.save.StatLvl(StatType.Damage).Value);
        f.AssertNoFailures();
        Assert.Equal("a981275c3809d61e", GameDigest.Of(f));
    }
}
