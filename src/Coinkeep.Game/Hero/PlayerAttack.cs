using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The hero's bow: its model, the range and turn rate of the automatic shot, and the damage of a plain arrow.</summary>
/// <remarks>Target search and release arrive with combat; until then the hero only carries and stows the bow.</remarks>
public sealed class PlayerAttack : Behaviour
{
    public FinderResourse finderResourse = null!;
    public MoveController moveController = null!;
    public Human? currentEnemy;
    public Transform posForArrow = null!;
    public GameObject bow = null!;
    public float speedRotation = 20f;
    public float distanceForAttack;
    public float normalDamage;
    private bool bowIsActive;

    protected override void Start()
    {
        currentEnemy = null;
    }

    public void OnBow()
    {
        if (bowIsActive) return;
        bowIsActive = true;
        bow.SetActive(true);
    }

    public void OffBow()
    {
        if (!bowIsActive) return;
        bowIsActive = false;
        bow.SetActive(false);
    }

    public void UpdateStats(float value) => normalDamage = value;
}
