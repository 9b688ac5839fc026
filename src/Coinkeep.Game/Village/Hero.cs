using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>A freed hero shown in its house or a caged hero in a level. (Stub: the check the game state calls.)</summary>
public sealed class Hero : Behaviour
{
    public void CheckHero() { }
}
