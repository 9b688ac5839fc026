using Coinkeep.Game.Flow;

namespace Coinkeep.Game.Guards;

/// <summary>The build panel of the guard spots: one row per tower kind. Every spot shares it; the spot entered last fills it.</summary>
public sealed class PanelBuildAllGuards : StandartView
{
    public PanelBuildOneGuard panelSimpleGuard = null!;
    public PanelBuildOneGuard panelFrostGuard = null!;
    public PanelBuildOneGuard panelSplashGuard = null!;
    public PanelBuildOneGuard panelSuperGuard = null!;
    private PanelBuildOneGuard[]? rows;

    /// <summary>The row that builds a tower of <paramref name="kind"/>.</summary>
    public PanelBuildOneGuard Row(TowerKind kind) => (rows ??= [panelSimpleGuard, panelFrostGuard, panelSplashGuard, panelSuperGuard])[(int)kind];
}
