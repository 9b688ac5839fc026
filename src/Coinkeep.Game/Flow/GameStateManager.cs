using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Switches the game between the village state and the level state, and tells the rest which is current.</summary>
public sealed class GameStateManager : Behaviour
{
    private bool isGameState;

    protected override void Awake() => Service<GameStateManager>.Set(this);

    /// <summary>Enters the level state: prices are paid from the level's counts.</summary>
    public void OnGame() => isGameState = true;

    /// <summary>Enters the village state: prices are paid from the permanent counts.</summary>
    public void OnVillage() => isGameState = false;

    /// <summary>True in the level state, false in the village state.</summary>
    public bool CheckStateIsGame() => isGameState;
}
