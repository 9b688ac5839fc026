using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>A pulsing marker over one placed resource that fades away once the resource starts flying to the hero.</summary>
public sealed class TargetForSimpleResourse : Behaviour
{
    public SimpleResourse resourse = null!;
    private Image target = null!;
    private bool isEnd;
    private Tween tween;
    private Action? hide;

    protected override void Start()
    {
        target = gameObject.GetComponent<Image>()!;
        hide = () => gameObject.SetActive(false);
        tween = world.tweens.Scale(transform, new Vector3(0.2f), 0.25f).SetRelative().SetEase(Ease.OutCirc).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (!resourse.isMove || isEnd) return;
        isEnd = true;
        tween.Pause();
        world.tweens.Fade(target, 0f, 0.2f).OnComplete(hide!);
    }
}
