using System.Numerics;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Scenarios;

namespace Coinkeep.Game.Tests.Tutorials;

/// <summary>Play helpers for the tutorials: walking by the joystick to a ground point, and stepping until something happens.</summary>
internal static class TutorialPlay
{
    /// <summary>Holds the joystick toward <paramref name="target"/> until the hero is within <paramref name="within"/>, then lets go.</summary>
    public static void WalkTo(this GameFixture f, Vector3 target, float within, float maxSeconds = 30f)
    {
        var start = new Vector2(f.width * 0.5f, f.height * 0.7f);
        float radius = JoystickBuilder.BackgroundRadius * MathF.Min(f.width / 1920f, f.height / 1080f);
        f.input.PressPointer(start);
        f.world.Step(GameFixture.Frame);
        int frames = (int)(maxSeconds / GameFixture.Frame);
        for (int i = 0; i < frames; i++)
        {
            var d = target - f.HeroPosition;
            d.Y = 0f;
            if (d.Length() < within) break;
            d = Vector3.Normalize(d);
            f.input.MovePointer(start + new Vector2(d.X * radius, -d.Z * radius));
            f.world.Step(GameFixture.Frame);
        }
        f.Release();
        var left = target - f.HeroPosition;
        left.Y = 0f;
        Assert.True(left.Length() < within + 0.05f, $"the hero got stuck at {f.HeroPosition} on the way to {target}");
    }

    public static void StepUntil(this GameFixture f, Func<bool> done, float seconds, string what)
    {
        int frames = (int)(seconds / GameFixture.Frame);
        for (int i = 0; i < frames && !done(); i++) f.Frames(1);
        Assert.True(done(), what);
    }
}
