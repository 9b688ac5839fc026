using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// Turns a mill's wheel (the saw, the quarry's treadwheel or the press's gear) while the mill works. The wheel turns in whole rounds; when it is
/// told to stop it finishes the round it is on and then rests.
/// </summary>
public sealed class LumberMillSaw : Behaviour
{
    public Transform sawWheel = null!;
    private bool isMillWorking;

    private Action? afterRound;

    /// <summary>Whether the wheel is meant to turn.</summary>
    public bool isWorking => isMillWorking;

    protected override void Start()
    {
        afterRound = () =>
        {
            if (!isMillWorking) world.tweens.PauseTarget(sawWheel);
        };
        world.tweens.Rotate(sawWheel, new Vector3(360f, 0f, 0f), 4f, RotateMode.FastBeyond360)
            .SetRelative()
            .SetLoops(-1, LoopType.Incremental)
            .SetEase(Ease.OutBack)
            .OnStepComplete(afterRound)
            .Pause();
    }

    /// <summary>Starts the wheel, or lets it stop at the end of its current round.</summary>
    public void Toggle()
    {
        if (isMillWorking)
        {
            isMillWorking = false;
            return;
        }
        world.tweens.PlayTarget(sawWheel);
        isMillWorking = true;
    }
}
