/*
 * Checks the text LegacyFormat gives for numbers, in fixed-point form through F and in general
 * form through General. Both first reduce the value to a set number of significant digits, 7 for
 * float and 15 for double, and the expected strings depend on that step. Most cases pass a culture
 * explicitly, so the machine's settings cannot change the result.
 */
using System.Globalization;

namespace Coinkeep.Platform.Tests.Runtime;

public class LegacyFormatTests
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// For example, 1.005f is stored as about 1.00499999. Seven digits make it 1.005000, a tie that
    /// rounds up to 1.01, where rounding the stored value would give 1.00. Likewise 123456789 keeps
    /// seven digits and is filled with zeros.
    /// </summary>
    [Theory]
    // Ties and near-ties round half away from zero on the 7-digit value, not on the binary value.
    [InlineData(0.125f, 2, "0.13")]
    [InlineData(2.5f, 0, "3")]
    [InlineData(1.25f, 1, "1.3")]
    [InlineData(1.005f, 2, "1.01")]
    [InlineData(4.995f, 2, "5.00")]
    [InlineData(-2.5f, 0, "-3")]
    [InlineData(999.999f, 0, "1000")]
    [InlineData(9.999f, 2, "10.00")]
    [InlineData(0.005f, 2, "0.01")]
    [InlineData(0.0004f, 2, "0.00")]
    [InlineData(0.013f, 2, "0.01")]
    [InlineData(123456789f, 0, "123456800")]
    [InlineData(1.5f, 3, "1.500")]
    // Results that round to zero lose their sign.
    [InlineData(-0.04f, 1, "0.0")]
    public void FixedPoint_RoundsSevenDigitsHalfAwayFromZero(float value, int decimals, string expected) =>
        Assert.Equal(expected, LegacyFormat.F(value, decimals, Invariant));

    /// <summary>
    /// Plain notation holds for decimal exponents from -4 to 6: 1234567 and 0.0001 stay plain,
    /// while 1e7 and 0.00001 switch to an exponent of at least two digits.
    /// </summary>
    [Theory]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(43.944363f, "43.94436")]
    [InlineData(150.5f, "150.5")]
    [InlineData(120f, "120")]
    [InlineData(2.5f, "2.5")]
    [InlineData(-10f, "-10")]
    [InlineData(1234567f, "1234567")]
    [InlineData(1e7f, "1E+07")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0f, "0")]
    public void General_UsesSevenDigitsAndTheExponentRule(float value, string expected) =>
        Assert.Equal(expected, LegacyFormat.General(value, Invariant));

    [Fact]
    public void NegativeZero_PrintsWithoutSign()
    {
        Assert.Equal("0", LegacyFormat.General(-0f, Invariant));
        Assert.Equal("0.00", LegacyFormat.F(-0f, 2, Invariant));
    }

    [Fact]
    public void Doubles_UseFifteenDigits()
    {
        // The double sum is 0.30000000000000004; the stray digit lies past the fifteenth and drops
        // out.
        Assert.Equal("0.3", LegacyFormat.General(0.1 + 0.2, Invariant));
        Assert.Equal("0.333333333333333", LegacyFormat.General(1.0 / 3.0, Invariant));
        Assert.Equal("1.01", LegacyFormat.F(1.005, 2, Invariant));
        Assert.Equal("0", LegacyFormat.General(-0.0, Invariant));
    }

    [Fact]
    public void Culture_GivesTheDecimalSeparator_AndTheDefaultIsInvariant()
    {
        var german = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,50", LegacyFormat.F(1.5f, 2, german));
        Assert.Equal("43,94436", LegacyFormat.General(43.944363f, german));
        // Swedish writes U+2212 under ICU; the game's text keeps a plain hyphen.
        Assert.Equal("-10", LegacyFormat.General(-10f, CultureInfo.GetCultureInfo("sv-SE")));
        // Reads shared static state, so code that changes this culture and does not restore it
        // would make this check fail.
        Assert.Equal(CultureInfo.InvariantCulture, LegacyFormat.culture);
    }
}
