using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Levels;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>Every level plays its opening minute in the booted game, from the list, without a component throwing.</summary>
public sealed class CampaignSmokeTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 15; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_PlaysItsFirstWaves_WithTheHeroDefending_AndGoesHomeCleanly(int number)
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.maxCompletedLvl.Value = 15;
        });
        var design = LevelDesigns.all[number - 1];
        f.Step(1.1f);
        f.game.EnterLevel(number);
        f.Step(2f);
        Assert.True(f.IsLoaded(number));
        Assert.Equal(GameFunction.StartPackCoins(number), f.Temporary(ResourceType.Coins));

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
