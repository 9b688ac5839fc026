/*
 * Plays a short session on a real folder through FileStorage, disposes that game, and boots a
 * second one on the same folder to check what it restores. The first fixture seeds its save
 * through the callback; the second passes none, so the values it shows must come from the folder.
 * The first game has to be closed before the second opens the files.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>A session played into its save folder, closed, and the game started again on that folder as a player would.</summary>
public sealed class SaveAndResumeTests
{
    [Fact]
    public void WhatASessionEarned_IsThereInAFreshBootOnTheSameSaveFolder()
    {
        // A new Guid for each run keeps an earlier or parallel run's save out of this one.
        string folder = Path.Combine(Path.GetTempPath(), "coinkeep-resume-" + Guid.NewGuid().ToString("N"));
        try
        {
            var station = GameFixture.Ground(GameFixture.Village.buildings[TowerType.ArcherAcademy].stations[0].at);
            using (var f = GameFixture.Start(save =>
            {
                save.tutorComplete.Value = true;
                save.zone_1.Value = true;
                save.VillageBuilt(TowerType.ArcherAcademy).Value = true;
                save.ResCount(ResourceType.Coins).Value = 100f;
            }, storage: new FileStorage(folder)))
            {
                f.Step(1.1f);
                // The academy's damage upgrade, bought at its station: 5 coins at level 1.
                f.PlaceHero(station + new Vector3(0f, 0f, -1.5f));
                f.Step(0.6f);
                f.Tap(DamageCard(f).buyBtn);
                Assert.Equal(2, f.game.save.StatLvl(StatType.Damage).Value);

                // Level 1 won from the list with 7 wood gathered, and the reward confirmed.
                f.Tap(f.game.villageUI.btnSelect);
                f.Tap(f.LevelButton(1).btnLevel);
                f.Step(1.5f);
                // The win is called directly instead of fought for, inside world.Enter() because
                // it happens outside a step.
                using (f.world.Enter())
                {
                    f.game.player.PlusResourse(ResourceType.Wood, 7f);
                    f.game.gameStateManager.WinLvl();
                }
                f.Step(2.4f);
                f.Tap(f.game.gameUI.panelWinLvl.btnОк);
                f.Step(1.1f);
                // Checked before closing too, so that a failure after the reboot points at saving
                // or loading and not at the reward.
                Assert.Equal(7f, f.Permanent(ResourceType.Wood));
            }
            Assert.True(File.Exists(Path.Combine(folder, "save.json")));

            using var again = GameFixture.Start(storage: new FileStorage(folder));
            again.Step(1.1f);
            // 100 coins less the upgrade's 5, plus level 1's 10 start coins paid with the reward.
            Assert.Equal(105f, again.Permanent(ResourceType.Coins));
            Assert.Equal(7f, again.Permanent(ResourceType.Wood));
            Assert.Equal(0f, again.Temporary(ResourceType.Coins));
            Assert.Equal(2, again.game.save.StatLvl(StatType.Damage).Value);
            Assert.Equal("Lvl 2", DamageCard(again).lvlStatTxt.text);
            // Winning level 1 moves this value to 2, which opens button 2 and leaves button 3
            // blocked.
            Assert.Equal(2, again.game.lvlLoader.maxCompletedLvl.Value);
            Assert.False(again.LevelButton(2).blockPanel.activeSelf);
            Assert.True(again.LevelButton(3).blockPanel.activeSelf);
            Assert.True(again.game.village.zone_1.zoneOn.activeSelf);
            Assert.True(again.game.village.buildings.towers[TowerType.ArcherAcademy].activeSelf);
            Assert.Equal(GameFixture.Ground(GameFixture.Village.heroCentre), again.HeroPosition);
            Assert.Equal("105", again.game.gameUI.resoursesPanel.panelCoins.txtCountResourse.text);
            // The reward was confirmed in the first session and must not come up again.
            Assert.False(again.game.gameUI.panelWin.enabled);
        }
        finally
        {
            // The second fixture is declared inside the try, so it is disposed before this delete
            // runs.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Looked up per fixture, as each boot has its own panels; Single throws unless exactly one
    /// card shows damage.
    /// </summary>
    private static StatPanel DamageCard(GameFixture f) =>
        f.game.village.buildings.statPanels.Single(p => p.nameStat == StatType.Damage);
}
