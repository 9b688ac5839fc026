using System.Numerics;
using Coinkeep.Platform;
using Coinkeep.Game.Rules;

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

    public void OnShootingAnimation() => playerAnimator.SetBool(AnimatorNames.Shooting, true);

    public void OffShootingAnimation() => playerAnimator.SetBool(AnimatorNames.Shooting, false);

    public void OnRunAnimation() => playerAnimator.SetBool(AnimatorNames.Move, true);

    public void OnCarryAnimation() => playerAnimator.SetBool(AnimatorNames.Carry, true);

    public void OffCarryAnimation() => playerAnimator.SetBool(AnimatorNames.Carry, false);

    // "Death" is a bool: it stays on until a respawn turns it off.
    public void OnDeath() => playerAnimator.SetBool(AnimatorNames.Death, true);

    public void OffDeath() => playerAnimator.SetBool(AnimatorNames.Death, false);

    public void IncreaseSpeedShoot(float valueSpeed) => playerAnimator.SetFloat(AnimatorNames.SpeedAttack, valueSpeed);

    public void UpdateSpeedMove(float valueSpeed) => playerAnimator.SetFloat(AnimatorNames.SpeedMove, valueSpeed);
}
