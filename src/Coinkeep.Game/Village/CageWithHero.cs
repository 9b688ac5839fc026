/*
 * Polls the guards from Update and, once all are dead, runs a one-way chain: OpenCage records the
 * unlock and launches the cage, the end of its jump calls RunHero, and a delayed call then sends
 * the hero to its exit point. Each stage starts from the previous one's callback. The isFree flag
 * stops the polling after the first opening.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>
/// A caged hero in a level, watched by stationary guards. Once every guard is dead the cage flies open, the hero
/// talks, runs off and vanishes, and its type is free for good.
/// </summary>
public sealed class CageWithHero : Behaviour
{
    public const float FlightSeconds = 0.6f;
    public const float TalkSeconds = 2.5f;
    public const float RunSeconds = 3f;

    public PersistentBool isOpenHero = null!;
    public GameObject cage = null!;
    public GameObject hero = null!;
    public Transform targetToJump = null!;
    public Transform targetToRunHero = null!;
    public Vector3 valueRotation;
    public Animator heroAnimator = null!;
    public ParticleEffect effectOpen = null!;
    public ParticleEffect effectHideHero = null!;
    public Enemy[] guards = Array.Empty<Enemy>();
    private bool isFree;

    /// <summary>The cage has been opened on this visit.</summary>
    public bool isOpened => isFree;

    protected override void Update()
    {
        // Runs only on frame counts divisible by 30, so the opening can trail the last death by up
        // to 30 frames.
        if (Time.frameCount % 30 == 0 && !isFree) CheckHeroFree();
    }

    public void CheckHeroFree()
    {
        int dead = 0;
        for (int i = 0; i < guards.Length; i++)
            if (guards[i].isDeath) dead++;
        // With no guards, 0 equals 0 and the first check opens the cage.
        if (dead == guards.Length) OpenCage();
    }

    public void OpenCage()
    {
        isFree = true;
        // Set before the flush and ahead of the animation, so the unlock does not depend on the
        // tweens finishing.
        isOpenHero.Value = true;
        world.events.Raise(new CageOpened(cage.transform.position));
        world.store.Flush();
        var t = cage.transform;
        world.tweens.Rotate(t, valueRotation, FlightSeconds).SetRelative().SetEase(Ease.InQuad);
        world.tweens.Jump(t, targetToJump.position, 1f, 1, FlightSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            effectOpen.Play();
            cage.SetActive(false);
            RunHero();
        });
    }

    public void RunHero()
    {
        heroAnimator.Play(AnimatorNames.Talk);
        world.tweens.DelayedCall(TalkSeconds, () =>
        {
            var t = hero.transform;
            var to = targetToRunHero.position;
            // Height is dropped to keep the hero upright: from (1, 0, 1) to (4, 2, 5) gives (3, 0,
            // 4). A zero vector has no direction, so the turn is skipped.
            var look = new Vector3(to.X - t.position.X, 0f, to.Z - t.position.Z);
            if (look.LengthSquared() > 0f) t.rotation = Mathx.LookRotation(look);
            world.tweens.Move(t, to, RunSeconds).SetEase(Ease.InSine).OnComplete(() =>
            {
                effectHideHero.Play();
                heroAnimator.gameObject.SetActive(false);
            });
        });
    }
}
