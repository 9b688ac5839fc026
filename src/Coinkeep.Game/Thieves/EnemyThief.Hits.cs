using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

// Hits, death and loot of a thief.
public sealed partial class EnemyThief
{
    private const float SinkDelaySeconds = 3f;
    private const float SinkSeconds = 3f;
    private const float SinkDepth = 2f;

    private readonly Action startSink;
    private readonly Action endSink;

    // The callbacks are made with the component, not at their first use in the middle of a fight.
    public EnemyThief()
    {
        startSink = StartSink;
        endSink = StoreBody;
    }

    public override void HitArrow(Bullet arrow)
    {
        if (arrow.isFrost)
        {
            frostEffect.Play();
            Slow(arrow.powerFrost);
            isFrost = true;
            timerFrost = arrow.timeFrost;
            GetDamage(arrow.damage);
            enemyUI.ShowDamage(arrow);
            arrow.pool.ReturnObjToPool(arrow);
            frostEffectEx.Play();
        }
        else if (arrow.isSplash)
        {
            arrow.Splash();
            splashEffect.Play();
        }
        else
        {
            if (arrow.isSuperSplash) superSplashEx.Play();
            GetDamage(arrow.damage);
            enemyUI.ShowDamage(arrow);
            arrow.pool.ReturnObjToPool(arrow);
        }
    }

    public void SuperSplashOn(Bullet arrow)
    {
        Debug.Log("super hit");
        isFrost = true;
        Slow(arrow.powerFrost);
        timerFrost = arrow.timeFrost;
    }

    // The frost power passes 1 at the top tower levels: the thief then stands still, it is never sent backwards.
    private void Slow(float powerFrost)
    {
        currentSpeedRun = speedRun * MathF.Max(0f, 1f - powerFrost);
        animationManager.UpdateSpeedMove(currentSpeedRun / 3f);
    }

    public override void Death()
    {
        isDeath = true;
        world.events.Raise(new ThiefStopped(type, transform.position));
        enemyUI.healthBar.gameObject.SetActive(false);
        panelTheif.gameObject.SetActive(false);
        DropLoot();
        if (sackCurrenSize > 0f)
        {
            coinsEffect.Play();
            // The level's session puts them back with the level's coins, the base shows them coming back.
            world.events.Raise(new CoinsReturned(sackCurrenSize, transform.position));
            sackCurrenSize = 0f;
        }
        world.tweens.DelayedCall(SinkDelaySeconds, startSink);
        animationManager.OnDeath();
    }

    private void StartSink()
    {
        world.tweens.MoveY(transform, -SinkDepth, SinkSeconds).SetRelative().OnComplete(endSink);
        sack.SetActive(false);
        animationManager.OffCarryAnimation();
    }

    // The body stays in the scene for the rest of the level, out of sight below the path's start.
    private void StoreBody() => PutAwayBelow(wayPoints.Length > 0 ? wayPoints[0].position : transform.position);

    public void DropLoot()
    {
        int roll = GameRandom.Range(0, 100);
        if (chanceDrop >= roll) SpawnResourse();
    }

    public void SpawnResourse() => LootDrop.Throw(resourse, transform.position, transform.parent, valueForOneResourse);
}
