namespace Coinkeep.Game.Content;

/// <summary>A thief's frame: the plain, the lean runner and the bulky heavy.</summary>
public enum ThiefBuild
{
    Normal,
    Lean,
    Bulky,
}
