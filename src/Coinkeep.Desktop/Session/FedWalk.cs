using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>
/// The movement axis <c>--walk</c> holds: its reading, for the whole run or for its first seconds, counted again from
/// each scene that loads (so <c>--level</c>'s walk starts where the level puts the hero). It is not fed while a screen
/// has the keys (a menu, the level list): there it would move the focus, not the hero.
/// </summary>
public sealed class FedWalk
{
    private readonly Vector2 axis;
    private readonly float? seconds;
    private float elapsed;

    public FedWalk(Vector2 axis, float? seconds = null)
    {
        this.axis = axis;
        this.seconds = seconds;
    }

    public static FedWalk? Of(Options o) => o.walk is { } axis ? new(axis, o.walkSeconds) : null;

    /// <summary>A scene has loaded or left: the walk's seconds start again.</summary>
    public void SceneChanged() => elapsed = 0f;

    /// <summary>The axis for a frame of <paramref name="frameSeconds"/>: held until the walk's seconds have passed.</summary>
    public Vector2 Next(float frameSeconds, Coinkeep.Platform.World world)
    {
        bool walking = seconds is not { } s || elapsed < s;
        elapsed += frameSeconds;
        return walking && !world.ui.focus.takesKeys ? axis : Vector2.Zero;
    }
}
