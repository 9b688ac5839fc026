/*
 * Checks the upgrade cards at the village's stations by booting a save with a chosen purse and
 * chosen buildings, placing the hero beside a station and reading the cards' canvas, opacity and
 * text. Purchases go through real taps, and their effect is read back from the save, the player
 * and the other cards. A card is visible by distance but usable by price, so the tests check the
 * canvas and the interactable flag separately. The gate's banner is tested here for the same
 * fading by distance, and a nested class measures what repeated refreshes and idle frames
 * allocate.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Village;

namespace Coinkeep.Game.Tests.Village;

/// <summary>Stat upgrade stations in the booted village: their cards, buying an upgrade, and affordability that follows the counts.</summary>
public sealed class StatStationTests
{
    /// <summary>
    /// These are fixed ground positions that have to agree with where the village puts its
    /// stations. If a station moves, the hero is placed in the wrong spot and the card checks fail.
    /// </summary>
    private static readonly Vector3 AcademyStation = new(-12f, 0f, 0.5f);
    private static readonly Vector3 ForgeCoinsStation = new(14.5f, 0f, 0.5f);
    private static readonly Vector3 ForgeWoodStation = new(9.5f, 0f, 0.5f);

    /// <summary>
    /// Upgrade levels are left as a fresh save has them, so cards start at level 1. Stations needed
    /// by a test must have their building named in the built list.
    /// </summary>
    private static GameFixture Village(float coins, params TowerType[] built)
    {
        var f = GameFixture.Start(save =>
        {
            // An open square means the first tutorial is done: its paid spot ends it.
            save.zone_1.Value = true;
            save.tutorComplete.Value = true;
            save.ResCount(ResourceType.Coins).Value = coins;
            foreach (var type in built) save.VillageBuilt(type).Value = true;
        });
        f.Step(1.1f);
        return f;
    }

    /// <summary>
    /// Single throws when a stat has no card or more than one, so a lookup also guards the one-card
    /// rule.
    /// </summary>
    private static StatPanel Card(GameFixture f, StatType stat) =>
        f.game.village.buildings.statPanels.Single(p => p.nameStat == stat);

    /// <summary>
    /// The cost is that of the next upgrade at the current level, so it changes with a purchase.
    /// Read it before tapping the buy button if the amount paid is needed afterwards.
    /// </summary>
    private static float Price(GameFixture f, StatType stat) => f.game.player.statsContainer.GetCost(stat)[ResourceType.Coins];

    /// <summary>
    /// Digits are added only until the two texts differ. From 10.02 to 10.06, whole numbers would
    /// both read 10, and one decimal already gives 10 and 10.1. From 10.02 to 10.04, one decimal
    /// still gives 10 twice, so a second is used. Equal values stay short, since no number of
    /// digits would part them.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 2.5f, "2.2", "2.5")]     // halves go to the even digit
    [InlineData(3f, 3.5f, "3", "3.5")]          // no trailing zero
    [InlineData(9.96f, 12.34f, "10", "12.3")]   // the present value picks the form of both
    [InlineData(12345f, 123456f, "12.3K", "123K")]
    [InlineData(12.3f, 14f, "12", "14")]
    // Where the short forms would write both alike, digits enough to show what the purchase gains.
    [InlineData(10.2f, 10.6f, "10.2", "10.6")]
    [InlineData(10.02f, 10.06f, "10", "10.1")]
    [InlineData(10.02f, 10.04f, "10.02", "10.04")]
    [InlineData(1.02f, 1.04f, "1.02", "1.04")]
    [InlineData(1500f, 1504f, "1.500K", "1.504K")]
    [InlineData(5f, 5f, "5", "5")]
    public void ValueText_ShowsPresentInYellowAndNextInGreen(float value, float next, string present, string after) =>
        Assert.Equal($"<color=#FDCC10>{present}</color> > <color=#10FF00>{after}</color>", StatsPlayerView.ValueText(value, next));

    [Fact]
    public void EveryStatHasOneCard_AtStartFilledFromItsLevel()
    {
        using var f = Village(coins: 0f);
        var panels = f.game.village.buildings.statPanels;
        // Comparing the two sorted lists whole catches a stat without a card as well as a stat
        // with two.
        Assert.Equal(Enum.GetValues<StatType>().OrderBy(s => s), panels.Select(p => p.nameStat).OrderBy(s => s));
        using (f.world.Enter()) Assert.Same(f.game.village.buildings.statsPlayerView, Service<StatsPlayerView>.Get(false));
        var damage = Card(f, StatType.Damage);
        Assert.Equal("Damage", damage.title.text);
        Assert.Equal("Lvl 1", damage.lvlStatTxt.text);
        var stats = f.game.player.statsContainer;
        Assert.Equal(StatsPlayerView.ValueText(stats.GetValue(StatType.Damage), stats.GetNextValue(StatType.Damage)), damage.valueStat.text);
        Assert.False(damage.canvasGroup.interactable);
    }

    [Fact]
    public void BuyingAnUpgrade_PaysRaisesTheLevelRefreshesEveryCardAndHealsTheHero()
    {
        // Enough for either academy upgrade, but not for both.
        float coins;
        // A throwaway village supplies the level 1 prices, and is disposed before the real one
        // starts. With the sum less one coin, buying damage leaves the speed price minus one, so
        // the other card must go dim.
        using (var probe = Village(0f)) coins = Price(probe, StatType.Damage) + Price(probe, StatType.SpeedAttack) - 1f;
        using var f = Village(coins, TowerType.ArcherAcademy);
        var player = f.game.player;
        var damage = Card(f, StatType.Damage);
        var speed = Card(f, StatType.SpeedAttack);
        float before = player.playerAttack.normalDamage;
        float paid = Price(f, StatType.Damage);
        // Health is lowered first so that the heal at the purchase can be seen; at full health the
        // last check would prove nothing.
        player.health = 1f;

        f.PlaceHero(AcademyStation + new Vector3(0f, 0f, -1.5f));
        f.Step(0.6f);
        Assert.True(damage.canvas.enabled && speed.canvas.enabled);
        Assert.True(damage.canvasGroup.interactable && speed.canvasGroup.interactable);

        f.Tap(damage.buyBtn);
        Assert.Equal(coins - paid, f.Permanent(ResourceType.Coins));
        Assert.Equal(2, f.game.save.StatLvl(StatType.Damage).Value);
        Assert.Equal("Lvl 2", damage.lvlStatTxt.text);
        var stats = player.statsContainer;
        Assert.Equal(StatsPlayerView.ValueText(stats.GetValue(StatType.Damage), stats.GetNextValue(StatType.Damage)), damage.valueStat.text);
        // The next level's price: 12 coins from level 2.
        Assert.Equal("12", damage.panelCost.coinsPanel.txtCountResourse.text);
        // The speed card was not tapped, yet it is now one coin short. Its dimming shows that a
        // purchase refreshes the neighbouring cards too.
        Assert.False(speed.canvasGroup.interactable);
        Assert.Equal(0.6f, speed.canvasGroup.alpha, 3);
        Assert.True(player.playerAttack.normalDamage > before);
        Assert.Equal(player.maxHealth, player.health);
        f.AssertNoFailures();
    }

    [Fact]
    public void ADimmedCard_IgnoresTaps_AndWakesAsSoonAsThePermanentCountPaysIt()
    {
        using var f = Village(0f, TowerType.ArcherAcademy);
        var damage = Card(f, StatType.Damage);
        f.PlaceHero(AcademyStation + new Vector3(0f, 0f, -1.5f));
        // Past the last of the fade-ins that each frame of the first half second starts.
        f.Step(1.1f);
        Assert.Equal(0.6f, damage.canvasGroup.alpha, 3);
        f.Tap(damage.buyBtn);
        Assert.Equal(1, f.game.save.StatLvl(StatType.Damage).Value);

        // Exactly the price is added to an empty purse, so the card must wake when the count
        // equals the cost, and the purchase must bring the count back to zero.
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Coins, Price(f, StatType.Damage));
        f.Frames(2);
        Assert.True(damage.canvasGroup.interactable);
        Assert.Equal(1f, damage.canvasGroup.alpha, 3);
        f.Tap(damage.buyBtn);
        Assert.Equal(2, f.game.save.StatLvl(StatType.Damage).Value);
        Assert.Equal(0f, f.Permanent(ResourceType.Coins));
    }

    [Fact]
    public void AOneCardStation_ShowsAndHidesOnlyItsOwnCard()
    {
        using var f = Village(0f, TowerType.Forge);
        var coins = Card(f, StatType.DamageMineCoins);
        f.PlaceHero(ForgeCoinsStation + new Vector3(1f, 0f, -1.5f));
        f.Step(0.6f);
        Assert.True(coins.canvas.enabled);
        Assert.False(Card(f, StatType.DamageMineWood).canvas.enabled);
        Assert.False(Card(f, StatType.DamageMineStone).canvas.enabled);

        // This spot is over 6 units from the coins station and about 2.2 from the wood one. The
        // wood station carries two cards, wood and stone, which must appear together while the
        // coins card goes.
        f.PlaceHero(ForgeWoodStation + new Vector3(-1f, 0f, -2f));
        f.Step(1.2f);
        Assert.False(coins.canvas.enabled);
        Assert.True(Card(f, StatType.DamageMineWood).canvas.enabled);
        Assert.True(Card(f, StatType.DamageMineStone).canvas.enabled);
        f.AssertNoFailures();
    }

    [Fact]
    public void TheGateBanner_FadesInNearTheGate_AndOutAway()
    {
        using var f = Village(0f);
        var gate = f.game.village.levelsTarget;
        var banner = gate.upPanel!;
        // The hero stands 1.5 units on one side of the gate, then 4 units on the other. The near
        // spot must also make the gate active, and the far one must switch the banner's canvas off
        // within 0.6 s.
        f.PlaceHero(GameFixture.Ground(GameFixture.Village.gateAt) + new Vector3(0f, 0f, 1.5f));
        f.Step(1.1f);
        Assert.True(gate.isPanelShown);
        Assert.True(banner.canvas.enabled);
        Assert.Equal(1f, banner.canvasGroup.alpha, 3);
        Assert.True(gate.isActive);

        f.PlaceHero(GameFixture.Ground(GameFixture.Village.gateAt) + new Vector3(0f, 0f, -4f));
        f.Step(0.6f);
        Assert.False(gate.isPanelShown);
        Assert.False(banner.canvas.enabled);
        f.AssertNoFailures();
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void RefreshingTheCards_AllocatesNothing_OnceTheLevelsAreShown()
        {
            using var f = Village(50f, TowerType.ArcherAcademy);
            var view = f.game.village.buildings.statsPlayerView;
            using (f.world.Enter())
            {
                // The first refresh runs outside the measurement, so any text made for the current
                // levels is already in place. The hundred measured calls then cover only refreshes
                // where nothing has changed.
                view.UpdateStatButtons();
                Allocations.AssertAllocatesNothing(() =>
                {
                    for (int i = 0; i < 100; i++) view.UpdateStatButtons();
                });
            }
        }

        [Fact]
        public void StandingByAShownStationOrSite_AFrameAllocatesNothing()
        {
            using var f = Village(50f, TowerType.ArcherAcademy);
            f.PlaceHero(AcademyStation + new Vector3(0f, 0f, -1.5f));
            f.Step(1.1f);
            Assert.True(Card(f, StatType.Damage).canvas.enabled);
            // The fade-in is over after the 1.1 s step, and ten more frames let the scene settle.
            // The sixty frames measured next therefore hold only the cost of standing still beside
            // open cards.
            f.Frames(10);
            Allocations.AssertAllocatesNothing(() => f.Frames(60));
        }
    }
}
