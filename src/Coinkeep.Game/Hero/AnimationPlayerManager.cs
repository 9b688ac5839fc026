/*
 * Turns the hero's actions into animator parameters. MoveController reports running or idling on
 * each fixed step while active, FinderResourse sets melee every frame, and Player sends speeds,
 * death and respawn.
 */
using System.Numerics;
using Coinkeep.Platform;
using Coinkeep.Game.Rules;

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

    /// <summary>
    /// Clears both attacks because a walking hero cannot attack: CheckCanAttack is false while
    /// isMove is set.
    /// </summary>
    public void OnRunAnimation()
    {
        playerAnimator.SetBool(AnimatorNames.Move, true);
        playerAnimator.SetBool(AnimatorNames.Shooting, false);
        playerAnimator.SetBool(AnimatorNames.Melee, false);
    }

    /// <summary>
    /// Leaves the attack flags alone, since it is called repeatedly while the hero stands and
    /// strikes.
    /// </summary>
    public void OnIdleAnimation() => playerAnimator.SetBool(AnimatorNames.Move, false);

    public void OnShootingAnimation() => playerAnimator.SetBool(AnimatorNames.Shooting, true);

    public void OffShootingAnimation() => playerAnimator.SetBool(AnimatorNames.Shooting, false);

    public void OnMeleeAttackAnimation() => playerAnimator.SetBool(AnimatorNames.Melee, true);

    public void OffMeleeAttackAnimation() => playerAnimator.SetBool(AnimatorNames.Melee, false);

    /// <summary>
    /// Jumps straight to the idle state, then clears the flags so that none left from before death
    /// restarts an action.
    /// </summary>
    public void OnRespawn()
    {
        playerAnimator.Play("Idle");
        playerAnimator.SetBool(AnimatorNames.Melee, false);
        playerAnimator.SetBool(AnimatorNames.Shooting, false);
        playerAnimator.SetBool(AnimatorNames.Move, false);
    }

    public void IncreaseSpeedShoot(float valueSpeed) => playerAnimator.SetFloat(AnimatorNames.SpeedAttack, valueSpeed);

    /// <summary>
    /// Takes the plain stat; Player walks the hero at four times it, so 1.5 here goes with a speed
    /// of 6.
    /// </summary>
    public void IncreaseSpeedMove(float valueSpeed) => playerAnimator.SetFloat(AnimatorNames.SpeedMove, valueSpeed);

    public void Death() => playerAnimator.SetTrigger(AnimatorNames.Death);
}
