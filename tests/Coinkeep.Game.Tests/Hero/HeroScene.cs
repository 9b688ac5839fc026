using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Main;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Hero;

/// <summary>The hero as the main scene builds it, with its stores, the game state manager and a screen joystick.</summary>
internal sealed class HeroScene : IDisposable
{
    public const float Frame = 0.02f;

    public readonly ScriptedInput input = new();
    public readonly World world;
    public readonly SaveCatalogue save;
    public readonly GameStateManager state;
    public readonly Player player;
    public readonly FloatingJoystick joystick;
    public readonly Transform level;

    public HeroScene(Action<Transform>? scenery = null)
    {
        world = new World(new WorldOptions { input = input, screenWidth = 1280, screenHeight = 720 });
        save = new SaveCatalogue(world.store);
        world.BeginBuild();
        state = new GameObject(world, "GameStateManager").AddComponent<GameStateManager>();
        var ui = GameScreensBuilder.Build(state.transform, GameContent.Shipped.levels).ui;
        joystick = JoystickBuilder.Build(UiKit.ScreenCanvas(state, "JoystickCanvas", ScreenOrder.Joystick, true).transform);

        var root = new GameObject(world, "World").transform;
        level = new GameObject(world, "Level", root).transform;
        player = HeroBuilder.Build(root, Vector3.Zero, joystick);
        HeroStores.Attach(player, save, ui);
        scenery?.Invoke(level);
        world.EndBuild();
        Step(1);
        // Entering the village arms the hero a second later; these scenes start armed.
        player.moveController.isActive = true;
    }

    public Vector3 heroPosition => player.moveController.transform.position;
    public Vector3 heroForward => player.moveController.transform.forward;

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Puts a finger down in the joystick's area and drags it by a reading of (x, y), both in -1..1.</summary>
    public void DragJoystick(float x, float y)
    {
        var start = new Vector2(640f, 500f);
        input.PressPointer(start);
        Step(1);
        // The stick's background is 240 reference units across; the window is two thirds of the reference size.
        float halfPixels = JoystickBuilder.BackgroundRadius * (720f / 1080f);
        input.MovePointer(start + new Vector2(x * halfPixels, -y * halfPixels));
        Step(1);
    }

    public void Release()
    {
        input.ReleasePointer();
        Step(1);
    }

    public void Dispose() => world.Dispose();
}
