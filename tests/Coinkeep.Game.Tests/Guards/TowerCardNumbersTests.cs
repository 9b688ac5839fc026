using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;

namespace Coinkeep.Game.Tests.Guards;

/// <summary>
/// The towers' cards show the numbers the towers use: the upgrade panel's damage per second, reach and effect now and
/// after the upgrade, the build tiles' first level, and a tower really looses the shots a second its card counts on.
/// </summary>
public sealed class TowerCardNumbersTests
{
    [Theory]
    [InlineData(TowerKind.Simple)]
    [InlineData(TowerKind.Frost)]
    [InlineData(TowerKind.Splash)]
    [InlineData(TowerKind.Super)]
    public void UpgradePanel_ShowsThisLevelAndTheNext_AsTheTowerUsesThem_AndMovesOnWithAnUpgrade(TowerKind kind)
    {
        using var s = new TowerScene();
        var tower = s.Tower(kind);
        s.f.Frames(2);
        // Read before the upgrade and kept, so that its next-level values can be held against the
        // tower after the purchase.
        var r = tower.readout;
        Assert.Equal(tower.damage * tower.speedAttack, r.damagePerSecond, 4);
        Assert.Equal(tower.distanceAttack, r.reach);
        var lines = tower.upgradePanel.statLines.Select(l => l.text).ToArray();
        Assert.Equal(TowerCardTexts.LineCount, lines.Length);
        Assert.Contains(GainDigits.Pair(r.reach, r.nextReach).now + " \u2192 " + GainDigits.Pair(r.reach, r.nextReach).next, lines[1]);
        // The effect line is always there but stays empty for a kind without an effect name.
        Assert.Equal(tower.row.effectName != null, lines[2].Length > 0);

        // Ample wood, given before the hero arrives, because the panel is filled when it appears.
        s.GiveWood(1000f);
        s.f.PlaceHero(tower.transform.position + new Vector3(1f, 0f, 0f));
        s.f.Step(0.8f);
        s.f.Tap(tower.upgradePanel.buyBtn);
        Assert.Equal(2, tower.lvl);
        var after = tower.readout;
        // What the card promised for the next level is what the tower now has.
        Assert.Equal(r.nextDamagePerSecond, tower.damage * tower.speedAttack, 4);
        Assert.Equal(r.nextReach, tower.distanceAttack);
        Assert.Equal(r.nextEffect, after.effect);
        Assert.Equal("LVL 2", tower.upgradePanel.valueStat.text);
        // After the purchase the card must already show the step from level 2 to 3, not the one
        // just bought.
        Assert.Equal(TowerCardTexts.Line(tower.row, after, 0, withNext: true), tower.upgradePanel.statLines[0].text);
        s.f.AssertNoFailures();
    }

    [Fact]
    public void BuildTiles_ShowEachKindsFirstLevel()
    {
        using var s = new TowerScene();
        var panel = s.f.game.buildPanel;
        // Going through TowerKinds.All means a newly added kind is checked here too and needs a
        // tile.
        foreach (var row in TowerKinds.All)
        {
            var tile = panel.Row(row.kind);
            Assert.Equal(TowerReadout.Of(row, 1), tile.readout);
            Assert.Equal(TowerCardTexts.Line(row, tile.readout, 0, withNext: false), tile.statLines[0].text);
        }
        Assert.Equal("Slow  35%", panel.Row(TowerKind.Frost).statLines[2].text);
        Assert.Equal("", panel.Row(TowerKind.Simple).statLines[2].text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ATower_LoosesAsManyShotsASecondAsItsCardCountsOn(int level)
    {
        using var s = new TowerScene();
        var tower = s.Tower(TowerKind.Simple);
        s.f.Frames(1);
        // IncreaseLvl raises the level without payment; at level 1 the loop does nothing.
        s.Do(() => { while (tower.lvl < level) tower.IncreaseLvl(); });
        var target = s.Unit(new Vector3(2f, 0f, 0f));
        // Lets the tower find the target and its first arrows land, so the start-up delay does not
        // lower the measured rate. The target only counts hits, so it lasts through the whole
        // test.
        s.f.Step(2f);
        int before = target.hits;
        const float seconds = 10f;
        s.f.Step(seconds);
        float perSecond = (target.hits - before) / seconds;
        var r = tower.readout;
        // The 15 % leaves room for a shot falling just inside or outside the window. At 1.2 shots
        // a second 12 hits are due: 11 or 13 pass, 10 fails.
        Assert.InRange(perSecond * tower.damage, r.damagePerSecond * 0.85f, r.damagePerSecond * 1.15f);
    }
}
