using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>The face and edges of a button that shows a state by its colour: a switch on or off, the page shown, a key's slot.</summary>
public sealed class ButtonPaint
{
    public Image face = null!;
    public Image edge = null!;
    public Image lip = null!;

    public void Set(Color faceColour, Color lipColour)
    {
        face.color = faceColour;
        edge.color = lipColour;
        lip.color = lipColour;
    }
}
