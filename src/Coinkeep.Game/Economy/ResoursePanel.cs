using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>One line of a resource amount: the number in short form beside the resource's icon.</summary>
public sealed class ResoursePanel : Behaviour
{
    public TextLabel txtCountResourse = null!;
    public Image iconResourse = null!;
    private float shownValue;
    private bool hasShown;

    public void UpdatePanel(float value)
    {
        // Counters refresh on every pickup; the text is only rebuilt when the number moved.
        if (hasShown && value.Equals(shownValue)) return;
        shownValue = value;
        hasShown = true;
        txtCountResourse.text = BigNumber.GetStringNumber(value);
    }

    public void UpdateIcon(Image icon) => iconResourse = icon;
}
