using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Dresses a hero rig: shows the head and body of one hero type and hides the others.</summary>
public sealed class SwaperHero : Behaviour
{
    public Dictionary<HeroType, GameObject> heads = new();
    public Dictionary<HeroType, GameObject> bodies = new();

    public void SwapEquip(HeroType type)
    {
        AllPartsOff();
        SwapPart(heads, type);
        SwapPart(bodies, type);
    }

    public void AllPartsOff()
    {
        foreach (var head in heads.Values) head.SetActive(false);
        foreach (var body in bodies.Values) body.SetActive(false);
    }

    public void SwapPart(Dictionary<HeroType, GameObject> parts, HeroType type)
    {
        foreach (var pair in parts)
        {
            if (pair.Key != type) continue;
            pair.Value.SetActive(true);
            return;
        }
    }
}
