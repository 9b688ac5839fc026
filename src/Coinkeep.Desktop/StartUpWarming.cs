using Coinkeep.Game;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// Once the first frame is up, plays the level the player is likely to start with in a world of its own on a worker
/// thread, and merges its scenery as the renderer will, without the GPU: the code the first level runs is then
/// compiled before PLAY, and entering it costs the frames their work, not the compiler's.
/// </summary>
public static class StartUpWarming
{
    /// <summary>A run this short (in frames) does not get to a level by the player's hand; it is not worth warming.</summary>
    public const int ShortestWarmedRun = 600;

    private const int BakeRounds = 4;
    private const int BakePauseMs = 200;

    /// <summary>Whether the run is one the warming serves: live play that starts in the village and lasts.</summary>
    public static bool Serves(int frames, bool isReplay, int startLevel) =>
        !isReplay && startLevel == 0 && (frames == 0 || frames >= ShortestWarmedRun);

    public static Task Begin(int level) => Task.Run(() => Warm(level));

    private static void Warm(int level)
    {
        try
        {
            using var world = GameWarmup.PlayLevel(level);
            var statics = new List<VisualShape>();
            var active = VisualShapeRegistry.Of(world).active;
            for (int i = 0; i < active.Count; i++)
                if (active[i].isStatic) statics.Add(active[i]);
            // The merge runs a few times, a little apart: the runtime compiles a method's fast form in the background
            // once it has been busy for a while, and the merge must be in that form when the level comes.
            var units = ShapeMeshes.BuildData();
            var squares = new Dictionary<(int, int), int>();
            var pieces = new SceneryPiece[statics.Count];
            var pieceOfShape = new int[statics.Count];
            for (int i = 0; i < BakeRounds; i++)
            {
                int made = StaticScenery.Bake(statics, units, squares, pieces, pieceOfShape);
                for (int p = 0; p < made; p++) pieces[p].Unload();
                Thread.Sleep(BakePauseMs);
            }
        }
        catch (Exception)
        {
            // Warming only saves time later: whatever stops it leaves the game as it would be without it.
        }
    }
}
