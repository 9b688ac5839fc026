using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The colours of things that carry meaning (health bars, range rings) in the normal palette and in the
/// colour-blind-safe one, which keeps them apart by blue against orange and by brightness instead of green against red.
/// </summary>
public sealed class GamePalette
{
    private static readonly Color[] Normal =
    [
        new(0.36f, 0.86f, 0.3f),       // hero health: green
        new(0.9f, 0.22f, 0.18f),       // thief health: red
        new(0.35f, 0.95f, 0.45f, 0.9f), // reach: green
        new(1f, 0.85f, 0.2f, 0.9f),    // reach after an upgrade: yellow
        new(0.6f, 0.32f, 0.85f, 0.9f), // the super tower's reach: the purple of its badge
    ];

    private static readonly Color[] ColourBlindSafe =
    [
        new(0.2f, 0.55f, 1f),          // hero health: blue
        new(1f, 0.55f, 0.05f),         // thief health: orange
        new(0.25f, 0.6f, 1f, 0.9f),    // reach: blue
        new(1f, 0.6f, 0.1f, 0.9f),     // reach after an upgrade: orange
        new(1f, 0.6f, 0.1f, 0.9f),     // the super tower's reach: orange, the further one as after an upgrade
    ];

    private readonly List<PaletteTint> tints = new();

    public bool colourBlindSafe { get; private set; }

    public Color this[PaletteRole role] => Of(role, colourBlindSafe);

    public static Color Of(PaletteRole role, bool colourBlindSafe) => (colourBlindSafe ? ColourBlindSafe : Normal)[(int)role];

    /// <summary>Switches the palette and recolours every tinted image.</summary>
    public void Use(bool safe)
    {
        if (safe == colourBlindSafe) return;
        colourBlindSafe = safe;
        for (int i = 0; i < tints.Count; i++) tints[i].Apply(this);
    }

    internal void Add(PaletteTint tint) => tints.Add(tint);

    internal void Remove(PaletteTint tint) => tints.Remove(tint);
}
