using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>Makes a world panel's button one the use key presses, with a key cap on its corner that names the key (or the gamepad's button) while it is the one.</summary>
public static class PanelKeyHint
{
    public static void Add(Button button)
    {
        var marker = button.gameObject.AddComponent<PanelKeyButton>();
        marker.button = button;
        var cap = Node(button, "KeyCap", TopRight, new Vector2(40, 40), new Vector2(12, 12));
        Rounded(cap, "Back", CounterFace, 10f);
        var key = Label(cap, "Key", "E", 26f, Gold);
        marker.capKey = Settings.KeyPrompt.Add(key, Settings.GameAction.Use, cap.gameObject);
    }
}
