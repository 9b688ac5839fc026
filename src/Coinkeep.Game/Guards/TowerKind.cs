namespace Coinkeep.Game.Guards;

/// <summary>The tower kinds a guard spot can build, in the build panel's order; each has its row of the tower table.</summary>
public enum TowerKind
{
    Simple,
    Frost,
    Splash,
    Super,
}
