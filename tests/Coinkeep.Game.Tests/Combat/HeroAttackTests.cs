/*
 * Tests how the hero finds, keeps, shoots and drops a target. HeroScene supplies the hero and
 * level, and CombatScene.Place adds TargetUnits that record the hits they take. A new target is
 * taken only on frames whose counter is a multiple of PlayerAttack.SearchEveryFrames, while a lost
 * one is dropped on the next frame; tests that count frames therefore first line up with
 * StepToSearchFrame. Some tests let the search and the shooting clip run by themselves, others set
 * currentEnemy and call ShootToEnemy directly to check the arrow and its pool alone.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

public sealed class HeroAttackTests
{
    /// <summary>
    /// Has to match the unit's tag letter for letter, as CombatScene.Thief sets it. The search
    /// takes units tagged "Enemy" too, as a test below relies on.
    /// </summary>
    private const string Theif = "EnemyTheif";

    /// <summary>
    /// Distance decides, not direction: 6, 2.5 and -2 give index 2. At 4 and -4 the first listed
    /// wins either way round, so a later unit must be strictly nearer to replace the one found.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 3f }, 1)]
    [InlineData(new[] { 3f, 5f }, 0)]
    [InlineData(new[] { 4f, -4f }, 0)]
    [InlineData(new[] { -4f, 4f }, 0)]
    [InlineData(new[] { 6f, 2.5f, -2f }, 2)]
    public void Search_PicksTheNearestLivingEnemy_AndTheFirstListedOfEquals(float[] xs, int expected)
    {
        using var hero = new HeroScene();
        var units = xs.Select(x => CombatScene.Place<TargetUnit>(hero.level, new Vector3(x, 0f, 0f), Theif)).ToArray();
        // Any 20 frames in a row hold exactly one search frame, wherever the counter stands at the
        // start.
        hero.Step(20);
        Assert.Same(units[expected], hero.player.playerAttack.currentEnemy);
    }

    [Fact]
    public void Search_SkipsDeadUnitsAndUntaggedOnes_AndLooksOnlyEveryTwentiethFrame()
    {
        using var hero = new HeroScene();
        var dead = CombatScene.Place<TargetUnit>(hero.level, new Vector3(1f, 0f, 0f), Theif);
        dead.isDeath = true;
        CombatScene.Place<TargetUnit>(hero.level, new Vector3(0f, 0f, 1.5f), "Untagged");
        var attack = hero.player.playerAttack;
        // Both units present are nearer than the one added later, so a search that ignored the
        // death flag or the tag would pick one of them here.
        StepToSearchFrame(hero);
        Assert.Null(attack.currentEnemy);

        var alive = CombatScene.Place<TargetUnit>(hero.level, new Vector3(0f, 0f, 5f), "Enemy");
        // The last search has just run, so the new unit stays unseen for 19 frames and is found on
        // the 20th.
        hero.Step(19);
        Assert.Null(attack.currentEnemy);
        hero.Step(1);
        Assert.Same(alive, attack.currentEnemy);
    }

    [Fact]
    public void StandingHero_TakesOutTheBow_TurnsToItsTarget_AndShootsItWithItsDamage()
    {
        using var hero = new HeroScene();
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(4f, 0f, 0f), Theif);
        var attack = hero.player.playerAttack;
        // At one arrow each 0.8 s, releases come about 0.44, 1.24 and 2.04 s after the bow is out.
        // The third may still be on its way when the time is up, hence two or three hits.
        hero.StepSeconds(2.5f);

        Assert.True(attack.bow.activeSelf);
        Assert.True(hero.player.moveController.animationPlayer.playerAnimator.GetBool("Shooting"));
        Assert.True(Mathx.Angle(hero.heroForward, Vector3.UnitX) < 2f);
        // At attack speed 1 the clip releases 1.25 arrows a second; the first comes 0.44 s after the bow.
        Assert.InRange(target.hits, 2, 3);
        Assert.Equal(attack.normalDamage, target.firstDamage);
        Assert.False(target.firstCrit);
        Assert.StartsWith("<color=#FFB213>", target.enemyUI!.damagePanels[0].countTxt.text);
    }

    [Fact]
    public void Target_WhoDies_IsDroppedTheNextFrame_AndTheBowPutAway()
    {
        using var hero = new HeroScene();
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(3f, 0f, 0f), Theif);
        var attack = hero.player.playerAttack;
        hero.StepSeconds(0.6f);
        Assert.True(attack.bow.activeSelf);

        target.isDeath = true;
        hero.Step(1);
        Assert.Null(attack.currentEnemy);
        Assert.False(attack.bow.activeSelf);
        // The animator's flag is checked two frames later than the bow, which is already away on
        // the frame that drops the target.
        hero.Step(2);
        Assert.False(hero.player.moveController.animationPlayer.playerAnimator.GetBool("Shooting"));
    }

    [Fact]
    public void Target_LeavingTheRange_IsDropped_AndANewOneComesOnlyFromTheNextSearch()
    {
        using var hero = new HeroScene();
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(3f, 0f, 0f), Theif);
        var attack = hero.player.playerAttack;
        StepToSearchFrame(hero);
        Assert.Same(target, attack.currentEnemy);

        // Just past the range, so the drop comes from distance alone; the unit is still alive and
        // tagged.
        target.transform.position = new Vector3(attack.distanceForAttack + 0.5f, 0f, 0f);
        hero.Step(1);
        Assert.Null(attack.currentEnemy);
        target.transform.position = new Vector3(3f, 0f, 0f);
        // With the frame that dropped the target this makes 19 since the search. The unit is back
        // in range all that time, yet only the 20th frame may take it again.
        hero.Step(18);
        Assert.Null(attack.currentEnemy);
        hero.Step(1);
        Assert.Same(target, attack.currentEnemy);
    }

    [Fact]
    public void HeroNextToASource_GathersAndDoesNotShoot()
    {
        ResourseSource tree = null!;
        // The callback fills tree while the scene is being built, so the null it starts with is
        // gone before anything reads it.
        using var hero = new HeroScene(level => tree = ResourceSourceBuilder.Tree(level, new Vector3(1.2f, 0f, 0f), 104f, 2.6f, 1f));
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(-4f, 0f, 0f), Theif);
        // The gathering search first runs a second in; from then on the source is held and the bow stays away.
        hero.StepSeconds(1.2f);
        Assert.Same(tree, hero.player.finderResourse.currentResourseSource);
        // Arrows may have landed before the source was found, so the later check compares with
        // this count instead of zero.
        int before = target.hits;
        hero.StepSeconds(2f);
        Assert.Same(tree, hero.player.finderResourse.currentResourseSource);
        Assert.Null(hero.player.playerAttack.currentEnemy);
        Assert.False(hero.player.playerAttack.bow.activeSelf);
        Assert.Equal(before, target.hits);
    }

    [Fact]
    public void WalkingHero_DropsItsTargetAndStopsShooting()
    {
        using var hero = new HeroScene();
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(4f, 0f, 0f), Theif);
        var attack = hero.player.playerAttack;
        StepToSearchFrame(hero);
        Assert.Same(target, attack.currentEnemy);

        hero.DragJoystick(0f, -1f);
        hero.Step(2);
        Assert.Null(attack.currentEnemy);
        Assert.False(attack.bow.activeSelf);
        // The stick is still held, and the second spans further search frames, so this also shows
        // that a walking hero takes no new target.
        hero.StepSeconds(1f);
        Assert.Null(attack.currentEnemy);
    }

    /// <summary>
    /// 24 is the damage of 10 times 2.4, the multiple at CritValue level 2. The cases rely on
    /// chance level 91 giving a critical shot and level 1 a plain one.
    /// </summary>
    [Theory]
    [InlineData(91, 24f, true)]
    [InlineData(1, 10f, false)]
    public void Arrow_CarriesTheCriticalMultiple_AndIsFlaggedCriticalOnlyThen(int critChanceLevel, float expected, bool crit)
    {
        using var hero = new HeroScene();
        var stats = hero.player.statsContainer;
        stats.GetStat(StatType.CritChance).lvl.Value = critChanceLevel;
        stats.GetStat(StatType.CritValue).lvl.Value = 2;
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(2f, 0f, 0f), Theif);
        var attack = hero.player.playerAttack;
        attack.normalDamage = 10f;
        // Setting the target and calling the shot by hand goes round the search and the clip.
        // TargetUnit keeps its first hit apart, so a later arrow could not change what is checked.
        attack.currentEnemy = target;
        attack.ShootToEnemy();
        hero.Step(5);

        Assert.Equal(expected, target.firstDamage, 4);
        Assert.Equal(crit, target.firstCrit);
        Assert.StartsWith(crit ? "<color=#FF0702>" : "<color=#FFB213>", target.enemyUI!.damagePanels[0].countTxt.text);
    }

    [Fact]
    public void ShotEvent_WithoutATarget_ReleasesNothing()
    {
        using var hero = new HeroScene();
        var attack = hero.player.playerAttack;
        attack.ShootToEnemy();
        Assert.Equal(PoolBuilder.HeroArrows, attack.poolArrow.idleCount);
    }

    [Fact]
    public void HeroWithEveryArrowInFlight_SkipsTheShot()
    {
        using var hero = new HeroScene();
        var target = CombatScene.Place<TargetUnit>(hero.level, new Vector3(6f, 0f, 0f), Theif);
        var attack = hero.player.playerAttack;
        attack.currentEnemy = target;
        // All the calls fall within one frame, so no arrow can return in between; the two extra
        // ones find the pool empty and must pass without an error.
        for (int i = 0; i < PoolBuilder.HeroArrows + 2; i++) attack.ShootToEnemy();
        Assert.Equal(0, attack.poolArrow.idleCount);
        // A stopped hero shoots no more, so only the arrows already out arrive.
        hero.player.moveController.isActive = false;
        hero.StepSeconds(1f);
        // An exact match shows that each arrow landed once and that the two skipped shots were not
        // kept for later.
        Assert.Equal(PoolBuilder.HeroArrows, target.hits);
    }

    // Steps until the frame whose counter is a multiple of 20 has run.
    private static void StepToSearchFrame(HeroScene hero)
    {
        // Steps before it tests, so it moves on at least one frame even when the last one was a
        // search frame. On return the next search is a full 20 frames away, which the 19 and 20
        // frame counts above depend on.
        do hero.Step(1); while (hero.world.time.frameCount % PlayerAttack.SearchEveryFrames != 0);
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyShooting_AllocatesNothing()
        {
            using var hero = new HeroScene();
            CombatScene.Place<TargetUnit>(hero.level, new Vector3(4f, 0f, 0f), Theif);
            // About 5.4 away against 4 for the first, so the nearer unit stays the target
            // throughout.
            CombatScene.Place<TargetUnit>(hero.level, new Vector3(-5f, 0f, 2f), Theif);
            // Each damage number allocates once, when it is first shown; the fourth arrow lands 3.3 s in.
            hero.StepSeconds(4f);
            // At 1.25 arrows a second the measured 4 s take in about five shots with their
            // flights, hits and damage numbers, as well as repeated searches.
            Allocations.AssertAllocatesNothing(() => hero.StepSeconds(4f));
        }
    }
}
