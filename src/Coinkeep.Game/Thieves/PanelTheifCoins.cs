using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>A popup at the base: the coins a thief took (with their minus sign) or gave back ("+"), rising and then hiding.</summary>
public sealed class PanelTheifCoins : Behaviour
{
    public TextLabel countTxt = null!;
    public float timeUp;
    public float valueUp;
    private Vector3 startpos;

    private readonly Action hide;

    // The callbacks are made with the component, not at their first use in the middle of a fight.
    public PanelTheifCoins() => hide = () => gameObject.SetActive(false);

    protected override void Start() => startpos = transform.localPosition;

    public void ShowValueCoins(float valueCoins)
    {
        transform.localPosition = startpos;
        countTxt.text = valueCoins > 0f ? world.texts.Join("+", LegacyFormat.General(valueCoins)) : LegacyFormat.General(valueCoins);
        world.tweens.MoveY(transform, valueUp, timeUp).SetRelative().SetEase(Ease.OutSine).OnComplete(hide);
    }
}
