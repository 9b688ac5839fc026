using Coinkeep.Desktop;
using Coinkeep.Game.Settings;
using Coinkeep.Game.Tests.Comforts;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The 3D resolution: the first start's choice from timed passes, and the settings line that shows and changes it.</summary>
public sealed class RenderScaleTests
{
    [Theory]
    [InlineData(3.0, 1.5, 100)]   // a fast card: the pass fits at full size
    [InlineData(11.0, 4.0, 60)]   // mostly pixels: fewer of them bring it within the budget
    [InlineData(20.0, 6.0, 50)]   // even half the resolution does not: the lowest
    [InlineData(13.1, 8.4, 70)]   // much of the pass does not shrink: the pixels may cost half as much as the rest
    [InlineData(10.2, 9.1, 100)]  // nearly nothing to gain from fewer pixels: full size
    [InlineData(5.0, 6.0, 100)]   // noise: the smaller pass took longer
    public void Choose_KeepsTheLargestResolutionWhosePassFits(double fullMs, double lowMs, int expected) =>
        Assert.Equal(expected, RenderScalePick.Choose(fullMs, lowMs));

    [Fact]
    public void Pick_DrawsRunsAtFullAndHalfSize_AndChoosesFromTheirMedians_WhateverAStrayFrameTook()
    {
        var pick = new RenderScalePick();
        var drawn = new List<int>();
        for (int frame = 0; !pick.done; frame++)
        {
            Assert.True(frame < 1000, "the pick never ended");
            int percent = pick.PercentThisFrame();
            drawn.Add(percent);
            // A pass of 11 ms at full size and 4 ms at half, and one frame held up by something else.
            double ms = !pick.timing ? 0 : frame == RenderScalePick.SettleFrames + 3 ? 500 : percent == 100 ? 11 : 4;
            pick.Add(ms);
        }
        Assert.Equal(60, pick.chosen);
        Assert.Equal((11.0, 4.0), (pick.fullMs, pick.lowMs));
        Assert.All(drawn.Take(RenderScalePick.SettleFrames), p => Assert.Equal(100, p));
        Assert.Equal(RenderScalePick.RunFrames * RenderScalePick.Runs / 2, drawn.Skip(RenderScalePick.SettleFrames).Count(p => p == 50));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void IsSoftware_TellsARasteriserOnTheCpuByItsName(string renderer, bool software) =>
        Assert.Equal(software, GlInfo.IsSoftware(renderer));

    [Fact]
    public void SettingsLine_ShowsTheChoiceForTheComputer_UntilThePlayerMakesTheirOwn()
    {
        using var f = ComfortScene.InLevel();
        var settings = f.game.settings;
        settings.current.renderScalePercent = 70;
        settings.current.renderScaleChosenForMachine = true;
        var view = f.game.pause.settingsView;
        using (f.world.Enter()) view.Open();
        f.Frames(1);
        Assert.Equal("70 %", view.renderScale.value.text);
        Assert.True(view.scaleNote.gameObject.activeInHierarchy);
        Assert.Contains("70 %", view.scaleNote.text);

        f.Tap(view.renderScale.more!);
        Assert.Equal("80 %", view.renderScale.value.text);
        Assert.False(view.scaleNote.gameObject.activeInHierarchy);
        Assert.False(settings.current.renderScaleChosenForMachine);
        for (int i = 0; i < 5; i++) f.Tap(view.renderScale.more!);
        Assert.Equal("100 %", view.renderScale.value.text);
        for (int i = 0; i < 8; i++) f.Tap(view.renderScale.less!);
        Assert.Equal(GameSettings.MinRenderScalePercent, settings.current.renderScalePercent);
    }
}
