using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>
/// A village area that opens once: while closed a fence, an invisible wall and a closed look keep the hero
/// out; opening sinks the fence and the closed look, raises the open look and removes the wall.
/// </summary>
public sealed class Zone : Behaviour
{
    public PersistentBool isOpen = null!;
    public GameObject zoneOn = null!;
    public GameObject zoneOff = null!;
    public GameObject fence = null!;
    public GameObject colliderWall = null!;

    private const float SunkHeight = -10f;

    private Action? afterFence;
    private Action? raiseOpenLook;
    private Action? removeWall;

    protected override void Start() => CheckOpen(isOpen.Value);

    /// <summary>Shows the zone open or closed at once, without animation.</summary>
    public void CheckOpen(bool open)
    {
        if (open)
        {
            zoneOn.transform.localPosition = Vector3.Zero;
            zoneOn.SetActive(true);
            zoneOff.SetActive(false);
            fence.SetActive(false);
            colliderWall.SetActive(false);
            return;
        }
        zoneOff.transform.localPosition = Vector3.Zero;
        zoneOn.transform.localPosition = new Vector3(0f, SunkHeight, 0f);
        zoneOff.SetActive(true);
        zoneOn.SetActive(false);
        fence.SetActive(true);
        colliderWall.SetActive(true);
    }

    /// <summary>Opens the zone: saved at once, the looks swap over one second, the wall goes after two.</summary>
    public void OnActive()
    {
        isOpen.Value = true;
        world.events.Raise(new ZoneOpened(transform.position));
        zoneOn.SetActive(true);
        afterFence ??= () =>
        {
            zoneOn.SetActive(true);
            world.tweens.LocalMoveY(zoneOff.transform, SunkHeight, 0.5f).SetEase(Ease.InBack);
        };
        raiseOpenLook ??= () =>
        {
            zoneOff.SetActive(false);
            world.tweens.LocalMoveY(zoneOn.transform, 0f, 0.5f).SetEase(Ease.OutBack);
        };
        removeWall ??= () => colliderWall.SetActive(false);
        world.tweens.LocalMoveY(fence.transform, SunkHeight, 0.5f).SetEase(Ease.InBack).OnComplete(afterFence);
        world.tweens.DelayedCall(1f, raiseOpenLook);
        world.tweens.DelayedCall(2f, removeWall);
    }
}
