namespace Coinkeep.Game.Rules;

/// <summary>The tags the game puts on its objects and looks for, each spelled once.</summary>
public static class Tags
{
    /// <summary>The hero.</summary>
    public const string Player = "Player";
    /// <summary>Stationary enemies (cage guards) and the training dummy.</summary>
    public const string Enemy = "Enemy";
    /// <summary>Thieves.</summary>
    public const string EnemyTheif = "EnemyTheif";
    /// <summary>Resource sources the hero may gather.</summary>
    public const string ResourseSource = "ResourseSource";
}
