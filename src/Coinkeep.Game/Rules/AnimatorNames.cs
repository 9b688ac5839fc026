namespace Coinkeep.Game.Rules;

/// <summary>The animator parameters and the state the game's components set or play, each spelled once for them and for
/// the animators the scenes build.</summary>
public static class AnimatorNames
{
    public const string Move = "Move";
    public const string Shooting = "Shooting";
    public const string Melee = "Melee";
    public const string Carry = "Carry";
    /// <summary>A trigger on the hero, a bool on guards, enemies and thieves.</summary>
    public const string Death = "Death";
    public const string SpeedAttack = "SpeedAttack";
    public const string SpeedMove = "SpeedMove";
    /// <summary>The caged hero's wave when it is freed.</summary>
    public const string Talk = "Talk";
}
