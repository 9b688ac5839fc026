using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds the floating joystick: it appears where a touch starts in the lower three quarters of the screen.</summary>
/// <remarks>Sizes are in the 1920 x 1080 reference units of a screen canvas.</remarks>
public static class JoystickBuilder
{
    public const float BackgroundRadius = 120f;
    public const float HandleRadius = 45f;
    /// <summary>Share of the screen's height, from the bottom, where a touch starts the joystick.</summary>
    public const float AreaHeight = 0.75f;

    public static readonly Color BackgroundColor = new(1f, 1f, 1f, 0.22f);
    public static readonly Color HandleColor = new(1f, 1f, 1f, 0.8f);

    /// <summary>The joystick under a screen canvas's root; when a camera manager is given, steering widens its view.</summary>
    public static FloatingJoystick Build(Transform canvasRoot, CameraManager? zoom = null)
    {
        var world = canvasRoot.world;
        var area = new GameObject(world, "Joystick", canvasRoot);
        var areaRect = area.AddComponent<RectTransform>();
        areaRect.anchorMin = Vector2.Zero;
        areaRect.anchorMax = new Vector2(1f, AreaHeight);
        areaRect.anchoredPosition = Vector2.Zero;
        areaRect.sizeDelta = Vector2.Zero;

        var background = new GameObject(world, "Background", area.transform);
        var backgroundRect = background.AddComponent<RectTransform>();
        backgroundRect.Place(new Vector2(0.5f, 0.5f), new Vector2(BackgroundRadius * 2f), Vector2.Zero);
        var backgroundImage = background.AddComponent<Image>();
        backgroundImage.spriteId = "circle";
        backgroundImage.color = BackgroundColor;
        backgroundImage.raycastTarget = false;

        var handle = new GameObject(world, "Handle", background.transform);
        var handleRect = handle.AddComponent<RectTransform>();
        handleRect.Place(new Vector2(0.5f, 0.5f), new Vector2(HandleRadius * 2f), Vector2.Zero);
        var handleImage = handle.AddComponent<Image>();
        handleImage.spriteId = "circle";
        handleImage.color = HandleColor;
        handleImage.raycastTarget = false;

        var joystick = area.AddComponent<FloatingJoystick>();
        joystick.background = backgroundRect;
        joystick.handle = handleRect;
        // The game applies its own dead zone per axis.
        joystick.deadZone = 0f;

        if (zoom != null)
        {
            var binding = area.AddComponent<JoystickZoomBinding>();
            binding.joystick = joystick;
            binding.cameraManager = zoom;
        }
        return joystick;
    }
}
