/*
 * Drives the booted game through a GameFixture and checks small behaviours of its interface. Most
 * tests seed a save or enter a level, place the hero or open a screen, then let time pass so the
 * interface can react before its state is read. Calls that change the game directly are wrapped in
 * world.Enter(), while taps and steps go through the fixture. The frame-time test needs no game
 * and only asks FrameClock.
 */
using System.Numerics;
using Coinkeep.Desktop;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Tutorials;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Scenarios.WaveBattleTests;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>
/// Small faults of the interface, each mended: one E cap among panels side by side, a closed level card that answers a
/// tap, the boss marker clear of the boss's icon, the frame-time overlay without time away, and the level-2 tip once.
/// </summary>
public sealed class InterfaceGlitchTests
{
    [Fact]
    public void TwoPanelsSideBySide_OnlyTheOneEPresses_WearsTheECap_WhateverKeyItIs()
    {
        using var f = GameFixture.Start(save =>
        {
            // The save is filled before the game boots, so the village comes up with its zone open
            // and the academy already built.
            save.zone_1.Value = true;
            save.tutorComplete.Value = true;
            save.VillageBuilt(TowerType.ArcherAcademy).Value = true;
        });
        f.Step(1.1f);
        // Only a station with a second panel can show two buttons at once, which is also why
        // panel_2 is taken as present below.
        var station = f.game.village.buildings.stations.First(s => s.panel_2 != null);
        f.PlaceHero(station.transform.position);
        f.Step(1f);
        var caps = new[] { station.panel_1, station.panel_2! }.Select(p => p.buyBtn.GetComponent<PanelKeyButton>()!).ToArray();
        Assert.All(caps, c => Assert.True(c.button.isActiveAndEnabled));
        // Both buttons are live, yet exactly one cap may show; none or two would fail here.
        Assert.Single(caps, c => c.cap!.activeInHierarchy);
        var chosen = caps.Single(c => c.cap!.activeInHierarchy);
        // The cap has to sit on the very button the use key would press, so the wearer is compared
        // by reference with what ActionKey chooses.
        using (f.world.Enter()) Assert.Same(chosen, Service<ActionKey>.Get(false)!.Choose());

        // The use key cleared, no cap shows; another chosen, the same one cap names it.
        var keys = f.game.settings.current.keys;
        using (f.world.Enter()) keys.Set(Settings.GameAction.Use, 0, Key.None);
        // The caps are read only after frames have run, so they have had time to follow the
        // changed key.
        f.Frames(2);
        Assert.All(caps, c => Assert.False(c.cap!.activeInHierarchy));
        using (f.world.Enter()) keys.Set(Settings.GameAction.Use, 0, Key.G);
        f.Frames(2);
        Assert.Same(chosen, caps.Single(c => c.cap!.activeInHierarchy));
        // The cap's letter is looked up by the child name "Key", so renaming that child breaks
        // this line.
        Assert.Equal("G", chosen.cap!.transform.Find("Key")!.GetComponent<TextLabel>()!.text);
        f.AssertNoFailures();
    }

    [Fact]
    public void AClosedLevelsCard_ShakesAndSaysWhatOpensIt_AndStartsNothing()
    {
        using var f = GameFixture.Start(save => save.tutorComplete.Value = true);
        f.Step(1.1f);
        f.game.ShowLevelList();
        f.Step(0.3f);
        // The save has only the tutorial done, so level 3 is still closed and its card shows the
        // block panel.
        var card = f.LevelButton(3);
        Assert.True(card.blockPanel.activeInHierarchy);
        Assert.Equal(LevelListTexts.Hint, f.game.levelsView.hintTxt!.text);
        f.Tap(card.lockButton!);
        Assert.True(card.shake!.isShaking);
        Assert.Equal("Level 3 opens when you win level 2.", f.game.levelsView.hintTxt.text);
        Assert.False(f.game.gameStateManager.CheckStateIsGame());
        // After a second the shake has run out, which shows that it ends by itself.
        f.Step(1f);
        Assert.False(card.shake.isShaking);
        f.AssertNoFailures();
    }

