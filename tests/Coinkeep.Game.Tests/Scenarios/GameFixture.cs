using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>
/// The whole game booted headless in a world with an in-memory save: frames are stepped, buttons are tapped
/// and the joystick dragged through the scripted pointer and the UI event system, as a player would.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const float Frame = 0.02f;

    public readonly ScriptedInput input = new();
    public readonly World world;
    public readonly GameSession game;
    public readonly int width;
    public readonly int height;
    /// <summary>Where the world saves; a flush puts the save file here.</summary>
    public readonly IStorage storage;

    private GameFixture(int width, int height, Action<SaveCatalogue>? saved, IStorage? storage = null, GameContent? content = null)
    {
        this.width = width;
        this.height = height;
        this.storage = storage ?? new MemoryStorage();
        world = new World(new WorldOptions { input = input, storage = this.storage, screenWidth = width, screenHeight = height });
        using (world.Enter()) saved?.Invoke(new SaveCatalogue(world.store));
        game = GameBoot.Start(world, content);
        Step(Frame);
    }

    /// <param name="saved">Sets saved variables before the game starts, as a save from an earlier session would.</param>
    /// <param name="storage">Where the save lives: in memory unless given (a folder, for a save on disk).</param>
    /// <param name="content">The game's content; the shipped content unless given.</param>
    public static GameFixture Start(Action<SaveCatalogue>? saved = null, int width = 1280, int height = 720, IStorage? storage = null,
        GameContent? content = null) =>
        new(width, height, saved, storage, content);

    /// <summary>Boots the game, enters level <paramref name="number"/> as its list button would, and steps until the
    /// level's scene has started; a level that does not load fails the test.</summary>
    public static GameFixture InLevel(int number, Action<SaveCatalogue>? saved = null, IStorage? storage = null, int width = 1280, int height = 720)
    {
        var f = Start(saved, width, height, storage);
        f.Step(1.1f);
        f.EnterLevel(number);
        return f;
    }

    /// <summary>Enters level <paramref name="number"/> as its list button would and steps until its scene has started.</summary>
    public void EnterLevel(int number)
    {
        game.EnterLevel(number);
        for (int i = 0; i < 200 && !IsLoaded(number); i++) Frames(1);
        Assert.True(IsLoaded(number), $"level {number} did not load");
        Frames(2);
    }

    /// <summary>Closes the game, which saves, and starts it again on the same save, as a player reopening it would.</summary>
    public GameFixture Restart()
    {
        world.Dispose();
        return new GameFixture(width, height, null, storage);
    }

    public static Vector3 Ground(Vector2 xz) => new(xz.X, 0f, xz.Y);

    /// <summary>The shipped village's places and numbers.</summary>
    public static VillageDesign Village => GameContent.Shipped.village;

    // ---- stepping and input ---------------------------------------------------------------

    public void Step(float seconds) => world.StepSeconds(seconds, Frame);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) world.Step(Frame);
    }

    /// <summary>Presses and releases the pointer at the centre of the button, one frame each.</summary>
    public void Tap(Button button)
    {
        Vector2 at;
        using (world.Enter())
        {
            world.ui.UpdateLayout();
            at = button.rectTransform.GetScreenRect().center;
        }
        input.PressPointer(at);
        world.Step(Frame);
        input.ReleasePointer();
        world.Step(Frame);
    }

    /// <summary>Puts a finger down in the middle of the lower screen and drags it to a joystick reading of (x, y).</summary>
    public void DragJoystick(float x, float y)
    {
        var start = new Vector2(width * 0.5f, height * 0.7f);
        input.PressPointer(start);
        world.Step(Frame);
        float scale = MathF.Min(width / 1920f, height / 1080f);
        float radius = JoystickBuilder.BackgroundRadius * scale;
        input.MovePointer(start + new Vector2(x * radius, -y * radius));
        world.Step(Frame);
    }

    public void Release()
    {
        input.ReleasePointer();
        world.Step(Frame);
    }

    // ---- queries -------------------------------------------------------------------------------

    public Vector3 HeroPosition => game.player.moveController.transform.position;

    public Vector3 HeroForward => game.player.moveController.transform.forward;

    /// <summary>Puts the hero somewhere by hand, as the spawners do.</summary>
    public void PlaceHero(Vector3 at)
    {
        using (world.Enter()) game.player.moveController.transform.position = at;
    }

    public float Permanent(ResourceType type) => game.save.ResCount(type).Value;

    public float Temporary(ResourceType type) => game.save.ResTemp(type).Value;

    public BtnLevel LevelButton(int number) => game.levelsView.btns[number - 1];

    public bool IsLoaded(int buildIndex) => world.scenes.GetSceneByBuildIndex(buildIndex)?.isLoaded == true;

    /// <summary>The resource source standing at a ground point, in any loaded scene.</summary>
    public ResourseSource SourceAt(Vector2 xz) => ComponentAt<ResourseSource>(xz);

    /// <summary>The one component of type T standing at ground point <paramref name="xz"/> in any loaded scene.</summary>
    public T ComponentAt<T>(Vector2 xz) where T : Component
    {
        T? found = null;
        foreach (var c in Components<T>())
        {
            var p = c.transform.position;
            if (MathF.Abs(p.X - xz.X) >= 0.01f || MathF.Abs(p.Z - xz.Y) >= 0.01f) continue;
            if (found != null) throw new InvalidOperationException($"two {typeof(T).Name} at {xz}");
            found = c;
        }
        return found ?? throw new InvalidOperationException($"no {typeof(T).Name} at {xz}");
    }

    /// <summary>Every component of a type on the objects of all loaded scenes, the main scene included, active or not.</summary>
    public List<T> Components<T>() where T : Component
    {
        var scenes = new List<Scene> { world.defaultScene };
        foreach (var s in world.scenes.loadedScenes) if (!scenes.Contains(s)) scenes.Add(s);
        var found = new List<T>();
        foreach (var scene in scenes)
            foreach (var go in scene.objects)
                if (!go.isDestroyed) go.GetComponents(found);
        return found;
    }

    /// <summary>No component has thrown so far.</summary>
    public void AssertNoFailures()
    {
        var failures = world.engineLog.entries.Where(l => l.StartsWith("exception", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Ends the game; a component that threw at any moment of the test fails it here.</summary>
    public void Dispose()
    {
        try
        {
            AssertNoFailures();
        }
        finally
        {
            world.Dispose();
        }
    }
}
