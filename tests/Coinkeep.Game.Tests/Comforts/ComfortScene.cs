using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>Level 2 of the booted game (no lesson in it), with the helpers the comfort tests share.</summary>
internal static class ComfortScene
{
    public const int Level = 2;

    public static GameFixture InLevel(int level = Level) => GameFixture.InLevel(level, save =>
    {
        save.tutorComplete.Value = true;
        save.maxCompletedLvl.Value = 15;
    });

    public static SpawnerEnemy Spawner(GameFixture f) => Assert.Single(f.Components<SpawnerEnemy>());

    /// <summary>Skips the countdown (waiting while the skip button is covered) until wave <paramref name="number"/> has started.</summary>
    public static void SkipToWave(GameFixture f, int number)
    {
        var spawner = Spawner(f);
        var ui = f.game.gameUI;
        for (int i = 0; i < 20000 && spawner.numberWaveForView < number; i++)
        {
            if (!ui.blockPanel.gameObject.activeSelf) f.Tap(ui.btnSkipWave);
            else f.Frames(1);
        }
        Assert.Equal(number, spawner.numberWaveForView);
    }

    /// <summary>Holds a key down for one frame, then lets it go, as a player's tap would.</summary>
    public static void TapKey(GameFixture f, Key key)
    {
        f.input.HoldKey(key);
        f.world.StepFrame(GameFixture.Frame);
        f.input.ReleaseKey(key);
        f.world.StepFrame(GameFixture.Frame);
    }

    /// <summary>What a level's play has changed: clock, hero, coins, thieves and the wave timer.</summary>
    public static string State(GameFixture f)
    {
        var spawner = Spawner(f);
        var thieves = string.Join(";", spawner.enemies.Select(t => $"{t.transform.position.X:R},{t.transform.position.Z:R},{t.currentHealth:R},{t.isDeath}"));
        return $"frame {f.world.time.frameCount} hero {f.HeroPosition} coins {f.Temporary(ResourceType.Coins):R} timer {spawner.timer:R} wave {spawner.numberWaveForView} thieves {thieves}";
    }
}
