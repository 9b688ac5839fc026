using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>One line of the settings screen: its value's text and the buttons that lower, raise or switch it.</summary>
public sealed class SettingRow
{
    public TextLabel value = null!;
    /// <summary>Lowers the value; null on a switch.</summary>
    public Button? less;
    /// <summary>Raises the value, or switches it.</summary>
    public Button more = null!;
}
