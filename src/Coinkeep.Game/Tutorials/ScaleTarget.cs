using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>A pulsing marker over one source that fades away the first time the source is cut down.</summary>
public sealed class ScaleTarget : Behaviour
{
    public ResourseSource resourseSource = null!;
    public Image target = null!;
    private bool isEnd;
    private Tween tween;
    private Action? hide;

    protected override void Start()
    {
        hide = () => gameObject.SetActive(false);
        tween = world.tweens.Scale(transform, new Vector3(0.2f), 0.25f).SetRelative().SetEase(Ease.OutCirc).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (resourseSource.hpCurrent > 0f || isEnd) return;
        isEnd = true;
        tween.Pause();
        world.tweens.Fade(target, 0f, 0.2f).OnComplete(hide!);
    }
}
