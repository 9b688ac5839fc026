using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>A closable panel: its cross and its dark background both close it.</summary>
public class StandartView : Behaviour
{
    public Button closeBtnCross = null!;
    public Button closeBtnBlockPanel = null!;
    public Canvas canvas = null!;

    protected override void Start()
    {
        closeBtnCross.onClick.AddListener(CloseView);
        closeBtnBlockPanel.onClick.AddListener(CloseView);
    }

    public void OpenView() => canvas.enabled = true;

    public void CloseView() => canvas.enabled = false;
}
