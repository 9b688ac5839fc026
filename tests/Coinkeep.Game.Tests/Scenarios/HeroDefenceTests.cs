using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>The hero in a real level shoots thieves down with the arrows its own animation releases.</summary>
public sealed class HeroDefenceTests
{
    [Fact]
    public void HeroStandingByAThief_ShootsItDead_WithDamageNumbersOverIt()
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        f.game.EnterLevel(1);
        for (int i = 0; i < 300 && !f.IsLoaded(1); i++) f.Frames(1);
        Assert.True(f.IsLoaded(1));

        EnemyThief? thief = null;
        for (int i = 0; i < 120 && thief == null; i++)
        {
            f.Step(0.5f);
            thief = f.Components<EnemyThief>().FirstOrDefault(t => t.gameObject.activeInHierarchy && !t.isDeath && t.currentSpeed > 0f);
        }
        Assert.NotNull(thief);

        // The hero keeps a few units beside the walking thief, within its reach, until the thief falls.
        bool shown = false;
        for (int i = 0; i < 60 && !thief!.isDeath; i++)
        {
            f.PlaceHero(thief.transform.position + new Vector3(3f, 0f, 0f));
            f.Step(0.5f);
            shown |= thief.enemyUI.damagePanels.Any(p => p.gameObject.activeSelf && p.countTxt.text.StartsWith("<color=#", StringComparison.Ordinal));
        }
        Assert.True(thief!.isDeath);
        Assert.True(thief.currentHealth <= 0f);
        Assert.True(shown);
        f.AssertNoFailures();
    }
}
