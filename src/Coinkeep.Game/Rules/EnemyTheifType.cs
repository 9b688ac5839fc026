namespace Coinkeep.Game.Rules;

/// <summary>The thief templates a wave is made of.</summary>
public enum EnemyTheifType
{
    Simple = 0,
    Fast_var1 = 1,
    Fast_var2 = 2,
    Fast_var3 = 3,
    Tutor = 4,
    Big_var1 = 5,
    Big_var2 = 6,
    Big_var3 = 7,
    Big_var4 = 8,
    Boss_1 = 9,
    Boss_2 = 10,
    Boss_3 = 11,
}
