using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>One line of a resource amount: the number in short form beside the resource's icon.</summary>
public sealed class ResoursePanel : Behaviour
{
    /// <summary>The amount's text.</summary>
    public string txtCountResourse = "";
    /// <summary>The resource's picture.</summary>
    public string? iconResourse;
    private float shownValue;
    private bool hasShown;

    public void UpdatePanel(float value)
    {
        // Counters refresh on every pickup; the text is only rebuilt when the number moved.
        if (hasShown && value.Equals(shownValue)) return;
        shownValue = value;
        hasShown = true;
        txtCountResourse = BigNumber.GetStringNumber(value);
    }

    public void UpdateIcon(string? icon) => iconResourse = icon;
}
