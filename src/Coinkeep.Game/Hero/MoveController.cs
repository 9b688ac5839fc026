using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Walks the hero under the joystick, turns it toward the walking direction and tells the animation whether it runs.</summary>
/// <remarks>The object carrying this component is the hero's root; the spawners place the hero by moving its transform.</remarks>
public sealed class MoveController : Behaviour
{
    /// <summary>Each joystick axis must leave this band around the centre before the hero walks.</summary>
    public const double DeadZone = 0.4;

    public AnimationPlayerManager animationPlayer = null!;
    public FloatingJoystick joystick = null!;
    public float speed;
    private Vector3 moveVector;
    private CharacterController character = null!;
    public bool isMove;
    public bool isActive;

    protected override void Start()
    {
        character = GetComponent<CharacterController>()!;
    }

    protected override void FixedUpdate()
    {
        if (isActive) Move();
    }

    public bool CheckCanAttack() => !isMove && isActive;

    public void OnActive() => isActive = true;

    public void OffActive() => isActive = false;

    public void Move()
    {
        if (world.input.pointerHeld)
        {
            float horizontal = joystick.Horizontal;
            float vertical = joystick.Vertical;
            moveVector = new Vector3(horizontal * speed, 0f, vertical * speed);
            if (Math.Abs((double)horizontal) > DeadZone || Math.Abs((double)vertical) > DeadZone)
            {
                RotationPlayer();
                character.Move(moveVector * Time.fixedDeltaTime);
                animationPlayer.OnRunAnimation();
                isMove = true;
                return;
            }
        }
        isMove = false;
        animationPlayer.OnIdleAnimation();
    }

    public void RotationPlayer()
    {
        float angle = Mathx.Angle(Mathx.Forward, moveVector);
        // A push within one degree of straight ahead keeps the current facing.
        if (!(angle > 1f || angle == 0f)) return;
        var forward = Mathx.RotateTowards(transform.forward, moveVector, speed, 0f);
        transform.rotation = Mathx.LookRotation(forward);
    }
}
