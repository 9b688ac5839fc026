using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>One coin pile of the base: rises with the coins it stands for, 2 high when full, and sinks out of sight when empty.</summary>
public sealed class Hip : Behaviour
{
    public const float FullHeight = 2f;
    public const float SunkHeight = -1f;
    public const float TweenSeconds = 0.5f;

    public float maxCountHip;
    public float currenSizeHip;
    private float stepGrow;
    private LvlLoader lvlLoader = null!;

    protected override void Start()
    {
        lvlLoader = Service<LvlLoader>.Get(false)!;
        maxCountHip = GameFunction.SizeHip(lvlLoader.currentNumberlevel);
        stepGrow = FullHeight / maxCountHip;
    }

    public void UpdateSizeHip(float valueCoinsHip)
    {
        if (valueCoinsHip > 0f)
        {
            gameObject.SetActive(true);
            currenSizeHip = stepGrow * valueCoinsHip;
            world.tweens.LocalMoveY(transform, currenSizeHip, TweenSeconds).SetEase(Ease.OutQuart);
        }
        else
        {
            world.tweens.LocalMoveY(transform, SunkHeight, TweenSeconds).SetEase(Ease.OutQuart);
        }
    }
}
