using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The only code that talks to the hero's animator: run, shoot, melee, death, respawn and the two speed values.</summary>
public sealed class AnimationPlayerManager : Behaviour
{
    public Animator playerAnimator = null!;

    protected override void Start()
    {
        playerAnimator = GetComponent<Animator>()!;
    }

    protected override void Update()
    {
        // The animated model must never drift away from the hero's root.
        transform.localPosition = Vector3.Zero;
    }

    public void OnRunAnimation()
    {
        playerAnimator.SetBool("Move", true);
        playerAnimator.SetBool("Shooting", false);
        playerAnimator.SetBool("Melee", false);
    }

    public void OnIdleAnimation() => playerAnimator.SetBool("Move", false);

    public void OnShootingAnimation() => playerAnimator.SetBool("Shooting", true);

    public void OffShootingAnimation() => playerAnimator.SetBool("Shooting", false);

    public void OnMeleeAttackAnimation() => playerAnimator.SetBool("Melee", true);

    public void OffMeleeAttackAnimation() => playerAnimator.SetBool("Melee", false);

    public void OnRespawn()
    {
        playerAnimator.Play("Idle");
        playerAnimator.SetBool("Melee", false);
        playerAnimator.SetBool("Shooting", false);
        playerAnimator.SetBool("Move", false);
    }

    public void IncreaseSpeedShoot(float valueSpeed) => playerAnimator.SetFloat("SpeedAttack", valueSpeed);

    public void IncreaseSpeedMove(float valueSpeed) => playerAnimator.SetFloat("SpeedMove", valueSpeed);

    public void Death() => playerAnimator.SetTrigger("Death");
}