    [Fact]
    public void TheBossMarker_CoversNoFamilysIcon_InABossWavesPreview()
    {
        using var f = InLevel(5);
        f.Step(1f);
        var wave = f.game.gameUI.wavePanel;
        // Without a boss in the wave the overlap checks below would prove nothing, so this is
        // settled first.
        Assert.True(wave.preview.isBossWave, "level 5's first wave brings no boss");
        // The layout is brought up to date before the screen rectangles are read, or they could be
        // stale.
        using (f.world.Enter()) f.world.ui.UpdateLayout();
        var boss = wave.previewBoss!.GetComponent<RectTransform>()!.GetScreenRect();
        for (int i = 0; i < wave.previewSlots.Length; i++)
        {
            if (!wave.previewSlots[i].activeInHierarchy) continue;
            foreach (var part in new[] { "Icon", "Count" })
            {
                var r = wave.previewSlots[i].transform.Find(part)!.GetComponent<RectTransform>()!.GetScreenRect();
                var overlap = Rect.Intersect(boss, r);
                // An overlap with no width or no height is no cover, so rectangles that merely
                // touch along an edge pass.
                Assert.True(overlap.width <= 0f || overlap.height <= 0f, $"the boss marker {boss} covers slot {i}'s {part} {r}");
            }
        }
    }

    /// <summary>
    /// The rows fence in the limits without fixing them: paused, the cut falls somewhere between 40
    /// and 500 ms, in play between 250 and 3000 ms.
    /// </summary>
    [Theory]
    [InlineData(16.7, false, true)]
    [InlineData(250.0, false, true)]    // a hitch in play is shown
    [InlineData(40.0, true, true)]      // a paused frame in a running window is a frame
    [InlineData(500.0, true, false)]    // time away while paused is not
    [InlineData(3000.0, false, false)]  // nor the process held still
    public void TheFrameTimeOverlay_LeavesOutTimeAway(double milliseconds, bool paused, bool counted) =>
        Assert.Equal(counted, FrameClock.CountsForOverlay(milliseconds, paused));

    [Fact]
    public void LevelTwo_SaysOnceThatOneUpgradedTowerCanWin()
    {
        using var f = InLevel(2);
        var tip = f.Components<UpgradeTip>().Single();
        Assert.False(tip.showing);
        var spot = f.Components<BuilderGuards>().First(s => s.gameObject.activeInHierarchy);
        // This is all the test hands the hero; nothing is added later for the upgrade or the
        // second tower.
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, 100f);
        f.PlaceHero(spot.transform.position);
        f.Step(0.3f);
        f.Tap(f.game.buildPanel.panelSimpleGuard.btnBuild);
        Assert.True(tip.showing);
        Assert.True(f.game.save.upgradeTipShown.Value);
        // Single also proves that the tap built one tower and no more.
        var tower = f.Components<SimpleGuard>().Single(t => t.gameObject.activeInHierarchy);
        f.PlaceHero(tower.transform.position + new Vector3(1f, 0f, 0f));
        f.Step(0.8f);
        f.Tap(tower.upgradePanel.buyBtn);
        // Buying the upgrade is what takes the tip down; it was still showing after the build.
        Assert.False(tip.showing);

        // Never again, in level 2 or anywhere.
        var second = f.Components<BuilderGuards>().First(s => s.gameObject.activeInHierarchy);
        // The spot was searched for again among the active ones, so the one already built on must
        // have gone inactive for this to be another.
        f.PlaceHero(second.transform.position);
        f.Step(0.3f);
        f.Tap(f.game.buildPanel.panelSimpleGuard.btnBuild);
        Assert.False(tip.showing);
        f.AssertNoFailures();
    }
}
