using Coinkeep.Game.Flow;

namespace Coinkeep.Game.Guards;

/// <summary>The build panel of the guard spots: one row per tower kind. Every spot shares it; the spot entered last fills it.</summary>
public sealed class PanelBuildAllGuards : StandartView
{
    public PanelBuildOneGuard panelSimpleGuard = null!;
    public PanelBuildOneGuard panelFrostGuard = null!;
    public PanelBuildOneGuard panelSplashGuard = null!;
    public PanelBuildOneGuard panelSuperGuard = null!;
}
