using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Thieves;

/// <summary>One wave: its thieves in sending order and the seconds before each of them.</summary>
public sealed class Wave
{
    public EnemyTheifType[] enemies = Array.Empty<EnemyTheifType>();
    public float timedelay;
}
