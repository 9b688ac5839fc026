using System.Collections;
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// The tour's hands on the game: they put the pointer down and drag it as a player steers with the on-screen stick,
/// and press and release it over buttons, all through the input source the world reads, so the UI's own event
/// system turns them into drags and clicks. Each play yields once per frame.
/// </summary>
public sealed class TourHands
{
    public const float FrameSeconds = 1f / GameWindow.FrameRate;
    private const float StuckCheckSeconds = 0.5f;
    private const float SidestepSeconds = 0.6f;

    public readonly GameSession game;
    public readonly ScriptedInput input;
    public World world => game.world;

    public TourHands(GameSession game, ScriptedInput input)
    {
        this.game = game;
        this.input = input;
    }

    public Vector3 hero => game.player.moveController.transform.position;

    public static int FramesOf(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));

    public IEnumerable Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    public IEnumerable Seconds(float seconds) => Frames(FramesOf(seconds));

    /// <summary>Waits until <paramref name="done"/> holds; past <paramref name="seconds"/> the tour fails, naming <paramref name="what"/>.</summary>
    public IEnumerable Until(Func<bool> done, float seconds, string what)
    {
        int frames = FramesOf(seconds);
        for (int i = 0; i < frames; i++)
        {
            if (done()) yield break;
            yield return null;
        }
        if (!done()) throw new TourFailed($"{what} (waited {seconds:0} s)");
    }

    /// <summary>
    /// Steers the hero with the on-screen stick until it is within <paramref name="within"/> of <paramref name="target"/>
    /// on the ground, then lets go. A hero that stops making headway sidesteps for a moment, to alternate sides.
    /// </summary>
    public IEnumerable WalkTo(Vector3 target, float within, float seconds = 40f)
    {
        var start = StickStart();
        input.PressPointer(start);
        yield return null;
        float radius = JoystickBuilder.BackgroundRadius * MathF.Min(world.screen.width / 1920f, world.screen.height / 1080f);
        int frames = FramesOf(seconds), checkEvery = FramesOf(StuckCheckSeconds);
        var checkedAt = Flat(hero);
        int sidestep = 0, side = 1;
        for (int i = 0; i < frames; i++)
        {
            var to = Flat(target) - Flat(hero);
            if (to.Length() < within) break;
            var direction = Vector2.Normalize(to);
            if (i % checkEvery == checkEvery - 1)
            {
                if (Vector2.Distance(Flat(hero), checkedAt) < 0.3f && sidestep <= 0)
                {
                    sidestep = FramesOf(SidestepSeconds);
                    side = -side;
                }
                checkedAt = Flat(hero);
            }
            if (sidestep-- > 0) direction = Rotate(direction, 80f * side);
            // Screen y grows downward; the stick's forward is up the screen.
            input.MovePointer(start + new Vector2(direction.X, -direction.Y) * radius);
            yield return null;
        }
        input.ReleasePointer();
        yield return null;
        if ((Flat(target) - Flat(hero)).Length() >= within + 0.1f)
            throw new TourFailed($"the hero got stuck at {hero} on the way to {target}");
    }

    /// <summary>Presses the pointer on the centre of <paramref name="button"/> and releases it a frame later.</summary>
    public IEnumerable Tap(Button button)
    {
        if (input.pointerHeld)
        {
            input.ReleasePointer();
            yield return null;
        }
        Vector2 at;
        using (world.Enter())
        {
            world.ui.UpdateLayout();
            at = button.rectTransform.GetScreenRect().center;
        }
        input.PressPointer(at);
        yield return null;
        input.ReleasePointer();
        yield return null;
    }

    /// <summary>Presses <paramref name="key"/> for one frame and lets it go, as a player taps a key.</summary>
    public IEnumerable Press(Key key)
    {
        input.HoldKey(key);
        yield return null;
        input.ReleaseKey(key);
        yield return null;
    }

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public T? Find<T>() where T : class => world.FindFirstObjectOfType<T>();

    /// <summary>The nearest source of <paramref name="type"/> the hero may gather now (not chopped down), or null.</summary>
    public ResourseSource? NearestSource(ResourceType type)
    {
        ResourseSource? best = null;
        float bestDistance = float.MaxValue;
        foreach (var scene in Scenes())
        {
            foreach (var go in scene.objects)
            {
                if (!go.activeInHierarchy || !go.CompareTag(Tags.ResourseSource)) continue;
                var source = go.GetComponent<ResourseSource>();
                if (source == null || source.type != type || !source.isCanCut) continue;
                float d = Vector2.Distance(Flat(go.transform.position), Flat(hero));
                if (d < bestDistance) { best = source; bestDistance = d; }
            }
        }
        return best;
    }

    private IEnumerable<Scene> Scenes()
    {
        yield return world.defaultScene;
        foreach (var s in world.scenes.loadedScenes)
            if (s != world.defaultScene) yield return s;
    }

    /// <summary>A place low on the screen to put the stick down, away from any button or panel.</summary>
    private Vector2 StickStart()
    {
        float w = world.screen.width, h = world.screen.height;
        ReadOnlySpan<Vector2> candidates = [new(0.5f, 0.72f), new(0.3f, 0.8f), new(0.7f, 0.8f), new(0.5f, 0.88f), new(0.15f, 0.6f)];
        using (world.Enter())
        {
            world.ui.UpdateLayout();
            foreach (var c in candidates)
            {
                var p = new Vector2(c.X * w, c.Y * h);
                if (world.ui.HitTest(p) is not { } hit || hit.GetComponentInParent<FloatingJoystick>() != null) return p;
            }
        }
        return new Vector2(candidates[0].X * w, candidates[0].Y * h);
    }

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
