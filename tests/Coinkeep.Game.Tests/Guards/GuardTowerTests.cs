/*
 * Checks the guard towers in the running game: how they find, keep and drop a target, how the
 * upgrade panel and the reach disc follow the hero and the level, and which numbers reach the
 * shooter. Each test builds its own TowerScene, puts towers and units at offsets from
 * TowerScene.Field, and then advances frames or seconds before it asserts. Timing carries much of
 * the meaning, because a tower searches only on frames whose count is a multiple of 20 but drops a
 * target on any frame. Direct changes to the scene's objects mostly go through TowerScene.Do,
 * which enters the world first.
 */
using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Guards;

public sealed class GuardTowerTests
{
    /// <summary>
    /// The Super tower is the exception among the kinds: it ignores "Enemy" and takes "EnemyTheif".
    /// </summary>
    [Theory]
    [InlineData(TowerKind.Simple, "Enemy", true)]
    [InlineData(TowerKind.Frost, "Enemy", true)]
    [InlineData(TowerKind.Splash, "Enemy", true)]
    [InlineData(TowerKind.Super, "Enemy", false)]
    [InlineData(TowerKind.Super, "EnemyTheif", true)]
    [InlineData(TowerKind.Simple, "Player", false)]
    public void Search_RunsOnlyOnEvery20thFrame_AndTakesOnlyTheTagsOfItsKind(TowerKind kind, string tag, bool taken)
    {
        using var s = new TowerScene();
        var tower = s.Tower(kind);
        // Stops one frame past a search, for example at frame 41, so the unit appears with nearly
        // a whole interval still to wait.
        s.FramesToMultiple(20, 1);
        var unit = s.Unit(new Vector3(3f, 0f, 0f), tag);
        // From 41 these 18 frames lead to 59, the last frame before the next search; the single
        // frame after the check reaches 60.
        s.f.Frames(18);
        Assert.Null(tower.currentEnemy);
        s.f.Frames(1);
        Assert.Equal(0, s.world.time.frameCount % 20);
        Assert.Equal(taken ? unit : null, tower.currentEnemy);
        Assert.Equal(taken, tower.isEngaged);
        if (taken) Assert.Same(unit, tower.guardAttack.currentTarget);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void Engaged_ArcherTurnsToTheTarget_TheClipReleasesProjectiles_AndTheyHit()
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Simple);
        var unit = s.Unit(new Vector3(4f, 0f, 0f));
        // Counted from the start of the clip, arrows leave at about 0.5, 1.33, 2.17 and 3 seconds.
        // The wait for the first search and the flight take time off that, hence a range of hits
        // and not one number.
        s.f.Step(3f);
        Assert.Same(unit, tower.currentEnemy);
        Assert.True(tower.animationManager.playerAnimator.GetBool("Shooting"));
        // The unit stands straight along +X from the tower, which is a turn of 90 degrees around
        // the vertical axis.
        Assert.Equal(90f, Mathx.EulerAngles(tower.archer.rotation).Y, 1);
        // Level 1 shoots 1.2 times a second; the first arrow leaves 0.5 s after the clip starts.
        Assert.InRange(unit.hits, 2, 4);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void Search_TakesTheFirstInQueryOrder_NotTheNearest_AndSkipsTheDead()
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Frost);
        var dead = s.Unit(new Vector3(1f, 0f, 0f));
        var far = s.Unit(new Vector3(4.5f, 0f, 0f));
        var near = s.Unit(new Vector3(1.5f, 0f, 0f));
        // Set before any frame runs, so the first search already meets one dead and two living
        // units. The dead one was placed first and would otherwise be the first candidate.
        dead.isDeath = true;
        s.FramesToMultiple(20);
        Assert.Same(far, tower.currentEnemy);
        Assert.NotSame(near, tower.currentEnemy);
    }

    [Fact]
    public void Target_IsDroppedInTheSameFrame_WhenItLeavesRangeFromTheTowerOrDiesOrIsHidden()
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Splash);
        var unit = s.Unit(new Vector3(3f, 0f, 0f));
        s.FramesToMultiple(20);
        Assert.Same(unit, tower.currentEnemy);

        // Range is 5.2 at level 1, measured on the ground from the tower's own position.
        s.Do(() => unit.transform.position = TowerScene.Field + new Vector3(5.3f, 0f, 0f));
        // A single frame is enough here: keeping a target is checked each frame and does not wait
        // for the next search.
        s.f.Frames(1);
        Assert.Null(tower.currentEnemy);
        // The animator lags by one frame: it still shoots in the frame that drops the target and
        // stops in the next.
        Assert.True(tower.animationManager.playerAnimator.GetBool("Shooting"));
        s.f.Frames(1);
        Assert.False(tower.animationManager.playerAnimator.GetBool("Shooting"));
        // The shooter keeps its last target.
        Assert.Same(unit, tower.guardAttack.currentTarget);

        s.Do(() => unit.transform.position = TowerScene.Field + new Vector3(3f, 0f, 0f));
        // Finding the target again does wait for a search frame, unlike dropping it.
        s.FramesToMultiple(20);
        Assert.Same(unit, tower.currentEnemy);
        unit.isDeath = true;
        s.f.Frames(1);
        Assert.Null(tower.currentEnemy);

        // A target that leaves the scene without dying (a thief gone through the exit) frees the tower too.
        unit.isDeath = false;
        s.FramesToMultiple(20);
        Assert.Same(unit, tower.currentEnemy);
        // The death flag was cleared above and the unit is still in range, so being hidden is the
        // only reason left to drop it.
        s.Do(() => unit.gameObject.SetActive(false));
        s.f.Frames(1);
        Assert.Null(tower.currentEnemy);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void NewSearch_ReachesLessFarOnTheGround_BecauseItMeasuresFromTheRaisedArcher()
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Simple);
        // 5.1 on the ground is inside the range of 5.2 but farther than sqrt(5.2² - 1.2²) = 5.06 from the archer.
        var unit = s.Unit(new Vector3(5.1f, 0f, 0f));
        s.f.Step(1f);
        Assert.Null(tower.currentEnemy);
        // At 5 on the ground the distance from the archer is sqrt(5² + 1.2²) = 5.14, just inside
        // 5.2.
        s.Do(() => unit.transform.position = TowerScene.Field + new Vector3(5f, 0f, 0f));
        s.f.Step(0.5f);
        Assert.Same(unit, tower.currentEnemy);
    }

    /// <summary>
    /// The limit itself is outside: 1.99 shows the panel and 2 does not. The village case stands at
    /// 1, well within reach, so only the village flag can keep the panel hidden.
    /// </summary>
    [Theory]
    [InlineData(1.99f, false, true)]
    [InlineData(2f, false, false)]
    [InlineData(1f, true, false)]
    public void UpgradePanel_ShowsOnlyForAHeroCloserThanTwo_AndNeverAtAVillageTower(float distance, bool isVillage, bool shown)
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Simple, isVillage: isVillage);
        var panel = tower.upgradePanel;
        s.f.PlaceHero(TowerScene.Field + new Vector3(0f, 0f, -distance));
        s.f.Frames(2);
        Assert.Equal(shown, panel.canvas.enabled);
        Assert.Equal(shown, tower.zoneShooting.activeSelf);
        // Canvas and zone switch at once, but isPanelShown is read only after the fade has had
        // time to finish.
        s.f.Step(0.6f);
        Assert.Equal(shown, tower.isPanelShown);

        if (!shown) return;
        // Walking off fades the panel out and switches its canvas off once the fade is done.
        s.f.PlaceHero(TowerScene.Field + new Vector3(0f, 0f, -10f));
        // Two frames after the hero leaves, the zone is already off while the canvas must stay on,
        // or the fade could not be seen.
        s.f.Frames(2);
        Assert.False(tower.zoneShooting.activeSelf);
        Assert.True(panel.canvas.enabled);
        s.f.Step(0.6f);
        Assert.False(panel.canvas.enabled);
        // Each frame of the fade-out started another fade; the last of them ends half a second after the first.
        s.f.Step(0.5f);
        Assert.Equal(0f, panel.canvasGroup.alpha);
        Assert.False(tower.isPanelShown);
    }

    [Fact]
    public void Upgrade_PaysTheLevelsPrice_ShowsTheNextOne_AndGrowsTheZone()
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Super);
        // Gives the zone time to reach its full size before it is measured; the same wait follows
        // the upgrade below.
        s.f.Step(0.6f);
        Assert.Equal(10f, tower.zoneShooting.transform.localScale.X, 3);
        var panel = tower.upgradePanel;
        var wood = panel.panelCost.woodPanel;
        // The 20 wood covers the first price of 16 and leaves 4, which the checks after the
        // purchase rely on.
        s.f.game.player.resourseContainer.PlusResourse(ResourceType.Wood, 20f);
        // The panel is filled when it shows, not while it stays shown.
        s.f.PlaceHero(TowerScene.Field + new Vector3(0f, 0f, -1f));
        // Long enough for every fade-in started while the panel appeared to have ended.
        s.f.Step(1.1f);
        Assert.Equal("LVL 1", panel.valueStat.text);
        Assert.Equal("16", wood.txtCountResourse.text);
        Assert.True(panel.canvasGroup.interactable);
        Assert.Equal(1f, panel.canvasGroup.alpha);

        s.f.Tap(panel.buyBtn);
        Assert.Equal(2, tower.lvl);
        Assert.Equal(4f, s.f.Permanent(ResourceType.Wood), 3);
        Assert.Equal("LVL 2", panel.valueStat.text);
        Assert.Equal(GameFunction.GetCostUpgradeSuperGuard(2)[ResourceType.Wood].ToString(), wood.txtCountResourse.text);
        // With only 4 wood left the panel must lock and dim right after the purchase, without
        // being closed and opened again.
        Assert.False(panel.canvasGroup.interactable);
        Assert.Equal(0.6f, panel.canvasGroup.alpha, 3);
        // The shooter and the animator have the new level's numbers at once; only the zone needs
        // time to grow.
        Assert.Equal(GameFunction.GetDamageSuperGuard(2), tower.guardAttack.damage);
        Assert.Equal(GameFunction.GetSpeedAttackSuperGuard(2), tower.animationManager.playerAnimator.GetFloat("SpeedAttack"));
        s.f.Step(0.6f);
        Assert.Equal(14f, tower.zoneShooting.transform.localScale.X, 3);
        s.f.AssertNoFailures();
    }

    /// <summary>The reach disc of a tower far up its levels: it spans the reach but stays a see-through film between the
    /// road (0.06 high) and the base's floor (0.1), where it neither covers the battlefield nor flickers against the floor.</summary>
    [Theory]
    [InlineData(TowerKind.Simple, 1)]
    [InlineData(TowerKind.Simple, 40)]
    [InlineData(TowerKind.Super, 4)]
    [InlineData(TowerKind.Super, 9)]
    public void ReachDisc_SpansTheReach_AndStaysAThinSeeThroughFilm_AtAnyLevel(TowerKind kind, int level)
    {
        using var s = new TowerScene();
        var tower = s.Tower(kind);
        s.f.Frames(1);
        s.Do(() =>
        {
            // Writing the level directly skips the payment and the levels between, so the two
            // updates have to be called by hand, with the stats first.
            tower.lvl = level;
            tower.UpdateStats();
            tower.UpdateSizeZone();
        });
        s.f.Step(0.6f);
        var disc = tower.zoneShooting.GetComponent<VisualShape>()!;
        var scale = tower.zoneShooting.transform.lossyScale;
        // Size times world scale gives the real height, so a disc that thickens as it widens is
        // caught at high levels.
        float thickness = disc.size.Y * scale.Y;
        float middle = tower.zoneShooting.transform.position.Y;

        // The disc's width is a diameter, so half of it must equal the reach.
        Assert.Equal(tower.distanceAttack, disc.size.X * scale.X * 0.5f, 2);
        // Both faces must lie strictly between the two heights: a disc 0.02 thick centred at 0.08
        // spans 0.07 to 0.09 and passes.
        Assert.True(middle - thickness / 2 > 0.06f && middle + thickness / 2 < 0.1f, $"the disc spans {middle - thickness / 2}..{middle + thickness / 2} high");
        Assert.Equal(TowerBuilder.ZoneAlpha, disc.color.a);
    }

    [Fact]
    public void KindStats_AreWrittenToTheShooter()
    {
        using var s = new TowerScene();
        var frost = (FrostGuard)s.Tower(TowerKind.Frost);
        var splash = (SplashGuard)s.Tower(TowerKind.Splash, new Vector3(20f, 0f, 0f));
        s.f.Frames(1);
        // From level 1, two steps bring the frost tower to 3 and one brings the splash tower to 2,
        // which are the levels looked up below.
        s.Do(() => { frost.IncreaseLvl(); frost.IncreaseLvl(); splash.IncreaseLvl(); });
        Assert.Equal(GameFunction.GetPowerFrost(3), frost.guardAttack.powerFrost);
        Assert.Equal(GameFunction.GetTimeFrost(3), frost.guardAttack.timeFrost);
        Assert.Equal(GameFunction.GetDamageFrostGuard(3), frost.guardAttack.damage);
        Assert.Equal(GameFunction.GetRadiusSplashGuard(2), splash.guardAttack.radiusSplash);
        // Going down must rewrite the shooter's values as well, not only going up.
        s.Do(splash.DecreaseLvl);
        Assert.Equal(GameFunction.GetRadiusSplashGuard(1), splash.guardAttack.radiusSplash);
        Assert.Equal(GameFunction.GetDistanceAttackSplashGuard(1), splash.distanceAttack);
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyFrames_WithTowersShooting_AllocateNothing()
        {
            using var s = new TowerScene();
            var towers = new[] { s.Tower(TowerKind.Simple), s.Tower(TowerKind.Frost, new Vector3(3f, 0f, 0f)),
                s.Tower(TowerKind.Splash, new Vector3(-3f, 0f, 0f)), s.Tower(TowerKind.Super, new Vector3(0f, 0f, 3f)) };
            // The units keep the default tag "EnemyTheif", which the Super tower accepts too, so
            // all four kinds can engage.
            s.Unit(new Vector3(0f, 0f, 1.5f));
            s.Unit(new Vector3(1.5f, 0f, 0f));
            // Runs the towers in before counting, so that allocations made when they first engage
            // and shoot are not measured.
            s.f.Step(3f);
            // Without this check idle towers would let the test pass while proving nothing about
            // shooting.
            Assert.All(towers, t => Assert.True(t.isEngaged));
            // The 120 frames include six search frames, so the search is held to the same rule as
            // the shooting.
            Allocations.AssertAllocatesNothing(() => s.f.Frames(120));
        }
    }
}
