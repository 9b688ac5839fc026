namespace Coinkeep.Platform;

/// <summary>Something a fade can change: a panel group's alpha or the alpha channel of an image or text colour.</summary>
public interface IAlphaTarget
{
    float alpha { get; set; }

    /// <summary>The object whose destruction ends the fade.</summary>
    GameObject gameObject { get; }
}
