using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Economy;

/// <summary>A card the hero cannot pay for looks it, stays opaque, and answers a tap by saying what is missing.</summary>
public sealed class ShortOfPriceTests
{
    [Fact]
    public void ATapOnADimmedBuildCard_ShakesItAndFlashesTheMissingWood_AndBuysNothing()
    {
        using var f = GameFixture.Start(save =>
        {
            save.tutorComplete.Value = true;
            save.zone_1.Value = true;
        });
        var g = f.game;
        using (f.world.Enter()) g.player.PlusResourse(ResourceType.Wood, 4f);
        f.Step(1.1f);
        var site = g.village.buildings.sites[TowerType.ArcherAcademy];
        f.PlaceHero(site.transform.position);
        f.Step(0.8f);
        var panel = site.panelBuild;

        // Dimmed and inert as the price says, yet drawn opaque: it says so with a grey button and its wood line in red.
        var cue = panel.shortOfPrice;
        var wood = panel.panelCost.woodPanel.txtCountResourse;
        Assert.True(panel.canvas.enabled);
        Assert.Equal(0.6f, panel.canvasGroup.alpha, 3);
        Assert.False(panel.buildBtn.IsInteractable());
        Assert.True(panel.buildBtn.GetComponent<InertButtonLook>()!.showsInert);
        Assert.Equal(1f, panel.GetComponent<OpaqueWhenDimmed>()!.face.alpha);
        Assert.True(Near(cue.shortColor, wood.color), $"the wood line is {wood.color}, not marked short");
        var rest = cue.card.localPosition;
        f.Tap(panel.buildBtn);
        Assert.True(cue.isShaking);
        Assert.True(Near(cue.flashColor, wood.color), $"the wood line is {wood.color}, not flashing");
        f.Frames(5);
        Assert.NotEqual(rest, cue.card.localPosition);
        f.Step(1f);
        Assert.Equal(rest, cue.card.localPosition);
        Assert.True(Near(cue.shortColor, wood.color));
        Assert.False(g.save.VillageBuilt(TowerType.ArcherAcademy).Value);
        Assert.Equal(4f, f.Permanent(ResourceType.Wood));
        f.AssertNoFailures();
    }

    /// <summary>
    /// Sums the differences of red, green and blue and ignores alpha. A difference of 0.01 in each
    /// gives 0.03 and counts as near; 0.02 in each gives 0.06 and does not.
    /// </summary>
    private static bool Near(Platform.Color a, Platform.Color b) =>
        MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.05f;
}
