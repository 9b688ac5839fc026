using System.Globalization;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>A counted hint step's progress beside its text ("3/6"): the hero's count of one resource against the step's number.</summary>
public sealed class HintCounter : Behaviour
{
    public TextLabel counter = null!;
    public ResourceType type;
    public int target;
    private Player? player;
    private int shown = -1;
    private string targetText = "";

    protected override void Start()
    {
        player = Service<Player>.Get(false);
        targetText = "/" + target.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (player == null) return;
        int count = (int)player.resourseContainer.GetCountResourse(type);
        // The text is built only when the count moved.
        if (count == shown) return;
        shown = count;
        counter.text = count.ToString(CultureInfo.InvariantCulture) + targetText;
    }
}
