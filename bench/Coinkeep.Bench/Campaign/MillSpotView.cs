using System.Numerics;
using Coinkeep.Game.Economy;

namespace Coinkeep.Bench.Campaign;

/// <summary>A mill spot: its build component, the mill it reveals, and where the mill's stack of piles lies.</summary>
public sealed class MillSpotView
{
    public readonly BuilderTower builder;
    public readonly ResourseIncom mill;
    public readonly Vector2 position;
    public readonly Vector2 stackCentre;

    public MillSpotView(BuilderTower builder)
    {
        this.builder = builder;
        mill = builder.tower.GetComponent<ResourseIncom>()!;
        position = LevelView.Flat(builder.transform.position);
        var sum = Vector2.Zero;
        foreach (var part in mill.stack) sum += LevelView.Flat(part.transform.position);
        stackCentre = mill.stack.Length > 0 ? sum / mill.stack.Length : position;
    }

    public bool built => mill.gameObject.activeInHierarchy;

    /// <summary>Piles lying on the stack for the hero to take.</summary>
    public int waitingPiles
    {
        get
        {
            int n = 0;
            foreach (var part in mill.stack)
                if (part.resourse != null && part.resourse.isActive && part.resourse.gameObject.activeInHierarchy) n++;
            return n;
        }
    }
}
