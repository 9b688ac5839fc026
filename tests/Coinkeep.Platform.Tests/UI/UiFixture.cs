using System.Numerics;

namespace Coinkeep.Platform.Tests;

/// <summary>A headless world with scripted input and helpers to build small UI trees.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly ScriptedInput input = new();
    public readonly World world;

    public UiFixture(int width = 1920, int height = 1080)
    {
        world = new World(new WorldOptions { input = input, screenWidth = width, screenHeight = height });
    }

    public Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(world, name);
        var c = go.AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        return c;
    }

    /// <summary>An element with a fixed size placed at an anchor point of its parent.</summary>
    public RectTransform Element(string name, Component parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var go = new GameObject(world, name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Place(anchor, size, position);
        return rt;
    }

    public Image ImageAt(string name, Component parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        Element(name, parent, anchor, size, position).gameObject.AddComponent<Image>();

    public Button ButtonAt(string name, Component parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var img = ImageAt(name, parent, anchor, size, position);
        return img.gameObject.AddComponent<Button>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Step(0.02f);
    }

    /// <summary>Presses at a pixel in one frame and releases at another pixel in the next.</summary>
    public void Tap(Vector2 pressAt, Vector2 releaseAt)
    {
        input.PressPointer(pressAt);
        Step();
        input.MovePointer(releaseAt);
        input.ReleasePointer();
        Step();
    }

    public void Dispose() => world.Dispose();
}
