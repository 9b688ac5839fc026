using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// The fullscreen key (F11 unless the player chose another) and Alt+Enter switch the window between fullscreen and a
/// window, also while paused: they turn the setting over, the settings remember it and the desktop's window follows.
/// </summary>
public sealed class FullscreenKey : Behaviour
{
    public override bool updatesWhilePaused => true;

    protected override void Update()
    {
        var input = world.input;
        bool altEnter = input.IsKeyDown(Key.Alt) && input.IsKeyPressed(Key.Enter) && Service<KeyCapture>.Get(false)?.waiting != true;
        if (!altEnter && !GameKeys.Pressed(world, GameAction.Fullscreen)) return;
        var settings = Service<SettingsFile>.Get(true)!;
        settings.current.fullscreen = !settings.current.fullscreen;
        settings.Apply();
    }
}
