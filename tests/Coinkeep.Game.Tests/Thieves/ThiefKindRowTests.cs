using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Content;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Thieves;

/// <summary>A thief kind is one row of thieves.json: a kind the game names but ships no row for joins the waves with a row alone.</summary>
public sealed class ThiefKindRowTests
{
    private const string Big4Row = """
        "Big_var4": {
          "family": "Big", "speed": 1.1, "health": 150, "regen": 2, "loot": "Stone", "dropChance": 100,
          "look": {"build": "Bulky", "shirt": [0.1, 0.1, 0.1], "stripe": [0.2, 0.2, 0.2], "pants": [0.3, 0.3, 0.3], "gear": "Hood", "gearColour": [0.9, 0.9, 0.9], "scale": 1.3}
        },

        """;

    [Fact]
    public void ANewKindsRow_IsSent_Dressed_Counted_AndStoppedAsItsRowSays()
    {
        using var copy = new ContentCopy();
        copy.Edit("thieves.json", "\"Boss_1\": {", Big4Row + "\"Boss_1\": {");
        // Level 2 names the kind with its sack and loot value, and sends two at the end of its first wave.
        copy.Edit("levels.json", "\"thieves\": {\"Simple\": {\"sack\": 2, \"lootValue\": 1}, \"Fast_var1\"",
            "\"thieves\": {\"Simple\": {\"sack\": 2, \"lootValue\": 1}, \"Big_var4\": {\"sack\": 3, \"lootValue\": 2}, \"Fast_var1\"");
        copy.Edit("levels.json", "\"beforeSeconds\": 25, \"betweenSeconds\": 2.5, \"thieves\": [\"Simple x4\"]",
            "\"beforeSeconds\": 25, \"betweenSeconds\": 2.5, \"thieves\": [\"Simple x4\", \"Big_var4 x2\"]");
        var content = ContentLoader.Load(copy.folder);

        using var f = GameFixture.Start(save => save.tutorComplete.Value = true, content: content);
        f.Step(1.1f);
        f.EnterLevel(2);
        var spawner = Assert.Single(f.Components<SpawnerEnemy>());
        // The preview of the first wave counts the new kind with the big thieves.
        Assert.Equal([4, 0, 2, 0], f.game.gameUI.wavePanel.preview.counts);

        WaveBattleTests.BowDown(f);
        WaveBattleTests.Skip(f);
        WaveBattleTests.StepUntil(f, () => spawner.enemies.Count == 6, 30f, "the first wave did not send six thieves");
        var big = spawner.enemies.Where(t => t.type == EnemyTheifType.Big_var4).ToList();
        Assert.Equal(2, big.Count);
        var scale = content.Level(2).thieves.Single(t => t.type == EnemyTheifType.Big_var4).healthMax;
        Assert.All(big, t => Assert.Equal((1.1f, scale, 3f), (t.speedRun, t.healthMax, t.sackMaxSize)));
        Assert.All(big, t => Assert.Equal(1.3f, t.animationManager.transform.localScale.X, 4));

        // Shot dead, the new kind drops its row's loot every time, as any other kind would (the last one out takes its
        // full health before its first frame, so the shots come after that).
        f.Frames(1);
        using (f.world.Enter()) foreach (var t in big) t.GetDamage(t.currentHealth + 1000f);
        f.Frames(2);
        Assert.All(big, t => Assert.True(t.isDeath));
        Assert.Equal(2, f.Components<SimpleResourse>().Count(r => r.type == ResourceType.Stone && r.valueResourse == 2f));
        f.AssertNoFailures();
    }
}
