namespace Coinkeep.Platform;

/// <summary>Something whose opacity a fade tween can drive: a panel group, an image or a text label.</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }
    GameObject gameObject { get; }
}
