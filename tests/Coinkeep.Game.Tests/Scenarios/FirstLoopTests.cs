/*
 * Plays the booted game from the village into a level and back, mostly through taps and joystick
 * drags, and checks hero, UI, scenes and both resource stores at each stage. Each test starts a
 * GameFixture with its own save, then steps time in frames of 0.02 seconds. Many waits sit just
 * before and just after a delay, so changing a delay in the game, or adding frames between two
 * waits, can break them. Tests that reach into the game directly, to add resources or win, do so
 * inside the entered world. Level gains live in the temporary store, and only a confirmed win
 * moves them to the permanent one.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>The first loop of play on the real main scene: village, walking, gathering, the level list, home and a win.</summary>
public sealed class FirstLoopTests
{
    /// <summary>
    /// With the square closed the hero starts at z -40, with it open at z -8.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, -40f)]
    [InlineData(true, 0f, -8f)]
    public void StartUp_InTheVillage_AtItsSpawn_AndTheHeroWalksOnlyAfterOneSecond(bool squareOpen, float x, float z)
    {
        using var f = GameFixture.Start(save => save.zone_1.Value = squareOpen);
        var g = f.game;
        Assert.False(g.gameStateManager.CheckStateIsGame());
        Assert.Equal(new Vector3(x, 0f, z), f.HeroPosition);
        Assert.True(g.gameStateManager.village.activeSelf);
        Assert.True(g.gameUI.gameView.enabled);
        Assert.True(g.gameUI.resoursesPanel.gameObject.activeInHierarchy);
        Assert.False(g.gameUI.tempResoursesPanel.gameObject.activeInHierarchy);
        Assert.False(g.gameUI.btnHome.gameObject.activeInHierarchy);
        Assert.False(g.gameUI.panelLevels.enabled);
        Assert.False(g.gameUI.loadScreenCanvas.enabled);
        Assert.False(f.IsLoaded(0));
        Assert.Equal(squareOpen, g.village.zone_1.zoneOn.activeSelf);
        Assert.Equal(!squareOpen, g.village.zone_1.colliderWall.activeSelf);

        // Steering before the second is up moves nothing; the same drag afterwards walks.
        f.DragJoystick(0f, 1f);
        f.Step(0.5f);
        Assert.Equal(new Vector3(x, 0f, z), f.HeroPosition);
        // Brackets the one-second lock: start-up took 0.02 s and the drag two frames, so this ends
        // at about 0.96 s, still locked, and the next 0.2 s passes the mark.
        f.Step(0.4f);
        Assert.False(g.player.moveController.isActive);
        f.Step(0.2f);
        Assert.True(g.player.moveController.isActive);
        Assert.True(g.village.levelsTarget.isActive);
        f.Step(0.5f);
        // Half a second at 4 units per second is 2 units, so 1.5 leaves some margin.
        Assert.True(f.HeroPosition.Z > z + 1.5f);
        f.Release();

        // The follow camera keeps to the box of the open part of the village.
        var bounds = g.cameraManager.cameraPlayer.boundingVolume!.Value;
        var village = GameFixture.Village;
        // The design's camera box is flat, so its Y is the world's Z.
        Assert.Equal(squareOpen ? village.squareCamera.max.Y : village.tutorialCamera.max.Y, bounds.max.Z, 3);
        f.AssertNoFailures();
    }

    /// <summary>
    /// The first row lies inside the dead zone, and its zero facing marks that nothing should
    /// change. In the third row the facing is the reading brought to length 1, while the speed
    /// still follows the raw reading.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(-0.6f, 0.6f, -0.7071f, 0.7071f)]
    [InlineData(0f, 0.8f, 0f, 1f)]
    public void Walking_KeepsTheDeadZone_AndTurnsTheHeroTheWayItGoes(float x, float y, float faceX, float faceZ)
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        var from = f.HeroPosition;
        var facing = f.HeroForward;
        f.DragJoystick(x, y);
        // The drag itself steps two frames in which the hero may already walk, so the measured
        // second starts here. The dead zone case compares with the position from before the drag,
        // which covers those frames too.
        var start = f.HeroPosition;
        f.Step(1f);
        var walked = f.HeroPosition - start;

        if (faceX == 0f && faceZ == 0f)
        {
            Assert.Equal(from, f.HeroPosition);
            Assert.Equal(facing, f.HeroForward);
            Assert.False(f.game.player.moveController.isMove);
        }
        else
        {
            // Level-1 speed is 4 units per second, times the raw reading.
            Assert.Equal(x * 4f, walked.X, 1);
            // For a reading of 0.8 this expects 3.2 units after one second, compared to one
            // decimal.
            Assert.Equal(y * 4f, walked.Z, 1);
            Assert.Equal(faceX, f.HeroForward.X, 2);
            Assert.Equal(faceZ, f.HeroForward.Z, 2);
            f.Release();
            var stopped = f.HeroPosition;
            f.Step(0.3f);
            Assert.Equal(stopped, f.HeroPosition);
        }
        f.AssertNoFailures();
    }

    [Fact]
    public void StandingHero_CutsAVillageTree_FourPiecesAtTheQuarters_AndFourWoodReachThePermanentStore()
    {
        // Past the first tutorial, which tags the start area's trees.
        using var f = GameFixture.Start(save => save.tutorComplete.Value = true);
        f.Step(1.1f);
        var tree = f.SourceAt(new Vector2(-15f, -28f));
        // Stands 1.2 units beside the trunk; no input follows, as the hero chops by itself while
        // standing.
        f.PlaceHero(new Vector3(-13.8f, 0f, -28f));

        var pieces = new[] { tree.part_1, tree.part_2, tree.part_3, tree.part_4 };
        var goneAt = new float[4];
        float time = 0f;
        while (time < 8f && pieces[3].activeSelf)
        {
            // Single frames keep each recorded time within 0.02 s of the moment its piece
            // vanished. A zero in goneAt means the piece still stands, and the 8 second limit ends
            // the loop if the tree is never felled.
            f.Frames(1);
            time += GameFixture.Frame;
            for (int i = 0; i < 4; i++)
                if (goneAt[i] == 0f && !pieces[i].activeSelf) goneAt[i] = time;
        }
        // A level-1 axe (26) takes one quarter of 104 per strike, and the melee clip strikes every 0.8 s.
        Assert.All(goneAt, t => Assert.True(t > 0f));
        for (int i = 1; i < 4; i++) Assert.Equal(0.8f, goneAt[i] - goneAt[i - 1], 1);
        Assert.False(tree.isCanCut);
        Assert.True(f.game.player.finderResourse.axe.activeSelf);

        f.Step(1.5f);
        Assert.Equal(4f, f.Permanent(ResourceType.Wood));
        // In the village the wood goes straight to the permanent store, so the level's store must
        // stay empty.
        Assert.Equal(0f, f.Temporary(ResourceType.Wood));
        Assert.Equal("4", f.game.gameUI.resoursesPanel.panelWood.txtCountResourse.text);
        f.AssertNoFailures();
    }

    [Fact]
    public void LevelFromTheList_LoadsBehindTheLoadingScreen_PlacesTheHero_AndItsDropsGoToTheLevelStore()
    {
        // The saved number is the highest level open for play, so 2 is what makes the second
        // button usable.
        using var f = GameFixture.Start(save => save.maxCompletedLvl.Value = 2);
        var g = f.game;
        f.Step(1.1f);
        f.Tap(g.villageUI.btnSelect);
        Assert.True(g.gameUI.panelLevels.enabled);

        f.Tap(f.LevelButton(2).btnLevel);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        Assert.False(g.gameStateManager.village.activeSelf);
        Assert.False(g.gameUI.panelLevels.enabled);
        Assert.True(g.gameUI.loadScreenCanvas.enabled);
        Assert.True(g.gameUI.tempResoursesPanel.gameObject.activeInHierarchy);
        // Only the chosen button stays open until the player comes home.
        Assert.True(f.LevelButton(1).blockPanel.activeSelf);
        Assert.False(f.LevelButton(2).blockPanel.activeSelf);

        var bar = g.gameUI.loadScreen.progressBar;
        int frames = 0;
        while (bar.value < 0.9f && frames++ < 50) f.Frames(1);
        Assert.False(f.IsLoaded(2));
        // A full bar does not lift the screen at once: it is still up 0.9 s after reaching 0.9 and
        // gone by 1.1 s. The scene must not be loaded before that wait.
        f.Step(0.9f);
        Assert.True(g.gameUI.loadScreenCanvas.enabled);
        f.Step(0.2f);
        Assert.Equal(1f, bar.value);
        Assert.False(g.gameUI.loadScreenCanvas.enabled);
        f.Frames(2);
        var design = GameContent.Shipped.Level(2);
        Assert.True(f.IsLoaded(2));
        Assert.Equal(2, g.lvlLoader.currentNumberlevel);
        Assert.Equal(GameFixture.Ground(design.heroSpawn), f.HeroPosition);

        // A tree of the level counts into the level's store, never into the permanent one.
        var group = design.sources.First(s => s.type == ResourceType.Wood);
        var tree = f.SourceAt(group.positions[0]);
        f.PlaceHero(GameFixture.Ground(group.positions[0]) + new Vector3(1.2f, 0f, 0f));
        // Gives the hero at most 600 frames, 12 seconds, to fell the tree; if that is too short,
        // the wood count below fails.
        for (int i = 0; i < 600 && tree.isCanCut; i++) f.Frames(1);
        f.Step(1.5f);
        // Four pieces, each worth the group's value for one resource.
        Assert.Equal(4f * group.valueForOneResourse, f.Temporary(ResourceType.Wood));
        Assert.Equal(0f, f.Permanent(ResourceType.Wood));
        f.AssertNoFailures();
    }

    [Fact]
    public void HomeButton_DropsTheLevelCounts_KeepsThePermanentOnes_AndGoesBackToTheVillage()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 2;
            // A balance from before the level shows that going home clears only what was gathered
            // in it.
            save.ResCount(ResourceType.Coins).Value = 100f;
        });
        var g = f.game;
        f.Step(1.1f);
        f.Tap(g.villageUI.btnSelect);
        // Level 2: the first level's guard lesson keeps the home button hidden.
        f.Tap(f.LevelButton(2).btnLevel);
        f.Step(1.5f);
        using (f.world.Enter()) g.player.PlusResourse(ResourceType.Wood, 7f);
        Assert.Equal(7f, f.Temporary(ResourceType.Wood));

        f.Tap(g.gameUI.btnHome);
        Assert.False(g.gameStateManager.CheckStateIsGame());
        Assert.True(g.gameStateManager.village.activeSelf);
        Assert.Equal(0f, f.Temporary(ResourceType.Wood));
        // The 7 wood are dropped, not carried over to the permanent store.
        Assert.Equal(0f, f.Permanent(ResourceType.Wood));
        Assert.Equal(100f, f.Permanent(ResourceType.Coins));
        Assert.Equal(GameFixture.Ground(GameFixture.Village.heroStart), f.HeroPosition);

        f.Step(1.5f);
        Assert.True(f.IsLoaded(0));
        Assert.False(f.IsLoaded(1));
        Assert.True(g.player.moveController.isActive);
        f.AssertNoFailures();
    }

    /// <summary>
    /// Winning level 3 as the highest opens 4, replaying 2 leaves 3, and 15 stays 15 as the last.
    /// The coins are the level's start coins plus the 25 added in the test, so 60 means a start of
    /// 35; 1625 is shown shortened and rounded as 1.63K.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, 60f, "60")]
    [InlineData(3, 2, 3, 45f, "45")]
    [InlineData(15, 15, 15, 1625f, "1.63K")]
    public void WinLvl_OpensTheNextLevelOnlyFromTheHighest_AndPaysOutOneSecondAfterConfirm(int maxOpen, int played, int expectedMax,
        float levelCoins, string shown)
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = maxOpen;
            save.ResCount(ResourceType.Coins).Value = 5f;
        });
        var g = f.game;
        f.Step(1.1f);
        f.Tap(g.villageUI.btnSelect);
        f.Tap(f.LevelButton(played).btnLevel);
        f.Step(1.5f);
        // No frame is stepped between the gain, the win and the checks after them, so those see
        // what WinLvl does at once.
        using (f.world.Enter())
        {
            g.player.PlusResourse(ResourceType.Coins, 25f);
            g.gameStateManager.WinLvl();
        }
        // The reward comes up over the won level at once; the village takes the level's place behind it once it is up.
        Assert.True(g.gameUI.panelWin.enabled);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        Assert.Equal(expectedMax, g.lvlLoader.maxCompletedLvl.Value);
        Assert.False(f.LevelButton(expectedMax).blockPanel.activeSelf);
        // Level 15 has no following button to look up, so the check is skipped there.
        if (expectedMax < 15) Assert.True(f.LevelButton(expectedMax + 1).blockPanel.activeSelf);
        // The level's start coins are still there, and are paid out with the 25 gathered; the row shows coins only.
        Assert.Equal(shown, g.gameUI.panelWinLvl.resoursesPanel.panelCoins.txtCountResourse.text);
        Assert.False(g.gameUI.panelWinLvl.resoursesPanel.panelWood.gameObject.activeSelf);

        f.Step(0.6f);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        // The village replaces the level between 0.6 and 0.8 s after the win, and the reward's
        // buttons must accept taps by then.
        f.Step(0.2f);
        Assert.False(g.gameStateManager.CheckStateIsGame());
        Assert.True(g.gameUI.panelWin.enabled);
        Assert.True(g.gameUI.panelWinLvl.canvasGroup.interactable);
        // The village comes in behind the reward with no loading screen between them while the home scene loads.
        for (int i = 0; i < 40; i++)
        {
            Assert.False(g.gameUI.loadScreenCanvas.enabled, $"the loading screen covers the village {i} frames after the win's fade");
            Assert.True(g.gameStateManager.village.activeSelf);
            f.Frames(1);
        }

        f.Tap(g.gameUI.panelWinLvl.btnОк);
        Assert.Equal(5f, f.Permanent(ResourceType.Coins));
        // The reward's coins shower over the hero, not somewhere in the square.
        var coinsFx = g.gameUI.panelWinLvl.coinsFx;
        Assert.True(coinsFx.isPlaying);
        Assert.True(Vector3.Distance(coinsFx.transform.position, f.HeroPosition) < 3f, $"the shower plays at {coinsFx.transform.position}");
        // The tap took two frames after the press, so 0.9 s more stays short of the one-second
        // payout and the next 0.2 s passes it.
        f.Step(0.9f);
        Assert.Equal(5f, f.Permanent(ResourceType.Coins));
        f.Step(0.2f);
        // The payout is added to the 5 coins saved before, so the first row ends at 65.
        Assert.Equal(5f + levelCoins, f.Permanent(ResourceType.Coins));
        Assert.Equal(0f, f.Temporary(ResourceType.Coins));
        Assert.False(g.gameUI.panelWin.enabled);
        f.AssertNoFailures();
    }

    [Fact]
    public void LevelGate_StartsTheNewestOpenLevelOncePerStay_AndIsReArmedASecondAfterComingHome()
    {
        using var f = GameFixture.Start(save =>
        {
            save.zone_1.Value = true;
            save.maxCompletedLvl.Value = 3;
        });
        var g = f.game;
        f.Step(1.1f);
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.gateEntrance) + new Vector3(0f, 0f, -1.5f));
        // One frame near the gate is enough to start a level, with no tap; it is the highest open
        // one, 3.
        f.Frames(1);
        Assert.True(g.gameStateManager.CheckStateIsGame());
        Assert.Equal(3, g.lvlLoader.currentNumberlevel);
        Assert.False(g.village.levelsTarget.isActive);

        f.Step(1.5f);
        Assert.True(f.IsLoaded(3));
        f.Tap(g.gameUI.btnHome);
        // The gate stays off on arrival, so the hero is not sent straight into a level again; it
        // is on again 1.1 s later.
        Assert.False(g.village.levelsTarget.isActive);
        f.Step(1.1f);
        Assert.True(g.village.levelsTarget.isActive);
        // With the square open the hero comes home to its centre, while a save with the square
        // closed returns it to the start place.
        Assert.Equal(GameFixture.Ground(GameFixture.Village.heroCentre), f.HeroPosition);
        f.AssertNoFailures();
    }
}
