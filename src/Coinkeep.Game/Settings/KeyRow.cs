using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>One action's line on the settings screen's keys page: its name and a button for each of its two keys.</summary>
public sealed class KeyRow
{
    public GameAction action;
    public Button[] slots = [];
    public TextLabel[] captions = [];
    public ButtonPaint[] paints = [];
}
