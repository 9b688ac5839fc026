using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>One line of the settings screen: its name, its value's text and the buttons that lower, raise or switch it.</summary>
public sealed class SettingRow
{
    public TextLabel value = null!;
    /// <summary>Lowers the value; null on a switch.</summary>
    public Button? less;
    /// <summary>Raises the value, or switches it.</summary>
    public Button more = null!;
    /// <summary>A switch's colours, which say at a glance whether it is on.</summary>
    public ButtonPaint? paint;
    /// <summary>The line's name, and the action whose key it names after it ("Game speed (F)"), if any.</summary>
    public TextLabel? name;
    public string title = "";
    public GameAction? keyOf;
}
