/*
 * Holds the village's colours as shared constants, which VillageLooks pulls in with a static using
 * and passes by bare name to its shape calls. Several colours serve more than one kind of piece,
 * so a change here can show in places the field's name does not suggest.
 */
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The colours of the village's ground, border, fences, gate and closed zones.</summary>
internal static class VillagePalette
{
    public static readonly Color Grass = new(0.47f, 0.74f, 0.36f);
    public static readonly Color GrassLight = new(0.56f, 0.8f, 0.4f);
    /// <summary>
    /// Tints both the start area's clearing and the overgrowth over the closed square.
    /// </summary>
    public static readonly Color GrassDark = new(0.3f, 0.52f, 0.27f);
    public static readonly Color Dirt = new(0.78f, 0.64f, 0.44f);
    public static readonly Color Paving = new(0.8f, 0.77f, 0.7f);
    public static readonly Color PavingDark = new(0.62f, 0.6f, 0.56f);
    public static readonly Color Sand = new(0.86f, 0.76f, 0.55f);
    public static readonly Color Dust = new(0.7f, 0.62f, 0.46f);
    public static readonly Color HillGrass = new(0.4f, 0.66f, 0.38f);
    public static readonly Color HedgeDark = new(0.2f, 0.46f, 0.22f);
    public static readonly Color HedgeLight = new(0.28f, 0.56f, 0.26f);
    public static readonly Color CliffDark = new(0.48f, 0.45f, 0.42f);
    public static readonly Color CliffLight = new(0.6f, 0.57f, 0.52f);
    public static readonly Color FencePost = new(0.52f, 0.34f, 0.18f);
    /// <summary>
    /// Also colours the start area's sign board and the scaffolding planks of the closed workshops.
    /// </summary>
    public static readonly Color FenceRail = new(0.68f, 0.47f, 0.26f);
    public static readonly Color Stone = new(0.66f, 0.66f, 0.68f);
    public static readonly Color StoneDark = new(0.46f, 0.46f, 0.5f);
    /// <summary>
    /// Shared by the level gate's banner and the board of each closed sign, where a white bar lies
    /// across it.
    /// </summary>
    public static readonly Color Banner = new(0.86f, 0.22f, 0.2f);
    public static readonly Color Timber = new(0.6f, 0.42f, 0.24f);
    public static readonly Color Crate = new(0.72f, 0.52f, 0.3f);
    /// <summary>
    /// The fourth number is alpha: at 0.55 the hill behind the fog spheres still shows through.
    /// </summary>
    public static readonly Color Fog = new(0.9f, 0.92f, 0.96f, 0.55f);
    public static readonly Color Rope = new(0.84f, 0.74f, 0.5f);
    public static readonly Color Water = new(0.3f, 0.55f, 0.85f);
    public static readonly Color Threshold = new(0.35f, 0.2f, 0.5f);
    public static readonly Color WingWood = new(0.6f, 0.4f, 0.22f);
    public static readonly Color WingBand = new(0.42f, 0.27f, 0.14f);
    /// <summary>
    /// Same numbers as PlateStone in TutorialLooks, but declared separately, so a change here
    /// leaves the guard plate as it was.
    /// </summary>
    public static readonly Color SpotStone = new(0.7f, 0.68f, 0.62f);
    public static readonly Color CoinGold = new(0.98f, 0.8f, 0.25f);
}
