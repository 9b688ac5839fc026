/*
 * Supplies the colours for a level from its number alone. For picks the theme with ThemeOf, takes
 * that theme's colours from Base and returns a copy whose grass tones are nudged by a shade that
 * depends on the level. The same number gives the same colours each time, as nothing here is
 * random or remembered.
 */
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The look family of a level: what grows at its edges and what its walls and props are made of.</summary>
internal enum LevelTheme
{
    /// <summary>
    /// The theme also steers shapes: LevelGround builds a wooden fence for Meadow and Autumn and a
    /// stone wall for the others.
    /// </summary>
    Meadow,
    Autumn,
    Quarry,
    Dusk,
}

/// <summary>The colours of one level's ground, path, walls and scenery.</summary>
internal sealed record LevelPalette(
    LevelTheme theme,
    Color grass,
    Color grassOuter,
    Color tuft,
    Color dirt,
    Color dirtEdge,
    Color wall,
    Color wallTop,
    Color rock,
    Color rockDark,
    Color trunk,
    Color leaves,
    Color leavesLight,
    Color leavesDark,
    Color flowerA,
    Color flowerB,
    Color accent)
{
    /// <summary>
    /// These static colours do not depend on the theme, so things painted with them look the same
    /// on every level.
    /// </summary>
    public static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    public static readonly Color WoodDark = new(0.38f, 0.24f, 0.13f);
    public static readonly Color Iron = new(0.3f, 0.31f, 0.35f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    public static readonly Color Cave = new(0.08f, 0.06f, 0.07f);
    public static readonly Color Vault = new(0.72f, 0.7f, 0.66f);
    public static readonly Color VaultDark = new(0.52f, 0.5f, 0.48f);
    public static readonly Color PlateStone = new(0.66f, 0.66f, 0.62f);
    public static readonly Color PlateInner = new(0.8f, 0.79f, 0.74f);

    /// <summary>
    /// Levels up to 4 are Meadow, 5, 6 and 8 are Autumn, 7 and 9 to 11 are Quarry, and 12 onward is
    /// Dusk. Zero and negative numbers fall under Meadow. Autumn is the remainder, so narrowing
    /// another range hands its levels to Autumn.
    /// </summary>
    public static LevelTheme ThemeOf(int level) => level switch
    {
        <= 4 => LevelTheme.Meadow,
        7 or (>= 9 and <= 11) => LevelTheme.Quarry,
        >= 12 => LevelTheme.Dusk,
        _ => LevelTheme.Autumn,
    };

    /// <summary>The palette of a level: its theme's colours, the grass shaded a little differently from its neighbours.</summary>
    public static LevelPalette For(int level)
    {
        var theme = ThemeOf(level);
        var p = Base(theme);
        // Each level of a family sits at its own point of a small shade cycle, so neighbours never look alike.
        float shade = ((level * 7) % 5 - 2) * 0.025f;
        // Levels 1 to 5 get shades 0, 0.05, -0.025, 0.025 and -0.05, then the cycle repeats. The
        // three ground greens take the same shade so they stay matched; the other colours keep the
        // theme's values.
        return p with
        {
            grass = Shift(p.grass, shade),
            grassOuter = Shift(p.grassOuter, shade),
            tuft = Shift(p.tuft, shade),
        };
    }

    /// <summary>
    /// A positive shift raises green most, red by 0.6 of it, and lowers blue by 0.4, so the grass
    /// turns lighter and yellower. Meadow grass (0.44, 0.66, 0.32) shifted by 0.05 becomes (0.47,
    /// 0.71, 0.30). Clamping keeps each channel between 0 and 1.
    /// </summary>
    private static Color Shift(Color c, float d) =>
        new(Math.Clamp(c.r + d * 0.6f, 0f, 1f), Math.Clamp(c.g + d, 0f, 1f), Math.Clamp(c.b - d * 0.4f, 0f, 1f));

    /// <summary>
    /// Dusk is the default arm, so a theme added to the enum without an arm here would get the Dusk
    /// colours while still carrying its own theme value.
    /// </summary>
    private static LevelPalette Base(LevelTheme theme) => theme switch
    {
        LevelTheme.Meadow => new LevelPalette(theme,
            grass: new(0.44f, 0.66f, 0.32f), grassOuter: new(0.34f, 0.54f, 0.27f), tuft: new(0.36f, 0.58f, 0.26f),
            dirt: new(0.84f, 0.68f, 0.45f), dirtEdge: new(0.66f, 0.51f, 0.33f),
            wall: new(0.62f, 0.45f, 0.28f), wallTop: new(0.74f, 0.56f, 0.36f),
            rock: new(0.64f, 0.65f, 0.66f), rockDark: new(0.5f, 0.51f, 0.53f),
            trunk: new(0.5f, 0.33f, 0.18f), leaves: new(0.3f, 0.63f, 0.28f), leavesLight: new(0.44f, 0.74f, 0.3f),
            leavesDark: new(0.2f, 0.48f, 0.24f), flowerA: new(1f, 0.92f, 0.35f), flowerB: new(0.95f, 0.5f, 0.62f),
            accent: new(0.25f, 0.55f, 0.9f)),
        LevelTheme.Autumn => new LevelPalette(theme,
            grass: new(0.62f, 0.66f, 0.33f), grassOuter: new(0.5f, 0.52f, 0.27f), tuft: new(0.72f, 0.6f, 0.3f),
            dirt: new(0.8f, 0.6f, 0.4f), dirtEdge: new(0.6f, 0.42f, 0.28f),
            wall: new(0.55f, 0.38f, 0.24f), wallTop: new(0.68f, 0.48f, 0.3f),
            rock: new(0.6f, 0.58f, 0.55f), rockDark: new(0.46f, 0.44f, 0.42f),
            trunk: new(0.42f, 0.27f, 0.16f), leaves: new(0.9f, 0.5f, 0.16f), leavesLight: new(0.96f, 0.72f, 0.22f),
            leavesDark: new(0.76f, 0.28f, 0.14f), flowerA: new(0.95f, 0.6f, 0.15f), flowerB: new(0.8f, 0.3f, 0.2f),
            accent: new(0.8f, 0.25f, 0.18f)),
        LevelTheme.Quarry => new LevelPalette(theme,
            grass: new(0.74f, 0.67f, 0.46f), grassOuter: new(0.62f, 0.55f, 0.38f), tuft: new(0.6f, 0.6f, 0.32f),
            dirt: new(0.88f, 0.78f, 0.58f), dirtEdge: new(0.66f, 0.56f, 0.4f),
            wall: new(0.64f, 0.6f, 0.54f), wallTop: new(0.76f, 0.72f, 0.65f),
            rock: new(0.72f, 0.64f, 0.54f), rockDark: new(0.56f, 0.48f, 0.4f),
            trunk: new(0.46f, 0.33f, 0.22f), leaves: new(0.52f, 0.6f, 0.3f), leavesLight: new(0.64f, 0.68f, 0.34f),
            leavesDark: new(0.4f, 0.48f, 0.26f), flowerA: new(0.95f, 0.85f, 0.4f), flowerB: new(0.86f, 0.55f, 0.3f),
            accent: new(0.9f, 0.6f, 0.15f)),
        _ => new LevelPalette(theme,
            grass: new(0.36f, 0.5f, 0.4f), grassOuter: new(0.27f, 0.38f, 0.33f), tuft: new(0.3f, 0.44f, 0.36f),
            dirt: new(0.62f, 0.57f, 0.55f), dirtEdge: new(0.44f, 0.41f, 0.42f),
            wall: new(0.5f, 0.5f, 0.56f), wallTop: new(0.62f, 0.62f, 0.68f),
            rock: new(0.52f, 0.52f, 0.58f), rockDark: new(0.38f, 0.38f, 0.45f),
            trunk: new(0.36f, 0.28f, 0.26f), leaves: new(0.28f, 0.46f, 0.42f), leavesLight: new(0.4f, 0.56f, 0.5f),
            leavesDark: new(0.2f, 0.34f, 0.34f), flowerA: new(0.7f, 0.55f, 0.95f), flowerB: new(0.5f, 0.8f, 0.95f),
            accent: new(0.6f, 0.3f, 0.75f)),
    };
}
