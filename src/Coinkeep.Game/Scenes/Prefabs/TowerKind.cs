

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The four tower kinds a guard spot can build, in the build panel's order.</summary>
public enum TowerKind
{
    Simple,
    Frost,
    Splash,
    Super,
}
