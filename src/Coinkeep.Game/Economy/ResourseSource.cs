using Coinkeep.Game.Hero;
using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>A tree, stone or coin rock: it shakes when struck, loses a piece and drops a resource at each quarter of its
/// health, and grows back to full whenever the hero is not striking it.</summary>
public sealed class ResourseSource : Behaviour, IReachZone
{
    public GameObject part_1 = null!;
    public GameObject part_2 = null!;
    public GameObject part_3 = null!;
    public GameObject part_4 = null!;
    public bool isCanCut = true;
    public bool isCanGrow;
    public ResourceType type;
    public float hpRegen;
    public float hpMax;
    public float hpCurrent;
    public float valueForOneResourse;
    public ParticleEffect cutEffect = null!;
    public Prefab<SimpleResourse> resourse = null!;

    private static readonly Vector3 ShakeDegrees = new(5f, 25f, 0f);

    private Hero.FinderResourse? finder;

    protected override void Start()
    {
        hpCurrent = hpMax;
        finder = Service<Player>.Get(false)?.finderResourse;
    }

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public Vector3 zoneCentre => transform.position;

    /// <summary>The hero strikes a source whose middle is closer than his melee reach.</summary>
    public float zoneRadius => finder?.distanceForMeleeAttack ?? 0f;

    /// <summary>A source offers wood, stone or coins while it stands and carries the tag that lets the hero strike it.</summary>
    public bool zoneOpen => isCanCut && gameObject.CompareTag(Tags.ResourseSource);

    protected override void Update()
    {
        Grow();
    }

    public void GetDamage(float valueDamage)
    {
        if (!isCanCut) return;
        hpCurrent -= valueDamage;
        world.events.Raise(new SourceStruck(type, transform.position));
        CheckHpForRemove();
        ShakeResourse();
        cutEffect.Play();
    }

    public void IsCanGrow() => isCanGrow = true;

    public void IsCanNotGrow() => isCanGrow = false;

    public void ShakeResourse()
    {
        // The parent is turned because part_1 itself is hidden once the first quarter is lost.
        var shaking = part_1.transform.parent!;
        world.tweens.PunchRotation(shaking, ShakeDegrees, 0.5f, 10, 0.5f);
    }

    public void CheckHpForRemove()
    {
        if (!isCanCut) return;
        double hp = hpCurrent;
        double max = hpMax;
        if (hp <= max * 0.75 && part_1.activeInHierarchy) RemovePiece(part_1);
        if (hp <= max * 0.5 && part_2.activeInHierarchy) RemovePiece(part_2);
        if (hp <= max * 0.25 && part_3.activeInHierarchy) RemovePiece(part_3);
        if (hp <= 0 && part_4.activeInHierarchy)
        {
            RemovePiece(part_4);
            isCanCut = false;
            world.events.Raise(new SourceCut(type, transform.position));
        }
    }

    private void RemovePiece(GameObject piece)
    {
        piece.SetActive(false);
        SpawnResourse();
    }

    /// <summary>A piece of the source's resource, thrown out; once it settles it flies to the hero.</summary>
    public void SpawnResourse() =>
        LootDrop.Throw(resourse, transform.position, transform, valueForOneResourse, fliesToHero: true).type = type;

    public void Grow()
    {
        if (!isCanGrow) return;
        // A step may overshoot hpMax; the pieces return in that frame, and the next growing frame
        // trims health, allows cutting and ends growth.
        if (hpMax > hpCurrent)
        {
            hpCurrent += hpRegen * Time.deltaTime;
        }
        else
        {
            hpCurrent = hpMax;
            isCanCut = true;
            isCanGrow = false;
        }
        CheckHpForRegen();
    }

    public void CheckHpForRegen()
    {
        if (hpCurrent < hpMax) return;
        part_1.SetActive(true);
        part_2.SetActive(true);
        part_3.SetActive(true);
        part_4.SetActive(true);
    }
}
