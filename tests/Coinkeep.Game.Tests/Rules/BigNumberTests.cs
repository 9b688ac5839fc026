/*
 * Pins down how BigNumber shortens amounts for display, and which group index it writes to the
 * verbose log.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Rules;

public class BigNumberTests
{
    /// <summary>
    /// Decimals shrink as the leading part grows: 1.50K, 12.3K, 123K. The group is not raised after
    /// rounding, so 999999 gives 1000K and not 1.00M.
    /// </summary>
    [Theory]
    [InlineData(0f, "0", null)]
    [InlineData(-5f, "0", null)]
    [InlineData(0.5f, "0", null)]
    [InlineData(0.01f, "0", null)]
    [InlineData(0.0004f, "0", null)]
    [InlineData(5f, "5", null)]
    [InlineData(12.3f, "12", null)]
    [InlineData(999f, "999", null)]
    [InlineData(1000f, "1.00K", "1")]
    [InlineData(1500f, "1.50K", "1")]
    [InlineData(9999f, "10.00K", "1")] // the group is chosen before rounding
    [InlineData(12345f, "12.3K", "1")]
    [InlineData(123456f, "123K", "1")]
    [InlineData(999999f, "1000K", "1")]
    [InlineData(1234567f, "1.23M", "2")]
    [InlineData(1e9f, "1.00B", "3")]
    [InlineData(1.5e12f, "1.50\u0422", "4")]
    [InlineData(2.5e18f, "2.50ab", "6")]
    // Halves round away from zero on the 7-digit value.
    [InlineData(1005f, "1.01K", "1")]
    [InlineData(1125f, "1.13K", "1")]
    [InlineData(16250f, "16.3K", "1")]
    [InlineData(4.995f, "5", null)]
    public void GetStringNumber_ShortText_AndGroupIndexInTheVerboseLog(float number, string text, string? logged)
    {
        using var world = new World();
        // The static call logs into this world, so the world must exist and be verbose first.
        // Numbers under 1000 must log nothing at all.
        world.log.verbose = true;
        Assert.Equal(text, BigNumber.GetStringNumber(number));
        Assert.Equal(logged == null ? Array.Empty<string>() : new[] { logged }, world.log.entries);
    }

    /// <summary>
    /// The letter looks just like a Latin T, so only comparing the code point can tell them apart.
    /// </summary>
    [Fact]
    public void Trillions_UseTheCyrillicTe() => Assert.Equal('\u0422', BigNumber.GetStringNumber(3e12f)[^1]);
}
