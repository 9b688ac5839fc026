namespace Coinkeep.Game;

/// <summary>Marks the game assembly; the game's code lives in one folder per subsystem.</summary>
public static class GameAssembly
{
    public const string ProductName = "Coinkeep";
}
