namespace Coinkeep.Platform;

/// <summary>The easing curves the game names for its tweens; OutQuad is the default.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
    OutQuart,
    InBack,
    OutBack,
    OutCirc,
}
