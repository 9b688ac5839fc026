using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Guards;

/// <summary>The only code that talks to the animator of a computer-controlled unit (guard, stationary enemy, thief):
/// each operation sets one animator parameter.</summary>
public sealed class AnimationManagerAI : Behaviour
{
    public Animator playerAnimator = null!;

    protected override void Update()
    {
        // The animated model must stay on its unit's origin whatever motion the clips contain.
        transform.localPosition = Vector3.Zero;
    }

    public void OnShootingAnimation() => playerAnimator.SetBool("Shooting", true);

    public void OffShootingAnimation() => playerAnimator.SetBool("Shooting", false);

    public void OnRunAnimation() => playerAnimator.SetBool("Move", true);

    public void OnCarryAnimation() => playerAnimator.SetBool("Carry", true);

    public void OffCarryAnimation() => playerAnimator.SetBool("Carry", false);

    // "Death" is a bool: it stays on until a respawn turns it off.
    public void OnDeath() => playerAnimator.SetBool("Death", true);

    public void OffDeath() => playerAnimator.SetBool("Death", false);

    public void IncreaseSpeedShoot(float valueSpeed) => playerAnimator.SetFloat("SpeedAttack", valueSpeed);

    public void UpdateSpeedMove(float valueSpeed) => playerAnimator.SetFloat("SpeedMove", valueSpeed);
}
