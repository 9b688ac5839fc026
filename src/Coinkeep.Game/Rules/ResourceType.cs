namespace Coinkeep.Game.Rules;

/// <summary>The three resources the hero gathers and every price is paid in.</summary>
public enum ResourceType
{
    Wood = 0,
    Stone = 1,
    Coins = 2,
}
