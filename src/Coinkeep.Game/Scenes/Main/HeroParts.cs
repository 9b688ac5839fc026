using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The player's hero as the main scene builds it, with the camera that follows it and the joystick that steers it.</summary>
public sealed record HeroParts(Player player, CameraManager cameraManager, FloatingJoystick joystick);
