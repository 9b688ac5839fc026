using Coinkeep.Bench.Campaign;

namespace Coinkeep.Game.Tests.Campaign;

/// <summary>The campaign bot plays levels through the real input path; the typical player must win them and keep at least a
/// tenth of the start coins, the least the balance allows any level.</summary>
public sealed class CampaignBotTests
{
    [Theory]
    // Level 3 is the first the hero cannot hold alone: the win needs the towers bought through the panels.
    [InlineData(3)]
    // Level 10's boss walks in with the second half of a single long wave; the towers must be up and raised in time.
    [InlineData(10)]
    public void TypicalPlayer_WinsTheLevel_PlayingThroughTheInput(int level)
    {
        var typical = PlayerProfiles.Typical;
        var result = LevelRun.Play(typical, typical.Before(level)!, seed: 12345);
        Assert.True(result.outcome == Outcome.Won,
            $"level {level}: {result.outcome} after {result.seconds:0} s, {result.escaped} thieves escaped\n" + string.Join("\n", result.log));
        Assert.True(result.keptPercent >= 10f,
            $"level {level}: won keeping {result.kept:0} of {result.startCoins} start coins, {result.escaped} thieves escaped");
        // Its towers were bought with taps on the real panels.
        Assert.True(result.towers > 0, "no tower was built");
    }
}
