using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>One "+amount" popup over the hero: picture of the resource, a short rise, then it hides itself.</summary>
public sealed class PanelPlusRes : Behaviour
{
    public string woodSprite = "";
    public string stoneSprite = "";
    public string coinsSprite = "";
    public Image image = null!;
    public TextLabel countTxt = null!;
    public float timeUp;
    public float valueUp;
    private Vector3 startpos;

    private readonly Action hide;

    // The callbacks are made with the component, not at their first use in the middle of a walk.
    public PanelPlusRes() => hide = Hide;

    protected override void Start()
    {
        startpos = transform.localPosition;
    }

    public void TakeRes(ResourceType type, float valueRes)
    {
        transform.localPosition = startpos;
        image.spriteId = type switch
        {
            ResourceType.Wood => woodSprite,
            ResourceType.Stone => stoneSprite,
            _ => coinsSprite,
        };
        countTxt.text = world.texts.Join("+", LegacyFormat.General(valueRes));
        world.tweens.MoveY(transform, valueUp, timeUp).SetRelative().SetEase(Ease.OutSine).OnComplete(hide);
    }

    private void Hide() => gameObject.SetActive(false);
}
