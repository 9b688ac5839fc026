/*
 * Checks each easing curve against tabulated values at a quarter, half and three quarters, and the
 * overshoot of the two back curves near their extremes.
 */
namespace Coinkeep.Platform.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.2500f, 0.5000f, 0.7500f)]
    [InlineData(Ease.InSine, 0.0761f, 0.2929f, 0.6173f)]
    [InlineData(Ease.OutSine, 0.3827f, 0.7071f, 0.9239f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.2500f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.7500f, 0.9375f)]
    [InlineData(Ease.InCubic, 0.0156f, 0.1250f, 0.4219f)]
    [InlineData(Ease.OutCubic, 0.5781f, 0.8750f, 0.9844f)]
    [InlineData(Ease.OutQuart, 0.6836f, 0.9375f, 0.9961f)]
    [InlineData(Ease.InBack, -0.0641f, -0.0877f, 0.1826f)]
    [InlineData(Ease.OutBack, 0.8174f, 1.0877f, 1.0641f)]
    [InlineData(Ease.OutCirc, 0.6614f, 0.8660f, 0.9682f)]
    public void Ease_MatchesItsFormula_AtQuarterPoints(Ease ease, float at25, float at50, float at75)
    {
        // The table is rounded to four decimals, hence the tolerance.
        Assert.Equal(at25, Easing.Evaluate(ease, 0.25f), 1e-4f);
        Assert.Equal(at50, Easing.Evaluate(ease, 0.5f), 1e-4f);
        Assert.Equal(at75, Easing.Evaluate(ease, 0.75f), 1e-4f);
        // The ends are compared exactly, so a finished tween lands on its target value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void BackEases_OvershootByTenPercent()
    {
        Assert.Equal(-0.100f, Easing.Evaluate(Ease.InBack, 0.42f), 2);
        // OutBack mirrors InBack: 1 - InBack(1 - 0.58) = 1 - (-0.1) = 1.1.
        Assert.Equal(1.100f, Easing.Evaluate(Ease.OutBack, 0.58f), 2);
    }
}
