using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Content;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>Every level plays its opening minute in the booted game, from the list, without a component throwing.</summary>
public sealed class CampaignSmokeTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Level_PlaysItsFirstWaves_WithTheHeroDefending_AndGoesHomeCleanly(int number)
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 15;
        });
        var design = GameContent.Shipped.Level(number);
        f.Step(1.1f);
        f.game.EnterLevel(number);
        f.Step(2f);
        Assert.True(f.IsLoaded(number));
        Assert.Equal(design.startCoins, f.Temporary(ResourceType.Coins));

        // The hero stands guard by the base while the first waves walk in and steal.
        f.PlaceHero(GameFixture.Ground(design.defencePost));
        f.Step(60f);
        Assert.NotEmpty(f.Components<Coinkeep.Game.Thieves.EnemyThief>());

        // Level 1's guard lesson keeps the home button hidden until its tower stands.
        var home = f.game.gameUI.btnHome;
        if (number == 1)
        {
            Assert.False(home.gameObject.activeInHierarchy);
            f.AssertNoFailures();
            return;
        }
        f.Tap(home);
        f.Step(2f);
        Assert.False(f.IsLoaded(number));
        Assert.Equal(0f, f.Temporary(ResourceType.Coins));
        f.AssertNoFailures();
    }
}
