using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>One damage number over a shot unit: it shows the coloured value, rises a little and hides itself.</summary>
public sealed class PanelDamage : Behaviour
{
    public TextLabel countTxt = null!;
    public float timeUp;
    public float valueUp;
    private Vector3 startpos;

    private readonly Action hide;

    // The callbacks are made with the component, not at their first use in the middle of a fight.
    public PanelDamage() => hide = Hide;

    protected override void Start()
    {
        startpos = transform.localPosition;
    }

    public void ShowDamage(float valueDamage, bool isCrit)
    {
        transform.localPosition = startpos;
        countTxt.text = DamageText.Current.Get(valueDamage, isCrit);
        world.tweens.MoveY(transform, valueUp, timeUp).SetRelative().SetEase(Ease.OutSine).OnComplete(hide);
    }

    private void Hide() => gameObject.SetActive(false);
}
