/*
 * Checks the texts of damage numbers, the turn in which an overlay's panels show them, and the
 * health bar above a unit. Each test builds its own CombatScene first, because DamageText.Current
 * is reached without naming a scene, yet its log lines land in that scene's world. Panels rise and
 * hide only as the scene is stepped, while the bar takes its value and its facing within the
 * update call itself.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

/// <summary>
/// Belongs to the allocation collection because one test here counts the bytes allocated on its
/// thread.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class EnemyOverlayTests
{
    /// <summary>
    /// The edges are 0.25, which shows 0.2 and not 0.3, and 9.96, which is below ten yet shows 10
    /// without a decimal. The 1234 row shows that size alone does not bring the critical colour.
    /// </summary>
    [Theory]
    [InlineData(3f, false, "<color=#FFB213>3</color>")]
    [InlineData(2.4f, false, "<color=#FFB213>2.4</color>")]
    [InlineData(0.5f, false, "<color=#FFB213>0.5</color>")]
    [InlineData(0.25f, false, "<color=#FFB213>0.2</color>")]
    [InlineData(9.96f, false, "<color=#FFB213>10</color>")]
    [InlineData(10f, true, "<color=#FF0702>10</color>")]
    [InlineData(24f, true, "<color=#FF0702>24</color>")]
    [InlineData(1234f, false, "<color=#FFB213>1.23K</color>")]
    public void DamageNumber_HasOneDecimalBelowTen_TheShortFormFromTen_AndTheColourOfItsHit(float damage, bool crit, string expected)
    {
        using var s = new CombatScene();
        Assert.Equal(expected, DamageText.Current.Get(damage, crit));
        // Shown again, the same hit reuses its text.
        Assert.Same(DamageText.Current.Get(damage, crit), DamageText.Current.Get(damage, crit));
    }

    [Fact]
    public void SplashSharesThatShowTheSameNumber_ShareOneText_AndBuildNoString()
    {
        using var s = new CombatScene();
        var first = DamageText.Current.Get(123.4f, false);
        Assert.Equal("<color=#FFB213>123</color>", first);
        Assert.Same(first, DamageText.Current.Get(123.01f, false));
        Assert.Same(DamageText.Current.Get(4.24f, false), DamageText.Current.Get(4.21f, false));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The hits run from 123 to 123.891 and must all reuse the text built above. Rounding to
        // the nearest whole would turn the later ones into 124 and build a new string, so the
        // fraction has to be cut.
        for (int i = 0; i < 100; i++) DamageText.Current.Get(123f + i * 0.009f, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void LargeDamageNumber_LogsItsGroupEachTimeItIsShown()
    {
        using var s = new CombatScene();
        s.world.log.verbose = true;
        DamageText.Current.Get(1234f, false);
        DamageText.Current.Get(1234f, false);
        DamageText.Current.Get(2500000f, true);
        // The repeated 1234 logs again, so reusing a text must not skip the log line. The entry
        // counts the thousands: 1 for 1234, 2 for 2500000.
        Assert.Equal(new[] { "1", "1", "2" }, s.world.log.entries);
    }

    [Fact]
    public void DamageNumbers_AreUsedInTurn_RiseAndHide()
    {
        using var s = new CombatScene();
        var ui = Overlay(s, out var unit);
        var panels = ui.damagePanels;
        var rest = new Vector3[panels.Length];
        // Rest places are read before anything is shown, because showing a number moves its panel.
        for (int i = 0; i < panels.Length; i++) rest[i] = panels[i].transform.position;

        ui.ShowSplashDamage(3f);
        s.Step((int)(EnemyOverlayBuilder.TimeUp / 2f / CombatScene.Frame));
        Assert.True(panels[0].gameObject.activeSelf);
        Assert.True(panels[0].transform.position.Y > rest[0].Y);
        // With the half rise already stepped this makes one and a half times TimeUp, well past the
        // end of the rise.
        s.Step((int)(EnemyOverlayBuilder.TimeUp / CombatScene.Frame));
        Assert.False(panels[0].gameObject.activeSelf);
        Assert.Equal(rest[0].Y + EnemyOverlayBuilder.Thief.valueUp, panels[0].transform.position.Y, 3);

        // Panel 0 took the first number, so this loop uses up the others and the 7 that follows
        // must come round to panel 0.
        for (int i = 1; i < panels.Length; i++) ui.ShowSplashDamage(i);
        ui.ShowSplashDamage(7f);
        s.Step();
        Assert.Equal("<color=#FFB213>7</color>", panels[0].countTxt.text);
        // The reused panel starts again from its rest place, not from where its last rise ended.
        Assert.True(panels[0].transform.position.Y < rest[0].Y + 0.2f);
    }

    [Fact]
    public void HealthBar_FollowsTheUnit_AndFacesTheCameraHoweverTheUnitTurns()
    {
        using var s = new CombatScene();
        var ui = Overlay(s, out var unit);
        ui.UpdateUIPlayer(20f, 40f);
        Assert.Equal(40f, ui.healthBar.maxValue);
        Assert.Equal(20f, ui.healthBar.value);

        s.world.mainCamera.rotation = Mathx.Euler(54f, 10f, 0f);
        unit.transform.rotation = Mathx.Euler(0f, 135f, 0f);
        ui.UpdateHealthPlayer(12f);
        Assert.Equal(12f, ui.healthBar.value);
        Assert.True(Mathx.Angle(s.world.mainCamera.forward, ui.uiPlayer.transform.forward) < 0.1f);
        // Facing again after the unit turns, after the camera turns, and after something else turned the bar.
        unit.transform.rotation = Mathx.Euler(0f, 20f, 0f);
        ui.UpdateHealthPlayer(12f);
        Assert.True(Mathx.Angle(s.world.mainCamera.forward, ui.uiPlayer.transform.forward) < 0.1f);
        s.world.mainCamera.rotation = Mathx.Euler(40f, -30f, 0f);
        ui.UpdateHealthPlayer(12f);
        Assert.True(Mathx.Angle(s.world.mainCamera.forward, ui.uiPlayer.transform.forward) < 0.1f);
        // Neither the unit nor the camera has turned since the last update, so remembering only
        // their rotations would leave the bar facing wrong here.
        ui.uiPlayer.transform.localRotation = Quaternion.Identity;
        ui.UpdateHealthPlayer(12f);
        Assert.True(Mathx.Angle(s.world.mainCamera.forward, ui.uiPlayer.transform.forward) < 0.1f);

        ui.OffHealthBar();
        Assert.False(ui.healthBar.gameObject.activeSelf);
        ui.OnHealthBar();
        Assert.True(ui.healthBar.gameObject.activeSelf);
    }

    private static EnemyUI Overlay(CombatScene s, out TargetUnit unit)
    {
        // CombatScene builds the overlay for a TargetUnit as it places it, so enemyUI is set by
        // now.
        unit = s.Unit<TargetUnit>(new Vector3(2f, 0f, 3f));
        return unit.enemyUI!;
    }
}
