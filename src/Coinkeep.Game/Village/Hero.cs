using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>A freed hero standing in its village house, or the caged hero of a level.</summary>
public sealed class Hero : Behaviour
{
    public PersistentBool isOpenHero = null!;
    public GameObject hero = null!;
    public bool isVillage;

    protected override void Start() => CheckHero();

    public void CheckHero()
    {
        if (isVillage) CheckIsOpenInVillage();
        else CheckIsOpenInLvl();
    }

    /// <summary>In the village the hero stands in its house once its type is free.</summary>
    public void CheckIsOpenInVillage() => hero.SetActive(isOpenHero.Value);

    /// <summary>In a level the caged hero is there only while its type is still locked.</summary>
    public void CheckIsOpenInLvl() => hero.SetActive(!isOpenHero.Value);
}
