using System.Text.Json;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>
/// When the save reaches the disk: values that change are written about once a second, and at once on the moments a
/// player would hate to lose (a purchase, a pause, the window left, a level won or left).
/// </summary>
public sealed class SaveMomentsTests
{
    private static float SavedCoins(GameFixture f)
    {
        f.world.store.WaitForWriter();
        var bytes = ((MemoryStorage)f.storage).GetBytes(PersistentStore.SaveFileName)!;
        using var doc = JsonDocument.Parse(bytes);
        return doc.RootElement.GetProperty("values").GetProperty("res.Coins.count").GetProperty("value").GetSingle();
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a purchase", true)]
    [InlineData("a pause", true)]
    [InlineData("the window's focus lost, without a pause", true)]
    [InlineData("a level left", true)]
    [InlineData("a level won", true)]
    public void AChange_WaitsForTheNextSecond_UnlessAMomentThatMattersComes(string moment, bool writtenAtOnce)
    {
        bool inLevel = moment.StartsWith("a level", StringComparison.Ordinal);
        using var f = inLevel ? GameFixture.InLevel(2, save => save.tutorComplete.Value = true) : GameFixture.Start(save => save.tutorComplete.Value = true);
        f.game.settings.current.pauseOnFocusLoss = false;
        f.Step(1.5f);
        var coins = f.game.save.ResCount(ResourceType.Coins);
        // A change written at once, as the first in a second is; the next one falls inside that second.
        using (f.world.Enter()) coins.Value = 500f;
        f.Frames(1);
        Assert.Equal(500f, SavedCoins(f));

        using (f.world.Enter())
        {
            coins.Value = 777f;
            var price = new CostDictionary();
            price.Add(ResourceType.Coins, 7f);
            switch (moment)
            {
                case "a purchase": f.game.player.MinusResourse(price); break;
                case "a pause": f.game.pause.Pause(); break;
                case "a level left": f.game.gameUI.btnHome.onClick.Invoke(); break;
                case "a level won": f.game.gameStateManager.WinLvl(); break;
            }
        }
        if (moment.StartsWith("the window", StringComparison.Ordinal)) f.input.HoldKey(Key.WindowFocusLost);
        f.Frames(2);

        float expected = moment == "a purchase" ? 770f : 777f;
        Assert.Equal(writtenAtOnce ? expected : 500f, SavedCoins(f));
        Assert.False(f.game.pause.isPaused && moment != "a pause");
    }
}
