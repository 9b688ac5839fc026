using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>Gives an image the colour of its role in the palette in force, and again whenever the palette changes.</summary>
public sealed class PaletteTint : Behaviour
{
    public PaletteRole role;
    public Image image = null!;
    private GamePalette? palette;

    protected override void Awake()
    {
        palette = Service<GamePalette>.Get(true)!;
        palette.Add(this);
        Apply(palette);
    }

    protected override void OnDestroy() => palette?.Remove(this);

    internal void Apply(GamePalette from)
    {
        image.color = from[role];
    }
}
