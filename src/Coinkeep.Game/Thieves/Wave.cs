using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Thieves;

/// <summary>One wave: its thieves in sending order, the seconds before each of them, and how much stronger than the level's own they are.</summary>
public sealed class Wave
{
    public EnemyTheifType[] enemies = Array.Empty<EnemyTheifType>();
    public float timedelay;
    /// <summary>Multiplies the health and regrowth of the wave's thieves (an endless run's later waves).</summary>
    public float healthScale = 1f;
}
