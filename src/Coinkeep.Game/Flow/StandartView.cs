using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>A closable panel: its cross and its dark background both close it.</summary>
public class StandartView : Behaviour
{
    public virtual void OpenView() { }
    public virtual void CloseView() { }
}
