using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The hero: its health, type and stats, and the one door through which resources enter or leave the player's store.</summary>
public sealed class Player : Human
{
    public float health;
    public float maxHealth;
    public float healthRegen;
    public PlayerUI playerUI = null!;
    public MoveController moveController = null!;

    public void FullHp() { }
    public void NullableResourse() { }
    public void NullableForTutor() { }
    public void StartPackResourse(float valueCoins) { }
    public void UpdateStatsForHero() { }
}
